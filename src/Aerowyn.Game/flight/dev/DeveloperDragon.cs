using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Flight.Dev;

/// <summary>The developer's <c>--dragon ID</c>: the session flies that dragon, owned for the session; the record is not changed.</summary>
public sealed class DeveloperDragon : Component
{
    public int dragonId { get; set; }

    protected override void Update()
    {
        // Before the manager scene exists there is no one to tell yet.
        if (AW_PersistenceManager.instanceOrNull is not { } persistence || !Runtime.Game.HasContent)
        {
            return;
        }

        if (dragonId >= 1 && dragonId <= Runtime.Game.Database.dragons.Count)
        {
            persistence.sessionDragonID = dragonId;
            persistence.LoadCurrentDragon();
            var dragon = Runtime.Game.Database.dragons[dragonId - 1];
            Log.Info($"{RunLog.Tag}Developer dragon {dragon.id} {dragon.name} ({dragon.controlType}), owned for this session.");
        }
        else
        {
            Log.Warning($"{RunLog.Tag}There is no dragon {dragonId}; dragons run 1..{Runtime.Game.Database.dragons.Count}.");
        }

        GameObject.Destroy();
    }
}
