using Aerowyn.Engine.Art;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.IO;
using Aerowyn.Game.Art;

namespace Aerowyn;

/// <summary>The desktop program's own steps around the game: the log, a second copy, the clock, the icon.</summary>
public static class DesktopStart
{
    public const string AlreadyRunningSentence = "Aerowyn is already running for this profile; close it first (or use --data-dir for a separate profile).";

    /// <summary>The log file in the state folder; when the folder refuses it, one line says so and the game runs without.</summary>
    public static FileLogSink? OpenLog(string stateDir)
    {
        try
        {
            return new FileLogSink(Path.Combine(stateDir, "aerowyn.log"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = e is UnauthorizedAccessException ? "it is read-only" : e.Message;
            Console.Error.WriteLine($"Aerowyn cannot write its log in {stateDir} ({why}); it runs without a log file.");
            return null;
        }
    }

    /// <summary>
    /// Another copy holds the profile: says so on the terminal and, for a player who started the game from a
    /// launcher, in a small window; asks the running copy to come forward. Returns the exit status.
    /// </summary>
    public static int AlreadyRunning(string lockFolder, bool showWindow, Task<PixelBuffer>? icon)
    {
        Console.Error.WriteLine(AlreadyRunningSentence);
        InstanceBeacon.Signal(lockFolder);
        if (showWindow && WindowHost.HasDisplay)
        {
            MessageWindow.Show("Aerowyn", "Aerowyn is already running for this profile. Switch to its window, or close it before starting again.", IconOrNull(icon));
        }

        return 1;
    }

    /// <summary>Headless, the calendar moves with the frames; in a window it is the system clock, shifted when a start is given or a script may move it.</summary>
    public static IWallClock WallClockFor(CommandLine command)
    {
        if (command.Headless)
        {
            return command.Clock is { } start ? new SimulatedWallClock(start) : SimulatedWallClock.StartingNow();
        }

        return command.Clock is not null || command.Script is not null ? new ShiftedWallClock(command.Clock) : SystemWallClock.Instance;
    }

    /// <summary>Writes the game's icon as a PNG file (the launcher entry's picture). Returns the exit status.</summary>
    public static int WriteIcon(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, GameIconPainter.PaintPng());
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"The icon could not be written to {path}: {e.Message}");
            return 1;
        }
    }

    /// <summary>The painted icon, or none when painting it failed (the window then has the system's).</summary>
    public static PixelBuffer? IconOrNull(Task<PixelBuffer>? icon)
    {
        try
        {
            return icon?.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Warning($"The game's icon could not be painted ({e.GetType().Name}: {e.Message}).");
            return null;
        }
    }
}
