using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;

namespace Aerowyn.Engine.Hosting;

/// <summary>
/// Runs a runtime with no window, GPU or audio device. Every frame advances a simulated clock by
/// a fixed step, for scaled and real time alike and for a simulated wall clock, so frame counts,
/// script times, the game's timers and the calendar agree and a seeded run repeats exactly.
/// </summary>
public sealed class HeadlessHost
{
    /// <param name="script">
    /// The script the run plays, when there is one. It is named here, as the window host's options name it, because
    /// developer aids may lay another source over it (the developer finger), and its quit must still end the run.
    /// </param>
    public HeadlessHost(Runtime runtime, double frameStep = 1.0 / 60.0, ScriptedInputSource? script = null)
    {
        Runtime = runtime;
        FrameStep = frameStep;
        this.script = script;

        // A scene's preparation runs to its end in the frame it starts, so the frame a scene appears in does not
        // depend on how fast this machine is: frame counts, script times and seeded runs repeat exactly.
        runtime.Scenes.PreparationSlice = TimeSpan.MaxValue;
    }

    readonly ScriptedInputSource? script;

    public Runtime Runtime { get; }

    public double FrameStep { get; }

    /// <summary>Runs until the game quits or <paramref name="maxFrames"/> frames have run; returns the exit code.</summary>
    public int Run(long? maxFrames)
    {
        long frames = 0;
        try
        {
            while (!Runtime.QuitRequested && (maxFrames is null || frames < maxFrames))
            {
                Frame();
                frames++;
                if ((this.script ?? Runtime.Input.Source as ScriptedInputSource) is { } script)
                {
                    // Nothing is drawn, so there is no picture for a screenshot line (the launcher said so).
                    script.PendingScreenshots.Clear();
                    if (script.QuitRequested)
                    {
                        // The window host stops on a script's quit too; without this a scripted run never ends.
                        break;
                    }
                }
            }
        }
        finally
        {
            // An error escaping a frame still lets the game save on the way out.
            Runtime.RaiseQuitting();
        }

        Log.Info($"Headless run ended after {frames} frames.");
        return Runtime.QuitExitCode;
    }

    /// <summary>Advances <paramref name="count"/> frames (scene tests).</summary>
    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Advances frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling((seconds / FrameStep) - 1e-9));

    /// <summary>Advances until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Frame();
        }

        return condition();
    }

    void Frame()
    {
        if (Runtime.WallClock is SimulatedWallClock clock)
        {
            clock.Advance(FrameStep);
        }

        Runtime.Tick(FrameStep);
    }
}
