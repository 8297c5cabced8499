/*
 * Adds all three kinds of haptic call into one total, for tests that care only how often feedback
 * was requested.
 */
using Aerowyn.Platform.Haptics;

namespace Aerowyn.Game.Tests.Support;

public sealed class CountingHaptics : IHaptics
{
    public int count { get; private set; }

    public void Play(HapticPattern pattern) => count++;

    public void PlayTransient(float intensity, float sharpness) => count++;

    public void Vibrate() => count++;
}
