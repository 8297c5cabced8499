namespace Aerowyn.Platform.Haptics;

/// <summary>The device's built-in haptic patterns.</summary>
public enum HapticPattern
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
