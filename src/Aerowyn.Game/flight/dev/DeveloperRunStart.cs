using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Title;

namespace Aerowyn.Game.Flight.Dev;

/// <summary>
/// The developer's <c>--goto Gameplay</c>: once the title is up and still it goes straight to the home screen (past
/// the daily bonus and mystery eggs), where the developer finger's first touch starts the run.
/// </summary>
public sealed class DeveloperRunStart : Component
{
    protected override void Update()
    {
        // Before the manager scene exists there is no title to wait for yet.
        var manager = AW_GameManager.instanceOrNull;
        if (manager is null || manager.gameState != GameState.Title || manager.isChangingState || AW_TransitionManager.instance.isCrossFading)
        {
            return;
        }

        if (Runtime.FindFirst<AW_UITitle>() is not { } title)
        {
            return;
        }

        Log.Info($"{AW_GameManager.Tag}Developer jump to a run.");
        title.Hide();
        GameObject.Destroy();
    }
}
