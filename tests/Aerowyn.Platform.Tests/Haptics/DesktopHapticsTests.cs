/*
 * Plays each haptic pattern, a transient tap and a vibration, and checks that each leaves its name
 * in LastPlayed and in the newest log line, and adds one to the count.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Haptics;

namespace Aerowyn.Platform.Tests.Haptics;

public sealed class DesktopHapticsTests
{
    [Fact]
    public void Every_pattern_the_tap_and_the_vibration_log_their_own_name()
    {
        var haptics = new DesktopHaptics();
        var log = new MemoryLogSink { ThisThreadOnly = true };
        Log.AddSink(log);
        try
        {
            // Walking the enum means that a newly added pattern is tested without a change here.
            foreach (var pattern in Enum.GetValues<HapticPattern>())
            {
                haptics.Play(pattern);
                Assert.Equal(pattern.ToString(), haptics.LastPlayed);
                Assert.EndsWith($"Haptic {pattern}", log.Lines[^1].Line, StringComparison.Ordinal);
            }

            haptics.PlayTransient(0.5f, 0.5f);
            Assert.Equal("Transient", haptics.LastPlayed);
            Assert.EndsWith("Haptic Transient", log.Lines[^1].Line, StringComparison.Ordinal);

            haptics.Vibrate();
            Assert.Equal("Vibrate", haptics.LastPlayed);
            Assert.EndsWith("Haptic Vibrate", log.Lines[^1].Line, StringComparison.Ordinal);
            // The 2 stands for the tap and the vibration, which are not enum values but count as
            // played too.
            Assert.Equal(Enum.GetValues<HapticPattern>().Length + 2, haptics.PlayedCount);
        }
        finally
        {
            // Log is shared, so the sink has to go even after a failed assertion.
            Log.RemoveSink(log);
        }
    }
}
