using System.Text.Json;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Storage;

namespace Aerowyn.Bench.Save;

/// <summary>A crown picked up in a run: the record changes and the whole save file is written before play goes on.</summary>
public sealed class AddCrownsBenchmark : IBenchmark
{
    public string Name => "save-add-crowns";

    public void Run(BenchReport report)
    {
        var (manager, profile) = SaveBenchSetup.InARun();
        try
        {
            var record = manager.saveData;
            var (quiet, quietBytes) = Measure.Loop(200, 5000, () => record.AddCrowns(1));
            report.Add("AddCrowns, no log sink", quiet * 1e6, "µs/call", "goal: ≤ 500");
            report.Add("  bytes allocated", quietBytes, "B/call");

            using var fileLog = new FileLogSink(Path.Combine(profile, "state", "bench.log"));
            Log.AddSink(fileLog);
            var (logged, loggedBytes) = Measure.Loop(200, 5000, () => record.AddCrowns(1));
            Log.RemoveSink(fileLog);
            report.Add("AddCrowns, with the log file", logged * 1e6, "µs/call", "goal: ≤ 500");
            report.Add("  bytes allocated", loggedBytes, "B/call");
            string file = Path.Combine(profile, "data", "savegame.aws");
            report.Add("save file size", new FileInfo(file).Length, "B");

            // Where the time goes: the record as JSON, and the durable replacement of a file that size.
            var fields = new JsonSerializerOptions { IncludeFields = true };
            var (json, _) = Measure.Loop(200, 5000, () => JsonSerializer.SerializeToUtf8Bytes(record, fields));
            report.Add("  of which the record as JSON", json * 1e6, "µs/call");
            byte[] bytes = File.ReadAllBytes(file);
            string scratch = Path.Combine(profile, "data", "scratch.bin");
            var (disk, _) = Measure.Loop(200, 5000, () => AtomicFile.Write(scratch, bytes, scratch + ".prev"));
            report.Add("  of which the durable file replacement", disk * 1e6, "µs/call");
        }
        finally
        {
            manager.GameObject.DestroyImmediate();
            Directory.Delete(profile, recursive: true);
        }

        // The same path on a memory-backed folder: the game's and the store's own work, without the device.
        if (Directory.Exists("/dev/shm"))
        {
            var (inMemory, memoryProfile) = SaveBenchSetup.InARun("/dev/shm");
            try
            {
                var (seconds, bytes) = Measure.Loop(200, 5000, () => inMemory.saveData.AddCrowns(1));
                report.Add("AddCrowns, profile in memory (/dev/shm)", seconds * 1e6, "µs/call", "goal: ≤ 500");
                report.Add("  bytes allocated", bytes, "B/call");
            }
            finally
            {
                inMemory.GameObject.DestroyImmediate();
                Directory.Delete(memoryProfile, recursive: true);
            }
        }
    }
}
