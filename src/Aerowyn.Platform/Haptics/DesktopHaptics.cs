using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Input;

namespace Aerowyn.Platform.Haptics;

/// <summary>Haptics on a computer: a connected gamepad rumbles to match; each pattern is also logged.</summary>
public sealed class DesktopHaptics : IHaptics
{
    // Every name played: the patterns, then the transient tap and the plain vibration.
    static readonly string[] Names = [.. Enum.GetNames<HapticPattern>(), "Transient", "Vibrate"];
    static readonly int Transient = Names.Length - 2;
    static readonly int Vibration = Names.Length - 1;

    // The log line of each name, plain and through a gamepad, made with the haptics: neither a flap every
    // half second nor the first chest of a run makes a string.
    readonly string[] lines = MakeLines();

    public string? LastPlayed { get; private set; }

    public int PlayedCount { get; private set; }

    public void Play(HapticPattern pattern)
    {
        var (left, right, seconds) = pattern switch
        {
            HapticPattern.Selection => (0f, 0.25f, 0.03f),
            HapticPattern.LightImpact => (0.2f, 0.35f, 0.05f),
            HapticPattern.MediumImpact => (0.45f, 0.5f, 0.08f),
            HapticPattern.HeavyImpact => (1f, 0.8f, 0.2f),
            HapticPattern.RigidImpact => (0.3f, 0.8f, 0.05f),
            HapticPattern.SoftImpact => (0.5f, 0.2f, 0.1f),
            HapticPattern.Success => (0.3f, 0.6f, 0.15f),
            HapticPattern.Warning => (0.6f, 0.4f, 0.2f),
            _ => (0.8f, 0.8f, 0.25f),
        };
        Played((int)pattern, left, right, seconds);
    }

    public void PlayTransient(float intensity, float sharpness)
    {
        float i = Math.Clamp(intensity, 0, 1);
        float s = Math.Clamp(sharpness, 0, 1);
        Played(Transient, i * (1 - s), i * s, 0.04f);
    }

    public void Vibrate() => Played(Vibration, 0.7f, 0.7f, 0.4f);

    void Played(int name, float left, float right, float seconds)
    {
        LastPlayed = Names[name];
        PlayedCount++;
        bool rumbled = GamepadRumble.TryRumble(left, right, seconds);
        Log.Info(lines[(name * 2) + (rumbled ? 1 : 0)]);
    }

    static string[] MakeLines()
    {
        var made = new string[Names.Length * 2];
        for (int i = 0; i < Names.Length; i++)
        {
            made[i * 2] = $"{PlatformLog.Device}Haptic {Names[i]}";
            made[(i * 2) + 1] = $"{PlatformLog.Device}Haptic {Names[i]} (gamepad)";
        }

        return made;
    }
}
