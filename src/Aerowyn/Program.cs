using Aerowyn;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Game;

var command = CommandLine.Parse(args);
if (command.Error is not null)
{
    Console.Error.WriteLine(command.Error);
    Console.Error.WriteLine();
    Console.Error.WriteLine(CommandLine.Help);
    return 2;
}

if (command.ShowHelp)
{
    Console.WriteLine(CommandLine.Help);
    return 0;
}

var paths = command.DataDir is null ? AppPaths.ForCurrentUser() : AppPaths.UnderProfile(command.DataDir);
try
{
    paths.EnsureCreated();
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Aerowyn cannot write its files under {paths.DataDir}: {e.Message}");
    return 1;
}

using var fileLog = new FileLogSink(Path.Combine(paths.StateDir, "aerowyn.log"));
Log.AddSink(fileLog);
if (command.Dev)
{
    Log.AddSink(new ConsoleLogSink());
}

using var instanceLock = SingleInstanceLock.TryAcquire(paths.StateDir);
if (instanceLock is null)
{
    Console.Error.WriteLine("Aerowyn is already running for this profile; close it first (or use --data-dir for a separate profile).");
    return 1;
}

Log.Info($"Aerowyn starting ({(command.Headless ? "headless" : "window")}{(command.Dev ? ", developer aids" : string.Empty)}).");
var runtime = new Runtime(new RuntimeOptions
{
    Paths = paths,
    Seed = command.Seed,
    DeveloperMode = command.Dev,
    Headless = command.Headless,
});

ScriptedInputSource? script = null;
if (command.Script is not null)
{
    try
    {
        script = ScriptedInputSource.FromFile(command.Script);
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
        runtime.Input.Source = script ?? (IInputSource)new ManualInputSource();
        GameEntry.Start(runtime, new GameLaunch { GotoState = command.Goto, DeveloperScene = command.Scene, StartWorld = command.World, SampleSave = command.SampleSave, DragonId = command.Dragon, AutopilotColumns = command.Autopilot, PowerUpId = command.PowerUp });
        exitCode = new HeadlessHost(runtime, command.Step).Run(command.Frames);
    }
    else
    {
        var host = new WindowHost(runtime, new WindowHostOptions
        {
            Windowed = command.Windowed,
            Fullscreen = command.Fullscreen,
            MaxFrames = command.Frames,
            ScreenshotPath = command.Screenshot,
            PlacementPath = Path.Combine(paths.ConfigDir, "window.json"),
            Script = script,
        });
        host.Open();
        GameEntry.Start(runtime, new GameLaunch { GotoState = command.Goto, DeveloperScene = command.Scene, StartWorld = command.World, SampleSave = command.SampleSave, DragonId = command.Dragon, AutopilotColumns = command.Autopilot, PowerUpId = command.PowerUp });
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
    Console.Error.WriteLine($"Aerowyn stopped on an unexpected error; details are in {fileLog.Path}.");
    return 1;
}
