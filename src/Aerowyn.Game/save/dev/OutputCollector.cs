using System.Diagnostics;
using System.Text;

namespace Aerowyn.Game.Save.Dev;

/// <summary>Gathers a child process's standard output as it comes, so a caller can wait for a line to appear.</summary>
sealed class OutputCollector
{
    readonly StringBuilder text = new();
    readonly Task reader;

    public OutputCollector(Process process)
    {
        _ = process.StandardError.ReadToEndAsync();
        reader = Task.Run(() =>
        {
            var buffer = new char[8192];
            int n;
            while ((n = process.StandardOutput.Read(buffer, 0, buffer.Length)) > 0)
            {
                lock (text)
                {
                    text.Append(buffer, 0, n);
                    Monitor.PulseAll(text);
                }
            }
        });
    }

    /// <summary>Waits until <paramref name="fragment"/> has been printed (or the time is up, or the output ended).</summary>
    public void WaitFor(string fragment, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (text)
        {
            while (!text.ToString().Contains(fragment, StringComparison.Ordinal) && !reader.IsCompleted && DateTime.UtcNow < deadline)
            {
                Monitor.Wait(text, TimeSpan.FromMilliseconds(20));
            }
        }
    }

    /// <summary>Everything printed, once the process has ended.</summary>
    public string Finish()
    {
        reader.Wait(TimeSpan.FromSeconds(30));
        lock (text)
        {
            return text.ToString();
        }
    }
}
