namespace Aerowyn.Platform.Preferences;

/// <summary>Integers by key; a missing key reads as the default the reader gives.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Erases every preference.</summary>
    void DeleteAll();

    /// <summary>Writes pending changes to disk (stores that persist do so on every set as well).</summary>
    void Save();

    /// <summary>Raised after a value changed (key).</summary>
    event Action<string>? Changed;
}
