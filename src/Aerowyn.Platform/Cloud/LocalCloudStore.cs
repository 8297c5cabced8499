using System.Text.Json;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Dispatch;
using Aerowyn.Platform.Storage;

namespace Aerowyn.Platform.Cloud;

/// <summary>
/// A cloud key-value store whose "account" is a folder. This device keeps its own copy of the
/// values; changes are pushed to the account a moment after they are made and on every
/// synchronisation, which also pulls what other devices wrote. Offline, or with a scripted
/// failure, a synchronisation reports false and nothing changes.
/// </summary>
public sealed class LocalCloudStore : ICloudStore
{
    const string AccountFile = "account.json";
    const string DeviceFile = "cloud-device.json";

    readonly PlatformCallbacks callbacks;
    readonly CloudStoreOptions options;
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    readonly Dictionary<string, string?> unpushed = new(StringComparer.Ordinal);
    readonly Queue<bool> scripted = new();
    bool pushScheduled;

    public LocalCloudStore(CloudStoreOptions options, PlatformCallbacks callbacks)
    {
        this.options = options;
        this.callbacks = callbacks;
        Offline = options.Offline;
        foreach (var (k, v) in ReadValues(Path.Combine(options.DeviceDir, DeviceFile)) ?? [])
        {
            values[k] = v;
        }
    }

    public event Action<bool>? SynchronizeCompleted;

    /// <summary>Unreachable while true: synchronisations fail, changes wait on this device.</summary>
    public bool Offline { get; set; }

    public bool IsAvailable => !Offline;

    public bool IsSynchronizing { get; private set; }

    public string AccountPath => Path.Combine(options.AccountDir, AccountFile);

    /// <summary>Makes the next synchronisations end with these outcomes, in order (tests, developer menu).</summary>
    public void ScriptOutcomes(params bool[] outcomes)
    {
        foreach (bool o in outcomes)
        {
            scripted.Enqueue(o);
        }
    }

    public void Synchronize()
    {
        if (IsSynchronizing)
        {
            // One running synchronisation answers every request made while it runs.
            return;
        }

        IsSynchronizing = true;
        bool reachable = scripted.Count > 0 ? scripted.Dequeue() : !Offline;
        callbacks.After(options.LatencySeconds, () =>
        {
            bool ok = reachable && Exchange();
            IsSynchronizing = false;
            if (!ok)
            {
                Log.Warning($"{PlatformLog.Cloud}The synchronisation failed ({(reachable ? "the account could not be read or written" : "the cloud is unreachable")}).");
            }

            SynchronizeCompleted?.Invoke(ok);
        });
    }

    public string? GetString(string key) => values.TryGetValue(key, out string? v) ? v : null;

    public void SetString(string key, string value)
    {
        values[key] = value;
        unpushed[key] = value;
        SchedulePush();
    }

    public void DeleteKey(string key)
    {
        values.Remove(key);
        unpushed[key] = null;
        SchedulePush();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    void SchedulePush()
    {
        if (pushScheduled || Offline)
        {
            return;
        }

        pushScheduled = true;
        callbacks.After(options.LatencySeconds, () =>
        {
            pushScheduled = false;
            if (!Offline && !IsSynchronizing && unpushed.Count > 0)
            {
                Exchange();
            }
        });
    }

    /// <summary>Pushes this device's changes, then takes the account's values as this device's.</summary>
    bool Exchange()
    {
        var account = File.Exists(AccountPath) ? ReadValues(AccountPath) : [];
        if (account is null)
        {
            return false;
        }

        foreach (var (k, v) in unpushed)
        {
            if (v is null)
            {
                account.Remove(k);
            }
            else
            {
                account[k] = v;
            }
        }

        try
        {
            if (unpushed.Count > 0)
            {
                AtomicFile.Write(AccountPath, JsonSerializer.SerializeToUtf8Bytes(account));
            }

            unpushed.Clear();
            values.Clear();
            foreach (var (k, v) in account)
            {
                values[k] = v;
            }

            AtomicFile.Write(Path.Combine(options.DeviceDir, DeviceFile), JsonSerializer.SerializeToUtf8Bytes(values));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{PlatformLog.Cloud}The cloud account could not be written ({e.GetType().Name}).");
            return false;
        }
    }

    /// <summary>String values of a JSON file; null when it cannot be read (the file is left as it is).</summary>
    static Dictionary<string, string>? ReadValues(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("not an object");
            }

            var result = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String)
                {
                    result[p.Name] = p.Value.GetString()!;
                }
            }

            return result;
        }
        // Text that is not UTF-8 passes the parser but throws InvalidOperationException when it is read.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Warning($"{PlatformLog.Cloud}{Path.GetFileName(path)} could not be read ({e.GetType().Name}); it is left untouched.");
            return null;
        }
    }
}
