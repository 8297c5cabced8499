using System.Globalization;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Save.Dev;

/// <summary>One crown a frame through the saving path, each finished save announced on standard output.</summary>
public sealed class SaveLoopDriver : Component
{
    protected override void Update()
    {
        var manager = AW_PersistenceManager.instance;
        manager.saveData.AddCrowns(1);
        Console.Out.WriteLine(SaveLoopProtocol.Saved + manager.saveData.crowns.ToString(CultureInfo.InvariantCulture));
    }
}
