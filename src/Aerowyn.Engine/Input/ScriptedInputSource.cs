using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.IO;

namespace Aerowyn.Engine.Input;

/// <summary>
/// Replays a script of timed lines such as <c>t=4.0 tap 540 1500</c>, <c>t=4.0 down 540 1500</c>,
/// <c>t=4.2 move 600 1500</c>, <c>t=4.4 up</c>, <c>t=5 wheel -3</c> (wheel steps, positive away from the
/// player), <c>t=6 key Escape</c> and <c>t=7 screenshot home.png</c>, and <c>t=30 advance 3600</c> or
/// <c>t=30 advance 2d</c> (also <c>h</c>, <c>m</c>; negative sets the clock back), which moves the wall clock
/// as a machine that slept would; a <c>t=0 fixed-frames</c> line plays the script on fixed frames in a window too.
/// Positions are reference-canvas pixels from the bottom left; times are real seconds since start.
/// Lines starting with # and blank lines are ignored. Optionally wraps another source, so a
/// person can still play while a script runs.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    const string FixedFramesAction = "fixed-frames";

    readonly List<ScriptCommand> commands;
    int next;
    bool scriptedDown;
    bool releasePending;
    Vector2 scriptedPosition;
    bool scriptTouched;
    bool warnedNoClock;

    public ScriptedInputSource(IEnumerable<ScriptCommand> commands, IInputSource? inner = null)
    {
        this.commands = commands.OrderBy(c => c.Time).ToList();
        Inner = inner;
    }

    /// <summary>The source the script plays over (the window's mouse), if any.</summary>
    public IInputSource? Inner { get; set; }

    /// <summary>Screenshots the script asked for, taken by the window host.</summary>
    public Queue<string> PendingScreenshots { get; } = new();

    /// <summary>The clock that <c>advance</c> lines move; without one they are logged and skipped.</summary>
    public IAdjustableWallClock? WallClock { get; set; }

    /// <summary>Set once the script has asked the game to quit.</summary>
    public bool QuitRequested { get; private set; }

    public bool Finished => next >= commands.Count;

    /// <summary>
    /// A script with a <c>fixed-frames</c> line plays on fixed 1/60 s frames in a window too, each scene prepared whole in
    /// the frame it starts, as headless: its presses meet the same frames on any machine (a slow one plays it slower).
    /// </summary>
    public bool FixedFrames => Has(FixedFramesAction);

    /// <summary>Whether any line of the script has this action ("screenshot", "advance" …).</summary>
    public bool Has(string action) => commands.Exists(c => c.Action == action);

    public static ScriptedInputSource FromFile(string path, IInputSource? inner = null) => new(Parse(File.ReadAllLines(path)), inner);

    /// <summary>Parses script lines; a malformed line throws with its line number.</summary>
    public static List<ScriptCommand> Parse(IEnumerable<string> lines)
    {
        var result = new List<ScriptCommand>();
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (!parts[0].StartsWith("t=", StringComparison.Ordinal) || !TryFloat(parts[0][2..], out float t) || parts.Length < 2)
            {
                throw new FormatException($"Script line {number}: expected 't=SECONDS ACTION …' but read '{line}'.");
            }

            string action = parts[1].ToLowerInvariant();
            ScriptCommand command = action switch
            {
                "tap" or "down" or "move" => new ScriptCommand(t, action, Point(parts, number, line), null),
                "up" or "quit" or FixedFramesAction => new ScriptCommand(t, action, default, null),
                "key" when parts.Length >= 3 && Enum.TryParse<Key>(parts[2], true, out var key) => new ScriptCommand(t, action, default, key.ToString()),
                "wheel" when parts.Length >= 3 && TryFloat(parts[2], out float steps) => new ScriptCommand(t, action, new Vector2(0, steps), null),
                "screenshot" when parts.Length >= 3 => new ScriptCommand(t, action, default, parts[2]),
                "advance" when parts.Length >= 3 && TryDuration(parts[2], out var jump) => new ScriptCommand(t, action, default, parts[2], jump),
                _ => throw new FormatException($"Script line {number}: unknown action in '{line}'."),
            };
            result.Add(command);
        }

        return result;
    }

    public void Poll(InputFrame frame, double realTime)
    {
        Inner?.Poll(frame, realTime);
        if (releasePending)
        {
            releasePending = false;
            scriptedDown = false;
        }

        while (next < commands.Count && commands[next].Time <= realTime + 1e-9)
        {
            var c = commands[next++];
            scriptTouched = true;
            switch (c.Action)
            {
                case "tap":
                    scriptedDown = true;
                    releasePending = true;
                    scriptedPosition = c.Position;
                    break;
                case "down":
                    scriptedDown = true;
                    scriptedPosition = c.Position;
                    break;
                case "move":
                    scriptedPosition = c.Position;
                    break;
                case "up":
                    scriptedDown = false;
                    break;
                case "key":
                    frame.PressKey(Enum.Parse<Key>(c.Argument!));
                    break;
                case "wheel":
                    frame.ScrollDelta += c.Position.Y;
                    break;
                case "screenshot":
                    PendingScreenshots.Enqueue(c.Argument!);
                    break;
                case "quit":
                    QuitRequested = true;
                    break;
                case "advance":
                    JumpClock(c);
                    break;
            }

            if (c.Action == "tap")
            {
                // A tap holds for one frame; a later line in the same frame waits for the next poll.
                break;
            }
        }

        if (scriptTouched && (scriptedDown || Inner is null || !frame.PointerDown))
        {
            frame.PointerDown = scriptedDown;
            frame.CanvasPosition = scriptedPosition;
        }
    }

    /// <summary>Seconds, or a number with d, h, m or s after it: "3600", "2d", "-1h", "1.5m".</summary>
    static bool TryDuration(string text, out TimeSpan span)
    {
        span = default;
        double unit = char.ToLowerInvariant(text[^1]) switch
        {
            'd' => 86400,
            'h' => 3600,
            'm' => 60,
            's' => 1,
            _ => 0,
        };
        string number = unit == 0 ? text : text[..^1];
        if (unit == 0)
        {
            unit = 1;
        }

        if (!double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !double.IsFinite(value)
            || Math.Abs(value * unit) > TimeSpan.FromDays(36500).TotalSeconds)
        {
            return false;
        }

        span = TimeSpan.FromSeconds(value * unit);
        return true;
    }

    void JumpClock(ScriptCommand c)
    {
        if (WallClock is null)
        {
            if (!warnedNoClock)
            {
                warnedNoClock = true;
                Log.Warning("The script's advance lines are skipped: this run's wall clock cannot be moved.");
            }

            return;
        }

        WallClock.Jump(c.Jump);
        Log.Info($"The script moved the wall clock by {c.Argument} to {WallClock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}.");
    }

    static Vector2 Point(string[] parts, int number, string line)
    {
        if (parts.Length < 4 || !TryFloat(parts[2], out float x) || !TryFloat(parts[3], out float y))
        {
            throw new FormatException($"Script line {number}: expected two coordinates in '{line}'.");
        }

        return new Vector2(x, y);
    }

    static bool TryFloat(string s, out float value) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
