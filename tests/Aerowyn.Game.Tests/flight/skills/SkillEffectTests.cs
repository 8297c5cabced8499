/*
 * Drives skill effects through a running game rather than a recorder, so what is checked is what
 * the player would end up with: particles, sounds, crowns, quest progress and power-ups. Each test
 * boots its own SkillGame with the id of the skill under test, arranges the course by hand, and
 * lets frames pass with Hover or Seconds so that physics and tweens do their work. Counters are
 * read before the action and compared afterwards, because the game may not start them at zero. The
 * table tests cover the chances; here one passing case per outcome is enough.
 */
using System.Numerics;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Course;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight.Skills;
using Aerowyn.Game.Save;
using Aerowyn.Game.Powerups;

namespace Aerowyn.Game.Tests.Flight.Skills;

public sealed class SkillEffectTests
{
    [Fact]
    public void The_black_widow_sends_eight_spiders_the_first_silent_and_seven_with_a_hiss()
    {
        using var game = new SkillGame(104);
        var skills = game.Skills;
        var hiss = skills.blackWidowBirthClip!;
        // The clip's start time changes when it plays again, so a new value counts as one more
        // hiss. Starting from the present value keeps an earlier play out of the count.
        double last = hiss.startTime;
        int hisses = 0;

        skills.PlayBlackWidowParticles();
        for (int frame = 0; frame < 150; frame++)
        {
            // One frame per pass: with longer hovers, two hisses could fall between two looks and
            // be counted as one.
            game.Hover(1, y: 7f);
            if (hiss.startTime != last)
            {
                hisses++;
                last = hiss.startTime;
            }
        }

        Assert.Equal(8, skills.blackWidowParticles.ParticleCount);
        Assert.Equal(7, hisses);
    }

    [Fact]
    public void Companions_keep_to_the_dragon_on_the_middle_line_drift_within_their_reach_and_collect_royals_and_power_ups()
    {
        using var game = new SkillGame(118);
        var crow = game.Skills.twinCrow1;
        Assert.True(game.Skills.twinCrows.ActiveInHierarchy);
        game.Seconds(0.5f, y: 3f);
        // The dragon hovers at height 3, yet the companion's root has its x and a y of 0: it
        // follows along the course but not up and down.
        Assert.Equal(new Vector3(game.At.X, 0f, 0f), crow.Transform.Position);

        // Finishing the running tween first puts the head at rest, so the distance measured below
        // is the whole of the next move.
        crow.headParent.CompleteTweens();
        var from = crow.headParent.LocalPosition;
        crow.Move();
        crow.headParent.CompleteTweens();
        var to = crow.headParent.LocalPosition;
        Assert.InRange(to.Length(), crow.minRadius - 1e-4f, crow.maxRadius + 1e-4f);
        // A move lasts two seconds per unit of distance, but not less than the minimum: a distance
        // of 1.5 gives 3 seconds, while a very short hop gets MinMoveSeconds.
        Assert.Equal(MathF.Max(AW_Companion.MinMoveSeconds, 2f * Vector3.Distance(from, to)), crow.moveSeconds, 4);

        var pool = AW_PersistenceManager.instance.catalogue.quests;
        // Every quest in the catalogue is made active at once, so progress given to any of them by
        // mistake would show in the checks below.
        game.Flight.Boot.Save.activeQuests = [.. pool.Select(q => new AW_ActiveQuest { questID = q.id, difficulty = AW_Quest.QuestDifficulty.Hard })];
        var tile = game.Flight.Boot.Runtime.FindFirst<AW_TileManager>()!.tiles[1];
        tile.royalDisplay.EnableRoyal();
        int crowns = game.Mode.currentCrowns, royals = game.Mode.currentRoyals;
        Bring(game, tile.royalDisplay.Transform, crow);

        // A royal pays its crown, but advances no quest.
        Assert.False(tile.royalDisplay.GameObject.ActiveSelf);
        Assert.Equal((crowns + 1, royals + 1), (game.Mode.currentCrowns, game.Mode.currentRoyals));
        Assert.All(game.Flight.Boot.Save.activeQuests, q => Assert.Equal(0, q.progress));

        // A power-up is taken as the dragon would take it.
        var powerUp = tile.powerUpDisplay;
        powerUp.EnablePowerUp();
        Bring(game, powerUp.Transform, crow);
        Assert.False(powerUp.GameObject.ActiveSelf);
        // The royal left all progress at 0, so a 1 here comes from the power-up alone, and only
        // the two power-up quest types may have it.
        Assert.All(game.Flight.Boot.Save.activeQuests, q =>
            Assert.Equal(pool.Single(p => p.id == q.questID).type is AW_Quest.QuestType.GetPowerups or AW_Quest.QuestType.GetPowerupsSingleGame ? 1 : 0, q.progress));
        Assert.Equal(2, game.Mode.currentSkillFires);
    }

    /// <summary>Holds a pickup where the companion's head is until physics has seen them meet.</summary>
    static void Bring(SkillGame game, Engine.Core.Transform pickup, AW_Companion companion)
    {
        for (int i = 0; i < 3; i++)
        {
            // The head keeps drifting and the dragon flies on, so the pickup is put back on it
            // before each frame; placed only once, it could be left behind before the two overlap.
            pickup.Position = companion.head.Position;
            game.Hover(1, y: 6f);
        }
    }

    [Fact]
    public void A_shot_smashes_the_royal_it_meets_once_and_a_royal_already_eaten_pays_nothing_more()
    {
        using var game = new SkillGame(86);
        var tiles = game.Flight.Boot.Runtime.FindFirst<AW_TileManager>()!.tiles;
        // With the other royals gone, a crown gained below can only come from the one enabled on
        // the chosen column.
        foreach (var other in tiles)
        {
            other.royalDisplay.DisableRoyal();
        }

        // The royal alone on its column: whatever else the column drew there would take the shot first.
        var tile = tiles[2];
        tile.chestDisplay.GameObject.SetActive(false);
        tile.eggDisplay.GameObject.SetActive(false);
        tile.powerUpDisplay.GameObject.SetActive(false);
        tile.stellarDonutDisplay.GameObject.SetActive(false);
        tile.royalDisplay.EnableRoyal();

        // Held still, so the shot's line meets it wherever its world's royals hover, bob or run.
        tile.royalDisplay.Transform.KillTweens();
        tile.royalDisplay.spriteRenderer.Transform.KillTweens();
        var royal = tile.royalDisplay.boxCollider2D;
        // Aims at the middle of the collider, which can sit beside the transform's own position,
        // so the shot doesn't pass over or under it.
        var aim = royal.Transform.Position + new Vector3(royal.Offset, 0f);
        int crowns = game.Mode.currentCrowns;

        game.Dragon.Transform.Position = new Vector3(aim.X - 4f, aim.Y, 0f);
        // The dragon and the royal's surroundings were changed by hand, so physics is brought up
        // to date before the shot is fired.
        PhysicsWorld.For(game.Flight.Boot.Runtime).SyncTransforms();
        game.Skills.PlayStingerParticles();
        game.Hover(30, aim.Y);
        Assert.False(tile.royalDisplay.GameObject.ActiveSelf);
        Assert.Equal(crowns + 1, game.Mode.currentCrowns);

        // The same shot from the same place, after the hovering: only the missing royal differs,
        // so an unchanged crown count shows that it can't be paid for twice.
        game.Dragon.Transform.Position = new Vector3(aim.X - 4f, aim.Y, 0f);
        game.Skills.PlayStingerParticles();
        game.Hover(30, aim.Y);
        Assert.Equal(crowns + 1, game.Mode.currentCrowns);

        // A nova then smashes the royal's tower: its royal is gone, so it pays nothing either.
        game.Dragon.Nova();
        Assert.Equal(crowns + 1, game.Mode.currentCrowns);
    }

    /// <summary>(skill, what a passing draw makes happen in the run): the dragon carries out its rows for real.</summary>
    [Theory]
    [InlineData(21, "crown")]
    [InlineData(22, "heart")]
    [InlineData(68, "power-up 11")]
    public void A_flap_whose_chance_passes_pays_or_starts_for_real(int skillId, string outcome)
    {
        using var game = new SkillGame(skillId);
        var powerUps = game.Flight.Boot.Runtime.FindFirst<AW_PowerUpManager>()!;
        int crowns = game.Mode.currentCrowns, saved = game.Flight.Boot.Save.crowns, fires = game.Mode.currentSkillFires;
        // Power-up and heart are cleared first: a running power-up can stop a row from starting
        // its own, and a heart already held would make the heart case pass without the skill.
        powerUps.DisableCurrentPowerUp();
        powerUps.RemoveDragonHeart();
        // One scripted draw of 0, which is within any of these chances. It replaces the random
        // source only now, after the boot has made its own draws.
        game.Flight.Boot.Runtime.Random.Source = new Engine.Randomness.ScriptedRandomSource(0) { Strict = true };

        game.Dragon.CheckSkillsWhenFlapping();

        switch (outcome)
        {
            case "crown":
                // A crown has to reach both the run's counter and the save.
                Assert.Equal((crowns + 1, saved + 1), (game.Mode.currentCrowns, game.Flight.Boot.Save.crowns));
                break;
            case "heart":
                Assert.True(powerUps.hasDragonHeart);
                break;
            default:
                Assert.Equal(11, powerUps.GetCurrentPowerUp());
                Assert.Equal(game.Dragon.skillSecondary, powerUps.totalDuration, 3);
                break;
        }

        Assert.Equal(fires + 1, game.Mode.currentSkillFires);
    }
}
