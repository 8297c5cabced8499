/*
 * Tests a writer that is kept and used again for the same JSON file: its bytes must match a plain
 * serialization, repeated writes must not allocate, and a refused write must leave the old file.
 * The same type information serves the writer, the serializer and the reader, so their results can
 * be compared directly.
 */
using System.Text.Json;
using Aerowyn.Platform.GameServices;
using Aerowyn.Platform.Storage;
using Aerowyn.Platform.Tests.Support;

namespace Aerowyn.Platform.Tests.Storage;

public sealed class JsonFileWriterTests
{
    static readonly System.Text.Json.Serialization.Metadata.JsonTypeInfo<GameServicesRecord> Json = PlatformJson.Default.GameServicesRecord;

    [Fact]
    public void Rewrites_give_the_same_file_as_a_one_off_write_allocate_nothing_and_survive_the_folder_going()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Sub("account"), "game-services.json");
        var writer = new JsonFileWriter<GameServicesRecord>(path, "", "record", Json);
        var record = new GameServicesRecord { SignedIn = true, Achievements = { ["Ultimate Power"] = 10, ["Explorer"] = 37.5 } };

        // Left out of the measurement, since a first write may set up what later ones reuse.
        Assert.True(writer.Write(record));
        record.Achievements["Ultimate Power"] = 20;
        // The counter covers this thread only, so tests running in parallel do not disturb it. The
        // checks allocate, so the difference is taken before they run.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(writer.Write(record));
        long used = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(record, Json), File.ReadAllBytes(path));
        Assert.Equal(20, JsonFile.Read(path, "", "record", Json).Achievements["Ultimate Power"]);
        Assert.Equal(0, used);

        // The writer has already written here twice, so it must notice that the folder is gone and
        // create it again.
        Directory.Delete(folder.Sub("account"), recursive: true);
        Assert.True(writer.Write(record));
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_disk_that_refuses_the_write_keeps_the_old_file_and_reports_it()
    {
        using var folder = new TempFolder();
        string path = folder.Sub("game-services.json");
        File.WriteAllText(path, "old");
        // By the rename the temporary file is written and flushed, so the last check proves that
        // it is cleaned up.
        var calls = new ScriptedFileCalls { Fault = call => call.StartsWith("Rename ", StringComparison.Ordinal) ? new IOException("No space left on device") : null };
        var writer = new JsonFileWriter<GameServicesRecord>(path, "", "record", Json, calls);

        // The IOException that AtomicFile.Write lets through becomes false here.
        Assert.False(writer.Write(new GameServicesRecord()));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFile.TemporarySuffix));
    }
}
