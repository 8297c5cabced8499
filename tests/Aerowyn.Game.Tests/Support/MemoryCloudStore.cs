/*
 * Stands in for a cloud service by splitting synchronisation in two: Synchronize only raises a
 * flag, and the test later calls Complete to clear it and report success or failure. Values live
 * in an ordinal dictionary that tests can fill or inspect directly.
 */
using Aerowyn.Platform.Cloud;

namespace Aerowyn.Game.Tests.Support;

/// <summary>A cloud store in memory whose synchronisation ends only when the test says so.</summary>
public sealed class MemoryCloudStore : ICloudStore
{
    public Dictionary<string, string> values { get; } = new(StringComparer.Ordinal);

    public bool IsAvailable { get; set; } = true;

    public bool IsSynchronizing { get; private set; }

    public int writes { get; private set; }

    public event Action<bool>? SynchronizeCompleted;

    public void Synchronize() => IsSynchronizing = true;

    public void Complete(bool success)
    {
        // Cleared before the event, so a handler sees the synchronisation as over and can start
        // another.
        IsSynchronizing = false;
        SynchronizeCompleted?.Invoke(success);
    }

    public string? GetString(string key) => values.TryGetValue(key, out string? v) ? v : null;

    public void SetString(string key, string value)
    {
        // Counts each SetString, even one that stores the same value again; deletions are not
        // counted.
        writes++;
        values[key] = value;
    }

    public void DeleteKey(string key) => values.Remove(key);

    public bool HasKey(string key) => values.ContainsKey(key);
}
