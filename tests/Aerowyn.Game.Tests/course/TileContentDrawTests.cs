/*
 * The random choice of what a column holds is tested in two halves: FillWeights turns chances,
 * skill and power-up into seven weights, and Draw picks a content from such weights. The weight
 * tests fill a fresh array and compare whole numbers, with rounding of exact halves covered
 * separately. The portal weight's curve is read by the tile itself, so that one test needs a
 * CourseRig.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Course;
using Aerowyn.Game.Data;
using Content = Aerowyn.Game.Course.AW_Tile.TileContent;

namespace Aerowyn.Game.Tests.Course;

public sealed class TileContentDrawTests
{
    static readonly AW_TileChances Chances = new() { normalChance = 30, royalChance = 40, chestChance = 10, powerUpChance = 12, eggChance = 2, stellarDonutChance = 1 };

    /// <summary>
    /// Most flags multiply their base by 1.5: 10 becomes 15 for chests and 40 becomes 60 for
    /// royals, without the + 2 from difficulty. The portal flag adds 50 instead, so 30 becomes 80.
    /// The royal flag takes precedence over skill 34, giving 60 and not 99. The lucky charm sets
    /// none to 0 and adds 2000 to chests, 1000 to eggs and 100 to donuts.
    /// </summary>
    public static TheoryData<string, int[]> SkillCases => new()
    {
        // none, portal, royal, chest, egg, power-up, donut — at difficulty 25 (royal + 2) with portal weight 3 × 10.
        { "none", [30, 30, 42, 10, 2, 12, 1] },
        { nameof(AW_Skill.increasePortalAppearenceChance), [30, 80, 42, 10, 2, 12, 1] },
        { nameof(AW_Skill.increaseRoyalAppearenceChance), [30, 30, 60, 10, 2, 12, 1] },
        { nameof(AW_Skill.increaseChestAppearenceChance), [30, 30, 42, 15, 2, 12, 1] },
        { nameof(AW_Skill.increaseEggAppearenceChance), [30, 30, 42, 10, 3, 12, 1] },
        { nameof(AW_Skill.increasePowerUpAppearenceChance), [30, 30, 42, 10, 2, 18, 1] },
        { nameof(AW_Skill.increaseStellarDonutAppearenceChance), [30, 30, 42, 10, 2, 12, 2] },
        { "skill 34", [30, 30, 99, 10, 2, 12, 1] },
        { "skill 34 with the royal flag", [30, 30, 60, 10, 2, 12, 1] },
        { "skill 124", [30, 30, 42, 10, 2, 12, 2] },
        { "lucky charm", [0, 30, 42, 2010, 1002, 12, 101] },
    };

    [Theory]
    [MemberData(nameof(SkillCases))]
    public void Each_skill_flag_changes_its_own_weight_of_the_draw(string skillCase, int[] expected)
    {
        // A primary value of 50 at any level: B = 50, F = 1.5 (the egg's 3 and donut's 1.5 → 2 are exact halves).
        var skill = new AW_Skill { id = 1, minValuePrimary = 50, maxValuePrimary = 50 };
        // Stays at -1 in all cases but the lucky charm, which passes 9 and no skill.
        int powerUp = -1;
        switch (skillCase)
        {
            case "none":
                skill = null;
                break;
            case "skill 34":
                skill.id = TileContentDraw.RoyalsByScoreSkill;
                break;
            case "skill 34 with the royal flag":
                skill.id = TileContentDraw.RoyalsByScoreSkill;
                skill.increaseRoyalAppearenceChance = true;
                break;
            case "skill 124":
                skill.id = TileContentDraw.DonutsByCounterSkill;
                break;
            case "lucky charm":
                skill = null;
                powerUp = 9;
                break;
            default:
                // The remaining case names come from nameof, so each one is a property of AW_Skill
                // that reflection can switch on alone.
                typeof(AW_Skill).GetProperty(skillCase)!.SetValue(skill, true);
                break;
        }

        var slots = new int[TileContentDraw.Slots];
        TileContentDraw.FillWeights(slots, Chances, portalChance: 3, difficultyScore: 25, new TileDrawConditions(skill, 5, currentScore: 7, auxCounter: 50, powerUp));

        Assert.Equal(expected, slots);
    }

    /// <summary>
    /// A primary of 2.5 rounds to 2, giving 1.02 × 100 = 102, while 3.5 rounds to 4 and gives 104.
    /// The second rounding shows in 1.5 × 3 = 4.5, which becomes 4, 1.5 × 5 = 7.5, which becomes 8,
    /// and 2.5 × 1, which becomes 2.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 100, 102)]
    [InlineData(3.5f, 100, 104)]
    [InlineData(50f, 3, 4)]
    [InlineData(50f, 5, 8)]
    [InlineData(150f, 1, 2)]
    public void Exact_halves_round_to_the_even_neighbour(float primary, int chestChance, int expectedChest)
    {
        // B = round(primary) and the chest weight = round((1 + B / 100) × chance), both half to even.
        var skill = new AW_Skill { id = 1, minValuePrimary = primary, maxValuePrimary = primary, increaseChestAppearenceChance = true };
        var slots = new int[TileContentDraw.Slots];
        TileContentDraw.FillWeights(slots, new AW_TileChances { chestChance = chestChance }, 0, 0, new TileDrawConditions(skill, 1, 0, 0, -1));

        // Slot 3 is the chest weight, after none, portal and royal.
        Assert.Equal(expectedChest, slots[3]);
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(0.5f, 0)]
    public void The_portal_weight_is_the_curve_rounded_half_to_even(float curveValue, int expected)
    {
        using var rig = new CourseRig();
        var tile = rig.Tiles.tiles[0];
        // A constant curve gives the same value at any score, so only the rounding is tested.
        tile.tileChances = new AW_TileChances { portalChanceCurve = Curve.Constant(curveValue) };

        tile.UpdateTileChances();

        Assert.Equal(expected, tile.portalChance);
    }

    /// <summary>
    /// The draw takes the first slot whose running total reaches r. For 3, 0, 4, 0, 2 the totals
    /// are 3, 3, 7, 7, 9, so 3 is still None, 4 is Royal and 9, the full total, is Egg. As r can be
    /// 0, None can be drawn even when its weight is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 5, 0, 0, 0, 0 }, 0, Content.None)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, 0, Content.None)]
    [InlineData(new[] { 3, 0, 4, 0, 2, 0, 0 }, 9, Content.Egg)]
    [InlineData(new[] { 3, 0, 4, 0, 2, 0, 0 }, 4, Content.Royal)]
    [InlineData(new[] { 3, 0, 4, 0, 2, 0, 0 }, 3, Content.None)]
    public void The_draw_walks_the_weights_from_zero_to_the_total_inclusive(int[] weights, int r, Content expected)
    {
        var random = new RandomService(new ScriptedRandomSource(r) { Strict = true });

        Assert.Equal(expected, TileContentDraw.Draw(random, weights));
    }
}
