/*
 * Runs the developer gallery scenes in a headless game and checks that each one brings up its own
 * dialog without any player input. The tests register a scene's Build under its name, load it at
 * once and then step frames until an overlay shows. A scene that opens nothing fails at the step
 * limit instead of hanging.
 */
using Aerowyn.Engine.Scenes.Developer;
using Aerowyn.Platform.Adverts;
using Aerowyn.Platform.Billing;
using Aerowyn.Platform.Developer;
using Aerowyn.Platform.GameServices;
using Aerowyn.Platform.Review;

namespace Aerowyn.Platform.Tests.Developer;

public sealed class GalleryTests
{
    public static TheoryData<IDeveloperScene, Type> Scenes => new()
    {
        { new PlatformAdvertGalleryScene(), typeof(AdvertOverlay) },
        { new PlatformPurchaseGalleryScene(), typeof(PurchaseOverlay) },
        { new PlatformLeaderboardGalleryScene(), typeof(LeaderboardOverlay) },
        { new PlatformAchievementsGalleryScene(), typeof(AchievementsOverlay) },
        { new PlatformReviewGalleryScene(), typeof(ReviewOverlay) },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_gallery_scene_installs_the_services_and_opens_its_dialog(IDeveloperScene scene, Type dialog)
    {
        using var game = new HeadlessGame();
        game.Runtime.Scenes.Register(scene.SceneName, scene.Build);
        game.Runtime.Scenes.LoadNow(scene.SceneName);

        // The dialog need not be there right after the load, so up to 300 steps are allowed before
        // its type is checked.
        Assert.True(game.Host.StepUntil(() => game.Overlays.IsShowing, 300));
        Assert.IsType(dialog, game.Overlays.Current);
        Assert.NotNull(game.Runtime.Services.TryGet<DesktopPlatform>());
    }

    [Fact]
    public void The_dialogs_speak_the_players_language()
    {
        using var game = new HeadlessGame();
        var scene = new PlatformPurchaseGalleryScene();
        game.Runtime.Scenes.Register(scene.SceneName, scene.Build);
        game.Runtime.Scenes.LoadNow(scene.SceneName);
        // The language changes after the scene has loaded, so the Spanish label proves that the
        // text was not fixed at load time.
        game.Runtime.Services.Get<DesktopPlatform>().Localization.SetLanguage("Spanish");

        Assert.True(game.Host.StepUntil(() => game.Overlays.IsShowing, 300));
        Assert.Equal("Comprar", game.Overlays.Current!.FindButton(PurchaseOverlay.BuyButton)!.Label);
    }
}
