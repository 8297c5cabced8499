using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Engine.Tests.Diagnostics;

public class LogTests
{
    [Fact]
    public void A_failing_sink_neither_throws_at_the_caller_nor_starves_the_other_sinks()
    {
        var broken = new BrokenSink();
        var memory = new MemoryLogSink();
        Log.AddSink(broken);
        Log.AddSink(memory);
        try
        {
            Log.Error("<b>disk full</b> while saving");
            Log.Flush();

            Assert.True(memory.Contains("disk full while saving"));
        }
        finally
        {
            Log.RemoveSink(broken);
            Log.RemoveSink(memory);
        }
    }

    [Fact]
    public void A_file_sink_written_after_it_was_closed_stays_quiet()
    {
        string folder = Path.Combine(Path.GetTempPath(), "aerowyn-log-tests", Guid.NewGuid().ToString("N"));
        var sink = new FileLogSink(Path.Combine(folder, "game.log"));
        Log.AddSink(sink);
        try
        {
            sink.Dispose();
            Log.Info("a late line from shutting down");
            Log.Flush();
        }
        finally
        {
            Log.RemoveSink(sink);
            Directory.Delete(folder, recursive: true);
        }
    }

    sealed class BrokenSink : ILogSink
    {
        public void Write(LogLevel level, string plainLine) => throw new IOException("No space left on device");

        public void Flush() => throw new IOException("No space left on device");
    }
}
