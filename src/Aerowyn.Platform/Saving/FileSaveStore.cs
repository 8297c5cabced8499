using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.IO;
using Aerowyn.Platform.Storage;
using Aerowyn.Platform.Storage.Files;

namespace Aerowyn.Platform.Saving;

/// <summary>
/// The save file on disk. A save writes a fresh temporary file and swaps it in as the main file on
/// the calling thread, with no flush to the disk in between, so it is cheap; the flusher then makes it
/// durable and only after that replaces the previous copy (".prev", the last durable save, used when
/// the main one fails). The explicit backup is ".bak". A file that cannot be read is moved aside under
/// an ".unreadable-…" name and never written over. Every failure comes back as a result.
/// </summary>
public sealed class FileSaveStore : ISaveStore
{
    const string TemporaryEnd = ".tmp";

    readonly SaveFileCodec codec;
    readonly IWallClock clock;
    readonly IFileCalls calls;
    readonly DiskPath main;
    readonly DiskPath temporary;
    readonly SaveFlusher flusher;
    readonly string folder;
    readonly object loadGate = new();
    volatile SaveDocument? records;
    Task? preloading;
    SaveResult loadResult;
    bool loadReported;
    bool folderMade;
    long temporaryNumber;

    public FileSaveStore(string dataDir, string password, SaveStoreOptions? options = null, IWallClock? clock = null)
    {
        options ??= new SaveStoreOptions();
        folder = dataDir;
        MainPath = Path.Combine(dataDir, options.FileName);
        codec = new SaveFileCodec(password, options.KeyDerivationIterations, options.PackWithZLib);
        calls = options.Files;
        this.clock = clock ?? SystemWallClock.Instance;
        main = new DiskPath(MainPath);
        temporary = DiskPath.Numbered(MainPath + ".", TemporaryEnd);
        flusher = new SaveFlusher(calls, MainPath, PreviousPath, DiskPath.Numbered(MainPath + ".", TemporaryEnd), options.FlushInBackground, options.FlushSpell);
    }

    public string MainPath { get; }

    public string PreviousPath => MainPath + ".prev";

    public string BackupPath => MainPath + ".bak";

    public string? KeptAsidePath { get; private set; }

    public SaveResult Save<T>(string key, T record, JsonTypeInfo<T>? json = null)
        where T : class
    {
        var load = EnsureLoaded();
        if (load.Status == SaveStatus.IoError)
        {
            // The file is there but could not be read: writing now could replace progress we never saw.
            return load;
        }

        try
        {
            records!.Put(key, record, json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return Fail(SaveStatus.Corrupt, $"The record '{key}' could not be written as JSON ({e.GetType().Name}: {e.Message}).");
        }

        return WriteFile(codec.Seal(records.Write()));
    }

    public SaveResult WaitUntilDurable() => flusher.WaitUntilDurable();

    /// <summary>
    /// Reads and decodes the file on a worker now (deriving its key is the costly part), so that the first load,
    /// later on the game's thread, finds it done or waits only for the rest of it.
    /// </summary>
    public void Preload() => preloading ??= Task.Run(() => EnsureLoaded());

    public SaveResult LoadInto<T>(string key, T target)
        where T : class
    {
        var load = EnsureLoaded();
        if (!records!.TryGet(key, out var json))
        {
            return load.Ok ? new SaveResult(SaveStatus.NotFound, $"No record '{key}' is saved.") : load;
        }

        var populated = Populate(json.Span, key, target);
        return populated.Ok && !loadReported ? Report(load) : populated;
    }

    public bool KeyExists(string key)
    {
        EnsureLoaded();
        return records!.Contains(key);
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

        return decoded.TryGet(key, out var json)
            ? Populate(json.Span, key, target)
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
            AtomicFile.Write(BackupPath, bytes, calls);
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

    /// <summary>Writes a fresh temporary file and swaps it in as the main one; the flusher does the rest.</summary>
    SaveResult WriteFile(ReadOnlySpan<byte> bytes)
    {
        temporaryNumber++;
        temporary.SetNumber(temporaryNumber);
        try
        {
            if (!folderMade)
            {
                Directory.CreateDirectory(folder);
                folderMade = true;
            }

            calls.Write(temporary, bytes);
            calls.Swap(temporary, main);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder taken away since is made again by the next save.
            folderMade = false;
            try
            {
                calls.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }

            return Fail(SaveStatus.IoError, $"The save file could not be written ({e.GetType().Name}: {e.Message}).");
        }

        flusher.Request(bytes, temporaryNumber);
        return SaveResult.Success;
    }

    /// <summary>Reads the file once: main, else the previous good copy; unreadable files are moved aside.</summary>
    SaveResult EnsureLoaded()
    {
        if (records is not null)
        {
            return loadResult;
        }

        lock (loadGate)
        {
            return records is not null ? loadResult : Load();
        }
    }

    SaveResult Load()
    {
        DeleteLeftoverTemporaries();
        var main = ReadFile(MainPath, out byte[]? mainBytes);
        if (main.records is not null)
        {
            codec.AdoptHeaderOf(mainBytes);
            return Loaded(main.records, SaveResult.Success);
        }

        if (main.result.Status == SaveStatus.IoError)
        {
            return Loaded(new SaveDocument(), main.result);
        }

        var previous = ReadFile(PreviousPath, out byte[]? previousBytes);
        if (previous.records is not null)
        {
            codec.AdoptHeaderOf(previousBytes);
            try
            {
                AtomicFile.Write(MainPath, previousBytes, calls);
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
        return Loaded(new SaveDocument(), result);
    }

    /// <summary>The temporary files a killed run left: half-written saves, and the files its saves replaced.</summary>
    void DeleteLeftoverTemporaries()
    {
        AtomicFile.TryDelete(MainPath + AtomicFile.TemporarySuffix);
        try
        {
            if (Directory.Exists(folder))
            {
                foreach (string leftover in Directory.GetFiles(folder, Path.GetFileName(MainPath) + ".*" + TemporaryEnd))
                {
                    AtomicFile.TryDelete(leftover);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    SaveResult Loaded(SaveDocument loaded, SaveResult result)
    {
        // The result first: a reader that finds the records without the lock reads it next.
        loadResult = result;
        records = loaded;
        return result;
    }

    (SaveDocument? records, SaveResult result) ReadFile(string path, out byte[]? bytes)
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

    SaveResult Populate<T>(ReadOnlySpan<byte> json, string key, T target)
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
