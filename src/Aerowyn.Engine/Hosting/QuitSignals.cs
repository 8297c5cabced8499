using System.Runtime.InteropServices;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Engine.Hosting;

/// <summary>
/// Ctrl+C and a termination request end the game the way closing its window does: the frame loop stops,
/// the game saves, the window remembers its placement and the log is flushed. A second signal, for a
/// game that does not stop, ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly Runtime runtime;
    readonly List<PosixSignalRegistration> registrations = [];
    int received;

    QuitSignals(Runtime runtime) => this.runtime = runtime;

    public static QuitSignals Install(Runtime runtime)
    {
        var signals = new QuitSignals(runtime);
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGINT, PosixSignal.SIGTERM])
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // Where there are no such signals the window's close button is the way out.
            }
        }

        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        registrations.Clear();
    }

    void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1)
        {
            return;
        }

        context.Cancel = true;
        Log.Info($"Closing on {context.Signal}.");
        runtime.RequestQuit();
    }
}
