using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Course.Dev;

/// <summary>The developer's <c>--world ID</c>: once the run's state exists, makes that world (its first theme) the run's.</summary>
public sealed class DeveloperWorld : Component
{
    public int worldId { get; set; }

    protected override void Update()
    {
        // The run's state appears with the manager scene, after this aid is made.
        if (AW_GameMode.instanceOrNull is not { } mode || !Runtime.Game.HasContent)
        {
            return;
        }

        var db = Runtime.Game.Database;

        if (db.GetWorld(worldId) is { themes.Count: > 0 } world)
        {
            mode.currentWorld = world;
            mode.currentTheme = world.themes[0];
            mode.initialWorld = world;
            Log.Info($"<b><color=cyan>COURSE ► </color></b>Developer start in world {world}.");
        }
        else
        {
            Log.Warning($"There is no world {worldId}; the run starts in the usual one.");
        }

        GameObject.Destroy();
    }
}
