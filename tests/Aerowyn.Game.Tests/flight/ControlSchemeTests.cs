/*
 * Checks how touches steer the dragon: what each control scheme does on press, hold and release,
 * when a touch may start a run, how fast a flap is and how the dragon tilts. The tests feed
 * touches in canvas coordinates and step a fixed number of frames, then read the dragon's
 * velocity, position and rotation. Input takes effect when a frame runs, so each touch is followed
 * by at least one step. Sign checks go through Round, so that tiny drift counts as no movement.
 */
using Aerowyn.Engine.UI;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Tests.Support;
using static Aerowyn.Game.Data.AW_Dragon;

namespace Aerowyn.Game.Tests.Flight;

public sealed class ControlSchemeTests
{
    /// <summary>
    /// Each scheme pressed 2 units above the dragon, held 40 frames, released, left 60 frames: the gravity sign after
    /// the press and after the release, which way the dragon went while held, and what the release did to its
    /// vertical speed and height (+1 up, −1 down, 0 none, null not asked).
    /// </summary>
    [Theory]
    [InlineData(ControllerType.Tap, -1, -1, 1, -1, -1)]
    [InlineData(ControllerType.RTap, 1, 1, -1, 1, 1)]
    [InlineData(ControllerType.Hold, 1, -1, 1, -1, null)]
    [InlineData(ControllerType.RHold, -1, 1, -1, 1, null)]
    [InlineData(ControllerType.GoToTap, 0, 0, 1, 0, 0)]
    [InlineData(ControllerType.Follow, 0, 0, 1, 0, null)]
    public void Each_scheme_answers_press_hold_and_release_as_its_rules_say(ControllerType scheme, int gravityPressed, int gravityReleased, int heldGoes, int releaseSpeed, int? releaseGoes)
    {
        using var game = new FlightGame(scheme);
        var dragon = game.Dragon;
        // The height matters to the schemes that steer towards the finger; the 150 to the side
        // keeps the touch off the dragon itself.
        var touch = game.CanvasAt(dragon.Transform.Position.Y + 2f) + new System.Numerics.Vector2(150, 0);
        float y0 = dragon.Transform.Position.Y;

        game.Boot.Input.Press(touch.X, touch.Y);
        game.Frames();
        Assert.Equal(GameState.Gameplay, game.Manager.gameState);
        // Read one frame after the press. Tap keeps gravity downwards (−1) and still rises,
        // because its lift comes from the flap; Hold rises because gravity itself turns to +1.
        Assert.Equal(gravityPressed, Math.Sign(dragon.gravitySign));

        // 39 more frames make up the 40 with the frame already stepped after the press.
        game.Frames(39);
        float heldY = dragon.Transform.Position.Y;
        Assert.Equal(heldGoes, Math.Sign(Round(heldY - y0)));

        game.Boot.Input.Release();
        game.Frames();
        // Taken one frame after the release, so the later comparison shows what gravity or
        // levelling did since, not the release itself.
        float releasedVy = dragon.velocity.Y;
        Assert.Equal(gravityReleased, Math.Sign(dragon.gravitySign));
        game.Frames(60);
        Assert.Equal(releaseSpeed, Math.Sign(Round(dragon.velocity.Y - releasedVy)));
        // Null skips the height check for schemes whose rows make no claim about it.
        if (releaseGoes is { } goes)
        {
            Assert.Equal(goes, Math.Sign(Round(dragon.Transform.Position.Y - heldY)));
        }

        Assert.False(dragon.isDead);
    }

    [Fact]
    public void A_follow_dragon_faces_the_finger_while_held_and_levels_out_within_a_second_of_letting_go()
    {
        using var game = new FlightGame(ControllerType.Follow);
        var dragon = game.Dragon;
        var onCanvas = game.CanvasAt(dragon.Transform.Position.Y);
        game.Boot.Input.Press(onCanvas.X + 300, onCanvas.Y + 300);
        game.Frames(10);
        // The dragon keeps moving, so the angle is worked out from where it is on the canvas now,
        // not from where it was at the press. Precision 0 compares whole degrees.
        var now = game.Camera.WorldToCanvas(new System.Numerics.Vector2(dragon.Transform.Position.X, dragon.Transform.Position.Y));
        var touch = game.Boot.Runtime.Input.PointerCanvasPosition;
        Assert.Equal(MathF.Atan2(touch.Y - now.Y, touch.X - now.X) * 180f / MathF.PI, dragon.GetCurrentRotation(), 0);

        game.Boot.Input.Release();
        game.Frames(62);
        Assert.Equal(0f, dragon.GetCurrentRotation(), 2);
        float y = dragon.Transform.Position.Y;
        game.Frames(60);
        // Level also means flying straight: the height must hold for another 60 frames.
        Assert.Equal(y, dragon.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_starting_touch_also_counts_as_the_first_flap_so_the_start_frame_moves_the_dragon_three_times()
    {
        using var game = new FlightGame();
        var dragon = game.Dragon;
        var start = dragon.Transform.Position;

        game.Boot.Input.Tap(540, 960);
        game.Frames();

        // The home glide, the start steps' fly and the run's own fly, with the lift given twice and gravity twice.
        const float dt = FlightGame.Step;
        var r = game.Record;
        // One flap followed by one frame of gravity. The second flap sets the vertical speed anew
        // and does not add to it, so the dragon ends the frame with this same speed.
        float lift = r.verticalSpeed - (r.gravity * dt);
        Assert.Equal(start.X + (3 * r.horizontalSpeed * dt), dragon.Transform.Position.X, 4);
        // Two steps upwards against three forward: the home glide moves the dragon ahead without
        // lifting it.
        Assert.Equal(start.Y + (2 * lift * dt), dragon.Transform.Position.Y, 4);
        Assert.Equal(lift, dragon.velocity.Y, 4);
    }

    [Fact]
    public void Touches_before_the_camera_intro_ends_or_on_a_home_button_do_not_start_the_run()
    {
        // The intro is not played through beforehand, so the first tap falls inside it.
        using var game = new FlightGame(playIntro: false);
        game.Frames(30);
        game.Boot.Input.Tap(540, 960);
        game.Frames(2);
        Assert.Equal(GameState.Home, game.Manager.gameState);

        // From here a touch may start a run, so the next press is refused because of the button
        // and not because of the intro.
        Assert.True(game.Boot.Host.StepUntil(() => game.Dragon.canStart, 600));
        var settings = game.Boot.Runtime.FindFirst<Aerowyn.Game.Flow.Home.AW_UIHome>()!.settings.RectTransform();
        var onButton = settings.CanvasBounds.Center;
        game.Boot.Input.Press(onButton.X, onButton.Y);
        game.Frames(2);
        Assert.NotEqual(GameState.Gameplay, game.Manager.gameState);
    }

    [Fact]
    public void The_home_menu_is_switched_off_once_faded_out_at_the_run_start_and_back_on_at_home()
    {
        using var game = new FlightGame();
        var home = game.Boot.Runtime.FindFirst<Aerowyn.Game.Flow.Home.AW_UIHome>()!;
        game.Boot.Input.Tap(540, 960);
        game.Frames(30);
        Assert.Equal(GameState.Gameplay, game.Manager.gameState);
        Assert.True(home.GameObject.ActiveSelf, "The menu is still fading out.");

        game.Frames(60);
        Assert.False(home.GameObject.ActiveSelf);

        game.Manager.Home(false);
        game.Boot.Settle();
        game.Frames(90);
        // Looked up again, since the menu found before going home need not be the one in place
        // afterwards.
        home = game.Boot.Runtime.FindFirst<Aerowyn.Game.Flow.Home.AW_UIHome>()!;
        Assert.True(home.GameObject.ActiveSelf);
        Assert.True(home.UIHome.Interactable);
        Assert.Equal(1f, home.UIHome.Alpha, 3);
    }

    [Fact]
    public void A_flap_is_faster_with_every_rift_slowed_by_a_blizzard_and_capped_at_fifteen()
    {
        using var game = new FlightGame();
        game.Boot.Input.Tap(540, 960);
        game.Frames();
        Assert.Equal(3f, game.Dragon.velocity.X, 4);

        // 3 + 4 × 0.3 = 4.2. At that rate difficulty 100 would give 33, so the next check meets
        // the cap of 15.
        Assert.Equal(4.2f, FlapSpeed(game, difficulty: 4), 4);
        Assert.Equal(15f, FlapSpeed(game, difficulty: 100), 4);

        game.Mode.currentWorld = new AW_World { id = AW_DragonController.BlizzardWorldId };
        game.Mode.blizzardSlowValue = 0.8f;
        // A slow value of 0.8 takes a quarter off the speed, and half that value takes half as
        // much, an eighth: 3 × 0.875 = 2.625.
        Assert.Equal(2.25f, FlapSpeed(game, difficulty: 0), 4);
        game.Mode.blizzardSlowValue = 0.4f;
        Assert.Equal(3f * 0.875f, FlapSpeed(game, difficulty: 0), 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_dragon_noses_up_at_each_flap_and_sinks_no_further_than_its_diving_attitude(bool canRotate)
    {
        using var game = new FlightGame();
        var record = game.Record;
        game.Dragon.dragon = new AW_Dragon
        {
            id = record.id, controlType = ControllerType.Tap, horizontalSpeed = record.horizontalSpeed, verticalSpeed = record.verticalSpeed,
            gravity = record.gravity, qForward = record.qForward, qDown = record.qDown, canRotate = canRotate,
        };
        game.Boot.Input.Tap(540, 960);
        game.Frames();
        // The flap sets the nose to its forward attitude, and the same frame already blends it one
        // step towards the dive. Without rotation it stays at 0.
        float afterFlap = canRotate ? FlightMath.Blend(Rotations.ZDegrees(record.qForward), record.qDown, FlightGame.Step) : 0f;
        Assert.Equal(afterFlap, game.Dragon.GetCurrentRotation(), 2);

        float lowest = float.MaxValue;
        // Six rounds of sinking for 20 frames and flapping again; the lowest angle is read just
        // before the flap lifts the nose.
        for (int i = 0; i < 6; i++)
        {
            game.Frames(20);
            lowest = MathF.Min(lowest, game.Dragon.GetCurrentRotation());
            game.Boot.Input.Tap(540, 960);
            game.Frames();
        }

        // A long fall without a flap gives the nose time to reach its diving attitude, where the
        // lower bound is tested hardest.
        game.Frames(100);
        lowest = MathF.Min(lowest, game.Dragon.GetCurrentRotation());
        if (canRotate)
        {
            Assert.InRange(lowest, Rotations.ZDegrees(record.qDown) - 0.001f, 0f);
        }
        else
        {
            Assert.Equal(0f, lowest);
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(540f, 180f)]
    [InlineData(-450f, -90f)]
    public void The_current_rotation_is_read_within_minus_180_and_180(float degrees, float read) =>
        Assert.Equal(read, FlightMath.SignedDegrees(degrees), 3);

    static float FlapSpeed(FlightGame game, int difficulty)
    {
        game.Mode.difficulty = difficulty;
        // One frame passes with the new difficulty before the tap, and another afterwards so that
        // the flap has set the speed.
        game.Frames();
        game.Boot.Input.Tap(540, 960);
        game.Frames();
        return game.Dragon.velocity.X;
    }

    /// <summary>
    /// Math.Sign would turn a drift of 0.0001 into +1; below a thousandth the value is taken as 0.
    /// </summary>
    static float Round(float v) => MathF.Abs(v) < 1e-3f ? 0f : v;
}
