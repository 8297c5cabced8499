using System.Numerics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Runui;
using Aerowyn.Platform;
using Aerowyn.Platform.Adverts;

namespace Aerowyn.Game.Tests.Support;

/// <summary>
/// A run under way on the booted game, with its HUD, pause screen and revive offer, and ways to press their buttons
/// where the player sees them, kill the dragon and script the next adverts.
/// </summary>
public sealed class RunScreensGame : IDisposable
{
    public RunScreensGame()
    {
        Flight = new FlightGame();
        Flight.Boot.Input.Tap(540, 960);
        Flight.Frames(2);
        Assert.Equal(GameState.Gameplay, Manager.gameState);

        // The HUD's entrance (a second's wait, then growing in) is played out, so its pause button can be pressed.
        Engine.Tweening.TweenService.Of(Runtime).CompleteTarget(Hud.UIGameplay);
        Hud.pauseButton.Transform.CompleteTweens();
        Frames(1);
    }

    public FlightGame Flight { get; }

    public AW_GameManager Manager => Flight.Manager;

    public AW_GameMode Mode => Flight.Mode;

    public Engine.Core.Runtime Runtime => Flight.Boot.Runtime;

    public AW_UIGameplay Hud => Runtime.FindFirst<AW_UIGameplay>(includeInactive: true)!;

    public AW_UIRevive Revive => Runtime.FindFirst<AW_UIRevive>(includeInactive: true)!;

    public AW_UIPause Pause => Runtime.FindFirst<AW_UIPause>(includeInactive: true)!;

    public LocalAdverts Adverts => Runtime.Services.Get<DesktopPlatform>().Adverts;

    public float TimeScale => Runtime.Time.TimeScale;

    /// <summary>Log lines that contain <paramref name="text"/> (its markup aside).</summary>
    public int Logged(string text)
    {
        string plain = Engine.Diagnostics.RichText.Strip(text);
        return Flight.Logs.Lines.Count(l => Engine.Diagnostics.RichText.Strip(l.Line).Contains(plain, StringComparison.Ordinal));
    }

    public void Frames(int count = 1) => Flight.Frames(count);

    public void Seconds(double seconds) => Flight.Boot.Host.Advance(seconds);

    public void Settle() => Flight.Boot.Settle();

    /// <summary>The dragon hits a tower; the revive check follows two seconds later.</summary>
    public void Die()
    {
        // After a revive the home scene is new, and so is its dragon.
        var dragon = Runtime.FindFirst<Aerowyn.Game.Flight.AW_DragonController>()!;
        dragon.isDead = true;
        dragon.Death();
    }

    /// <summary>Dies and waits until the revive offer is up and its give-up button can be pressed.</summary>
    public void DieAndWaitForTheOffer()
    {
        Die();
        Assert.True(Flight.Boot.Host.StepUntil(() => Revive.backButton.Interactable, 60 * 5), "The revive offer did not come up.");
    }

    /// <summary>A tap on the middle of the button, as the player would make it.</summary>
    public void Press(Button button)
    {
        var centre = button.RectTransform().CanvasBounds.Center;
        Flight.Boot.Input.Tap(centre.X, centre.Y);
        Frames(2);
    }

    public void PressKey(Engine.Input.Key key)
    {
        Flight.Boot.Input.PressKey(key);
        Frames(1);
    }

    /// <summary>Runs frames until the state is <paramref name="state"/> and the screen is still.</summary>
    public void WaitFor(GameState state) =>
        Assert.True(Flight.Boot.Host.StepUntil(() => Manager.gameState == state && Flight.Boot.IsStill, 60 * 30), $"The game did not reach {state}; it is in {Manager.gameState}.");

    public void Dispose() => Flight.Dispose();
}
