namespace Aerowyn.Game.Save;

/// <summary>What the record is worth in crowns, to compare two records.</summary>
public sealed partial class AW_SaveData
{
    /// <summary>Crowns spent opening and levelling the nests (nest 0's first level is free).</summary>
    public int GetNestCrownsValue()
    {
        long total = 0;
        for (int n = 0; n < SaveLimits.NestCount && n < unlockedNests.Count; n++)
        {
            if (!unlockedNests[n])
            {
                continue;
            }

            long level = GetNestLevel(n);
            total += n == 0 ? 75 * level * (level + 1) : 150L * n * level * (level + 1);
        }

        return SaveLimits.Clamp(total - 150, int.MaxValue);
    }

    /// <summary>100 crowns per hour of incubation of each owned egg, and 100 per mystery egg.</summary>
    public int GetEggsCrownsValue()
    {
        var catalogue = Host.catalogue;
        long total = 0;
        foreach (var item in eggItems)
        {
            if (catalogue.GetEgg(item.eggID) is { } egg)
            {
                total += egg.incubationTime * 100L;
            }
        }

        total += misteryEggs * 100L;
        return SaveLimits.Clamp(total, int.MaxValue);
    }

    public int GetStellarDonutsCrownsValue() => SaveLimits.Clamp(stellarDonuts * 2000L, int.MaxValue);

    /// <summary>Everything the record holds, in crowns: the tie-break between two records with as many shards.</summary>
    public long GetCrownValue() => (long)GetEggsCrownsValue() + GetStellarDonutsCrownsValue() + GetNestCrownsValue() + crowns;
}
