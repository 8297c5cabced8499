namespace Aerowyn.Engine.Audio;

/// <summary>Where the mix goes.</summary>
public enum AudioOutputKind
{
    /// <summary>Nothing is heard; voices still advance with real time.</summary>
    Silent,

    /// <summary>The sound device.</summary>
    Device,
}
