/*
 * Checks the clocks that stand in for the system's time of day. A simulated clock moves with the
 * frames of a headless run, at 60 to the second, and a script can make it jump with "advance"
 * lines. A shifted clock starts at a chosen time and then follows real time, so it is compared
 * with a tolerance of a second.
 */
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Tests.Support;

namespace Aerowyn.Engine.Tests.Hosting;

public class HeadlessWallClockTests
{
    static readonly DateTime Start = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Local);

    [Fact]
    public void A_headless_run_moves_the_wall_clock_by_exactly_the_frames_it_ran()
    {
        var world = new TestWorld();
        var clock = Assert.IsType<SimulatedWallClock>(world.Runtime.WallClock);
        var before = clock.Now;

        world.Host.Run(maxFrames: 7200);

        // 7200 frames at 60 per second make 120 seconds.
        Assert.Equal(TimeSpan.FromSeconds(120), clock.Now - before);
    }

    /// <summary>
    /// A bare number counts as seconds; d, h and m stand for days, hours and minutes, so 1.5m is 90
    /// seconds. A negative amount moves the clock back.
    /// </summary>
    [Theory]
    [InlineData("3600", 3600)]
    [InlineData("2d", 2 * 86400)]
    [InlineData("3h", 3 * 3600)]
    [InlineData("1.5m", 90)]
    [InlineData("-1d", -86400)]
    public void Advance_lines_jump_the_wall_clock_at_their_time(string amount, double seconds)
    {
        var world = new TestWorld();
        var clock = new SimulatedWallClock(Start);
        world.Runtime.WallClock = clock;
        // The script must hold the same clock as the runtime, or its jump would move a clock
        // nobody reads.
        world.Runtime.Input.Source = new ScriptedInputSource(ScriptedInputSource.Parse(["t=0.5 advance " + amount])) { WallClock = clock };

        // Frame 29 ends at about 0.483 seconds, just short of the line's 0.5, so the clock has not
        // jumped yet. One more frame reaches it.
        world.Host.Run(maxFrames: 29);
        Assert.Equal(Start.AddSeconds(29 / 60.0), clock.Now, TimeSpan.FromTicks(1));
        world.Host.Run(maxFrames: 1);

        Assert.Equal(Start.AddSeconds(0.5 + seconds), clock.Now, TimeSpan.FromTicks(1));
    }

    /// <summary>
    /// In turn: no amount, an unknown unit, a unit with no number, and a billion days, which is far
    /// beyond the roughly 10.7 million a TimeSpan can hold.
    /// </summary>
    [Theory]
    [InlineData("t=1 advance")]
    [InlineData("t=1 advance 2w")]
    [InlineData("t=1 advance d")]
    [InlineData("t=1 advance 1e9d")]
    public void A_malformed_advance_line_is_refused(string line) =>
        Assert.Throws<FormatException>(() => ScriptedInputSource.Parse([line]));

    [Fact]
    public void A_shifted_clock_starts_at_the_time_given_and_keeps_the_system_clocks_pace()
    {
        var clock = new ShiftedWallClock(Start);
        Assert.Equal(Start, clock.Now, TimeSpan.FromSeconds(1));
        clock.Jump(TimeSpan.FromDays(-3));
        Assert.Equal(Start.AddDays(-3), clock.Now, TimeSpan.FromSeconds(1));
    }
}
