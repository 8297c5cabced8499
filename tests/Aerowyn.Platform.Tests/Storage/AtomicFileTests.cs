/*
 * Pins down the order of steps in AtomicFile.Write and what a failure at each one leaves behind.
 * ScriptedFileCalls notes every call and passes it to the real disk, or throws the fault a test
 * sets in its place.
 */
using Aerowyn.Platform.Storage;
using Aerowyn.Platform.Tests.Support;

namespace Aerowyn.Platform.Tests.Storage;

public sealed class AtomicFileTests
{
    [Fact]
    public void A_durable_write_puts_the_new_bytes_on_the_disk_before_they_replace_the_old_file_then_flushes_the_folder()
    {
        using var folder = new TempFolder();
        string path = folder.Sub("settings.json");
        File.WriteAllText(path, "old");
        var calls = new ScriptedFileCalls();

        AtomicFile.Write(path, "new"u8, calls);

        // The order matters: flushing after the rename could let a power cut leave the final name
        // on unwritten data, and the folder flush makes the rename itself last.
        Assert.Equal(
            ["Write settings.json.tmp", "Flush settings.json.tmp", "Rename settings.json.tmp > settings.json", $"FlushFolder {Path.GetFileName(folder.Path)}"],
            calls.Made);
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("Write ")]
    [InlineData("Flush ")]
    [InlineData("Rename ")]
    public void A_disk_that_refuses_any_step_before_the_rename_leaves_the_old_file_and_no_temporary(string refusedAt)
    {
        using var folder = new TempFolder();
        string path = folder.Sub("settings.json");
        File.WriteAllText(path, "old");
        // The space after each call name keeps "Flush " from matching FlushFolder, which comes
        // after the rename.
        var calls = new ScriptedFileCalls { Fault = call => call.StartsWith(refusedAt, StringComparison.Ordinal) ? new IOException("No space left on device") : null };

        Assert.Throws<IOException>(() => AtomicFile.Write(path, "new"u8, calls));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFile.TemporarySuffix));
    }
}
