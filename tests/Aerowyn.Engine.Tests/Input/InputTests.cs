/*
 * Checks scripted input and the mapping between window and canvas. Scripts are text lines with a
 * time and a command; Parse turns them into events that the source plays back as the world steps.
 * The layout tests fit a canvas of 1080 by 1920 into windows of other shapes, where bars fill what
 * is left over.
 */
using System.Numerics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Tests.Support;

namespace Aerowyn.Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void A_script_drives_began_held_ended_the_wheel_and_keys_at_their_times()
    {
        var world = new TestWorld();
        var script = new ScriptedInputSource(ScriptedInputSource.Parse(
        [
            "# a press held for a while, then a tap and the back key",
            "t=0.1 down 540 1500",
            "t=0.2 move 600 1400",
            "t=0.3 up",
            "t=0.4 wheel -3",
            "t=0.5 tap 100 200",
            "t=0.5 key Escape",
        ]));
        world.Runtime.Input.Source = script;
        var log = new List<string>();
        // Forty frames at 60 per second cover about 0.67 seconds, enough for the last events at
        // 0.5.
        for (int frame = 0; frame < 40; frame++)
        {
            world.Step();
            var input = world.Runtime.Input;
            if (input.PointerBegan)
            {
                log.Add($"began {input.PointerCanvasPosition.X},{input.PointerCanvasPosition.Y}");
            }

            if (input.PointerEnded)
            {
                log.Add($"ended {input.PointerCanvasPosition.X},{input.PointerCanvasPosition.Y}");
            }

            if (input.BackPressed)
            {
                log.Add("back");
            }

            if (input.ScrollDelta != 0)
            {
                log.Add($"wheel {input.ScrollDelta}");
            }
        }

        // Holding from 0.1 to 0.3 gives a single "began", so the flag marks the change and not the
        // state. The "up" line has no coordinates, so the release takes those of the last move.
        Assert.Equal(["began 540,1500", "ended 600,1400", "wheel -3", "began 100,200", "ended 100,200", "back"], log);
        Assert.True(script.Finished);
        Assert.False(script.FixedFrames);
        Assert.True(new ScriptedInputSource(ScriptedInputSource.Parse(["t=0 fixed-frames", "t=1 tap 1 2"])).FixedFrames);
    }

    [Fact]
    public void A_scripts_quit_ends_a_headless_run_as_it_ends_a_windowed_one()
    {
        var world = new TestWorld();
        world.Runtime.Input.Source = new ScriptedInputSource(ScriptedInputSource.Parse(["t=0.5 quit"]));
        bool quitting = false;
        world.Runtime.Quitting += () => quitting = true;

        world.Host.Run(maxFrames: 600);

        // The quit at 0.5 seconds falls on about frame 30, with a little room for the frame that
        // notices it. Ignoring it would run to 600.
        Assert.InRange(world.Runtime.Time.FrameCount, 30, 32);
        Assert.True(quitting);

        // A source laid over the script (as the developer finger is) does not hide its quit from the host it was given to.
        var laid = new TestWorld();
        var script = new ScriptedInputSource(ScriptedInputSource.Parse(["t=0.5 quit"]));
        laid.Runtime.Input.Source = new LaidOver(script);
        // The runtime's source is the wrapper, which offers nothing but Poll, so the host learns
        // of the quit through the script it is handed here.
        new HeadlessHost(laid.Runtime, script: script).Run(maxFrames: 600);
        Assert.InRange(laid.Runtime.Time.FrameCount, 30, 32);
    }

    sealed class LaidOver(IInputSource inner) : IInputSource
    {
        public void Poll(InputFrame frame, double realTime) => inner.Poll(frame, realTime);
    }

    /// <summary>
    /// In turn: no "t=", a tap without y, a time that is not a number, an unknown command, an
    /// unknown key, and a wheel amount that is not a number.
    /// </summary>
    [Theory]
    [InlineData("4.0 tap 540 1500")]
    [InlineData("t=4.0 tap 540")]
    [InlineData("t=x tap 1 2")]
    [InlineData("t=1 jump")]
    [InlineData("t=1 key NoSuchKey")]
    [InlineData("t=1 wheel up")]
    public void A_malformed_script_line_is_refused_with_its_line_number(string line)
    {
        // A valid line goes first, so the bad one is the second and the message must count from 1.
        var error = Assert.Throws<FormatException>(() => ScriptedInputSource.Parse(["t=0 up", line]));
        Assert.Contains("line 2", error.Message);
    }

    /// <summary>
    /// A window of 540 by 960 is an exact half. 1280 by 1024 is too wide: the scale is 1024 / 1920,
    /// which makes the canvas 576 pixels wide.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    [InlineData(800, 2000)]
    public void Canvas_and_window_coordinates_round_trip_through_the_letterbox(int width, int height)
    {
        var screen = new ScreenMetrics(width, height);
        foreach (var canvas in new[] { Vector2.Zero, new Vector2(1080, 1920), new Vector2(540, 400) })
        {
            var back = screen.ScreenToCanvas(screen.CanvasToScreen(canvas));
            Assert.Equal(canvas.X, back.X, 3);
            Assert.Equal(canvas.Y, back.Y, 3);
        }

        // The canvas's bottom-left corner is the viewport's bottom-left corner in the window.
        var corner = screen.CanvasToScreen(Vector2.Zero);
        Assert.Equal(screen.ViewportX, corner.X, 3);
        // Canvas y grows upwards while window y grows downwards, so canvas zero lies at the
        // viewport's top plus its height.
        Assert.Equal(screen.ViewportY + screen.ViewportHeight, corner.Y, 3);
    }

    [Theory]
    [InlineData(954, 1696)]
    [InlineData(956, 1700)]
    [InlineData(1000, 1500)]
    [InlineData(1280, 1024)]
    [InlineData(601, 1999)]
    public void The_letterboxed_canvas_covers_whole_pixels_and_a_bar_thinner_than_a_pixel_is_not_left(int width, int height)
    {
        var screen = new ScreenMetrics(width, height);
        var (x, y, w, h) = screen.ViewportPixels;

        Assert.Equal(MathF.Round(screen.ViewportX), screen.ViewportX);
        Assert.Equal(MathF.Round(screen.ViewportY), screen.ViewportY);
        // The exact viewport must reach at least as far as the whole pixels it claims, or a strip
        // at the edge would be left undrawn. The 0.01 allows for float rounding.
        Assert.True(screen.ViewportX <= x && screen.ViewportX + screen.ViewportWidth >= x + w - 0.01f, "The canvas leaves part of its pixels uncovered.");
        Assert.True(screen.ViewportY <= y && screen.ViewportY + screen.ViewportHeight >= y + h - 0.01f, "The canvas leaves part of its pixels uncovered.");
        Assert.True(x >= 0 && y >= 0 && x + w <= width && y + h <= height);
        // The difference between the two scales, times the longer side, is roughly the space left
        // for bars. For 956 by 1700 it is about 0.44 pixels, so the viewport must fill the window;
        // for 1000 by 1500 it is about 278, so real bars remain.
        bool nearlyPortrait = Math.Abs((width / 1080f) - (height / 1920f)) * Math.Max(1080, 1920) < 1.5f;
        if (nearlyPortrait)
        {
            Assert.Equal((0, 0, width, height), screen.ViewportPixels);
        }
    }
}
