using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course;

/// <summary>
/// The weights of a column's content draw, in the order of the draw table (none, portal, royal, chest, egg,
/// power-up, stellar donut), their skill and Lucky Charm adjustments, and the weighted draw itself.
/// </summary>
public static class TileContentDraw
{
    public const int Slots = 7;

    /// <summary>Skills that add to a weight by id rather than by flag.</summary>
    public const int RoyalsByScoreSkill = 34, DonutsByCounterSkill = 124;

    const int LuckyCharm = 9;

    static readonly AW_Tile.TileContent[] BySlot =
    [
        AW_Tile.TileContent.None, AW_Tile.TileContent.Portal, AW_Tile.TileContent.Royal, AW_Tile.TileContent.Chest,
        AW_Tile.TileContent.Egg, AW_Tile.TileContent.PowerUp, AW_Tile.TileContent.StellarDonut,
    ];

    /// <summary>Fills the seven working weights of one draw into <paramref name="slots"/>.</summary>
    public static void FillWeights(Span<int> slots, AW_TileChances chances, int portalChance, int difficultyScore, in TileDrawConditions conditions)
    {
        slots[0] = chances.normalChance;
        slots[1] = portalChance * 10;
        slots[2] = chances.royalChance + (difficultyScore / 10);
        slots[3] = chances.chestChance;
        slots[4] = chances.eggChance;
        slots[5] = chances.powerUpChance;
        slots[6] = chances.stellarDonutChance;

        if (conditions.skill is { } skill)
        {
            int b = (int)Math.Round(skill.GetSkillPrimaryValue(conditions.level));
            double f = 1 + (b / 100.0);
            if (skill.increasePortalAppearenceChance)
            {
                slots[1] += b;
            }

            if (skill.id == RoyalsByScoreSkill)
            {
                slots[2] += b + conditions.currentScore;
            }

            // The multiplied forms replace what the slot held, bonuses included.
            if (skill.increaseRoyalAppearenceChance)
            {
                slots[2] = Scaled(f, chances.royalChance);
            }

            if (skill.increaseChestAppearenceChance)
            {
                slots[3] = Scaled(f, chances.chestChance);
            }

            if (skill.increaseEggAppearenceChance)
            {
                slots[4] = Scaled(f, chances.eggChance);
            }

            if (skill.increasePowerUpAppearenceChance)
            {
                slots[5] = Scaled(f, chances.powerUpChance);
            }

            if (skill.increaseStellarDonutAppearenceChance)
            {
                slots[6] = Scaled(f, chances.stellarDonutChance);
            }

            if (skill.id == DonutsByCounterSkill)
            {
                slots[6] = Scaled(1 + (conditions.auxCounter / 100.0), chances.stellarDonutChance);
            }
        }

        if (conditions.currentPowerUp == LuckyCharm)
        {
            slots[0] = 0;
            slots[3] += 2000;
            slots[4] += 1000;
            slots[6] += 100;
        }
    }

    /// <summary>The weighted walk over 0..total (both ends): r = 0 picks none whatever its weight, all zeros too.</summary>
    public static AW_Tile.TileContent Draw(RandomService random, ReadOnlySpan<int> slots)
    {
        int slot = random.WeightedIndex(slots);
        return slot < 0 ? AW_Tile.TileContent.None : BySlot[slot];
    }

    /// <summary>Whether <paramref name="skill"/> raised the weight of <paramref name="content"/> (the run counts the skill as used when it is drawn).</summary>
    public static bool Raises(AW_Skill? skill, AW_Tile.TileContent content) => skill is not null && content switch
    {
        AW_Tile.TileContent.Portal => skill.increasePortalAppearenceChance,
        AW_Tile.TileContent.Royal => skill.increaseRoyalAppearenceChance || skill.id == RoyalsByScoreSkill,
        AW_Tile.TileContent.Chest => skill.increaseChestAppearenceChance,
        AW_Tile.TileContent.Egg => skill.increaseEggAppearenceChance,
        AW_Tile.TileContent.PowerUp => skill.increasePowerUpAppearenceChance,
        AW_Tile.TileContent.StellarDonut => skill.increaseStellarDonutAppearenceChance || skill.id == DonutsByCounterSkill,
        _ => false,
    };

    static int Scaled(double factor, int weight) => (int)Math.Round(factor * weight);
}
