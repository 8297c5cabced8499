/*
 * Gives sounds and music fixed string keys, so that callers name a clip by constant instead of by
 * literal. World music is looked up by number: WorldTheme turns a world id into an entry of a
 * private table and falls back to entry 0 for ids outside it. All is not gathered from the
 * constants here; it takes the names from SoundCatalogue.Recipes and builds a new array on each
 * read. A constant added here therefore appears in All only once the catalogue holds a recipe with
 * the same text.
 */
namespace Aerowyn.Game.Sound;

/// <summary>
/// Every sound name the game plays. Callers and content records use these names; the start-up
/// check and the content validator compare against <see cref="All"/>.
/// </summary>
public static class ClipNames
{
    /// <summary>
    /// The string, not the identifier, is the key that has to agree with the recipe's name. Being
    /// const, the text is also compiled into any assembly that uses it, so those need rebuilding
    /// after a change.
    /// </summary>
    public const string Click = "Click";
    public const string Cancel = "Cancel";
    public const string Popup = "Popup";
    public const string Error = "Error";
    public const string Transaction = "Transaction";
    /// <summary>
    /// The text has an underscore that the identifier lacks, so a content record must write
    /// Success_1; nameof would give Success1 instead.
    /// </summary>
    public const string Success1 = "Success_1";
    public const string Success2 = "Success_2";
    public const string Win = "Win";
    public const string Bounce = "Bounce";
    public const string CrownPop = "CrownPop";
    public const string Pickup = "Pickup";
    public const string Score = "Score";
    public const string ScoreCounter = "ScoreCounter";
    public const string ShinyWin = "ShinyWin";
    public const string ShinyCrack = "ShinyCrack";
    public const string Shiny = "Shiny";
    public const string DragonBite = "DragonBite";
    public const string DragonWingFlap = "DragonWingFlap";
    public const string DragonDeath = "DragonDeath";
    public const string BreathFire = "BreathFire";
    public const string Chainsaw = "Chainsaw";
    public const string Earthquake = "Earthquake";
    public const string VidedaMageMagic = "VidedaMageMagic";
    public const string ThunderCloudExplosion = "ThunderCloudExplosion";
    public const string DimensionalRift = "DimensionalRift";
    public const string Heart = "Heart";
    public const string Timer = "Timer";
    public const string PowerUpPickup = "PowerUpPickup";
    public const string PowerUpExpired = "PowerUpExpired";
    public const string PowerUpHeartNova = "PowerUpHeartNova";
    public const string ChestWoodBreak = "ChestWoodBreak";
    public const string EggCrack = "EggCrack";
    public const string EggOpening = "EggOpening";
    public const string EggOpened = "EggOpened";
    public const string TowerDemolition = "TowerDemolition";
    public const string Blizzard = "Blizzard";

    // Sounds that content records name (royals, chests, power-ups, skill projectiles).
    public const string RoyalEaten = "RoyalEaten";
    public const string RoyalSqueak = "RoyalSqueak";
    public const string RoyalChirp = "RoyalChirp";
    public const string RoyalCroak = "RoyalCroak";
    public const string RoyalBleep = "RoyalBleep";
    public const string RoyalGulp = "RoyalGulp";
    public const string RoyalHonk = "RoyalHonk";
    public const string ChestMetalBreak = "ChestMetalBreak";
    public const string ChestGoldBreak = "ChestGoldBreak";
    public const string ChestRunicBreak = "ChestRunicBreak";
    public const string StarShatter = "StarShatter";
    public const string ProjectileLaunch = "ProjectileLaunch";
    public const string ProjectileHit = "ProjectileHit";
    public const string LaserCharge = "LaserCharge";
    public const string LaserHit = "LaserHit";
    public const string SpiderSpawn = "SpiderSpawn";
    public const string SpiderBite = "SpiderBite";
    public const string IceLanceCast = "IceLanceCast";
    public const string IceShatter = "IceShatter";
    public const string GiftLaunch = "GiftLaunch";
    public const string GiftPop = "GiftPop";
    public const string RobotSpawn = "RobotSpawn";
    public const string RobotExplode = "RobotExplode";
    public const string StingerHit = "StingerHit";

    // Music.
    public const string PowerUpTheme = "PowerUpTheme";
    /// <summary>
    /// Shares the prefix of the world themes but stands outside WorldThemes, so no world id leads
    /// to it.
    /// </summary>
    public const string StoreTheme = "AC_Theme_Store";

    /// <summary>Worlds 0..13 have music of their own.</summary>
    public const int WorldCount = 14;

    /// <summary>
    /// Position is the world id: entry 3 is what WorldTheme(3) returns. The array must hold at
    /// least WorldCount names, because WorldTheme checks the id against that constant and not
    /// against the array's length; with WorldCount at 15 and 14 names here, id 14 would throw
    /// instead of falling back.
    /// </summary>
    static readonly string[] WorldThemes =
    [
        "AC_Theme_VidedaMountains", "AC_Theme_Pipeland", "AC_Theme_ScalesRoad", "AC_Theme_ArehmaDesert", "AC_Theme_DragoniteMines",
        "AC_Theme_CoralReef", "AC_Theme_WindValley", "AC_Theme_CanaryIslands", "AC_Theme_EmberCaldera", "AC_Theme_MushroomHollow",
        "AC_Theme_CrystalSpires", "AC_Theme_StarlitVoid", "AC_Theme_Moonwood", "AC_Theme_FrostfangPeaks",
    ];

    /// <summary>The music entry of world <paramref name="worldId"/> ("AC_Theme_VidedaMountains" …); unknown ids get world 0's.</summary>
    public static string WorldTheme(int worldId) => WorldThemes[worldId >= 0 && worldId < WorldCount ? worldId : 0];

    /// <summary>Every name there is, in catalogue order.</summary>
    public static IReadOnlyList<string> All => SoundCatalogue.Recipes.Select(r => r.Name).ToArray();
}
