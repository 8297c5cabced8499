using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Platform.Storage;

/// <summary>Small JSON files of the platform's own: read with junk moved aside, written atomically, failures logged.</summary>
public static class JsonFile
{
    /// <summary>The file's value; a fresh <typeparamref name="T"/> when it is missing or unreadable (junk is kept aside).</summary>
    public static T Read<T>(string path, string logTag, string what, JsonTypeInfo<T> json)
        where T : new()
    {
        if (!File.Exists(path))
        {
            return new T();
        }

        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), json) ?? new T();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            string? aside = AtomicFile.MoveAside(path, DateTime.UtcNow);
            Log.Warning($"{logTag}The {what} could not be read ({e.GetType().Name}){(aside is null ? "" : $"; it was kept as {Path.GetFileName(aside)}")}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{logTag}The {what} could not be opened ({e.GetType().Name}).");
        }

        return new T();
    }

    /// <summary>Writes <paramref name="value"/> atomically; false (logged) when the disk refuses.</summary>
    public static bool Write<T>(string path, T value, string logTag, string what, JsonTypeInfo<T> json)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, json));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{logTag}The {what} could not be written ({e.GetType().Name}); it is kept for this session.");
            return false;
        }
    }
}
