using System.Globalization;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Save.Dev;

/// <summary>One crown a frame through the saving path, each save announced on standard output as it starts and as it ends.</summary>
public sealed class SaveLoopDriver : Component
{
    protected override void Update()
    {
        var manager = AW_PersistenceManager.instance;
        Console.Out.WriteLine(SaveLoopProtocol.Saving + (manager.saveData.crowns + 1L).ToString(CultureInfo.InvariantCulture));
        manager.saveData.AddCrowns(1);
        Console.Out.WriteLine(SaveLoopProtocol.Saved + manager.saveData.crowns.ToString(CultureInfo.InvariantCulture));
    }
}
