/*
 * Turns the program's arguments into a typed set of options, and builds the help text. Parse walks
 * the arguments once, then checks which flags may stand together; it returns an object even when
 * something is wrong, so the caller has to look at Error. CheckNames is a second step, run after
 * Parse with the game's own state and scene names. Both record problems with ??=, so Error keeps
 * the first one and later ones are dropped.
 */
using System.Globalization;

namespace Aerowyn;

/// <summary>The desktop flags. <see cref="Parse"/> returns null for an unknown or malformed flag.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Written by hand next to the switch in Parse, so a flag added or changed there needs its line
    /// here too. HelpWith appends the state and scene names to it.
    /// </summary>
    public const string Help = """
        Aerowyn — a one-finger flying game.

        Usage: Aerowyn [options]

          --help              show this help and exit
          --windowed          open in a window (even if full screen was remembered)
          --fullscreen        open full screen
          --data-dir DIR      keep every file (saves, settings, logs, caches) under DIR
          --seed N            seed the random service for a repeatable run
          --dev               developer aids
          --headless          run without a window, GPU or audio device
          --frames N          quit after N frames
          --step SECONDS      headless frame length (default 1/60)
          --screenshot FILE   with a window: save the last frame as PNG before quitting
          --script FILE       replay timed input lines such as "t=4.0 tap 540 1500"
          --goto STATE        with --dev: enter that game state after boot
          --scene NAME        with --dev: open a developer scene (galleries, test benches)
          --world ID          with --dev: start in that world (0..13)
          --clock "YYYY-MM-DD HH:MM:SS"
                              with --dev: start the wall clock at that local time
          --sample-save       with --dev: a profile with no record starts mid-game
          --dragon ID         with --dev: fly that dragon (owned for the session only)
          --autopilot[=N]     with --dev: a bot plays the runs; with N it lets go after N points
          --powerup ID        with --dev: power-up pickups offer that one (1..12) until it is taken
          --soak N            with --dev: N seeded autopilot runs over every dragon and world, random
                              presses on every game state, a save check; prints a summary
          --boot-report       with --dev: once the title is up, print the time since the
                              process started ("BOOT title <ms> ms") and quit
          --write-icon FILE   write the game's icon as PNG and exit (for launcher entries)

        Controls: left mouse button, Space, Up arrow or a pad's A = the finger,
        Escape or a pad's B = back, F11 or Alt+Enter = full screen, F12 = screenshot.
        """;

    public bool ShowHelp { get; private set; }

    public bool Windowed { get; private set; }

    public bool Fullscreen { get; private set; }

    public string? DataDir { get; private set; }

    /// <summary>
    /// Null means no seed was given, which differs from a seed of 0.
    /// </summary>
    public ulong? Seed { get; private set; }

    public bool Dev { get; private set; }

    public bool Headless { get; private set; }

    public long? Frames { get; private set; }

    /// <summary>
    /// Seconds per frame, above 0 and at most 1. The default stays when the flag is absent or its
    /// value is refused.
    /// </summary>
    public double Step { get; private set; } = 1.0 / 60.0;

    public string? Screenshot { get; private set; }

    public string? Script { get; private set; }

    /// <summary>
    /// Holds the name as typed until CheckNames replaces it with the game's spelling.
    /// </summary>
    public string? Goto { get; private set; }

    public string? Scene { get; private set; }

    public int? World { get; private set; }

    public int? Dragon { get; private set; }

    /// <summary>Points the bot steers for; int.MaxValue without a number.</summary>
    public int? Autopilot { get; private set; }

    /// <summary>Runs the soak flies (<c>--soak N</c>).</summary>
    public int? Soak { get; private set; }

    /// <summary>The power-up the pickups offer until the dragon takes it.</summary>
    public int? PowerUp { get; private set; }

    /// <summary>The local time the wall clock starts at (<c>--clock</c>).</summary>
    public DateTime? Clock { get; private set; }

    public bool SampleSave { get; private set; }

    public bool BootReport { get; private set; }

    /// <summary>Where to write the icon as PNG instead of playing (<c>--write-icon</c>).</summary>
    public string? WriteIcon { get; private set; }

    /// <summary>The first problem found, for the message printed above the help.</summary>
    public string? Error { get; private set; }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        // The index is also moved by Value, which steps over an argument it has used as a value.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the argument after the current flag. For "--seed 42 --dev" it returns "42" and
            // moves i from 0 to 1, so the loop goes on at "--dev".
            string? Value()
            {
                // An argument starting with two dashes is taken as the next flag, not as a value,
                // and is left for the loop. "--seed --dev" therefore sets Error and still turns
                // Dev on. A single dash passes as a value, so "-5" reaches the number checks.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    c.Error ??= $"{arg} needs a value.";
                    return null;
                }

                return args[++i];
            }

            // Flags match exactly, including letter case. A repeated flag overwrites the earlier
            // value when the new one is accepted.
            switch (arg)
            {
                case "--help" or "-h":
                    c.ShowHelp = true;
                    break;
                case "--windowed":
                    c.Windowed = true;
                    break;
                case "--fullscreen":
                    c.Fullscreen = true;
                    break;
                case "--dev":
                    c.Dev = true;
                    break;
                case "--headless":
                    c.Headless = true;
                    break;
                case "--sample-save":
                    c.SampleSave = true;
                    break;
                case "--boot-report":
                    c.BootReport = true;
                    break;
                case "--data-dir":
                    c.DataDir = Value();
                    break;
                case "--screenshot":
                    c.Screenshot = Value();
                    break;
                case "--script":
                    c.Script = Value();
                    break;
                case "--write-icon":
                    c.WriteIcon = Value();
                    break;
                case "--goto":
                    c.Goto = Value();
                    break;
                case "--scene":
                    c.Scene = Value();
                    break;
                case "--dragon":
                    // A missing value has already set Error inside Value, so null just skips the
                    // parsing.
                    if (Value() is { } dragon)
                    {
                        // NumberStyles.None allows digits only: signs, spaces and separators are
                        // refused, as is a number too large for an int. The other whole-number
                        // flags use the same rule.
                        if (int.TryParse(dragon, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id > 0)
                        {
                            c.Dragon = id;
                        }
                        else
                        {
                            c.Error ??= $"--dragon expects a dragon id, not '{dragon}'.";
                        }
                    }

                    break;
                case "--autopilot":
                    // The bare flag never looks at the next argument, so "--autopilot 5" leaves
                    // "5" to be reported as an unknown option; a number has to be joined with an
                    // equals sign.
                    c.Autopilot = int.MaxValue;
                    break;
                case var pilot when pilot.StartsWith("--autopilot=", StringComparison.Ordinal):
                    // The text after the equals sign is the number: "--autopilot=12" gives 12,
                    // while "--autopilot=" leaves an empty text that does not parse and is
                    // refused.
                    if (int.TryParse(pilot["--autopilot=".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var columns) && columns > 0)
                    {
                        c.Autopilot = columns;
                    }
                    else
                    {
                        c.Error ??= $"--autopilot=N expects a positive number of points, not '{pilot}'.";
                    }

                    break;
                case "--soak":
                    if (Value() is { } soak)
                    {
                        // Zero runs are accepted here, unlike the counts for --frames and
                        // --autopilot, which must be positive.
                        if (int.TryParse(soak, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 0)
                        {
                            c.Soak = n;
                        }
                        else
                        {
                            c.Error ??= $"--soak expects a number of runs, not '{soak}'.";
                        }
                    }

                    break;
                case "--powerup":
                    if (Value() is { } powerUp)
                    {
                        if (int.TryParse(powerUp, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p is >= 1 and <= 12)
                        {
                            c.PowerUp = p;
                        }
                        else
                        {
                            c.Error ??= $"--powerup expects a power-up id from 1 to 12, not '{powerUp}'.";
                        }
                    }

                    break;
                case "--world":
                    if (Value() is { } world)
                    {
                        // World 0 is valid, so there is no test for a positive number; a negative
                        // one already fails because the minus sign does not parse.
                        if (int.TryParse(world, NumberStyles.None, CultureInfo.InvariantCulture, out var w))
                        {
                            c.World = w;
                        }
                        else
                        {
                            c.Error ??= $"--world expects a world id, not '{world}'.";
                        }
                    }

                    break;
                case "--clock":
                    if (Value() is { } clock)
                    {
                        // The format must match exactly, with two-digit parts and seconds
                        // included, so "9:30" is refused. The invariant culture keeps the result
                        // independent of the player's regional settings.
                        if (DateTime.TryParseExact(clock, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var at))
                        {
                            // Marks the time as local without shifting its hours.
                            c.Clock = DateTime.SpecifyKind(at, DateTimeKind.Local);
                        }
                        else
                        {
                            c.Error ??= $"--clock expects a local time as \"YYYY-MM-DD HH:MM:SS\", not '{clock}'.";
                        }
                    }

                    break;
                case "--seed":
                    if (Value() is { } seed)
                    {
                        // Covers the whole ulong range from 0 up; a larger number fails to parse
                        // and is reported, not wrapped round.
                        if (ulong.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out var s))
                        {
                            c.Seed = s;
                        }
                        else
                        {
                            c.Error ??= $"--seed expects a whole number, not '{seed}'.";
                        }
                    }

                    break;
                case "--frames":
                    if (Value() is { } frames)
                    {
                        if (long.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f > 0)
                        {
                            c.Frames = f;
                        }
                        else
                        {
                            c.Error ??= $"--frames expects a positive whole number, not '{frames}'.";
                        }
                    }

                    break;
                case "--step":
                    if (Value() is { } step)
                    {
                        // NumberStyles.Float also takes exponents, so "1e-2" gives 0.01, and the
                        // decimal sign is a point in every culture. The range test refuses 0, and
                        // also NaN and infinity, which can parse as numbers.
                        if (double.TryParse(step, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && d > 0 && d <= 1)
                        {
                            c.Step = d;
                        }
                        else
                        {
                            c.Error ??= $"--step expects seconds between 0 and 1, not '{step}'.";
                        }
                    }

                    break;
                default:
                    // Parsing goes on after an unknown option, so a later --help is still seen.
                    c.Error ??= $"Unknown option '{arg}'.";
                    break;
            }
        }

        // The combination checks wait until the loop is done because order is free: "--goto X
        // --dev" is as good as "--dev --goto X". A flag whose value was refused is still null here
        // and does not count as given.
        if ((c.Goto is not null || c.Scene is not null || c.Clock is not null || c.World is not null) && !c.Dev)
        {
            c.Error ??= "--goto, --scene, --clock and --world need --dev.";
        }

        if (c.Windowed && c.Fullscreen)
        {
            c.Error ??= "--windowed and --fullscreen cannot be used together; choose one.";
        }

        if (c.SampleSave && !c.Dev)
        {
            c.Error ??= "--sample-save needs --dev.";
        }

        if ((c.Dragon is not null || c.Autopilot is not null || c.PowerUp is not null || c.Soak is not null) && !c.Dev)
        {
            c.Error ??= "--dragon, --autopilot, --powerup and --soak need --dev.";
        }

        if (c.BootReport && !c.Dev)
        {
            c.Error ??= "--boot-report needs --dev.";
        }

        // Options that did parse stay set even when Error is not null, so ShowHelp can be read
        // either way.
        return c;
    }

    /// <summary>The help with the names <c>--goto</c> and <c>--scene</c> take.</summary>
    public static string HelpWith(IReadOnlyList<string> states, IReadOnlyList<string> scenes) =>
        Help + "\n\n" + NameList("Game states for --goto:", states) + "\n" + NameList("Developer scenes for --scene:", scenes);

    /// <summary>
    /// Checks <c>--goto</c> and <c>--scene</c> against the names the game has (in any letter case, kept in the
    /// game's spelling); an unknown name becomes the <see cref="Error"/>, with the names there are.
    /// </summary>
    public void CheckNames(IReadOnlyList<string> states, IReadOnlyList<string> scenes)
    {
        // Null means the flag was not given, and there is nothing to check. If both names are
        // unknown, Error keeps the message about the state, since it is checked first.
        if (Goto is not null)
        {
            Goto = Match(Goto, states, "game state", "--goto");
        }

        if (Scene is not null)
        {
            Scene = Match(Scene, scenes, "developer scene", "--scene");
        }
    }

    /// <summary>
    /// Returns the first name equal to the wanted one, ignoring case, in the spelling of the list.
    /// The caller stores that result, so later lookups can compare exactly.
    /// </summary>
    string? Match(string wanted, IReadOnlyList<string> names, string what, string flag)
    {
        foreach (string name in names)
        {
            if (string.Equals(name, wanted, StringComparison.OrdinalIgnoreCase))
            {
                return name;
            }
        }

        Error ??= $"{flag}: there is no {what} '{wanted}'. There are: {string.Join(", ", names)}.";
        // The unknown name is handed back so the option does not look as if it was never given;
        // Error is what tells the caller it is not valid.
        return wanted;
    }

    static string NameList(string title, IReadOnlyList<string> names)
    {
        var text = new System.Text.StringBuilder(title);
        // Counts the characters on the current line, starting with the title, which shares the
        // first line with the names.
        int column = title.Length;
        foreach (string name in names)
        {
            // The 1 is the space before the name. At column 94 a five-letter name ends at exactly
            // 100 and stays; at column 95 it would reach 101 and moves to a new line. A name too
            // long for a line is not cut.
            if (column + name.Length + 1 > 100)
            {
                text.Append("\n ");
                // The new line already holds one space, and the next append adds another, so
                // wrapped names are indented by two.
                column = 1;
            }

            text.Append(' ').Append(name);
            column += name.Length + 1;
        }

        return text.ToString();
    }
}
