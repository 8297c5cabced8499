/*
 * Checks that a rewarded video answers the component that asked for it, exactly once, whether it
 * is watched, skipped or fails. Ready waits until a first video is loaded, and the outcome of the
 * next advert is scripted before it is requested. Asker adds a recording component to the scene,
 * and its two lists show which answers arrived. After each advert the manager must be idle again
 * and able to take the next request.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Game.Runui;
using Aerowyn.Platform;
using Aerowyn.Platform.Adverts;
using Aerowyn.Platform.Dispatch;
using Aerowyn.Platform.Overlays;
using static Aerowyn.Game.Runui.AW_AdvertisingManager;

namespace Aerowyn.Game.Tests.Runui;

public sealed class AdvertisingManagerTests
{
    [Theory]
    [InlineData(AdRewardType.Revive)]
    [InlineData(AdRewardType.DuplicateCrowns)]
    [InlineData(AdRewardType.StoreCounter)]
    [InlineData(AdRewardType.AccelerateEgg)]
    [InlineData(AdRewardType.FreeEgg)]
    public void A_watched_advert_pays_its_asker_once_with_its_reward_type_and_saves(AdRewardType reward)
    {
        using var game = new GameBoot();
        var (manager, adverts) = Ready(game);
        var asker = Asker(game);
        adverts.ScriptOutcomes(AdvertOutcome.Complete);
        // This balance is set only in memory, so finding it in the stored save proves that paying
        // the reward also saved the game.
        game.Save.crowns = 4321;

        Assert.True(manager.ShowRewardedVideo(reward, asker));
        game.Host.Advance(3);

        Assert.Equal([reward], asker.watched);
        Assert.Empty(asker.notWatched);
        Assert.Equal(4321, game.Stored().crowns);
        Assert.False(manager.IsBusy);
        Assert.True(adverts.IsLoaded(manager.rewardedVideo), "the next video is loaded");
    }

    [Theory]
    [InlineData(AdvertOutcome.Skip, false)]
    [InlineData(AdvertOutcome.FailToShow, true)]
    [InlineData(AdvertOutcome.FailToLoad, true)]
    public void An_advert_not_watched_pays_nothing_tells_its_asker_once_and_leaves_nothing_waiting(AdvertOutcome outcome, bool failed)
    {
        using var game = new GameBoot();
        var (manager, adverts) = Ready(game);
        if (outcome == AdvertOutcome.FailToLoad)
        {
            // The ready video was used up; the next one cannot be loaded.
            adverts.ScriptOutcomes(AdvertOutcome.Complete);
            manager.ShowRewardedVideo(AdRewardType.FreeEgg, Asker(game));
            // The service goes offline only after the ready video has started: that one still
            // plays, but its replacement cannot load. The asker used here is a separate one, so
            // its answer does not appear in the lists checked later.
            adverts.Offline = true;
            game.Host.Advance(2);
            Assert.False(adverts.IsLoaded(manager.rewardedVideo));
        }
        else
        {
            adverts.ScriptOutcomes(outcome);
        }

        var asker = Asker(game);
        // The request is accepted even when no video is loaded; the failure reaches the asker
        // later through AdvertNotWatched.
        Assert.True(manager.ShowRewardedVideo(AdRewardType.Revive, asker));
        game.Host.Advance(3);

        Assert.Empty(asker.watched);
        // The flag separates a player who skipped, false, from an advert that could not be loaded
        // or shown, true.
        Assert.Equal([(AdRewardType.Revive, failed)], asker.notWatched);
        Assert.False(manager.IsBusy || adverts.IsShowing);

        // The next request goes through as usual.
        adverts.Offline = false;
        var next = Asker(game);
        adverts.ScriptOutcomes(AdvertOutcome.Complete);
        Assert.True(manager.ShowRewardedVideo(AdRewardType.StoreCounter, next));
        game.Host.Advance(3);
        Assert.Equal([AdRewardType.StoreCounter], next.watched);
    }

    [Fact]
    public void One_advert_at_a_time_and_a_screen_that_left_meanwhile_gets_nothing()
    {
        using var game = new GameBoot();
        var (manager, adverts) = Ready(game);
        var first = Asker(game);
        var second = Asker(game);
        // Two outcomes are scripted so that a refused request which was wrongly queued would also
        // complete, and would then show up in the second asker's list.
        adverts.ScriptOutcomes(AdvertOutcome.Complete, AdvertOutcome.Complete);

        Assert.True(manager.ShowRewardedVideo(AdRewardType.FreeEgg, first));
        Assert.False(manager.ShowRewardedVideo(AdRewardType.StoreCounter, second));
        // The refused request must not overwrite the reward type of the advert that is showing, or
        // the first asker would be paid the wrong reward.
        Assert.Equal(AdRewardType.FreeEgg, manager.currentAdType);
        // The asker is destroyed while its advert is showing. The manager must drop the answer and
        // still become idle, or later requests would be blocked.
        first.GameObject.DestroyImmediate();
        game.Host.Advance(3);

        Assert.Empty(first.watched);
        Assert.Empty(second.watched);
        Assert.False(manager.IsBusy);
    }

    [Fact]
    public void Before_the_service_starts_a_request_is_refused_and_the_reward_type_kept()
    {
        using var game = new GameBoot();
        var manager = AW_AdvertisingManager.instance;
        var asker = Asker(game);
        // This differs from the Revive requested below, so any overwriting by the refused request
        // would be seen.
        manager.currentAdType = AdRewardType.AccelerateEgg;
        // A newly made service that has not been started takes the place of the one set up at
        // boot.
        manager.adverts = new LocalAdverts(game.Runtime.Services.Get<PlatformCallbacks>(), OverlayHost.For(game.Runtime));

        Assert.False(manager.ShowRewardedVideo(AdRewardType.Revive, asker));
        game.Host.Advance(1);

        Assert.Equal(AdRewardType.AccelerateEgg, manager.currentAdType);
        Assert.Empty(asker.watched);
        // A refusal is told by the return value alone; the asker gets neither callback.
        Assert.Empty(asker.notWatched);
    }

    static (AW_AdvertisingManager Manager, LocalAdverts Adverts) Ready(GameBoot game)
    {
        var manager = AW_AdvertisingManager.instance;
        var adverts = game.Runtime.Services.Get<DesktopPlatform>().Adverts;
        // Loading takes some frames after boot, so the game is stepped for up to 600 and the test
        // stops here with a clear message if no video arrives.
        Assert.True(game.Host.StepUntil(() => adverts.IsLoaded(manager.rewardedVideo), maxFrames: 600), "No video was loaded at boot.");
        return (manager, adverts);
    }

    /// <summary>
    /// The asker lives on its own scene object, so a test can destroy it as a closing screen would
    /// be.
    /// </summary>
    static RecordingAsker Asker(GameBoot game) => game.Runtime.RootScene.CreateObject("Asker").AddComponent<RecordingAsker>();

    /// <summary>
    /// Answers are appended in order with repeats kept, so comparing with a one-item list also
    /// proves that the asker was told only once.
    /// </summary>
    sealed class RecordingAsker : Component, IRewardedAdvertAsker
    {
        public readonly List<AdRewardType> watched = [];
        public readonly List<(AdRewardType, bool)> notWatched = [];

        public void AdvertWatched(AdRewardType reward) => watched.Add(reward);

        public void AdvertNotWatched(AdRewardType reward, bool failed) => notWatched.Add((reward, failed));
    }
}
