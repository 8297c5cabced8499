namespace Aerowyn.Game.Data;

/// <summary>
/// The sound and effect names records may use: the sound catalogue's entries, and the effect pools' names (kept
/// here until the effect manager exists), so the validator catches a misspelt name before the game is played.
/// </summary>
public static class ContentNames
{
    /// <summary>Clip names that records may play (music included): every entry of the sound catalogue.</summary>
    public static readonly IReadOnlySet<string> Clips = new HashSet<string>(Sound.ClipNames.All, StringComparer.Ordinal);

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
