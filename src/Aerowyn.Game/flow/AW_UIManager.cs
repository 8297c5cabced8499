using System.Collections;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Time;
using Aerowyn.Game.Flow.Home;
using Aerowyn.Game.Flow.Title;

namespace Aerowyn.Game.Flow;

/// <summary>Switches the home scene's overlays by game state (title, home menu; the run's HUD, pause and revive come with the run).</summary>
public sealed class AW_UIManager : Component
{
    public AW_UITitle? UITitle { get; set; }

    public AW_UIHome? UIHome { get; set; }

    /// <summary>The run's HUD, once it is part of the home scene.</summary>
    public IRunHud? UIGameplay { get; set; }

    /// <summary>The full-screen flash of rifts and power-ups.</summary>
    public Runui.AW_UIFlash? UIFlash { get; set; }

    public void ScreenFlash(Engine.Mathematics.ColorF colour, float seconds) => UIFlash?.ScreenFlash(colour, seconds);

    public void ShowUIGameplay() => UIGameplay?.Show();

    public void CurrentScoreChangeHandler(int currentScore) => UIGameplay?.UpdateScore(currentScore);

    /// <summary>Small gains tick up one crown at a time, 0.15 s apart; large ones count; a gain below 2 shows at once.</summary>
    public void CurrentCrownsChangeHandler(int currentCrowns)
    {
        if (UIGameplay is not { } hud)
        {
            return;
        }

        StopAllSequences();
        int d = currentCrowns - hud.shownCrowns;
        if (d < 2)
        {
            hud.shownCrowns = currentCrowns;
        }
        else if (d > 9)
        {
            hud.UpdateCrownsCounterWithCounter(currentCrowns);
        }
        else
        {
            for (int i = 0; i < d; i++)
            {
                StartSequence(RaiseShownCrowns(hud, i * 0.15f));
            }
        }
    }

    public void GameStateChangeHandler(GameState gameState)
    {
        var state = AW_GameManager.instance.gameState;

        // The title belongs to the Title state alone.
        if (state != GameState.Title && UITitle is { } title && title.GameObject.ActiveSelf)
        {
            title.GameObject.SetActive(false);
        }

        switch (state)
        {
            case GameState.Title:
                UITitle?.GameObject.SetActive(true);
                UITitle?.Show();
                break;
            case GameState.Home:
                UIHome?.GameObject.SetActive(true);
                UIHome?.Show();
                break;
            case GameState.Gameplay:
                UIHome?.Hide();
                var mode = AW_GameMode.instance;
                mode.ResetDifficulty();
                mode.ResetCurrentCurrencies();
                mode.adReviveAvailable = true;

                break;
            case GameState.Revived:
                UIHome?.Hide();
                AW_GameMode.instance.adReviveAvailable = false;

                break;
        }
    }

    protected override void OnEnable()
    {
        AW_GameManager.instance.OnGameStateChange += GameStateChangeHandler;
        var mode = AW_GameMode.instance;
        mode.OnCurrentScoreChange += CurrentScoreChangeHandler;
        mode.OnCurrentCrownsChange += CurrentCrownsChangeHandler;
    }

    protected override void OnDisable()
    {
        // The managers may be gone already when the whole game is taken down.
        if (AW_GameManager.instanceOrNull is { } manager)
        {
            manager.OnGameStateChange -= GameStateChangeHandler;
        }

        if (AW_GameMode.instanceOrNull is { } mode)
        {
            mode.OnCurrentScoreChange -= CurrentScoreChangeHandler;
            mode.OnCurrentCrownsChange -= CurrentCrownsChangeHandler;
        }
    }

    static IEnumerator RaiseShownCrowns(IRunHud hud, float delay)
    {
        yield return Wait.ForSeconds(delay);
        hud.shownCrowns++;
    }

    protected override void Start()
    {
        GameStateChangeHandler(AW_GameManager.instance.gameState);
        CurrentScoreChangeHandler(AW_GameMode.instance.currentScore);
    }
}
