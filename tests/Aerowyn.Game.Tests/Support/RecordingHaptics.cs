/*
 * Writes each haptic call as text in call order, so a test can compare a whole sequence of
 * feedback with a list of strings.
 */
using Aerowyn.Platform.Haptics;

namespace Aerowyn.Game.Tests.Support;

public sealed class RecordingHaptics : IHaptics
{
    public List<string> played { get; } = [];

    public void Play(HapticPattern pattern) => played.Add(pattern.ToString());

    /// <summary>
    /// Invariant formatting keeps the text the same on every machine: 0.5 and 1 give "Transient 0.5
    /// 1".
    /// </summary>
    public void PlayTransient(float intensity, float sharpness) => played.Add(FormattableString.Invariant($"Transient {intensity} {sharpness}"));

    public void Vibrate() => played.Add("Vibrate");
}
