/*
 * Checks the power-up guide's carousel: which three entries it shows, how far a swipe must go to
 * turn it, and what the info panel and screen effects do for the chosen power-up. The nested Guide
 * boots the game, loads the guide scene over a generated list and turns pixel distances into
 * press, move and release input. Tests then read the result from the manager, either after a swipe
 * or after picking a slot directly.
 */
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Game.Data;
using Aerowyn.Game.Tests.Flow;
using Aerowyn.Game.Tutorials;

namespace Aerowyn.Game.Tests.Tutorials;

public sealed class PowerUpGuideTests
{
    /// <summary>
    /// The carousel wraps, so with twelve entries the left neighbour of 1 is 12, and with a single
    /// entry all three places show it. With none, the three places are null and the empty text is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(0, null, null, null)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(12, 12, 1, 2)]
    public void The_guide_opens_on_the_first_power_up_between_the_last_and_the_second(int count, int? left, int? middle, int? right)
    {
        using var guide = new Guide(count);
        var m = guide.Manager;

        Assert.Equal((left, middle, right), (m.LeftPowerUp?.id, m.MiddlePowerUp?.id, m.RightPowerUp?.id));
        Assert.Equal(count == 0, m.emptyTMP!.GameObject.ActiveSelf);
        Assert.Equal(count, m.powerUpScrollManager._powerupScrollSlots.Count(s => s.GameObject.ActiveSelf));

        // A full swipe either way, then a pick: an empty guide stays empty, a one-entry guide stays on its power-up.
        guide.Swipe(500);
        guide.Swipe(-500);
        Assert.Equal(middle, m.MiddlePowerUp?.id);
        m.SetPowerupSlot(count == 0 ? null : m.powerups[^1]);
        Assert.Equal(count == 0 ? null : count, m.MiddlePowerUp?.id);
    }

    [Fact]
    public void A_swipe_of_400_pixels_turns_the_carousel_and_wraps_round_a_shorter_one_springs_back()
    {
        using var guide = new Guide(12);
        var m = guide.Manager;

        // 300 pixels is under the turning distance, so the middle entry stays and the follow
        // offset returns to 0. The later swipes use 420 to land just past it.
        guide.Swipe(300);
        Assert.Equal(1, m.MiddlePowerUp!.id);
        Assert.Equal(0, m.FollowOffsetX, 3);

        guide.Swipe(420);
        Assert.Equal((1, 2, 3), (m.LeftPowerUp!.id, m.MiddlePowerUp!.id, m.RightPowerUp!.id));

        m.SetPowerupSlot(m.powerups[11]);
        guide.Swipe(420);
        Assert.Equal((12, 1, 2), (m.LeftPowerUp!.id, m.MiddlePowerUp!.id, m.RightPowerUp!.id));
        guide.Swipe(-420);
        Assert.Equal((11, 12, 1), (m.LeftPowerUp!.id, m.MiddlePowerUp!.id, m.RightPowerUp!.id));
    }

    [Fact]
    public void The_heart_has_no_duration_badge_and_only_the_sands_of_time_veil_the_screen()
    {
        using var guide = new Guide(12);
        var m = guide.Manager;
        // In this fixture the first power-up has a duration of 6, so the hidden badge cannot be
        // put down to a zero duration.
        Assert.False(m.infoPanelCooldown.ActiveSelf);

        // Index 6 holds id 7, whose duration is 7 + 5, hence "12s".
        m.SetPowerupSlot(m.powerups[6]);
        Assert.Equal(("12s", true), (m.infoPanelCooldownTMP.Text, m.infoPanelCooldown.ActiveSelf));
        guide.Host.Advance(2.1);
        Assert.Equal(0.6f, m.VFX_SandsOfTime.Color.A, 3);
        Assert.True(m.VFX_Parent.LiveCount > 0);

        m.SetPowerupSlot(m.powerups[7]);
        // Moving on to the next power-up has to fade the veil back out, not leave it at 0.6.
        guide.Host.Advance(0.6);
        Assert.Equal(0f, m.VFX_SandsOfTime.Color.A, 3);
    }

    /// <summary>The guide in the booted game, over power-ups 1..n (durations id + 5) instead of the catalogue's.</summary>
    sealed class Guide : IDisposable
    {
        readonly GameBoot game;

        public Guide(int count)
        {
            game = new GameBoot();
            // The list is handed over in descending order, so the ids the tests expect at each
            // index also show that the guide sorts it.
            var powerUps = Enumerable.Range(1, count).Select(id => new AW_PowerUp { id = id, name = "P" + id, duration = id + 5 }).Reverse().ToList();
            AW_HowToPlay_PowerUpSelectionManager? made = null;
            game.Runtime.Scenes.Register("Guide", scene => made = HowToPlayPowerupsScene.Build(scene, powerUps));
            game.Runtime.Scenes.LoadNow("Guide", LoadSceneMode.Additive);
            // The build callback sets the manager during loading, so it is read only after the
            // load and a few frames.
            Host.Step(3);
            Manager = made!;
        }

        public HeadlessHost Host => game.Host;

        public ManualInputSource Input => game.Input;

        public AW_HowToPlay_PowerUpSelectionManager Manager { get; }

        /// <summary>Drags across the stage by <paramref name="pixels"/> to the left (negative: to the right), then lets the carousel settle.</summary>
        public void Swipe(float pixels)
        {
            const float y = 1300;
            // The drag is centred on x = 540. For 420 pixels it starts at 750 and moves left 70 at
            // a time to 330; a negative distance swaps the two ends.
            float from = 540 + (pixels / 2);
            Input.Press(from, y);
            Host.Step();
            for (int i = 1; i <= 6; i++)
            {
                Input.Move(from - (pixels * i / 6), y);
                Host.Step();
            }

            Input.Release();
            Host.Step();
            Host.Advance(0.5);
        }

        public void Dispose() => game.Dispose();
    }
}
