using System.Diagnostics;
using Aerowyn.Engine.Input;

namespace Aerowyn.Bench.Gameplay;

/// <summary>Measures the input source it wraps (the bot), so its thinking is kept apart from the game's own frame.</summary>
internal sealed class TimedInput(IInputSource inner) : IInputSource
{
    readonly Stopwatch watch = new();

    public double LastSeconds { get; private set; }

    public void Poll(InputFrame frame, double realTime)
    {
        watch.Restart();
        inner.Poll(frame, realTime);
        watch.Stop();
        LastSeconds = watch.Elapsed.TotalSeconds;
    }
}
