/*
 * Checks how a world and its theme turn into scenery, columns, clouds, a contrast backdrop and
 * storms. The first and last tests work on a CourseRig: they change its managers or components,
 * let its host run, then read the scene objects and the mode. The two between need no course,
 * since a detached AW_WorldManager gets its own random service and TargetAlpha is called directly
 * with colours.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Art.Scenery;
using Aerowyn.Game.Course;
using Aerowyn.Game.Course.Scenery;
using Aerowyn.Game.Course.Weather;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Tests.Course;

public sealed class WorldsAndThemesTests
{
    [Fact]
    public void Every_world_and_theme_builds_its_scenery_and_its_columns()
    {
        using var rig = new CourseRig();
        foreach (var world in rig.Database.worlds)
        {
            Assert.True(TileTemplates.Has(world.tile), $"world {world.id} names an unknown column template");
            foreach (var theme in world.themes)
            {
                Assert.Contains(theme.environmentPrefab, SceneryPainters.Names);
                // One rig serves the whole loop, so each theme must also undo what the one before
                // it left behind, such as stars, water or bubbles. Theme and tiles are both
                // changed before the two steps, and the asserts below read the settled result.
                rig.Worlds.InitialGenerateTheme(theme);
                rig.Tiles.ChangeWorldInstantly();
                rig.Host.Step(2);

                Assert.Same(world, rig.Mode.currentWorld);
                Assert.Same(theme, rig.Mode.currentTheme);
                Assert.Single(rig.Worlds.environmentParent!.Children, c => c.GameObject.Name == theme.environmentPrefab);
                Assert.Equal(theme.hasStars, rig.Worlds.stars!.ActiveSelf);
                Assert.Equal(world.hasWater, rig.Worlds.waterEffect!.ActiveSelf);
                Assert.Equal(world.isUnderwater, rig.Worlds.bubblesEffect!.ActiveSelf);
                Assert.Equal(theme.hasHighLevelClouds, rig.Worlds.cloudSystem!.highLevelClouds.GameObject.ActiveSelf);
                // Together with the line above, this demands that exactly one of the two cloud
                // layers is active.
                Assert.NotEqual(theme.hasHighLevelClouds, rig.Worlds.cloudSystem.lowLevelClouds.GameObject.ActiveSelf);
                Assert.All(rig.Tiles.tiles, t => Assert.Same(world, t.world));
            }
        }

        rig.AssertNoErrors();
    }

    [Fact]
    public void A_theme_draw_avoids_the_current_theme_unless_the_world_has_only_that_one()
    {
        // Draws are indexes into the world's themes. In a, b, c a 0 points at the current theme a
        // and must be passed over, while the closing 2 gives c.
        var manager = AW_WorldManager.Detached(new RandomService(new ScriptedRandomSource(0, 0, 0, 2) { Strict = true }), new AW_Database());
        var a = new AW_Theme { id = 1 };
        var b = new AW_Theme { id = 2 };
        var c = new AW_Theme { id = 3 };

        manager.currentWorld = new AW_World { themes = [a] };
        manager.currentTheme = a;
        Assert.Same(a, manager.RandomTheme());

        manager.currentWorld = new AW_World { themes = [a, b, c] };
        Assert.Same(c, manager.RandomTheme());

        // Two entries but one distinct theme: no redraw can find another, so the search has to
        // give up and return the current one.
        var stuck = AW_WorldManager.Detached(new RandomService(3), new AW_Database());
        stuck.currentWorld = new AW_World { themes = [a, a] };
        stuck.currentTheme = a;
        Assert.Same(a, stuck.RandomTheme());
    }

    /// <summary>
    /// With the limit at 0.15, setting 0 shows the backdrop at a difference of 0.125 and hides it
    /// at 0.25. Settings 1 and 2 ignore the colours, and 3 yields no target at all.
    /// </summary>
    public static TheoryData<int, float, float?> Contrast => new()
    {
        { 0, 0f, 1f },
        { 0, 0.125f, 1f },
        { 0, 0.25f, 0f },
        { 1, 0.5f, 1f },
        { 2, 0f, 0f },
        { 3, 0f, null },
    };

    [Theory]
    [MemberData(nameof(Contrast))]
    public void The_contrast_backdrop_shows_when_the_dragon_is_as_coloured_as_the_sky(int setting, float difference, float? alpha)
    {
        var sky = new ColorF(0.5f, 0.5f, 0.5f);
        var dragon = sky with { R = 0.5f + difference };

        Assert.Equal(alpha, AW_ClarityBackground.TargetAlpha(setting, dragon, sky, 0.15f));
    }

    [Fact]
    public void A_storm_waits_half_an_interval_slows_the_dragon_with_a_blizzard_and_stops_when_switched_off()
    {
        using var rig = new CourseRig(worldId: 13);
        var storm = rig.Worlds.environmentParent!.GameObject.GetComponentInChildren<AW_Sandstorm>()!;
        Assert.True(storm.isBlizzard);
        storm.apparitionInterval = (10f, 10f);
        storm.durationInterval = (9f, 9f);
        // Equal bounds take the chance out of both intervals. The storm already scheduled used the
        // old values, so it is cancelled and the component made to set itself up again.
        storm.CancelScheduled("Storm");
        storm.initialized = false;

        // First storm at 5 s: up to 0.8 by 8 s, held until 11 s, down to 0 by 14 s; the next at 15 s.
        rig.Host.Advance(4.9);
        Assert.Equal(0f, rig.Mode.blizzardSlowValue);
        // 4.9 + 4.1 = 9 s, inside the hold from 8 s to 11 s.
        rig.Host.Advance(4.1);
        Assert.Equal(0.8f, rig.Mode.blizzardSlowValue, 3);
        // 14.5 s falls in the one-second gap between the end of this storm and the start of the
        // next.
        rig.Host.Advance(5.5);
        Assert.Equal(0f, rig.Mode.blizzardSlowValue, 3);

        storm.GameObject.SetActive(false);
        Assert.False(storm.IsScheduled("Storm"));
    }
}
