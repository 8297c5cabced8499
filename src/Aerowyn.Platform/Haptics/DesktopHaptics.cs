using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Input;

namespace Aerowyn.Platform.Haptics;

/// <summary>Haptics on a computer: a connected gamepad rumbles to match; each pattern is also logged.</summary>
public sealed class DesktopHaptics : IHaptics
{
    // Made with the haptics, not at the first pattern of a run.
    readonly string[] names = Enum.GetNames<HapticPattern>();

    // The log line of each pattern, made once: a flap every half second must not make a string each time.
    readonly Dictionary<(string Name, bool Rumbled), string> lines = [];

    /// <summary>The last pattern played (the developer overlay and tests read it).</summary>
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
        Played(names[(int)pattern], left, right, seconds);
    }

    public void PlayTransient(float intensity, float sharpness)
    {
        float i = Math.Clamp(intensity, 0, 1);
        float s = Math.Clamp(sharpness, 0, 1);
        Played("Transient", i * (1 - s), i * s, 0.04f);
    }

    public void Vibrate() => Played("Vibrate", 0.7f, 0.7f, 0.4f);

    void Played(string name, float left, float right, float seconds)
    {
        LastPlayed = name;
        PlayedCount++;
        bool rumbled = GamepadRumble.TryRumble(left, right, seconds);
        if (!lines.TryGetValue((name, rumbled), out var line))
        {
            line = $"{PlatformLog.Device}Haptic {name}{(rumbled ? " (gamepad)" : "")}";
            lines[(name, rumbled)] = line;
        }

        Log.Info(line);
    }
}
