/*
 * Checks what the log promises its callers and its sinks: a failing sink harms nobody else, file
 * lines arrive when they should, and formatted text comes out plain and independent of culture.
 * Log is static and shared, so each test adds its sinks and takes them off in a finally block. The
 * nested helper classes supply a sink that fails and a value that logs while it is being
 * formatted.
 */
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Engine.Tests.Diagnostics;

public class LogTests
{
    [Fact]
    public void A_failing_sink_neither_throws_at_the_caller_nor_starves_the_other_sinks()
    {
        var broken = new BrokenSink();
        var memory = new MemoryLogSink();
        // Added ahead of the healthy sink, so its exception comes up before the other has been
        // served if sinks are called in order.
        Log.AddSink(broken);
        Log.AddSink(memory);
        try
        {
            Log.Error("<b>disk full</b> while saving");
            Log.Flush();

            // The expected text lacks the bold tags, so stripping is checked here as well.
            Assert.True(memory.Contains("disk full while saving"));
        }
        finally
        {
            Log.RemoveSink(broken);
            Log.RemoveSink(memory);
        }
    }

    [Fact]
    public void A_file_sink_has_its_lines_in_the_file_after_a_flush_a_warning_at_once_and_refuses_lines_once_closed()
    {
        // A fresh folder name per run keeps old files from counting towards the number of lines.
        // The test does not create the folder, so the sink has to.
        string folder = Path.Combine(Path.GetTempPath(), "aerowyn-log-tests", Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "game.log");
        var sink = new FileLogSink(path);
        try
        {
            sink.Write(LogLevel.Info, "first line");
            // An info line is checked after a flush, while the warning below is read back with
            // none.
            sink.Flush();
            Assert.EndsWith(" INFO  first line", File.ReadAllLines(path)[^1], StringComparison.Ordinal);

            sink.Write(LogLevel.Warning, "a warning");
            Assert.EndsWith(" WARN  a warning", File.ReadAllLines(path)[^1], StringComparison.Ordinal);

            sink.Dispose();
            Assert.Throws<ObjectDisposedException>(() => sink.Write(LogLevel.Info, "a late line"));

            // Through the log, the closed sink is quiet: the caller goes on and the file is as it was.
            Log.AddSink(sink);
            Log.Info("a late line from shutting down");
            Log.Flush();
            // The two lines are the info and the warning. Neither late line, written directly or
            // through the log, reached the file.
            Assert.Equal(2, File.ReadAllLines(path).Length);
        }
        finally
        {
            Log.RemoveSink(sink);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_formatted_line_reaches_the_sinks_stripped_and_invariant_and_one_formatted_inside_another_keeps_both()
    {
        // The list of lines is compared exactly, so messages from tests on other threads must stay
        // out of this sink.
        var memory = new MemoryLogSink { ThisThreadOnly = true };
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a line formatted with the current culture would read
        // "12,3" instead of "12.3".
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        Log.AddSink(memory);
        try
        {
            string name = "Fairy Dust";
            float seconds = 12.25f;
            Log.Info($"<b><color=orange>POWER-UP ► </color></b>{name} for {seconds:0.#} s, {3} left");
            // The inner line is logged while the outer one is half built, so it arrives first. A
            // buffer shared between them would lose or mix the word "outer".
            Log.Warning($"outer {new LogsWhileFormatted()} end");

            Assert.Equal(["POWER-UP ► Fairy Dust for 12.3 s, 3 left", "inner 7", "outer value end"], memory.Lines.Select(l => l.Line));
            // The inner message was logged as Info; the outer one must still carry its own level.
            Assert.Equal(LogLevel.Warning, memory.Lines[^1].Level);
        }
        finally
        {
            Log.RemoveSink(memory);
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    sealed class LogsWhileFormatted
    {
        public override string ToString()
        {
            Log.Info($"inner {7}");
            return "value";
        }
    }

    sealed class BrokenSink : ILogSink
    {
        public void Write(LogLevel level, string plainLine) => throw new IOException("No space left on device");

        public void Flush() => throw new IOException("No space left on device");
    }
}
