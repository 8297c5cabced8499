/*
 * Covers the power-up draw in three stages: filling the weights with a skill applied, walking from
 * a drawn number to an index, and a whole draw through a column's display. The first two call
 * PowerUpDraw directly, one on the content database and one on a short literal list. The last
 * starts a run and leaves a single non-zero weight, so its random draw can have only one outcome.
 */
using Aerowyn.Game.Data;
using Aerowyn.Game.Powerups;
using Aerowyn.Game.Tests.Flight;

namespace Aerowyn.Game.Tests.Powerups;

public sealed class PowerUpDrawTests
{
    /// <summary>skill, its condition, primary → the power-up raised (0 none), the weight that changed and by how much.</summary>
    [Theory]
    [InlineData(0, AW_Skill.ActivateCondition.None, 0f, 0, 0, 0)]
    [InlineData(41, AW_Skill.ActivateCondition.WhenCalculatingPowerUpChances, 20.9f, 1, 1, 20)]
    [InlineData(56, AW_Skill.ActivateCondition.WhenCalculatingPowerUpChances, 25f, 2, 2, 25)]
    [InlineData(12, AW_Skill.ActivateCondition.WhenCalculatingPowerUpChances, 7f, 5, 5, 7)]
    [InlineData(13, AW_Skill.ActivateCondition.WhenCalculatingPowerUpChances, 7f, 10, 10, 7)]
    [InlineData(39, AW_Skill.ActivateCondition.WhenCalculatingPowerUpChances, 30f, 11, 11, 30)]
    [InlineData(33, AW_Skill.ActivateCondition.WhenCalculatingPowerUpChances, 30f, 12, 12, 30)]
    [InlineData(56, AW_Skill.ActivateCondition.WhenFlapping, 25f, 0, 0, 0)]
    [InlineData(112, AW_Skill.ActivateCondition.WhenCalculatingPowerUpChances, 30f, 0, 9, -9)]
    public void A_chance_skill_raises_its_power_up_s_weight_and_unlucky_takes_lucky_charm_out(
        int skillId, AW_Skill.ActivateCondition condition, float p, int raised, int changedId, int change)
    {
        var powerUps = FlightContent.Database.powerUps;
        var skill = skillId == 0 ? null : new AW_Skill { id = skillId, activateCondition = condition, minValuePrimary = p, maxValuePrimary = p };
        Span<int> weights = stackalloc int[powerUps.Count];

        Assert.Equal(raised, PowerUpDraw.FillWeights(weights, powerUps, skill, level: 5));
        for (int k = 0; k < powerUps.Count; k++)
        {
            // Weights count from 0 and changedId from 1, so id 9 is checked at index 8, and
            // changedId 0 matches no index and expects plain chances. The change is a whole
            // number: a primary of 20.9 adds 20.
            int expected = powerUps[k].chance + (k + 1 == changedId ? change : 0);
            Assert.Equal(expected, weights[k]);
        }
    }

    /// <summary>
    /// The running totals of 3, 5, 0, 4 are 3, 8, 8, 12. A draw of 3 still belongs to index 0, 4
    /// passes on to index 1, and 12 ends at index 3. Index 2 adds nothing to the total, so no draw
    /// can stop there.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(12, 3)]
    public void The_walk_takes_the_first_weight_reaching_the_draw(int r, int index) =>
        Assert.Equal(index, PowerUpDraw.Walk([3, 5, 0, 4], r));

    [Fact]
    public void A_favoured_draw_announces_the_skill()
    {
        using var run = PowerUpRun.Running();
        var mode = run.Game.Mode;
        var own = mode.currentDragon!;

        // Only the heart has a weight, the one the skill adds, so every draw is a favoured one (a draw of 0 takes the first).
        var skill = new AW_Skill { id = 41, activateCondition = AW_Skill.ActivateCondition.WhenCalculatingPowerUpChances, minValuePrimary = 50, maxValuePrimary = 50 };
        mode.currentDragon = new AW_Dragon { id = own.id, controlType = own.controlType, skill = skill };
        var display = run.FirstColumn.powerUpDisplay;
        // New entries are built because setting chance on the database's own objects would change
        // the content the run reads.
        display.powerUps = [.. run.Runtime.Game.Database.powerUps.Select(p => new AW_PowerUp { id = p.id, chance = 0 })];

        Assert.Equal(1, display.GetRandomPowerUp()!.id);
        Assert.Equal(1, run.Hud.skillNames);
    }
}
