using System.Text.Json;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.IO;
using Aerowyn.Platform.Storage;

namespace Aerowyn.Platform.Saving;

/// <summary>
/// The save file on disk. Beside the main file it keeps the previous good file (".prev", used when
/// the main one fails) and the explicit backup (".bak"). A file that cannot be read is moved aside
/// under an ".unreadable-…" name and never written over. Every failure comes back as a result.
/// </summary>
public sealed class FileSaveStore : ISaveStore
{
    readonly SaveFileCodec codec;
    readonly IWallClock clock;
    Dictionary<string, byte[]>? records;
    SaveResult loadResult;
    bool loadReported;

    public FileSaveStore(string dataDir, string password, SaveStoreOptions? options = null, IWallClock? clock = null)
    {
        options ??= new SaveStoreOptions();
        MainPath = Path.Combine(dataDir, options.FileName);
        codec = new SaveFileCodec(password, options.KeyDerivationIterations);
        this.clock = clock ?? SystemWallClock.Instance;
    }

    public string MainPath { get; }

    public string PreviousPath => MainPath + ".prev";

    public string BackupPath => MainPath + ".bak";

    public string? KeptAsidePath { get; private set; }

    /// <summary>Called before each step of a file replacement (tests simulate a crash by throwing).</summary>
    internal Action<WriteStep>? BeforeWriteStep { get; set; }

    public SaveResult Save<T>(string key, T record)
        where T : class
    {
        var load = EnsureLoaded();
        if (load.Status == SaveStatus.IoError)
        {
            // The file is there but could not be read: writing now could replace progress we never saw.
            return load;
        }

        byte[] json;
        try
        {
            json = JsonSerializer.SerializeToUtf8Bytes(record, SaveJson.Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return Fail(SaveStatus.Corrupt, $"The record '{key}' could not be written as JSON ({e.GetType().Name}: {e.Message}).");
        }

        records![key] = json;
        return WriteFile(codec.Encode(records));
    }

    public SaveResult LoadInto<T>(string key, T target)
        where T : class
    {
        var load = EnsureLoaded();
        if (!records!.TryGetValue(key, out byte[]? json))
        {
            return load.Ok ? new SaveResult(SaveStatus.NotFound, $"No record '{key}' is saved.") : load;
        }

        var populated = Populate(json, key, target);
        return populated.Ok && !loadReported ? Report(load) : populated;
    }

    public bool KeyExists(string key)
    {
        EnsureLoaded();
        return records!.ContainsKey(key);
    }

    public byte[]? ReadRawBytes()
    {
        EnsureLoaded();
        try
        {
            return File.Exists(MainPath) ? File.ReadAllBytes(MainPath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{PlatformLog.Persistence}The save file could not be read ({e.GetType().Name}).");
            return null;
        }
    }

    public SaveResult WriteRawBytes(byte[] bytes)
    {
        var decoded = codec.Decode(bytes, out string? error);
        if (decoded is null)
        {
            return Fail(SaveStatus.Corrupt, $"The bytes were not written: {error}.");
        }

        var load = EnsureLoaded();
        if (load.Status == SaveStatus.IoError)
        {
            return load;
        }

        var result = WriteFile(bytes);
        if (result.Ok)
        {
            records = decoded;
        }

        return result;
    }

    public SaveResult DecodeInto<T>(byte[] bytes, string key, T target)
        where T : class
    {
        var decoded = codec.Decode(bytes, out string? error);
        if (decoded is null)
        {
            return Fail(SaveStatus.Corrupt, $"The bytes could not be read: {error}.");
        }

        return decoded.TryGetValue(key, out byte[]? json)
            ? Populate(json, key, target)
            : new SaveResult(SaveStatus.NotFound, $"The bytes hold no record '{key}'.");
    }

    public SaveResult MakeBackup()
    {
        byte[]? bytes = ReadRawBytes();
        if (bytes is null)
        {
            return new SaveResult(SaveStatus.NotFound, "There is no save file to back up.");
        }

        try
        {
            AtomicFile.Write(BackupPath, bytes, beforeStep: BeforeWriteStep);
            return SaveResult.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(SaveStatus.IoError, $"The backup could not be written ({e.GetType().Name}).");
        }
    }

    public SaveResult RestoreBackup()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(BackupPath))
            {
                return new SaveResult(SaveStatus.NotFound, "There is no backup to restore.");
            }

            bytes = File.ReadAllBytes(BackupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(SaveStatus.IoError, $"The backup could not be read ({e.GetType().Name}).");
        }

        return WriteRawBytes(bytes);
    }

    SaveResult WriteFile(byte[] bytes)
    {
        try
        {
            AtomicFile.Write(MainPath, bytes, PreviousPath, BeforeWriteStep);
            return SaveResult.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(SaveStatus.IoError, $"The save file could not be written ({e.GetType().Name}: {e.Message}).");
        }
    }

    /// <summary>Reads the file once: main, else the previous good copy; unreadable files are moved aside.</summary>
    SaveResult EnsureLoaded()
    {
        if (records is not null)
        {
            return loadResult;
        }

        AtomicFile.TryDelete(MainPath + AtomicFile.TemporarySuffix);
        var main = ReadFile(MainPath, out byte[]? mainBytes);
        if (main.records is not null)
        {
            codec.AdoptHeaderOf(mainBytes);
            return Loaded(main.records, SaveResult.Success);
        }

        if (main.result.Status == SaveStatus.IoError)
        {
            records = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            loadResult = main.result;
            return loadResult;
        }

        var previous = ReadFile(PreviousPath, out byte[]? previousBytes);
        if (previous.records is not null)
        {
            codec.AdoptHeaderOf(previousBytes);
            try
            {
                AtomicFile.Write(MainPath, previousBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{PlatformLog.Persistence}The previous save could not be put back in place ({e.GetType().Name}); it is used from memory.");
            }

            string why = main.result.Status == SaveStatus.NotFound ? "was missing" : "could not be read";
            Log.Warning($"{PlatformLog.Persistence}The save file {why}; the previous good copy was used.");
            return Loaded(previous.records, new SaveResult(SaveStatus.RestoredFromBackup, $"The save file {why}; the previous good copy was used."));
        }

        var result = main.result.Status == SaveStatus.NotFound && previous.result.Status == SaveStatus.NotFound
            ? new SaveResult(SaveStatus.NotFound, "There is no save file yet.")
            : main.result.Status == SaveStatus.NotFound ? previous.result : main.result;
        return Loaded(new Dictionary<string, byte[]>(StringComparer.Ordinal), result);
    }

    SaveResult Loaded(Dictionary<string, byte[]> loaded, SaveResult result)
    {
        records = loaded;
        loadResult = result;
        return result;
    }

    (Dictionary<string, byte[]>? records, SaveResult result) ReadFile(string path, out byte[]? bytes)
    {
        bytes = null;
        try
        {
            if (!File.Exists(path))
            {
                return (null, new SaveResult(SaveStatus.NotFound));
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, Fail(SaveStatus.IoError, $"{Path.GetFileName(path)} could not be read ({e.GetType().Name})."));
        }

        var decoded = codec.Decode(bytes, out string? error);
        if (decoded is not null)
        {
            return (decoded, SaveResult.Success);
        }

        string? aside = AtomicFile.MoveAside(path, clock.Now);
        if (path == MainPath)
        {
            KeptAsidePath = aside;
        }

        return (null, Fail(SaveStatus.Corrupt, $"{Path.GetFileName(path)} is unreadable ({error}); it was kept as {(aside is null ? "it is" : Path.GetFileName(aside))}."));
    }

    SaveResult Populate<T>(byte[] json, string key, T target)
        where T : class
    {
        try
        {
            RecordPopulator.Populate(target, json);
            return SaveResult.Success;
        }
        // A member name that is not UTF-8 throws InvalidOperationException when read.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return Fail(SaveStatus.Corrupt, $"The record '{key}' could not be read ({e.Message}).");
        }
    }

    SaveResult Report(SaveResult load)
    {
        loadReported = true;
        return load.Status == SaveStatus.RestoredFromBackup ? load : SaveResult.Success;
    }

    static SaveResult Fail(SaveStatus status, string message)
    {
        Log.Warning($"{PlatformLog.Persistence}{message}");
        return new SaveResult(status, message);
    }
}
