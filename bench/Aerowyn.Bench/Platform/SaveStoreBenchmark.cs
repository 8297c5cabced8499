/*
 * Times saving and loading one record against a real file in a temporary folder, then times parts
 * of that work on bytes in memory to show where the time goes. The save loop has to come first,
 * since the file size, the raw bytes and the final load all read the file it leaves behind.
 */
using System.Diagnostics;
using System.Text.Json;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Bench.Platform;

/// <summary>One save of a typical record to disk, end to end (serialise, compress, seal, swap in; the flush follows in the background), and its load.</summary>
public sealed class SaveStoreBenchmark : IBenchmark
{
    public string Name => "save-store";

    public void Run(BenchReport report)
    {
        // A new name for each run keeps its files apart from those of any other run.
        string dir = Path.Combine(Path.GetTempPath(), "aerowyn-bench-save", Guid.NewGuid().ToString("N"));
        try
        {
            var record = new TypicalSaveRecord();
            var store = new FileSaveStore(dir, SavePassword.ShippedDefault);
            var (saveSeconds, saveBytes) = Measure.Loop(50, 2000, () => store.Save("SaveData", record));
            report.Add("save, end to end", saveSeconds * 1e6, "µs", "goal: ≤ 500 µs");
            report.Add("bytes allocated per save", saveBytes, "B");
            report.Add("file size", new FileInfo(store.MainPath).Length, "B");

            // The same save without the disk: what is left is the device's write and flush.
            var codec = new SaveFileCodec(SavePassword.ShippedDefault, 1000);
            // Wraps the record under its key, as {"SaveData":…}, once and outside the loop, so
            // serialising is not part of the sealing time.
            byte[] document = [.. "{\"SaveData\":"u8, .. JsonSerializer.SerializeToUtf8Bytes(record, SaveJson.Options), (byte)'}'];
            var (cpuSeconds, _) = Measure.Loop(50, 2000, () => codec.Seal(document));
            report.Add("of which compress and seal", cpuSeconds * 1e6, "µs");

            byte[] raw = store.ReadRawBytes()!;
            // One target is filled again on every pass, which keeps building a record out of the
            // decoding figure.
            var target = new TypicalSaveRecord();
            var (decodeSeconds, _) = Measure.Loop(50, 2000, () => store.DecodeInto(raw, "SaveData", target));
            report.Add("load from bytes (open, decompress, fill the record)", decodeSeconds * 1e6, "µs");

            var watch = Stopwatch.StartNew();
            // A second store on the same folder, timed once from its construction, since repeating
            // the load would hide the start-up cost.
            var fresh = new FileSaveStore(dir, SavePassword.ShippedDefault);
            var result = fresh.LoadInto("SaveData", new TypicalSaveRecord());
            watch.Stop();
            report.Add($"first load at start-up, key derivation included ({result.Status})", watch.Elapsed.TotalMilliseconds, "ms");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
