/*
 * Checks what the run and the save gain from donuts, eggs and chests, along with the crown effects
 * and the plan of a royal. Most tests start a PowerUpRun, enable a display on one of the columns,
 * run frames so that it can find the dragon, and then call its Destroy method as a hit would.
 * Results are read from the mode's counters for the run, from the save in memory and from the
 * stored save. The royal test needs no run: it feeds one scripted draw to RoyalPlan.
 */
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Course;
using Aerowyn.Game.Course.Pickups;
using Aerowyn.Game.Data;
using Aerowyn.Game.Tests.Powerups;

namespace Aerowyn.Game.Tests.Course.Pickups;

public sealed class PickupTests
{
    /// <summary>donuts held → held after, crowns won.</summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(98, 99, 0)]
    [InlineData(99, 99, 10)]
    public void A_donut_goes_into_the_purse_until_it_is_full_then_pays_ten_crowns(int held, int after, int crowns)
    {
        using var run = PowerUpRun.Running();
        var save = run.Game.Boot.Save;
        save.stellarDonuts = held;
        var donut = Column(run, 2).stellarDonutDisplay;
        donut.EnableDonut();
        run.Game.Frames();

        donut.DestroyDonut();
        // The second call must be ignored: from 0 held, counting it would leave 2 in the purse.
        // The run's own donut counter goes up by 1 even when the purse is full at 99 and crowns
        // are paid instead.
        donut.DestroyDonut();

        Assert.Equal((after, crowns, 1), (save.stellarDonuts, run.Game.Mode.currentCrowns, run.Game.Mode.currentStellarDonuts));
        Assert.Equal(after, run.Game.Boot.Stored().stellarDonuts);
        Assert.False(donut.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_egg_becomes_a_mystery_egg_in_the_save_file_once_but_not_before_its_display_knows_the_dragon()
    {
        using var run = PowerUpRun.Running();
        var save = run.Game.Boot.Save;
        int before = save.misteryEggs;
        var egg = Column(run, 2).eggDisplay;
        // Without a controller DestroyEgg has to leave the egg standing, so that it can still be
        // collected. The frames run below let the display find the dragon, and only then does a
        // hit count.
        egg.dragonController = null;
        egg.EnableEgg();
        egg.DestroyEgg();
        Assert.True(egg.GameObject.ActiveSelf);

        run.Game.Frames();
        egg.DestroyEgg();
        egg.DestroyEgg();
        Assert.Equal(before + 1, run.Game.Boot.Stored().misteryEggs);
        Assert.Equal(1, run.Game.Mode.currentMysteryEggs);
        Assert.False(egg.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_crown_burst_shows_five_at_most_and_with_every_burst_busy_none_but_the_crowns_still_count()
    {
        using var run = PowerUpRun.Running();
        var loot = run.Runtime.FindFirst<AW_LootParticlesSystem>()!;
        loot.PlayCrownParticles(12);
        Assert.Equal(AW_LootParticlesSystem.MaxCrownsShown, loot.crownParticles[0].PieceCount);
        // The burst of 12 occupies the first slot, so the loop starts at 1 and takes one free
        // burst per call until none is left.
        for (int i = 1; i < loot.crownParticles.Count; i++)
        {
            loot.PlayCrownParticles(1);
        }

        var chest = Column(run, 1).chestDisplay;
        chest.EnableChest();
        run.Game.Frames();
        // Guards the setup: if a burst had ended during the frames above, the chest could use it
        // and the case of none being free would go untested.
        Assert.All(loot.crownParticles, b => Assert.True(b.IsPlaying));
        var shown = loot.crownParticles.Select(b => b.PieceCount).ToArray();
        chest.chest = new AW_Chest { id = 4, crowns = new(2, 2) };
        chest.DestroyChest();

        // Unchanged piece counts show that no busy burst was taken over for the chest's 2 crowns,
        // while the run is still paid.
        Assert.Equal(shown, loot.crownParticles.Select(b => b.PieceCount));
        Assert.Equal(2, run.Game.Mode.currentCrowns);
        run.Advance(2);
        Assert.DoesNotContain(loot.crownParticles, b => b.IsPlaying);
    }

    [Fact]
    public void The_crowns_shower_shows_and_bursts_one_crown_per_crown_with_ten_crowns_reused()
    {
        using var run = PowerUpRun.Gliding();
        var canvas = Canvas.Create(run.Runtime.Scenes.ActiveScene, "Shower Canvas", Engine.Rendering.RenderLayers.Hud);
        var zone = RectTransform.Create("Zone", canvas.RectTransform).Place(new(0.5f, 0.5f), new(800, 600));
        var shower = LootShowerBuilder.Build(canvas.RectTransform, zone, quantity: 23);
        Assert.Equal(LootShowerBuilder.PoolSize, shower.crownPrefab.Length);

        // The 60 * 40 = 2400 steps are only a ceiling, so a shower that stalls fails here instead
        // of looping on.
        Assert.True(run.Game.Boot.Host.StepUntil(() => shower.burstCount == 23, 60 * 40));
        Assert.Equal(23, shower.shownCount);
        // Further time after the last burst must neither burst a crown again nor leave a pooled
        // one visible.
        run.Advance(1);
        Assert.Equal(23, shower.burstCount);
        Assert.DoesNotContain(shower.crownPrefab, c => c.GameObject.ActiveSelf);
    }

    /// <summary>kind, night, world, the draw of 0..99 → blinks, dozes, motion.</summary>
    [Theory]
    [InlineData(AW_Royal.RoyalBehaviour.Static, false, 0, 0, true, false, RoyalPlan.Motion.None)]
    [InlineData(AW_Royal.RoyalBehaviour.Hover, true, 0, 0, true, false, RoyalPlan.Motion.Hover)]
    [InlineData(AW_Royal.RoyalBehaviour.Vertical, false, 0, 40, true, false, RoyalPlan.Motion.Bob)]
    [InlineData(AW_Royal.RoyalBehaviour.Vertical, false, 0, 39, true, false, RoyalPlan.Motion.None)]
    [InlineData(AW_Royal.RoyalBehaviour.Panic, false, 0, 35, true, false, RoyalPlan.Motion.Panic)]
    [InlineData(AW_Royal.RoyalBehaviour.Panic, false, 0, 34, true, false, RoyalPlan.Motion.None)]
    [InlineData(AW_Royal.RoyalBehaviour.Panic, true, 0, 99, false, true, RoyalPlan.Motion.None)]
    [InlineData(AW_Royal.RoyalBehaviour.Vertical, true, 11, 99, true, true, RoyalPlan.Motion.None)]
    [InlineData(AW_Royal.RoyalBehaviour.Static, true, 12, 99, true, true, RoyalPlan.Motion.None)]
    public void A_royal_s_plan_follows_its_kind_and_the_night(AW_Royal.RoyalBehaviour kind, bool night, int world, int draw, bool blinks, bool sleeps, RoyalPlan.Motion motion)
    {
        var random = new RandomService(new ScriptedRandomSource(draw));
        // Draws of 40 and above make a Vertical royal bob and 39 leaves it still, so it moves in
        // 60 of 100 cases; Panic starts at 35, which gives 65. At night both kinds stay put even
        // at 99. A Hover royal keeps moving at night and does not doze, and the sleepers listed
        // for worlds 11 and 12 blink as well, unlike the Panic one in world 0. The plans are
        // compared by value.
        Assert.Equal(new RoyalPlan(blinks, sleeps, motion), RoyalPlan.Choose(kind, night, world, random));
    }

    [Fact]
    public void The_run_s_summary_line_counts_the_chests_eggs_and_donuts_taken()
    {
        using var run = PowerUpRun.Running();
        var chest = Column(run, 1).chestDisplay;
        var egg = Column(run, 2).eggDisplay;
        var donut = Column(run, 3).stellarDonutDisplay;
        chest.EnableChest();
        egg.EnableEgg();
        donut.EnableDonut();
        // One call serves all three displays, so each must be enabled before it; a display that
        // has not met the dragon would add nothing to the summary.
        run.Game.Frames();
        chest.DestroyChest();
        egg.DestroyEgg();
        donut.DestroyDonut();

        run.Dragon.LogRunEnded();
        Assert.Contains(run.Game.Logs.Lines, l => l.Line.Contains("chests 1, eggs 1, donuts 1", StringComparison.Ordinal));
    }

    /// <summary>
    /// The index counts from zero, so 1 is the second column. Tests with several pickups use
    /// separate columns.
    /// </summary>
    static AW_Tile Column(PowerUpRun run, int index) => run.Runtime.FindFirst<AW_TileManager>()!.tiles[index];
}
