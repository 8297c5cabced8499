using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Storage.Files;

namespace Aerowyn.Platform.Storage;

/// <summary>
/// Writes one small JSON file again and again, atomically as <see cref="JsonFile.Write"/> does, into buffers and
/// paths made once: a file the game rewrites while it plays (the game-services record) costs no memory per write.
/// </summary>
public sealed class JsonFileWriter<T>
{
    readonly DiskPath target;
    readonly DiskPath temporary;
    readonly DiskPath? folder;
    readonly string? folderText;
    readonly string logTag;
    readonly string what;
    readonly JsonTypeInfo<T> json;
    readonly IFileCalls calls;
    readonly ArrayBufferWriter<byte> buffer = new(4096);
    readonly Utf8JsonWriter writer;
    bool folderMade;

    public JsonFileWriter(string path, string logTag, string what, JsonTypeInfo<T> json, IFileCalls? calls = null)
    {
        target = new DiskPath(path);
        temporary = new DiskPath(path + AtomicFile.TemporarySuffix);
        folderText = Path.GetDirectoryName(Path.GetFullPath(path));
        folder = string.IsNullOrEmpty(folderText) ? null : new DiskPath(folderText);
        this.logTag = logTag;
        this.what = what;
        this.json = json;
        this.calls = calls ?? FileCalls.ForThisSystem;
        writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = json.Options.Encoder, Indented = json.Options.WriteIndented });
    }

    /// <summary>Writes <paramref name="value"/> atomically; false (logged) when the disk refuses.</summary>
    public bool Write(T value)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, value, json);
        writer.Flush();
        try
        {
            Replace(buffer.WrittenSpan);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{logTag}The {what} could not be written ({e.GetType().Name}); it is kept for this session.");
            return false;
        }
    }

    void Replace(ReadOnlySpan<byte> bytes)
    {
        // The folder is made on the first write, and again if it has gone since.
        if (!folderMade && folderText is not null)
        {
            Directory.CreateDirectory(folderText);
            folderMade = true;
        }

        try
        {
            AtomicFile.Replace(target, temporary, folder, bytes, calls);
        }
        catch (IOException) when (folderText is not null && !Directory.Exists(folderText))
        {
            Directory.CreateDirectory(folderText);
            AtomicFile.Replace(target, temporary, folder, bytes, calls);
        }
    }
}
