/*
 * The endless row of tower columns is tested on the real course: how columns are spaced, shaped,
 * scored, recycled and rebuilt. Each test makes its own CourseRig and drives it by moving the
 * dragon, stepping frames or calling the tile methods directly. PassMarker recycles the front
 * column to the end of the array, so a column must be held in a local if a test is to follow it.
 * Changes to score or power-ups reach a column only when it is rebuilt, which several tests rely
 * on.
 */
using Aerowyn.Game.Course;
using Aerowyn.Game.Powerups;
using Shape = Aerowyn.Game.Course.AW_Tile.TileType;

namespace Aerowyn.Game.Tests.Course;

public sealed class TileStreamTests
{
    /// <summary>
    /// Score 21 gives 21 / 35 = 0.6, exactly on a gap key but between two spacing keys, hence the
    /// NaN. Score 90 lies past the last key and keeps the values of 35. In the last row one rift
    /// moves the spacing to its end value of 4.2 at score 0, while the gap still starts at 4.1.
    /// </summary>
    public static TheoryData<int, int, float, float> Curves => new()
    {
        // World 0: spacing keys (0, 5.2) (0.5, 4.6) (1, 4.2) and gap keys (0, 4.1) (0.6, 3.4) (1, 3.1), both over score / 35.
        // NaN: not between keys of that curve, so not checked.
        { 0, 0, 5.2f, 4.1f },
        { 21, 0, float.NaN, 3.4f },
        { 35, 0, 4.2f, 3.1f },
        { 90, 0, 4.2f, 3.1f },
        { 0, 1, 4.2f, 4.1f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Spacing_and_gap_follow_the_world_curves_and_hold_their_end_past_the_last_key(int score, int rifts, float spacing, float closure)
    {
        using var rig = new CourseRig();
        rig.Mode.difficulty = rifts;
        rig.Tiles.difficultyScore = score;
        var tile = rig.Tiles.tiles[0];
        // Both towers are needed, since the gap measured below runs from the bottom one to the top
        // one.
        tile.tileType = Shape.Both;

        tile.UpdateTile();

        if (!float.IsNaN(spacing))
        {
            Assert.Equal(spacing, rig.Tiles.EvaluateSpacing(), 3);
        }

        Assert.Equal(closure, tile.closureLevel, 3);
        var column = CourseColumn.Of(tile);
        // The closure level is half the opening: 4.1 means a gap of 8.2.
        Assert.Equal(2 * closure, column.gapTop - column.gapBottom, 3);
    }

    [Fact]
    public void A_fresh_row_stands_at_height_zero_on_single_towers_spaced_ahead_of_the_dragon()
    {
        using var rig = new CourseRig();
        var tiles = rig.Tiles.tiles;

        Assert.Equal(8, tiles.Length);
        float x = rig.Dragon.X + rig.Tiles.initialDistance;
        for (int i = 0; i < tiles.Length; i++)
        {
            Assert.Equal(Shape.Bottom, tiles[i].tileType);
            Assert.Equal(0f, tiles[i].Transform.Position.Y);
            // All spacing here is the score 0 value, so column 3 stands 15.6 past the first.
            Assert.Equal(x + (5.2f * i), tiles[i].X, 3);
            Assert.False(tiles[i].topTower.ActiveSelf);
        }
    }

    [Fact]
    public void Recycling_moves_the_front_column_to_the_end_and_keeps_the_row_whole()
    {
        using var rig = new CourseRig();
        var before = rig.Tiles.tiles.ToArray();

        // Twelve passes over eight columns bring the first four round a second time, so recycling
        // is also tested on columns already recycled.
        for (int n = 1; n <= 12; n++)
        {
            // Both values must be read before PassMarker, which reorders the array.
            var front = rig.Tiles.tiles[0];
            float last = rig.Tiles.tiles[^1].X;
            rig.PassMarker();

            Assert.Equal(8, rig.Tiles.tiles.Length);
            Assert.Same(front, rig.Tiles.tiles[^1]);
            Assert.Equal(last + rig.Tiles.spacing, front.X, 3);
        }

        // Compared as sets because the order has changed; the same eight objects must remain, with
        // none lost or replaced.
        Assert.Equal(before.ToHashSet(), rig.Tiles.tiles.ToHashSet());
        rig.AssertNoErrors();
    }

    [Fact]
    public void Columns_score_once_per_rebuild_and_become_double_from_score_eight()
    {
        using var rig = new CourseRig();
        var tile = rig.Tiles.tiles[0];

        rig.Dragon.X = tile.scorePoint.Position.X + 0.1f;
        // The dragon stays past the score point for three frames, so a column that scored on each
        // frame would be listed more than once.
        rig.Host.Step(3);
        // Moving on by the offset triggers the second, separate notification, which must leave the
        // score at 1.
        rig.Dragon.X += CourseMetrics.ScoreOffset;
        rig.Host.Step(3);

        Assert.Equal([tile], rig.Dragon.scored);
        Assert.Equal([tile], rig.Dragon.scoredOffset);
        Assert.Equal(1, rig.Mode.currentScore);
        Assert.Equal(1, rig.Tiles.difficultyScore);

        rig.Tiles.difficultyScore = 8;
        rig.PassMarker();
        Assert.Equal(Shape.Both, rig.Tiles.tiles[^1].tileType);
        Assert.True(rig.Tiles.tiles[^1].topTower.ActiveSelf);
        // The new front column was built before the score reached 8 and keeps its single tower.
        Assert.Equal(Shape.Bottom, rig.Tiles.tiles[0].tileType);
    }

    [Fact]
    public void A_rift_lays_a_new_row_from_the_world_and_theme_it_showed()
    {
        using var rig = new CourseRig();
        var tile = rig.Tiles.tiles[2];
        var target = rig.Database.GetWorld(8)!;

        tile.tileContent = AW_Tile.TileContent.Portal;
        tile.portalTheme = target.themes[1];
        // Kept in a local so that the checks below compare with the theme shown before the row was
        // laid again.
        var theme = tile.portalTheme;
        rig.Tiles.RepositionTiles();
        rig.Worlds.GenerateTheme(theme, changeWorldInstantly: true);
        rig.Host.Advance(0.6);

        Assert.Same(theme, rig.Mode.currentTheme);
        Assert.Same(target, rig.Mode.currentWorld);
        Assert.Equal(8, rig.Tiles.tiles.Length);
        // Every column must belong to the new world, not just those ahead of the portal.
        Assert.All(rig.Tiles.tiles, t => Assert.Same(target, t.world));
        Assert.Equal(0, rig.Tiles.difficultyScore);
        Assert.Contains(rig.Worlds.environmentParent!.Children, c => c.GameObject.Name == theme.environmentPrefab);
        rig.AssertNoErrors();
    }

    [Fact]
    public void Power_ups_shape_the_gap_the_thunder_cloud_on_rebuilds_and_the_spoon_once_per_rebuild_until_the_rebuild_sets_it()
    {
        using var rig = new CourseRig();
        var powerUps = rig.Runtime.FindFirst<AW_PowerUpManager>()!;
        var built = rig.Tiles.tiles[0];
        float before = built.closureLevel;

        powerUps.SetPowerUp(6, 0);
        rig.PassMarker();
        Assert.Equal(5.4f, rig.Tiles.tiles[^1].closureLevel);
        // After the recycle, index 0 holds the next column and not the one in built. It was laid
        // at the same score, so an untouched gap equals the value read earlier.
        Assert.Equal(before, rig.Tiles.tiles[0].closureLevel);

        powerUps.SetPowerUp(10, 0);
        var tile = rig.Tiles.tiles[2];
        float closure = tile.closureLevel;
        tile.MoveTile();
        // The second move must not widen the gap again: the check below expects the power to be
        // added just once.
        tile.MoveTile();
        Assert.Equal(closure + powerUps.activePowerUp!.power, tile.closureLevel);
        rig.Host.Step(30);
        // A rebuild closes the spoon state again, which allows one new opening on the rebuilt
        // column.
        tile.UpdateTile();
        Assert.False(tile.isSpoonOpen);

        // The opening's slide must not carry on past a rebuild and drag the towers back to the old gap.
        rig.Host.Step(150);
        Assert.Equal(tile.closureLevel, tile.topTower.Transform.LocalPosition.Y, 3);
        Assert.Equal(-tile.closureLevel, tile.bottomTower.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_rebuild_brings_a_destroyed_tower_back_whole()
    {
        using var rig = new CourseRig();
        var tile = rig.Tiles.tiles[1];
        // The destroyed state is set up by hand in three parts: sprite object, collider and
        // collider object. The rebuild has to restore each of them, or the tower would be visible
        // but not solid, or the reverse.
        tile.bottomTowerSpriteRenderer.GameObject.SetActive(false);
        tile.bottomTowerCollider.Enabled = false;
        tile.bottomTowerCollider.GameObject.SetActive(false);

        tile.UpdateTile();

        Assert.True(tile.bottomTowerSpriteRenderer.GameObject.ActiveInHierarchy);
        Assert.True(tile.bottomTowerCollider.IsActiveAndEnabled);
        Assert.True(CourseColumn.Of(tile).hasBottom);
    }

    [Fact]
    public void A_row_of_one_column_neither_crashes_nor_recycles()
    {
        using var rig = new CourseRig(quantity: 1);
        float x = rig.Tiles.tiles[0].X;

        // The dragon goes far past the only column, which must stay exactly where it was, as there
        // is no other column to place it behind.
        rig.Dragon.X = x + 100;
        rig.Host.Step(3);

        Assert.Single(rig.Tiles.tiles);
        Assert.Equal(x, rig.Tiles.tiles[0].X);
        rig.AssertNoErrors();
    }

    [Fact]
    public void A_bobbing_column_swings_around_its_new_height_after_a_rebuild()
    {
        using var rig = new CourseRig(worldId: 5);
        rig.Tiles.difficultyScore = 9;
        // The score affects columns only when they are rebuilt, so eight passes are made to renew
        // all eight before any is checked.
        for (int i = 0; i < 8; i++)
        {
            rig.PassMarker();
        }

        foreach (var tile in rig.Tiles.tiles)
        {
            Assert.True(tile.canMove);
            for (int f = 0; f < 40; f++)
            {
                rig.Host.Step();
                // The swing is centred on DrawnHeight, so a column still moving around its height
                // from before the rebuild would leave this range. The small margin absorbs float
                // error.
                Assert.InRange(tile.Transform.Position.Y, tile.DrawnHeight - tile.offset - 1e-3f, tile.DrawnHeight + tile.offset + 1e-3f);
            }
        }
    }
}
