/*
 * Defines the integer preferences as typed keys and adds extension methods that read and write
 * them on a preference store. A reader passes a key to Get or IsOn, which supply the key's default
 * when nothing is stored, so defaults live in one place. Switches are stored as 0 or 1, choices as
 * one of a short list.
 */
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Settings;

/// <summary>Every key of the preference store, its default and its values. Every reader goes through here.</summary>
public static class PreferenceKeys
{
    /// <summary>
    /// One array shared by the on/off keys; changing an element would alter the allowed values of
    /// them all.
    /// </summary>
    static readonly int[] OnOff = [0, 1];

    public static readonly PreferenceKey MusicEnabled = new("MusicEnabled", 1, OnOff);
    public static readonly PreferenceKey SoundEnabled = new("SoundEnabled", 1, OnOff);
    public static readonly PreferenceKey VibrationEnabled = new("VibrationEnabled", 1, OnOff);
    public static readonly PreferenceKey ScreenShakeEnabled = new("ScreenShakeEnabled", 1, OnOff);
    public static readonly PreferenceKey PowerUpMusicEnabled = new("PowerUpMusicEnabled", 1, OnOff);
    public static readonly PreferenceKey HighscoreIndicatorEnabled = new("HighscoreIndicatorEnabled", 1, OnOff);
    public static readonly PreferenceKey RandomizeInitialWorldEnabled = new("RandomizeInitialWorldEnabled", 0, OnOff);
    public static readonly PreferenceKey FPSCounterEnabled = new("FPSCounterEnabled", 0, OnOff);
    public static readonly PreferenceKey OpenEggsWithOneTap = new("OpenEggsWithOneTap", 0, OnOff);

    /// <summary>0 low, 1 medium, 2 high.</summary>
    public static readonly PreferenceKey RenderScale = new("RenderScale", 1, [0, 1, 2]);
    /// <summary>
    /// Holds the rate itself, not an index into the list as RenderScale does.
    /// </summary>
    public static readonly PreferenceKey Framerate = new("Framerate", 60, [30, 45, 60, 90, 120, 240]);

    /// <summary>0 auto, 1 always on, 2 disabled.</summary>
    public static readonly PreferenceKey ContrastSystemSettings = new("ContrastSystemSettings", 0, [0, 1, 2]);

    /// <summary>0 low, 1 mid, 2 high.</summary>
    public static readonly PreferenceKey ContrastLevel = new("ContrastLevel", 0, [0, 1, 2]);

    /// <summary>1 ghost, 0 bones.</summary>
    public static readonly PreferenceKey DeathParticlesType = new("DeathParticlesType", 1, OnOff);

    /// <summary>1 left, 0 right.</summary>
    public static readonly PreferenceKey PauseButtonOnLeft = new("PauseButtonOnLeft", 1, OnOff);
    public static readonly PreferenceKey DebugConsoleEnabled = new("DebugConsoleEnabled", 0, OnOff);

    /// <summary>
    /// Must stay below the fields: static initialisers run in textual order, so a list placed above
    /// them would hold nulls. A new key has to be added here by hand.
    /// </summary>
    public static IReadOnlyList<PreferenceKey> All { get; } =
    [
        MusicEnabled, SoundEnabled, VibrationEnabled, ScreenShakeEnabled, PowerUpMusicEnabled, HighscoreIndicatorEnabled,
        RandomizeInitialWorldEnabled, FPSCounterEnabled, OpenEggsWithOneTap, RenderScale, Framerate, ContrastSystemSettings,
        ContrastLevel, DeathParticlesType, PauseButtonOnLeft, DebugConsoleEnabled,
    ];

    /// <summary>The render-resolution factor for a stored "RenderScale" value.</summary>
    public static float RenderScaleFactor(int stored) => stored switch { 0 => 0.5f, 2 => 1.0f, _ => 0.75f };

    public static int Get(this IPreferenceStore store, PreferenceKey key) => store.GetInt(key.Key, key.Default);

    /// <summary>
    /// Any value other than zero counts as on, while Get returns the number for callers that
    /// compare it.
    /// </summary>
    public static bool IsOn(this IPreferenceStore store, PreferenceKey key) => store.GetInt(key.Key, key.Default) != 0;

    /// <summary>
    /// Stores the value as given, without consulting Allowed; IsAllowed is the check for a caller
    /// whose value comes from elsewhere.
    /// </summary>
    public static void Set(this IPreferenceStore store, PreferenceKey key, int value) => store.SetInt(key.Key, value);
}
