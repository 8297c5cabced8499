namespace Aerowyn.Game.Data;

/// <summary>
/// The sound and effect names records may use. Each must exist in the audio manager's clip list and the effect
/// pools; keeping them here in one place lets the validator catch a misspelt name before the game is played.
/// </summary>
public static class ContentNames
{
    /// <summary>Clip names that records play (music included).</summary>
    public static readonly IReadOnlySet<string> Clips = new HashSet<string>(StringComparer.Ordinal)
    {
        "PowerUpPickup", "TowerDemolition", "ChestWoodBreak", "ChestMetalBreak", "CrownPop", "RoyalEaten",
        "AC_Theme_VidedaMountains", "AC_Theme_Pipeland", "AC_Theme_ScalesRoad", "AC_Theme_ArehmaDesert",
        "AC_Theme_DragoniteMines", "AC_Theme_CoralReef", "AC_Theme_WindValley", "AC_Theme_CanaryIslands",
        "AC_Theme_EmberCaldera", "AC_Theme_MushroomHollow", "AC_Theme_CrystalSpires", "AC_Theme_StarlitVoid",
        "AC_Theme_Moonwood", "AC_Theme_FrostfangPeaks",
    };

    /// <summary>Effect names that records play.</summary>
    public static readonly IReadOnlySet<string> Effects = new HashSet<string>(StringComparer.Ordinal)
    {
        "PS_RoyalPoof", "PS_RoyalBubbles", "PS_RoyalStardust",
        "PS_TowerDebris_Stone", "PS_TowerDebris_Coral", "PS_TowerDebris_Crystal", "PS_TowerDebris_Timber",
        "PS_TowerDebris_Ice", "PS_TowerDebris_Mushroom", "PS_TowerDebris_Obsidian", "PS_TowerDebris_Metal",
        "PS_PowerUpPickup_DragonHeart", "PS_PowerUpPickup_GiantMushroom", "PS_PowerUpPickup_FairyDust",
        "PS_PowerUpPickup_DragonSenses", "PS_PowerUpPickup_DragonChilli", "PS_PowerUpPickup_ThunderCloud",
        "PS_PowerUpPickup_SandsofTime", "PS_PowerUpPickup_CosmicStars", "PS_PowerUpPickup_LuckyCharm",
        "PS_PowerUpPickup_CurvedSpoon", "PS_PowerUpPickup_MagicSnowflake", "PS_PowerUpPickup_SpookyGhost",
        "PS_ChestBreak_Wooden", "PS_ChestBreak_Iron", "PS_ChestBreak_Golden", "PS_ChestBreak_Runic",
        "PS_ChestBreak_Coral", "PS_ChestBreak_Royal", "PS_ChestBreak_Space",
    };
}
