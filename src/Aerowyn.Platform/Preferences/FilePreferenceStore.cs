/*
 * Keeps integer preferences in a dictionary that answers the reads, and mirrors it to a JSON file.
 * The constructor loads the file once; after that the file is only written, as a whole, from the
 * dictionary. A change goes to memory first, then to disk, and then to Changed, so a handler reads
 * the new state even if the write failed. Nothing here locks, so calls must not overlap across
 * threads.
 */
using System.Text.Json;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Storage;

namespace Aerowyn.Platform.Preferences;

/// <summary>
/// Integer preferences in one small JSON file, rewritten atomically on every change. A file with
/// junk in it is moved aside and the defaults apply; entries that are not integers are skipped.
/// Disk failures are logged and the values stay in memory.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// Ordinal keys: "Sound" and "sound" are two different preferences.
    /// </summary>
    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly string path;

    public FilePreferenceStore(string configDir)
    {
        path = Path.Combine(configDir, FileName);
        Load();
    }

    public event Action<string>? Changed;

    public string FilePath => path;

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out int v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        // Setting an equal value neither touches the disk nor raises Changed. A missing key is
        // stored even when the value is 0, since HasKey tells the two apart.
        if (values.TryGetValue(key, out int old) && old == value)
        {
            return;
        }

        values[key] = value;
        Save();
        Changed?.Invoke(key);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
            Changed?.Invoke(key);
        }
    }

    public void DeleteAll()
    {
        // The names are copied before Clear, because the events that follow still need them;
        // handlers then find the store already empty.
        var keys = values.Keys.ToList();
        values.Clear();
        Save();
        foreach (string k in keys)
        {
            Changed?.Invoke(k);
        }
    }

    public void Save()
    {
        try
        {
            // Sorting gives the file the same order whatever order the keys were set in.
            var ordered = new SortedDictionary<string, int>(values, StringComparer.Ordinal);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(ordered, PreferencesJson.Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{PlatformLog.Settings}Preferences could not be written to {path} ({e.GetType().Name}); they are kept for this session.");
        }
    }

    void Load()
    {
        // Clears a temporary file left by a write that did not finish.
        AtomicFile.TryDelete(path + AtomicFile.TemporarySuffix);
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var doc = JsonText.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                // Valid JSON of another shape, such as [1, 2], joins the malformed case below and
                // is moved aside too.
                throw new JsonException("not an object");
            }

            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!JsonText.TryName(p, out string name))
                {
                    Log.Warning($"{PlatformLog.Settings}A preference whose name is not UTF-8 text was skipped.");
                }
                else if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int v))
                {
                    values[name] = v;
                }
                else
                {
                    Log.Warning($"{PlatformLog.Settings}The preference '{name}' does not hold an integer; its default applies.");
                }
            }
        }
        catch (JsonException)
        {
            // Moved before any later Save can replace it; a null result means it stayed where it
            // was, and the message then reads "kept as is".
            string? aside = AtomicFile.MoveAside(path, DateTime.UtcNow);
            Log.Warning($"{PlatformLog.Settings}The preferences file could not be read; the defaults apply (the file was kept as {aside ?? "is"}).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{PlatformLog.Settings}The preferences file could not be opened ({e.GetType().Name}); the defaults apply.");
        }
    }
}
