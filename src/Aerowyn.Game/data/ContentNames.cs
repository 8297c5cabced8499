namespace Aerowyn.Game.Data;

/// <summary>
/// The sound and effect names records may use: the sound catalogue's entries and the effect manager's pools, so the
/// validator catches a misspelt name before the game is played.
/// </summary>
public static class ContentNames
{
    /// <summary>Clip names that records may play (music included): every entry of the sound catalogue.</summary>
    public static readonly IReadOnlySet<string> Clips = new HashSet<string>(Sound.ClipNames.All, StringComparer.Ordinal);

    /// <summary>Effect names that records play: every one has a pool in the effects manager.</summary>
    public static IReadOnlySet<string> Effects => Flight.Effects.EffectCatalogue.RecordNames;
}
