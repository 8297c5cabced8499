using System.Diagnostics;
using System.Globalization;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Flow;

/// <summary>
/// The developer's <c>--boot-report</c>: on the first frame the title is up with the cover open, prints
/// "BOOT title N ms" (the time since the process started) on standard output and quits. The boot
/// benchmark reads it.
/// </summary>
public sealed class BootReport : Component
{
    public const string Prefix = "BOOT title ";

    protected override void Update()
    {
        // Waits from the first frame, before the manager scene exists.
        var manager = AW_GameManager.instanceOrNull;
        if (manager is null || manager.gameState != GameState.Title || manager.isChangingState || AW_TransitionManager.instance.isCrossFading)
        {
            return;
        }

        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.Out.WriteLine(Prefix + ms.ToString("0", CultureInfo.InvariantCulture) + " ms");
        Runtime.RequestQuit();
        GameObject.Destroy();
    }
}
