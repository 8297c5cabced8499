/*
 * Keeps integer preferences in a dictionary for as long as the object lives, raising Changed after
 * the dictionary is updated.
 */
namespace Aerowyn.Platform.Preferences;

/// <summary>A preference store that lives in memory only (tests, headless runs without a profile).</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    public event Action<string>? Changed;

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out int v) ? v : defaultValue;

    /// <summary>
    /// Raises Changed on every call, even for an equal value, whereas FilePreferenceStore stays
    /// silent then.
    /// </summary>
    public void SetInt(string key, int value)
    {
        values[key] = value;
        Changed?.Invoke(key);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Changed?.Invoke(key);
        }
    }

    public void DeleteAll()
    {
        // Copied first, since Clear would leave no names to announce.
        var keys = values.Keys.ToList();
        values.Clear();
        foreach (var k in keys)
        {
            Changed?.Invoke(k);
        }
    }

    /// <summary>
    /// Nothing to write: the dictionary is the only storage.
    /// </summary>
    public void Save()
    {
    }
}
