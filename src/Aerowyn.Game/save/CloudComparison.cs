using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Save;

/// <summary>Which of two records holds more progress: more shards first, then more value in crowns; a tie keeps the local one.</summary>
public static class CloudComparison
{
    public static bool IsCloudBetter(AW_SaveData cloud, AW_SaveData local, bool log = true)
    {
        int cloudShards = cloud.GetTotalHatchedDragons();
        int localShards = local.GetTotalHatchedDragons();
        if (log)
        {
            Log.Info(FormattableString.Invariant($"{PersistenceLog.Prefix} Dragon Shard save comparison => CLOUD: {cloudShards} | LOCAL: {localShards}"));
        }

        if (localShards != cloudShards)
        {
            return localShards < cloudShards;
        }

        long cloudValue = cloud.GetCrownValue();
        long localValue = local.GetCrownValue();
        if (log)
        {
            Log.Info(FormattableString.Invariant($"{PersistenceLog.Prefix} Crown value save comparison => CLOUD: {cloudValue} | LOCAL: {localValue}"));
        }

        return localValue < cloudValue;
    }
}
