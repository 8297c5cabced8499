/*
 * Checks the flight camera in a running game: mirroring, screen shake, the lens kick and the intro
 * swing. The tests fetch the camera parts from the game's runtime, call them directly and then
 * read the impulse list, the running tweens or the rig's follow offset. Tweens are looked up by
 * id, which is how a kick and a power-up zoom can be told apart.
 */
using System.Numerics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Flight.Camera;
using Aerowyn.Game.Settings;
using Aerowyn.Platform.Preferences;

using Aerowyn.Game.Tests.Support;

namespace Aerowyn.Game.Tests.Flight;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false, false, 1, 1, false)]
    [InlineData(true, false, -1, 1, true)]
    [InlineData(false, true, 1, -1, true)]
    [InlineData(true, true, -1, -1, false)]
    public void The_flip_mirrors_the_picture_and_only_a_single_mirror_inverts_culling(bool horizontal, bool vertical, int right, int up, bool inverted)
    {
        using var game = new FlightGame();
        var flip = game.Boot.Runtime.FindFirst<AW_FlipCamera>()!;
        flip.FlipHorizontal = horizontal;
        flip.FlipVertical = vertical;

        var camera = game.Camera;
        var centre = camera.WorldToCanvas(new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y));
        // Subtracting the centre leaves the direction of one unit right and up on the canvas, free
        // of where the camera stands; a mirrored axis turns its sign to −1.
        var offset = camera.WorldToCanvas(new Vector2(camera.Transform.Position.X + 1, camera.Transform.Position.Y + 1)) - centre;
        Assert.Equal((right, up), (Math.Sign(offset.X), Math.Sign(offset.Y)));
        Assert.Equal(inverted, flip.InvertsCulling);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 1)]
    public void With_screen_shake_off_only_the_massive_shake_moves_the_camera(int setting, int impulses)
    {
        using var game = new FlightGame();
        var runtime = game.Boot.Runtime;
        runtime.Services.Get<IPreferenceStore>().Set(PreferenceKeys.ScreenShakeEnabled, setting);
        var shake = runtime.FindFirst<AW_CameraShake>()!;
        var rig = runtime.FindFirst<CameraRig>()!;
        // Impulses left over from the start of the game would spoil the count below.
        CameraImpulses.For(runtime).Clear();

        shake.MediumCameraShake();
        shake.HeavyCameraShake();
        shake.MassiveCameraShake();
        shake.CameraOrthoShake(1f, 1f);

        // With the setting on, the medium, heavy and massive shakes add one impulse apiece, making
        // 3; the ortho shake shows up as a tween instead. With it off, the massive one is left.
        Assert.Equal(impulses, CameraImpulses.For(runtime).ActiveCount);
        Assert.Equal(setting == 1, Tweens.IsRunning(AW_CameraShake.OrthoSizeTween));
    }

    [Fact]
    public void The_lens_kick_waits_while_a_power_up_zooms_the_camera()
    {
        using var game = new FlightGame();
        var runtime = game.Boot.Runtime;
        var rig = runtime.FindFirst<CameraRig>()!;
        // Stands in for a power-up's zoom: what matters is that a tween with this id is still
        // running when the kick is asked for.
        Tweens.To(rig, static r => r.OrthographicSize, static (r, v) => r.OrthographicSize = v, 6f, 2f).SetId(AW_CameraShake.ZoomTween);

        runtime.FindFirst<AW_CameraShake>()!.CameraOrthoShake(1f, 1f);

        Assert.False(Tweens.IsRunning(AW_CameraShake.OrthoSizeTween));
    }

    [Fact]
    public void The_intro_swings_in_before_a_touch_may_start_and_the_run_puts_the_dragon_a_unit_left_of_centre()
    {
        // With playIntro false the game is handed over before a touch may start the run, so the
        // swing can still be seen.
        using var game = new FlightGame(playIntro: false);
        var rig = game.Boot.Runtime.FindFirst<CameraRig>()!;
        Assert.InRange(rig.FollowOffset.X, 0.5f, 10f);
        Assert.False(game.Dragon.canStart);

        Assert.True(game.Boot.Host.StepUntil(() => game.Dragon.canStart, 180));
        Assert.Equal(0f, rig.FollowOffset.X, 3);

        game.Boot.Input.Tap(540, 960);
        game.Frames(65);
        // The rig looks one unit to the dragon's right, which puts the dragon left of centre.
        Assert.Equal(1f, rig.FollowOffset.X, 3);
        Assert.Equal(game.Dragon.Transform.Position.X + 1f, game.Camera.Transform.Position.X, 2);
    }
}
