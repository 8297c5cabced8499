using Aerowyn.Game.Save;

namespace Aerowyn.Game.Powerups;

/// <summary>The save's record of which of the first ten power-ups the player has ever started, and the share of them for "Ultimate Power".</summary>
public static class PowerUpUsage
{
    /// <summary>Power-ups 1 … this one leave a mark in the save; the last two do not.</summary>
    public const int Tracked = 10;

    /// <summary>Marks power-up <paramref name="id"/> as used (ids above 10 and below 1 change nothing).</summary>
    public static void Mark(AW_SaveData save, int id)
    {
        switch (id)
        {
            case 1: save.dragonHeartUsed = true; break;
            case 2: save.giantMushroomUsed = true; break;
            case 3: save.fairyDustUsed = true; break;
            case 4: save.dragonSensesUsed = true; break;
            case 5: save.dragonChilliUsed = true; break;
            case 6: save.thunderCloudUsed = true; break;
            case 7: save.sandsOfTimeUsed = true; break;
            case 8: save.cosmicStarsUsed = true; break;
            case 9: save.luckyCharmUsed = true; break;
            case 10: save.curvedSpoonUsed = true; break;
        }
    }

    public static int Count(AW_SaveData save) =>
        Bit(save.dragonHeartUsed) + Bit(save.giantMushroomUsed) + Bit(save.fairyDustUsed) + Bit(save.dragonSensesUsed) +
        Bit(save.dragonChilliUsed) + Bit(save.thunderCloudUsed) + Bit(save.sandsOfTimeUsed) + Bit(save.cosmicStarsUsed) +
        Bit(save.luckyCharmUsed) + Bit(save.curvedSpoonUsed);

    /// <summary>The achievement's progress: the marked share of the ten, in percent.</summary>
    public static float Percent(AW_SaveData save) => Count(save) * 100f / Tracked;

    static int Bit(bool set) => set ? 1 : 0;
}
