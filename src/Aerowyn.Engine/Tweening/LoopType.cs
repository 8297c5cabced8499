namespace Aerowyn.Engine.Tweening;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play forward again.</summary>
    Restart,

    /// <summary>Play backwards, then forwards again ("back and forth").</summary>
    Yoyo,
}
