using System.Buffers;
using System.Text.Json;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Storage;

namespace Aerowyn.Bench.Save;

/// <summary>
/// A crown picked up in a run: the record changes and the whole save file is in place before play goes on.
/// The baselines, in the same run: the same call waiting for the flush to the disk (as every save did
/// before the flusher), the record written by reflection, and a durable replacement of a file that size.
/// </summary>
public sealed class AddCrownsBenchmark : IBenchmark
{
    public string Name => "save-add-crowns";

    public void Run(BenchReport report)
    {
        var (manager, profile) = SaveBenchSetup.InARun();
        try
        {
            var record = manager.saveData;
            using var fileLog = new FileLogSink(Path.Combine(profile, "state", "bench.log"));
            Log.AddSink(fileLog);
            var (logged, loggedBytes) = Measure.Loop(500, 5000, () => record.AddCrowns(1));
            report.Add("AddCrowns on the game thread, with the log file", logged * 1e6, "µs/call", "goal: ≤ 250");
            report.Add("  bytes allocated", loggedBytes, "B/call", "goal: 0");
            report.Add("  one call in 100 takes longer than", Measure.SlowestPercent(5000, () => record.AddCrowns(1)) * 1e6, "µs");
            var (durable, _) = Measure.Loop(20, 1000, () =>
            {
                record.AddCrowns(1);
                manager.saveStore!.WaitUntilDurable();
            });
            report.Add("  baseline: waiting for the flush each time", durable * 1e6, "µs/call");
            Log.RemoveSink(fileLog);
            manager.saveStore!.WaitUntilDurable();

            var (quiet, quietBytes) = Measure.Loop(500, 5000, () => record.AddCrowns(1));
            report.Add("AddCrowns on the game thread, no log sink", quiet * 1e6, "µs/call", "goal: ≤ 250");
            report.Add("  bytes allocated", quietBytes, "B/call", "goal: 0");
            string file = Path.Combine(profile, "data", "savegame.aws");
            var onDisk = new AW_SaveData();
            if (!manager.saveStore.DecodeInto(File.ReadAllBytes(file), AW_PersistenceManager.SaveKey, onDisk).Ok || onDisk.crowns != record.crowns)
            {
                throw new InvalidOperationException("AddCrowns did not save: the figures above measure nothing.");
            }

            report.Add("save file size", new FileInfo(file).Length, "B");

            // Where the time goes: the record as JSON, and what a durable replacement of a file that size costs.
            var buffer = new ArrayBufferWriter<byte>(64 * 1024);
            var writer = new Utf8JsonWriter(buffer);
            var generated = SaveDataJson.Default.AW_SaveData;
            var (json, jsonBytes) = Measure.Loop(500, 5000, () =>
            {
                buffer.ResetWrittenCount();
                writer.Reset(buffer);
                JsonSerializer.Serialize(writer, record, generated);
            });
            report.Add("  the record as JSON (generated writer)", json * 1e6, "µs/call");
            report.Add("    bytes allocated", jsonBytes, "B/call");
            var fields = new JsonSerializerOptions { IncludeFields = true };
            var (reflected, reflectedBytes) = Measure.Loop(500, 5000, () => JsonSerializer.SerializeToUtf8Bytes(record, fields));
            report.Add("  baseline: the record as JSON by reflection", reflected * 1e6, "µs/call");
            report.Add("    bytes allocated", reflectedBytes, "B/call");
            byte[] bytes = File.ReadAllBytes(file);
            string scratch = Path.Combine(profile, "data", "scratch.bin");
            var (disk, _) = Measure.Loop(50, 1000, () => AtomicFile.Write(scratch, bytes));
            report.Add("  baseline: a durable replacement of that file", disk * 1e6, "µs/call");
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
                var (seconds, bytes) = Measure.Loop(500, 5000, () => inMemory.saveData.AddCrowns(1));
                report.Add("AddCrowns, profile in memory (/dev/shm)", seconds * 1e6, "µs/call");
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
