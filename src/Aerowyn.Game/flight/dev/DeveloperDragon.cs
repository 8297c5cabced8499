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
        if (AW_PersistenceManager.instance is not { } persistence || AW_Database.Current is not { } db)
        {
            return;
        }

        if (dragonId >= 1 && dragonId <= db.dragons.Count)
        {
            persistence.sessionDragonID = dragonId;
            persistence.LoadCurrentDragon();
            var dragon = db.dragons[dragonId - 1];
            Log.Info($"{RunLog.Tag}Developer dragon {dragon.id} {dragon.name} ({dragon.controlType}), owned for this session.");
        }
        else
        {
            Log.Warning($"{RunLog.Tag}There is no dragon {dragonId}; dragons run 1..{db.dragons.Count}.");
        }

        GameObject.Destroy();
    }
}
