/*
 * These tests run the progression screen in a booted game and check that collecting a reward
 * changes the save, the badge count and the next screen correctly. Open writes the save through a
 * callback, selects a dragon and shows the screen, and Road then finds its manager. Expected
 * thresholds and amounts come from the loaded reward table, so most checks follow the data instead
 * of repeating it. Records in dragonPersistence are indexed by dragon id minus one.
 */
using Aerowyn.Game.Collection.Progression;
using Aerowyn.Game.Data;
using Aerowyn.Game.Data.Loading;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Tests.Flow;

namespace Aerowyn.Game.Tests.Collection;

public sealed class ProgressionScreenTests
{
    [Fact]
    public void A_row_opens_at_its_exact_threshold_pays_once_and_stays_open_for_another_dragon()
    {
        using var game = Open(1, save =>
        {
            // The score equals the threshold exactly, so the test fails if a row needs more than
            // its own progress value. Dragon 2 gets the same score, to show later that its rows
            // are kept apart from those of dragon 1.
            save.dragonPersistence[0].score = Row(1).progress;
            save.dragonPersistence[1].dragonShards = 1;
            save.dragonPersistence[1].score = Row(1).progress;
        });
        var road = Road(game);
        Assert.Equal(AW_ProgressReward.RewardType.Crowns, Row(1).rewardType);
        Assert.Equal((false, true, false), (road.rewardDisplays[0].canCollect, road.rewardDisplays[1].canCollect, road.rewardDisplays[2].canCollect));
        int badge = AW_PersistenceManager.instance.GetProgressionRewardsToCollect(1);
        int crowns = game.Save.crowns;
        float scroll = road.ScrollValue;

        // The first press pays. The second hits a row already collected and the third a row not
        // yet reached, so neither may change the crowns, the flags or the badge.
        road.rewardDisplays[1].OnCollectButtonPressed();
        road.rewardDisplays[1].OnCollectButtonPressed();
        road.rewardDisplays[2].OnCollectButtonPressed();
        game.Host.Advance(0.5);

        Assert.Equal(crowns + Row(1).quantity, game.Save.crowns);
        Assert.True(game.Save.dragonPersistence[0].collectedRewards[1]);
        Assert.False(game.Save.dragonPersistence[0].collectedRewards[2]);
        Assert.Equal(badge - 1, AW_PersistenceManager.instance.GetProgressionRewardsToCollect(1));
        // Collecting must not move the road under the player, so the scroll value is compared with
        // the one read before the presses.
        Assert.Equal(scroll, road.ScrollValue, 3);

        game.Mode.currentDragon = DragonLookups.GetDragon(game.Runtime.Game.Database.dragons, 2);
        game.Manager!.Progression(false);
        game.Settle();
        // The road is looked up again because the screen has been opened anew for dragon 2. The
        // same row must be collectable there, as the collected flag belongs to each dragon's
        // record.
        var other = Road(game).rewardDisplays[1];
        Assert.True(other.canCollect);
        Assert.False(other.isCollected);
    }

    [Fact]
    public void An_egg_row_grows_a_short_record_adds_the_dragons_own_egg_and_opens_the_egg_screen_from_the_road()
    {
        // The index of the first racial egg row is taken from the table, so the test holds if that
        // row moves.
        int racial = Rows.FindIndex(r => r.rewardType == AW_ProgressReward.RewardType.RacialEgg);
        using var game = Open(8, save =>
        {
            save.dragonPersistence[7].dragonShards = 1;
            save.dragonPersistence[7].score = Row(racial).progress;
            // With only two flags stored, collecting a later row has to lengthen the array before
            // it can set the flag.
            save.dragonPersistence[7].collectedRewards = new bool[2];
        });
        int eggs = game.Save.eggItems.Count;

        Road(game).rewardDisplays[racial].OnCollectButtonPressed();
        game.Settle();

        var flags = game.Save.dragonPersistence[7].collectedRewards;
        Assert.True(flags.Length > racial && flags[racial]);
        Assert.Equal(eggs + 1, game.Save.eggItems.Count);
        // The added egg is read from the end of the list, and 13 is the racial egg of the Cosmic
        // type.
        Assert.Equal(13, game.Save.eggItems[^1].eggID);
        Assert.Equal(GameState.EggObtained, game.Manager!.gameState);
        Assert.Equal((13, SceneNames.Progression), (game.Mode.eggObtainedID, game.Mode.fromScene));
        Assert.True(game.Mode.shouldUseLatestScrollValue);
    }

    /// <summary>
    /// The score goes far beyond the last row. The marker then hangs on the segment of the second
    /// to last row, one full row height down, which is the end of the road. Its label still shows
    /// the true score, not a clamped one.
    /// </summary>
    [Fact]
    public void The_marker_stops_at_the_end_of_the_road_showing_the_whole_score()
    {
        using var game = Open(1, save => save.dragonPersistence[0].score = 250000);
        var road = Road(game);
        var secondToLast = road.rewardDisplays[^2];

        Assert.Same(secondToLast.segment!.Transform, road.currentProgressIndicator.Transform.Parent);
        Assert.Equal(-AW_ProgressionManager.RowHeight, road.currentProgressIndicator.AnchoredPosition.Y, 2);
        Assert.Equal("250000", road.currentProgressIndicatorTMP.Text);
        Assert.True(road.rewardDisplays[^1].canCollect);
    }

    /// <summary>The shipped road, as every game loads it.</summary>
    static readonly List<AW_ProgressReward> Rows = new ContentLoader(new EmbeddedContentSource()).Load().progressTrees[0].TableListWithIndexLabels;

    static AW_ProgressReward Row(int i) => Rows[i];

    /// <summary>
    /// The callback runs first, so the two assignments after it override whatever it wrote to those
    /// fields. Save and current dragon must be in place before Progression is called, since the
    /// screen is built from them. The caller disposes the game.
    /// </summary>
    static GameBoot Open(int dragon, Action<AW_SaveData> setup)
    {
        var game = new GameBoot();
        setup(game.Save);
        game.Save.misteryEggs = 0;
        game.Save.dailyBonusCollected = true;
        game.Mode.currentDragon = DragonLookups.GetDragon(game.Runtime.Game.Database.dragons, dragon);
        game.Manager!.Progression(false);
        game.Settle();
        game.Host.Advance(0.6);
        return game;
    }

    static AW_ProgressionManager Road(GameBoot game) => game.Runtime.FindFirst<AW_ProgressionManager>()!;
}
