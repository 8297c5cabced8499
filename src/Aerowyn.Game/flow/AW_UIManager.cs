using Aerowyn.Engine.Core;
using Aerowyn.Game.Flow.Home;
using Aerowyn.Game.Flow.Title;

namespace Aerowyn.Game.Flow;

/// <summary>Switches the home scene's overlays by game state (title, home menu; the run's HUD, pause and revive come with the run).</summary>
public sealed class AW_UIManager : Component
{
    public AW_UITitle? UITitle { get; set; }

    public AW_UIHome? UIHome { get; set; }

    public void GameStateChangeHandler(GameState gameState)
    {
        var manager = AW_GameManager.instance;
        var state = manager?.gameState ?? gameState;

        // The title belongs to the Title state alone; a scene that stayed loaded under another screen must not show it again.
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
                if (AW_GameMode.instance is { } mode)
                {
                    mode.ResetDifficulty();
                    mode.ResetCurrentCurrencies();
                    mode.adReviveAvailable = true;
                }

                break;
            case GameState.Revived:
                UIHome?.Hide();
                if (AW_GameMode.instance is { } revived)
                {
                    revived.adReviveAvailable = false;
                }

                break;
        }
    }

    protected override void OnEnable()
    {
        if (AW_GameManager.instance is { } manager)
        {
            manager.OnGameStateChange += GameStateChangeHandler;
        }
    }

    protected override void OnDisable()
    {
        if (AW_GameManager.instance is { } manager)
        {
            manager.OnGameStateChange -= GameStateChangeHandler;
        }
    }

    protected override void Start()
    {
        if (AW_GameManager.instance is { } manager)
        {
            GameStateChangeHandler(manager.gameState);
        }
    }
}
