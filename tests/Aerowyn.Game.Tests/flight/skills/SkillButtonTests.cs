/*
 * Checks the on-screen skill button: fading in, firing, cooling down, and coming back after a
 * revive. SkillGame starts a run with a given skill, and the tests press the button by invoking
 * its click handler, then read the cooldown, the fill of its picture and the run's counters. The
 * cooldown runs with game time, is held during a pause and is shortened by flaps. Tests that need
 * a usable button wait 2.2 seconds first, because it fades in after the run starts.
 */
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Tests.Flight.Skills;

public sealed class SkillButtonTests
{
    [Fact]
    public void The_button_fires_when_ready_refuses_during_its_cooldown_holds_it_through_a_pause_and_the_run_counts_the_uses()
    {
        using var game = new SkillGame(69);
        var button = game.Button;
        game.Seconds(2.2f);
        Assert.True(button.GameObject.ActiveSelf && button.canvasGroup.Interactable, "The button did not fade in.");
        // The start time of a clip changes when it is played, which is how the test tells an
        // accepted press from a refused one.
        var click = Clip(ClipNames.Click);
        var error = Clip(ClipNames.Error);

        double clickedAt = click.startTime;
        button.skillButton.OnClick.Invoke();
        Assert.NotEqual(clickedAt, click.startTime);
        Assert.Equal(button.skillCooldown, button.cooldown);
        Assert.Equal(1, game.Mode.currentSkillFires);

        // Lets the cooldown drop below its full value, so a refused press that restarted it would
        // be noticed.
        game.Seconds(0.2f);
        double erredAt = error.startTime;
        float left = button.cooldown;
        button.skillButton.OnClick.Invoke();
        Assert.NotEqual(erredAt, error.startTime);
        Assert.Equal(left, button.cooldown);
        // A refused press is not a use.
        Assert.Equal(1, game.Mode.currentSkillFires);

        game.Mode.Pause();
        game.Flight.Frames(60);
        // Sixty frames pass while paused, yet the cooldown must not move.
        Assert.Equal(left, button.cooldown);
        game.Mode.Unpause();
        game.Seconds(1f);
        // One second of play takes one second off, with 0.05 allowed either way for frame steps.
        Assert.InRange(button.cooldown, left - 1.05f, left - 0.95f);
        // The picture fills with the share already waited: a cooldown of 10 with 4 left shows 0.6.
        Assert.Equal((button.skillCooldown - button.cooldown) / button.skillCooldown, button.skillImage.FillAmount, 3);

        // Ends the wait by hand. The frame that follows lets the button take notice before the
        // second accepted press.
        button.cooldown = 0f;
        game.Flight.Frames();
        button.skillButton.OnClick.Invoke();

        // A run already revived goes from death straight to its end.
        game.Mode.adReviveAvailable = false;
        game.Dragon.isDead = true;
        game.Dragon.Death();
        // Long enough to pass the two seconds between death and the end of the run, when the
        // summary line is logged. It says 2: the refused press is left out.
        game.Flight.Boot.Host.Advance(2.2);
        Assert.Contains(game.Flight.Logs.Lines, l => l.Line.Contains(", skill 69 fired 2 times", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_revive_the_button_is_off_until_the_run_goes_on_and_then_comes_back_ready()
    {
        using var game = new SkillGame(69);
        game.Seconds(2.2f);
        game.Button.skillButton.OnClick.Invoke();
        // Makes sure a cooldown is running, or the ready button after the revive would prove
        // nothing.
        Assert.True(game.Button.cooldown > 0f);

        game.Flight.Manager.Revived();
        game.Flight.Boot.Settle();
        Assert.Equal(GameState.Revived, game.Flight.Manager.gameState);
        // Dragon and button are fetched again after the revive, so that the checks concern the
        // ones now in play.
        var dragon = game.Flight.Boot.Runtime.FindFirst<Game.Flight.AW_DragonController>()!;
        var button = dragon.skillButton!;
        Assert.False(button.GameObject.ActiveSelf);

        game.Flight.Boot.Host.StepUntil(() => dragon.canStart, 600);
        game.Flight.Boot.Input.Tap(540, 960);
        game.Flight.Frames(2);
        Assert.Equal(GameState.Gameplay, game.Flight.Manager.gameState);
        Assert.True(button.GameObject.ActiveSelf);
        Assert.Equal(0f, button.cooldown);

        // With no revive left the button fades in at once (a run that may still be revived waits a second first).
        Assert.False(game.Mode.adReviveAvailable);
        game.Flight.Frames(62);
        Assert.True(button.canvasGroup.Interactable);
    }

    [Fact]
    public void Flaps_shorten_the_cooldown_down_to_zero_and_no_further_and_a_skill_without_a_cooldown_shows_full()
    {
        using var game = new SkillGame(14);
        var button = game.Button;
        // Less than a flap takes off, so an unclamped subtraction would leave a negative cooldown.
        button.cooldown = 0.05f;
        game.Flight.Boot.Input.Tap(540, 960);
        game.Flight.Frames();
        Assert.Equal(0f, button.cooldown);

        // The fill is a share of skillCooldown, so zero needs a case of its own: the button shows
        // full instead of dividing by zero.
        button.skillCooldown = 0f;
        game.Flight.Frames();
        Assert.Equal(1f, button.skillImage.FillAmount);
    }

    /// <summary>(skill, power-up running before, draws scripted): what a ready press does.</summary>
    [Theory]
    [InlineData(89, -1, "", false, -1)]
    [InlineData(89, 9, "", true, 9)]
    [InlineData(3, -1, "99", true, -1)]
    [InlineData(5, -1, "", true, 6)]
    public void A_ready_press_starts_the_cooldown_and_the_skill_by_its_id(int skillId, int running, string draws, bool cools, int powerUpAfter)
    {
        using var game = new SkillGame(skillId);
        var button = game.Button;
        var powerUps = game.Flight.Boot.Runtime.FindFirst<AW_PowerUpManager>()!;
        game.Seconds(2.2f);
        if (running > 0)
        {
            powerUps.SetPowerUp(running, 30f);
            game.Seconds(1f);
        }

        if (draws.Length > 0)
        {
            // Put in place right before the press, so that the waiting frames above cannot use up
            // the scripted draws.
            game.Flight.Boot.Runtime.Random.Source = new ScriptedRandomSource(draws.Split(' ').Select(double.Parse).ToArray());
        }

        float speed = game.Dragon.velocity.X;
        button.skillButton.OnClick.Invoke();

        Assert.Equal(cools, button.cooldown > 0f);
        Assert.Equal(powerUpAfter, powerUps.GetCurrentPowerUp());
        if (running > 0)
        {
            // The press cuts the remaining time to 0. The power-up is still reported as current
            // here because no frame has run to end it.
            Assert.Equal(0f, powerUps.activeTime);
        }

        if (skillId == 3)
        {
            // The charge's chance failed: nothing charges, the cooldown runs all the same.
            game.Flight.Frames();
            Assert.False(game.Dragon.isUnstoppable);
        }
    }

    static AW_AudioClip Clip(string name) => AW_AudioManager.instance.GetAudioClip(name)!;
}
