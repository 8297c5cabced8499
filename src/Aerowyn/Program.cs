/*
 * Runs the game from its command line and returns the process's exit status. Requests that need no
 * game (a command error, help, the icon file) are answered first; then the folders, the profile
 * lock, the log and the runtime are set up in that order, each relying on the one before.
 * GameEntry.Begin comes ahead of the input script and the window, GameEntry.Start just before the
 * chosen host's Run. Status 2 means a bad command line or script, 1 a failure to start or carry
 * on, and a finished run returns its host's own code.
 */
using Aerowyn;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Game;
using Aerowyn.Game.Art;

var command = CommandLine.Parse(args);
// Stands ahead of the Error test, so that anything the name check records in Error still ends the
// run there.
if (command.Goto is not null || command.Scene is not null)
{
    command.CheckNames(GameLaunch.GotoStates, GameLaunch.DeveloperScenes);
}

if (command.Error is not null)
{
    Console.Error.WriteLine(command.Error);
    Console.Error.WriteLine();
    Console.Error.WriteLine(CommandLine.HelpWith(GameLaunch.GotoStates, GameLaunch.DeveloperScenes));
    return 2;
}

if (command.ShowHelp)
{
    Console.WriteLine(CommandLine.HelpWith(GameLaunch.GotoStates, GameLaunch.DeveloperScenes));
    return 0;
}

if (command.WriteIcon is { } iconFile)
{
    return DesktopStart.WriteIcon(iconFile);
}

if (command.Headless && command.Screenshot is not null)
{
    Console.Error.WriteLine("--screenshot is ignored with --headless: a headless run draws no picture.");
}

// Painted while the rest starts up; the window wears it from its first frame.
var icon = command.Headless ? null : Task.Run(() => GameIconPainter.Paint());

var paths = command.DataDir is null ? AppPaths.ForCurrentUser() : AppPaths.UnderProfile(command.DataDir);
try
{
    paths.EnsureCreated();
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Aerowyn cannot make its folders: {e.Message}");
    return 1;
}

// The lock comes first: a second copy must not write into the running copy's log.
using var instanceLock = SingleInstanceLock.TryAcquire(paths.StateDir, out string lockFolder);
if (instanceLock is null)
{
    return DesktopStart.AlreadyRunning(lockFolder, showWindow: !command.Headless, icon);
}

// Using declarations are disposed in reverse order, so this file is closed before the instance
// lock is let go. Moving it above the lock would undo that too.
using var fileLog = DesktopStart.OpenLog(paths.StateDir);
if (fileLog is not null)
{
    Log.AddSink(fileLog);
}

// Developer aids echo the whole log, except when timing the start (printing every line would be part of what is timed).
Log.AddSink(new ConsoleLogSink { NoticesOnly = !command.Dev || command.BootReport });

// Watches the same lock folder that AlreadyRunning signals from a second copy. A headless run has
// no window to bring forward, so it gets no beacon.
using var beacon = command.Headless ? null : InstanceBeacon.Watch(lockFolder);

Log.Info($"Aerowyn starting ({(command.Headless ? "headless" : "window")}{(command.Dev ? ", developer aids" : string.Empty)}).");
var runtime = new Runtime(new RuntimeOptions
{
    Paths = paths,
    Seed = command.Seed,
    DeveloperMode = command.Dev,
    Headless = command.Headless,
    WallClock = DesktopStart.WallClockFor(command),
});
var launch = new GameLaunch { GotoState = command.Goto, DeveloperScene = command.Scene, StartWorld = command.World, SampleSave = command.SampleSave, ReportBoot = command.BootReport, DragonId = command.Dragon, AutopilotColumns = command.Autopilot, PowerUpId = command.PowerUp, SoakRuns = command.Soak };

// The pictures, the sounds and the fonts start loading now, beside the window's opening.
GameEntry.Begin(runtime, launch);

using var signals = QuitSignals.Install(runtime);
ScriptedInputSource? script = null;
if (command.Script is not null)
{
    try
    {
        script = ScriptedInputSource.FromFile(command.Script);
        // The cast gives null for a clock that cannot be moved. In a window WallClockFor picks the
        // shifted clock whenever a script is given, so both tests must stay in step.
        script.WallClock = runtime.WallClock as IAdjustableWallClock;
        if (command.Headless && script.Has("screenshot"))
        {
            Console.Error.WriteLine($"The screenshot lines of {command.Script} are ignored with --headless: a headless run draws no picture.");
        }
    }
    catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"The script {command.Script} could not be read: {e.Message}");
        return 2;
    }
}

try
{
    int exitCode;
    if (command.Headless)
    {
        // Headless, the script is set as the input source here and also passed to the host; in a
        // window it travels in the host's options alone.
        runtime.Input.Source = script ?? (IInputSource)new ManualInputSource();
        GameEntry.Start(runtime, launch);
        exitCode = new HeadlessHost(runtime, command.Step, script).Run(command.Frames);
    }
    else
    {
        // IconOrNull waits here for the painting task to end, and a failed painting becomes null
        // instead of stopping the start.
        var host = new WindowHost(runtime, new WindowHostOptions
        {
            Windowed = command.Windowed,
            Fullscreen = command.Fullscreen,
            MaxFrames = command.Frames,
            ScreenshotPath = command.Screenshot,
            PlacementPath = Path.Combine(paths.ConfigDir, "window.json"),
            Script = script,
            Icon = DesktopStart.IconOrNull(icon),
            Beacon = beacon,
        });
        host.Open();
        GameEntry.Start(runtime, launch);
        exitCode = host.Run();
    }

    Log.Info("Aerowyn closed.");
    Log.Flush();
    return exitCode;
}
catch (GraphicsUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    Log.Error(e.Message);
    Log.Flush();
    return 1;
}
catch (Exception e)
{
    Log.Error($"Aerowyn stopped on an unexpected error: {e}");
    Log.Flush();
    // The terminal gets the exception's type and message only when there is no log file to point
    // to; the full text with its stack goes to the log.
    Console.Error.WriteLine(fileLog is null
        ? $"Aerowyn stopped on an unexpected error ({e.GetType().Name}: {e.Message})."
        : $"Aerowyn stopped on an unexpected error; details are in {fileLog.Path}.");
    return 1;
}

