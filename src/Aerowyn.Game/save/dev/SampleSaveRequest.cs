using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Save.Dev;

/// <summary>
/// Registered as a service by <c>--dev --sample-save</c>: once boot has read the local save, a profile
/// that had no record gets the <see cref="SampleSave"/> one, written at once. A stored record is never touched.
/// Optional by design: absent in every ordinary start.
/// </summary>
public sealed class SampleSaveRequest
{
    public void ApplyTo(AW_PersistenceManager persistence)
    {
        if (persistence.loadedStoredRecord)
        {
            Log.Info($"{PersistenceLog.Prefix}The profile already has a record; the sample save is not used.");
            return;
        }

        SampleSave.Fill(persistence.saveData, persistence.catalogue);
        Log.Info($"{PersistenceLog.Prefix}The profile had no record; it starts from the sample save.");
        persistence.SaveLocalData();
    }
}
