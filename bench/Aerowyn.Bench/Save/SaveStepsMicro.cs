/*
 * Times the steps of a save separately over one record that Setup prepares before the measured
 * methods run and Cleanup removes afterwards. The two JSON methods serialise the live record,
 * while packing and sealing start from the same ready-made bytes, so serialising is not charged to
 * them. Each method returns a length, which keeps its work from being optimised away.
 */
using System.Buffers;
using System.Text.Json;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Saving;
using Aerowyn.Platform.Saving.Packing;
using BenchmarkDotNet.Attributes;

namespace Aerowyn.Bench.Save;

/// <summary>
/// The steps of one save on the game thread, each beside what it replaced: the record as JSON (generated
/// writer against reflection), packing (zlib's reused stream against a new gzip stream), and sealing.
/// </summary>
[MemoryDiagnoser]
public class SaveStepsMicro
{
    readonly ArrayBufferWriter<byte> buffer = new(64 * 1024);
    readonly JsonSerializerOptions fields = new() { IncludeFields = true };
    readonly GzipPacker zlib = new();
    readonly GzipPacker stream = new(useZLib: false);
    readonly SaveFileCodec codec = new(SavePassword.ShippedDefault, 1000);
    Utf8JsonWriter writer = null!;
    AW_PersistenceManager manager = null!;
    AW_SaveData record = null!;
    string profile = "";
    byte[] json = [];

    [GlobalSetup]
    public void Setup()
    {
        (manager, profile) = SaveBenchSetup.InARun();
        record = manager.saveData;
        writer = new Utf8JsonWriter(buffer);
        json = JsonSerializer.SerializeToUtf8Bytes(record, SaveDataJson.Default.AW_SaveData);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        manager.GameObject.DestroyImmediate();
        Directory.Delete(profile, recursive: true);
    }

    [Benchmark]
    public int RecordAsJsonGenerated()
    {
        // Buffer and writer are reused between calls, so both must be reset: without this the
        // output of earlier calls would stay in the buffer and the returned count would keep
        // growing.
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, record, SaveDataJson.Default.AW_SaveData);
        writer.Flush();
        return buffer.WrittenCount;
    }

    /// <summary>
    /// As the baseline, this is what the summary's ratios for the other methods are taken against.
    /// </summary>
    [Benchmark(Baseline = true)]
    public int RecordAsJsonByReflection() => JsonSerializer.SerializeToUtf8Bytes(record, fields).Length;

    [Benchmark]
    public int PackWithZLib() => zlib.Pack(json).Length;

    [Benchmark]
    public int PackWithGzipStream() => stream.Pack(json).Length;

    [Benchmark]
    public int PackAndSeal() => codec.Seal(json).Length;
}
