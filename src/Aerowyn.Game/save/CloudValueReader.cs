using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Game.Save;

/// <summary>
/// Reads the record a cloud value holds: the save file's bytes as Base64 text, decoded in memory (the local
/// file is not touched), then repaired and checked. A missing, empty, oversized, non-Base64 or unreadable
/// value gives null, each with its own log line when asked for.
/// </summary>
static class CloudValueReader
{
    // Far above any real record; a larger value is not decoded at all.
    const int LongestCloudValue = 8 * 1024 * 1024;

    const string P = PersistenceLog.Prefix;

    /// <summary>The record <paramref name="value"/> holds, decoded by <paramref name="store"/> for <paramref name="host"/>, or null.</summary>
    public static AW_SaveData? Read(string? value, ISaveStore store, ISaveRecordHost host, bool log)
    {
        void Say(string line)
        {
            if (log)
            {
                Log.Info(P + line);
            }
        }

        if (value is null || value == "null")
        {
            Say("NEW Cloud data was null");
            return null;
        }

        if (value.Length == 0)
        {
            Say("NEW Cloud data length was zero");
            return null;
        }

        byte[] bytes = new byte[value.Length > LongestCloudValue ? 0 : (value.Length / 4 * 3) + 3];
        if (value.Length > LongestCloudValue || !Convert.TryFromBase64String(value, bytes, out int length))
        {
            Say("NEW Cloud data is not Base64 text; it was ignored");
            return null;
        }

        if (length == 0)
        {
            Say("NEW Cloud data was length was ZERO");
            return null;
        }

        Say(" NEW CLOUD DATA found");
        var record = AW_SaveData.CreateBlank(host);
        var result = store.DecodeInto(bytes.AsSpan(0, length).ToArray(), AW_PersistenceManager.SaveKey, record);
        if (result.Status == SaveStatus.NotFound)
        {
            Say("NEW Cloud data did not exist in settings file");
            return null;
        }

        if (!result.Ok)
        {
            Say($"NEW Cloud data could not be read ({result.Message}); the local record is kept");
            return null;
        }

        record.RepairDamagedFields();
        record.CheckIntegrity();
        return record;
    }
}
