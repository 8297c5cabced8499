namespace Aerowyn.Platform.Cloud;

/// <summary>Key-value strings mirrored to the player's cloud account.</summary>
public interface ICloudStore
{
    /// <summary>Whether the service can be used now (signed in, reachable).</summary>
    bool IsAvailable { get; }

    /// <summary>True while a synchronisation runs.</summary>
    bool IsSynchronizing { get; }

    /// <summary>Raised on the main thread, on a later frame, once per synchronisation: success flag.</summary>
    event Action<bool>? SynchronizeCompleted;

    /// <summary>Starts a synchronisation; never completes inside the call.</summary>
    void Synchronize();

    string? GetString(string key);

    void SetString(string key, string value);

    void DeleteKey(string key);

    bool HasKey(string key);
}
