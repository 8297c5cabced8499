using System.Globalization;

namespace Aerowyn.Game.Services;

/// <summary>
/// The game's achievement ids as the game services know them, with the threshold families and the
/// percentage rule the reporting screens share.
/// </summary>
public static class AW_Achievements
{
    public const string DraconianArrival = "Draconian Arrival";
    public const string CommonDragonRider = "Common Dragon Rider";
    public const string CrownMagnet = "Crown Magnet";
    public const string CrownHoarder = "Crown Hoarder";
    public const string RoyalFeast = "Royal Feast";
    public const string Calamity = "Calamity";
    public const string Explorer = "Explorer";
    public const string TreasureHunter = "Treasure Hunter";
    public const string UltimatePower = "Ultimate Power";
    public const string QuestMaster = "Quest Master";
    public const string Eggcelent = "Eggcelent";
    public const string Eggcelerator = "Eggcelerator";
    public const string NestExpansionist = "Nest Expansionist";
    public const string NestImperialist = "Nest Imperialist";
    public const string Relentless = "Relentless";
    public const string ExoticColleggtor = "Exotic Colleggtor";
    public const string MasterColleggtor = "Master Colleggtor";
    public const string ExoticCollector = "Exotic Collector";
    public const string MasterCollector = "Master Collector";

    /// <summary>Unlocked when a run ends with at least this score; each implies the ones before.</summary>
    public static readonly (int Threshold, string Id)[] Scores =
        [(25, "Score 25"), (50, "Score 50"), (100, "Score 100"), (250, "Score 250"), (500, "Score 500"), (999, "Score 999")];

    /// <summary>Progress by games played: games / threshold × 100 percent.</summary>
    public static readonly (int Threshold, string Id)[] Riders =
        [(10, "Uncommon Dragon Rider"), (50, "Rare Dragon Rider"), (100, "Epic Dragon Rider"), (500, "Legendary Dragon Rider"), (1000, "Mythic Dragon Rider")];

    /// <summary>Unlocked when a dragon of the rarity (Common … Mythic, in order) hatches.</summary>
    public static readonly string[] RarityHatched =
        ["Common Aerowyn", "Uncommon Aerowyn", "Rare Aerowyn", "Epic Aerowyn", "Legendary Aerowyn", "Mythic Aerowyn"];

    /// <summary>Every id, for the services' own list of achievements.</summary>
    public static IReadOnlyList<string> All { get; } = BuildAll();

    /// <summary>"Level Up! 2" … "Level Up! 10".</summary>
    public static string LevelUp(int level) => "Level Up! " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Dragon Mastery Rank 1" … "Dragon Mastery Rank 6".</summary>
    public static string MasteryRank(int rank) => "Dragon Mastery Rank " + rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>count / total × 100, held to 0..100 (a total of 0 or less reads as done).</summary>
    public static double Percent(long count, long total) => total <= 0 ? 100 : Math.Clamp(count * 100.0 / total, 0, 100);

    /// <summary>Unlocks every achievement of a family whose threshold <paramref name="value"/> reaches.</summary>
    public static void UnlockReached(this AW_GameServicesManager services, ReadOnlySpan<(int Threshold, string Id)> family, long value)
    {
        foreach (var (threshold, id) in family)
        {
            if (value >= threshold)
            {
                services.UnlockAchievement(id);
            }
        }
    }

    /// <summary>Reports each achievement of a family at <paramref name="value"/> / its threshold.</summary>
    public static void ReportFamilyProgress(this AW_GameServicesManager services, ReadOnlySpan<(int Threshold, string Id)> family, long value)
    {
        foreach (var (threshold, id) in family)
        {
            services.ReportAchievementProgress(id, Percent(value, threshold));
        }
    }

    static string[] BuildAll() =>
    [
        DraconianArrival, CommonDragonRider, .. Riders.Select(r => r.Id), .. Scores.Select(s => s.Id),
        CrownMagnet, CrownHoarder, RoyalFeast, Calamity, Explorer, TreasureHunter, UltimatePower, QuestMaster,
        Eggcelent, Eggcelerator, NestExpansionist, NestImperialist, Relentless,
        ExoticColleggtor, MasterColleggtor, ExoticCollector, MasterCollector,
        .. RarityHatched, .. Enumerable.Range(2, 9).Select(LevelUp), .. Enumerable.Range(1, 6).Select(MasteryRank),
    ];
}
