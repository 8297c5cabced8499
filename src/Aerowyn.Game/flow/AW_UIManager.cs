using Aerowyn.Engine.Core;
using Aerowyn.Game.Flow.Home;
using Aerowyn.Game.Flow.Title;

namespace Aerowyn.Game.Flow;

/// <summary>Switches the home scene's overlays by game state (title, home menu, the run's HUD, pause and revive) and hands the run's score and crowns to the HUD.</summary>
public sealed class AW_UIManager : Component
{
    const string RaiseCrownCall = "RaiseShownCrown";

    // Made with the manager: a chest's first counted crowns must not make the delegate mid-run.
    readonly Action raiseShownCrown;

    public AW_UIManager() => raiseShownCrown = RaiseShownCrown;

    public AW_UITitle? UITitle { get; set; }

    public AW_UIHome? UIHome { get; set; }

    /// <summary>The run's HUD (a home scene built without one, as some tests build it, shows nothing).</summary>
    public IRunHud? UIGameplay { get; set; }

    /// <summary>The revive offer; without it a death goes straight to the postgame.</summary>
    public IRunOverlay? UIRevive { get; set; }

    public IRunOverlay? UIPause { get; set; }

    public void ShowUIRevive() => UIRevive?.Show();

    public void ShowUIPause() => UIPause?.Show();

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
        CancelScheduled(RaiseCrownCall);
        int d = currentCrowns - hud.GetCrownsCounterAmount();
        if (d < 2)
        {
            hud.UpdateCrownsCounter(currentCrowns);
        }
        else if (d > 9)
        {
            hud.UpdateCrownsCounterWithCounter(currentCrowns);
        }
        else
        {
            // Scheduled calls are pooled, so a chest's few crowns counted up one by one allocate nothing.
            for (int i = 0; i < d; i++)
            {
                Schedule(RaiseCrownCall, i * 0.15f, raiseShownCrown);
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

                // A HUD already up means the run goes on (the first touch after a revive): nothing is reset.
                if (UIGameplay is not { isActive: true })
                {
                    mode.ResetDifficulty();
                    mode.ResetCurrentCurrencies();
                    mode.adReviveAvailable = true;
                    ShowUIGameplay();
                }

                UIGameplay?.ShowSkillButton(mode.currentDragon?.skill?.isActive == true);
                break;
            case GameState.Revived:
                UIHome?.Hide();
                UIRevive?.Hide();
                ShowUIGameplay();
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

    void RaiseShownCrown()
    {
        if (UIGameplay is { } hud)
        {
            hud.UpdateCrownsCounter(hud.GetCrownsCounterAmount() + 1);
        }
    }

    protected override void Start()
    {
        GameStateChangeHandler(AW_GameManager.instance.gameState);
        CurrentScoreChangeHandler(AW_GameMode.instance.currentScore);
    }
}
