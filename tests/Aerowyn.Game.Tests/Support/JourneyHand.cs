using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Game.Tests.Support;

/// <summary>
/// A player's hand on a booted game: taps, holds and drags at the places of the screen's own widgets and clock
/// jumps, each played as real input and written down as the script line that plays it again.
/// </summary>
public sealed class JourneyHand(GameBoot game)
{
    readonly List<string> lines = [];
    bool down;
    Vector2 held;

    /// <summary>The script lines so far, in order.</summary>
    public IReadOnlyList<string> Lines => lines;

    public void Comment(string text) => lines.Add("# " + text);

    /// <summary>The script plays on fixed frames in a window too, so it meets the frames this walk met.</summary>
    public void FixedFrames() => lines.Add("t=0 fixed-frames");

    public void Tap(Component widget) => Tap(Centre(widget));

    public void Tap(Vector2 at)
    {
        at = Round(at);
        game.Input.Tap(at.X, at.Y);
        Write($"tap {Px(at.X)} {Px(at.Y)}");
        game.Host.Step(2);
    }

    public void Down(Vector2 at)
    {
        at = Round(at);
        game.Input.Press(at.X, at.Y);
        down = true;
        Write($"down {Px(at.X)} {Px(at.Y)}");
        game.Host.Step();
    }

    public void Move(Vector2 to)
    {
        to = Round(to);
        game.Input.Move(to.X, to.Y);
        Write($"move {Px(to.X)} {Px(to.Y)}");
        game.Host.Step();
    }

    public void Up()
    {
        game.Input.Release();
        down = false;
        Write("up");
        game.Host.Step();
    }

    /// <summary>Holds on <paramref name="from"/> for a moment, carries the finger to <paramref name="to"/> and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, double hold = 0.3)
    {
        Down(from);
        if (hold > 0)
        {
            game.Host.Advance(hold);
        }
        for (int i = 1; i <= 6; i++)
        {
            Move(Vector2.Lerp(from, to, i / 6f));
        }

        Up();
    }

    /// <summary>Moves the wall clock as a machine that slept would (the script's <c>advance</c> line).</summary>
    public void AdvanceClock(string amount, TimeSpan span)
    {
        ((IAdjustableWallClock)game.Runtime.WallClock).Jump(span);
        Write("advance " + amount);
        game.Host.Step();
    }

    public void Screenshot(string name) => Write($"screenshot {name}.png");

    public void Wait(double seconds) => game.Host.Advance(seconds);

    /// <summary>The finger as a pilot wants it this frame: pressed, moved or lifted, each change a line.</summary>
    public void Steer(bool pressed, Vector2 at)
    {
        at = Round(at);
        if (pressed && !down)
        {
            held = at;
            game.Input.Press(at.X, at.Y);
            down = true;
            Write($"down {Px(at.X)} {Px(at.Y)}");
        }
        else if (pressed && at != held)
        {
            held = at;
            game.Input.Move(at.X, at.Y);
            Write($"move {Px(at.X)} {Px(at.Y)}");
        }
        else if (down)
        {
            game.Input.Release();
            down = false;
            Write("up");
        }

        game.Host.Step();
    }

    public void Quit() => Write("quit");

    public static Vector2 Centre(Component widget) => widget.GetComponent<RectTransform>()!.CanvasBounds.Center;

    // The line plays on the frame that reads this input: half a frame ahead of now, so float rounding cannot move it.
    void Write(string action) => lines.Add(string.Create(CultureInfo.InvariantCulture, $"t={game.Runtime.Time.UnscaledTime + (game.Host.FrameStep / 2):0.000} {action}"));

    static string Px(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whole pixels, as the script line holds them, so the walk and its replay press the same places.</summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
