/*
 * Exercises the power-up manager through its life cycle: starting, restarting, replacing,
 * expiring, and ending on death. It also covers the stored heart, the save marks with their
 * achievement, and the skills that alter a start. Each test builds a PowerUpRun, gliding when time
 * must pass and running when columns or falling matter. Tests with a skill must call WithSkill
 * before SetPowerUp, since the skill is read from the mode's current dragon. Results are read from
 * the manager, the recording HUD, the game mode and the clips played.
 */
using System.Numerics;
using Aerowyn.Engine.Physics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Tests.Powerups;

public sealed class PowerUpManagerTests
{
    [Fact]
    public void The_running_power_up_again_restarts_its_timer_and_a_different_one_ends_it_first()
    {
        using var run = PowerUpRun.Gliding();
        var manager = run.Manager;
        var fairy = run.Runtime.Game.Database.GetPowerUp(3)!;
        // A duration of 0 means the power-up's own duration, which the next line confirms; a
        // positive value sets the seconds itself.
        manager.SetPowerUp(fairy, 0f);
        Assert.Equal(fairy.duration, manager.totalDuration);
        run.Advance(4);
        Assert.True(run.Hud.timerShown);
        // The bar shows the share of time left: 4 of 10 seconds gone leaves about 0.6.
        Assert.InRange(run.Hud.timerFill, 0.55f, 0.65f);
        float shrunk = run.Dragon.Transform.LocalScale.X;

        // Starting the same power-up again only sets its clock back to 0. The scale must stay
        // exactly as it was, since shrinking again or restoring first would show there, and the
        // expiry sound must not be heard.
        manager.SetPowerUp(fairy, 0f);
        Assert.Equal(0f, manager.activeTime);
        Assert.Equal(shrunk, run.Dragon.Transform.LocalScale.X);
        Assert.False(Played(run, ClipNames.PowerUpExpired));

        manager.SetPowerUp(4, 0f);
        Assert.True(Played(run, ClipNames.PowerUpExpired));
        Assert.Equal(4, manager.GetCurrentPowerUp());
        // No time has passed since the switch, so the old power-up's size is undone at once and
        // not over the following frames.
        Assert.Equal(manager.initialDragonScale, run.Dragon.Transform.LocalScale.X);
        Assert.False(manager.fairyDust!.IsEmitting);
        Assert.Same(manager.activePowerUp, run.Game.Mode.currentPowerUp);
    }

    [Fact]
    public void The_timer_runs_out_on_game_time_and_the_bar_goes_with_it()
    {
        using var run = PowerUpRun.Gliding();
        run.Manager.SetPowerUp(7, 4f);
        // At about 0.6 speed, 4.5 seconds of host time are roughly 2.7 seconds of game time, a
        // little more while the world is still slowing. The 4-second power-up is therefore still
        // running; a timer on host time would have ended it.
        run.Advance(4.5);
        Assert.Equal(7, run.Manager.GetCurrentPowerUp());
        Assert.InRange(run.Runtime.Time.TimeScale, 0.55f, 0.65f);

        Assert.True(run.Game.Boot.Host.StepUntil(() => run.Manager.GetCurrentPowerUp() == -1, 600));
        Assert.False(run.Hud.timerShown);
        Assert.Equal(0f, run.Manager.totalDuration);
        // The speed climbs back gradually after an ordinary end, so the test waits before
        // expecting exactly 1.
        run.Advance(2.5);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Death_under_the_sands_of_time_gives_back_the_whole_game_speed_at_once_even_while_it_is_slowing()
    {
        using var run = PowerUpRun.Running();
        run.Manager.SetPowerUp(7, 0f);
        // Thirty frames leave the slowing partly done, which the range below confirms before the
        // dragon dies.
        run.Game.Frames(30);
        Assert.InRange(run.Runtime.Time.TimeScale, 0.6f, 0.99f);

        run.Dragon.isDead = true;
        run.Dragon.Death();
        // These frames would let a slowing still in progress pull the speed below 1 again, so an
        // exact 1 shows it was stopped as well as undone.
        run.Game.Frames(30);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        Assert.Equal(-1, run.Manager.GetCurrentPowerUp());
        Assert.False(run.Manager.sandstorm!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_stored_heart_is_spent_by_the_tower_that_would_have_killed_and_a_second_heart_bursts_at_once()
    {
        using var run = PowerUpRun.Running();
        var manager = run.Manager;
        manager.SetPowerUp(4, 20f);
        run.Game.Frames(6);
        float elapsed = manager.activeTime;
        // The heart is stored beside the timed power-up and does not replace it: id 4 stays
        // current and its elapsed time does not move.
        manager.SetPowerUp(1, 0f);
        Assert.True(manager.hasDragonHeart);
        Assert.True(manager.orbitalHeart!.ActiveSelf);
        Assert.Equal((4, elapsed), (manager.GetCurrentPowerUp(), manager.activeTime));
        // Ending the timed power-up leaves the heart in store, which is why the next heart counts
        // as a second one and bursts.
        manager.DisableCurrentPowerUp();
        Assert.Equal(-1, manager.GetCurrentPowerUp());

        var tile = run.BesideFirstColumn();
        // The count is taken after moving beside the column and before the second heart, so any
        // rise comes from the burst.
        int before = run.Game.Mode.currentDestroyedTowers;
        manager.SetPowerUp(1, 0f);
        Assert.True(run.Game.Mode.currentDestroyedTowers > before, "A second heart bursts the first one.");
        Assert.True(manager.hasDragonHeart);

        // The burst reached the near columns; the heart left is spent on a far one.
        tile = run.Runtime.FindFirst<Aerowyn.Game.Course.AW_TileManager>()!.tiles[^1];
        run.Dragon.Transform.Position = new Vector3(tile.X - 1.2f, tile.Transform.Position.Y, 0);
        PhysicsWorld.For(run.Runtime).SyncTransforms();
        var tower = tile.bottomTowerCollider;
        var at = new Vector2(tower.Transform.Position.X, tower.Transform.Position.Y);
        // The contact is built by hand, so the hit on the tower happens at once without stepping
        // physics. The heart takes the blow: the dragon lives, and both the flag and the orbiting
        // heart are gone.
        run.Dragon.OnContactBegin(new Contact(run.Dragon.dragonCollider2D, tower, at, Vector2.UnitX));
        Assert.False(run.Dragon.isDead);
        Assert.False(manager.hasDragonHeart);
        Assert.False(manager.orbitalHeart.ActiveSelf);
    }

    [Fact]
    public void Every_start_of_the_first_ten_marks_the_save_and_ultimate_power_hears_the_share()
    {
        using var run = PowerUpRun.Gliding();
        var services = new RecordingGameServices();
        AW_GameServicesManager.instance.gameServices = services;
        var save = run.Game.Boot.Save;
        Assert.False(save.dragonHeartUsed || save.curvedSpoonUsed);

        // Counting down starts with 12 and 11, which send no report, so the ten reports belong to
        // ids 10 to 1. Each report is the share of the ten marks set so far, so id 10 gives 10 and
        // the heart, started last, gives 100.
        for (int id = 12; id >= 1; id--)
        {
            run.Manager.SetPowerUp(id, 0f);
        }

        Assert.True(save.dragonHeartUsed && save.giantMushroomUsed && save.fairyDustUsed && save.dragonSensesUsed && save.dragonChilliUsed);
        Assert.True(save.thunderCloudUsed && save.sandsOfTimeUsed && save.cosmicStarsUsed && save.luckyCharmUsed && save.curvedSpoonUsed);
        var reports = services.achievements.Where(a => a.Id == AW_Achievements.UltimatePower).Select(a => a.Percent);
        Assert.Equal([10, 20, 30, 40, 50, 60, 70, 80, 90, 100], reports);
    }

    /// <summary>skill, its condition, primary, secondary → the seconds a 10-second power-up runs.</summary>
    [Theory]
    [InlineData(0, AW_Skill.ActivateCondition.None, 0f, 0f, 10f)]
    [InlineData(48, AW_Skill.ActivateCondition.WhenGettingPowerUp, 0f, 13f, 13f)]
    [InlineData(11, AW_Skill.ActivateCondition.WhenGettingPowerUp, 50f, 0f, 15f)]
    [InlineData(11, AW_Skill.ActivateCondition.WhenFlapping, 50f, 0f, 10f)]
    public void The_dragon_s_skill_may_fix_or_lengthen_a_power_up_s_time(int skillId, AW_Skill.ActivateCondition condition, float p, float s, float seconds)
    {
        using var run = PowerUpRun.Gliding();
        WithSkill(run, skillId, condition, p, s);

        run.Manager.SetPowerUp(3, 0f);
        // Skill 48 puts its secondary value in place of the time, giving 13. Skill 11 adds its
        // primary as a percentage: 10 seconds plus 50% is 15. Under another condition the same
        // skill leaves 10.
        Assert.Equal(seconds, run.Manager.totalDuration, 3);
        // Skill 11 is announced on the HUD when it acts, while skill 48 changes the time without
        // showing its name.
        Assert.Equal(skillId == 11 && condition == AW_Skill.ActivateCondition.WhenGettingPowerUp ? 1 : 0, run.Hud.skillNames);

        // The run's summary counts the skill's use wherever it changed the time.
        int used = seconds == 10f ? 0 : 1;
        Assert.Equal((used, used), (AW_GameMode.instance.currentSkillMoments, AW_GameMode.instance.currentSkillFires));
    }

    [Fact]
    public void Warm_heart_brings_a_dragon_heart_along_with_a_snowflake_only()
    {
        using var run = PowerUpRun.Gliding();
        WithSkill(run, 132, AW_Skill.ActivateCondition.WhenGettingPowerUp, 100f, 0f);
        // Id 4 is the counter-case: it brings no heart and counts no moment, so the single moment
        // and fire checked at the end come from id 11.
        run.Manager.SetPowerUp(4, 0f);
        Assert.False(run.Manager.hasDragonHeart);
        Assert.Equal(0, AW_GameMode.instance.currentSkillMoments);
        run.Manager.SetPowerUp(11, 0f);
        Assert.True(run.Manager.hasDragonHeart);
        Assert.Equal(11, run.Manager.GetCurrentPowerUp());
        Assert.Equal((1, 1), (AW_GameMode.instance.currentSkillMoments, AW_GameMode.instance.currentSkillFires));
    }

    [Fact]
    public void An_unknown_id_or_no_dragon_starts_nothing_and_ending_nothing_plays_nothing()
    {
        using var run = PowerUpRun.Gliding();
        // Id 13 lies one past the highest id used here, and -1 is what the manager answers when
        // nothing is running.
        run.Manager.SetPowerUp(13, 0f);
        Assert.Equal(-1, run.Manager.GetCurrentPowerUp());
        run.Manager.DisableCurrentPowerUp();
        Assert.False(Played(run, ClipNames.PowerUpExpired));

        // This manager is added to a bare object with no dragon, so even a known id must start
        // nothing and must not throw.
        var loose = run.Runtime.RootScene.CreateObject("Loose").AddComponent<Aerowyn.Game.Powerups.AW_PowerUpManager>();
        loose.SetPowerUp(2, 0f);
        Assert.Equal(-1, loose.GetCurrentPowerUp());
    }

    /// <summary>
    /// Gives the mode a replacement dragon with the same id and control type and the wanted skill,
    /// or none for id 0. Minimum and maximum are equal, so the skill's values are exact whatever
    /// lies between them.
    /// </summary>
    static void WithSkill(PowerUpRun run, int skillId, AW_Skill.ActivateCondition condition, float p, float s)
    {
        var mode = run.Game.Mode;
        var skill = skillId == 0 ? null : new AW_Skill
        {
            id = skillId, activateCondition = condition, minValuePrimary = p, maxValuePrimary = p, minValueSecondary = s, maxValueSecondary = s,
        };
        var own = mode.currentDragon!;
        mode.currentDragon = new AW_Dragon { id = own.id, controlType = own.controlType, skill = skill };
    }

    static bool Played(PowerUpRun run, string clip) => AW_AudioManager.instance.GetAudioClip(clip)!.HasRecentlyBeingPlayed();
}
