using Aerowyn.Engine.Core;
using Aerowyn.Game.Settings;
using Aerowyn.Platform.Haptics;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Services;

/// <summary>
/// Every haptic of the game goes through here by pattern name, fire-and-forget. Nothing plays while the
/// player has switched vibration off, and a name the game does not know plays nothing.
/// </summary>
public sealed class AW_VibrationManager : SingletonBehaviour<AW_VibrationManager>
{
    public const string Selection = "Selection";
    public const string Success = "Success";
    public const string Warning = "Warning";
    public const string Failure = "Failure";
    public const string LightImpact = "LightImpact";
    public const string MediumImpact = "MediumImpact";
    public const string RigidImpact = "RigidImpact";
    public const string SoftImpact = "SoftImpact";
    public const string Death = "Death";
    public const string Fly = "Fly";

    public IHaptics haptics { get; set; } = null!;

    public IPreferenceStore preferences { get; set; } = null!;

    /// <summary>The platform pattern a name plays, or null for "Fly" (a transient tap) and for names that play nothing.</summary>
    public static HapticPattern? PatternOf(string hapticType) => hapticType switch
    {
        Selection => HapticPattern.Selection,
        Success => HapticPattern.Success,
        Warning => HapticPattern.Warning,
        Failure => HapticPattern.Failure,
        LightImpact => HapticPattern.LightImpact,
        MediumImpact => HapticPattern.MediumImpact,
        RigidImpact => HapticPattern.RigidImpact,
        SoftImpact => HapticPattern.SoftImpact,
        Death => HapticPattern.HeavyImpact,
        _ => null,
    };

    public void HapticFeedback(string hapticType)
    {
        bool enabled = preferences.Get(PreferenceKeys.VibrationEnabled) == 1;
        if (!enabled || string.IsNullOrEmpty(hapticType))
        {
            return;
        }

        if (hapticType == Fly)
        {
            haptics.PlayTransient(0.15f, 0.1f);
        }
        else if (PatternOf(hapticType) is { } pattern)
        {
            haptics.Play(pattern);
        }
    }

    /// <summary>One plain device vibration (the first one wakes the motor on some devices).</summary>
    public void EnableVibrationsOnAndroid() => haptics.Vibrate();

    protected override void OnAwake()
    {
        haptics ??= Runtime.Services.Get<IHaptics>();
        preferences ??= Runtime.Services.Get<IPreferenceStore>();
    }
}
