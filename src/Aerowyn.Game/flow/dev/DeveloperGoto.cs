using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;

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

        Log.Info($"{AW_GameManager.Tag}Developer jump to {state}.");
        manager.EnterByName(state);
        GameObject.Destroy();
    }
}
