using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Art;

namespace Aerowyn.Game.Flow.Dev;

/// <summary>The developer's <c>--goto STATE</c>: once the title is up and still, enters that state through its entry operation.</summary>
public sealed class DeveloperGoto : Component
{
    public string state { get; set; } = "";

    protected override void Update()
    {
        // Waits from the first frame, before the manager scene exists.
        var manager = AW_GameManager.instanceOrNull;
        if (manager is null || manager.gameState != GameState.Title || manager.isChangingState || AW_TransitionManager.instance.isCrossFading)
        {
            return;
        }

        // The pictures painted behind the title must be there first (a headless run waits for them here, see FinishRest).
        if (Runtime.IsHeadless)
        {
            ContentBoot.FinishRest(Runtime);
        }

        if (!Runtime.Game.ArtComplete)
        {
            return;
        }

        Log.Info($"{AW_GameManager.Tag}Developer jump to {state}.");
        if (string.Equals(state, nameof(GameState.EggOpening), StringComparison.OrdinalIgnoreCase))
        {
            ChooseReadyEgg();
        }
        else if (string.Equals(state, nameof(GameState.Postgame), StringComparison.OrdinalIgnoreCase) && AW_GameMode.instance.currentScore <= 0 && AW_GameMode.instance.currentCrowns <= 0)
        {
            // The game sends a run that scored nothing home; the postgame is shown after a run that scored.
            Log.Warning($"{AW_GameManager.Tag}No run has scored yet, so the postgame goes home; a run ends in it: --goto Gameplay --autopilot=5.");
        }

        manager.EnterByName(state);
        GameObject.Destroy();
    }

    /// <summary>With no egg chosen, the egg screen opens the first ready egg (the nest screen would have chosen one).</summary>
    static void ChooseReadyEgg()
    {
        var mode = AW_GameMode.instance;
        if (mode.currentOpeningEgg is not null)
        {
            return;
        }

        var eggs = Save.AW_PersistenceManager.instance.saveData.eggItems;
        mode.currentOpeningEgg = eggs.Find(e => e.remainingTime <= 0 && e.nestedSlot != Save.AW_EggItem.NoNest) ?? eggs.Find(e => e.remainingTime <= 0);
        if (mode.currentOpeningEgg is null)
        {
            Log.Warning($"{AW_GameManager.Tag}No egg is ready to open; the egg screen goes back to the nests.");
        }
    }
}
