using System.Diagnostics;
using System.Globalization;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Flow.Dev;

/// <summary>
/// The developer's <c>--boot-report</c>: on the first frame the title is up with the cover open, prints
/// "BOOT title N ms" (the time since the process started) on standard output; once every picture is painted
/// behind it, "BOOT pictures N ms"; then quits. The boot benchmark reads both.
/// </summary>
public sealed class BootReport : Component
{
    public const string TitlePrefix = "BOOT title ";
    public const string PicturesPrefix = "BOOT pictures ";

    bool titleReported;

    protected override void Update()
    {
        // Waits from the first frame, before the manager scene exists.
        var manager = AW_GameManager.instanceOrNull;
        if (!titleReported)
        {
            if (manager is null || manager.gameState != GameState.Title || manager.isChangingState || AW_TransitionManager.instance.isCrossFading)
            {
                return;
            }

            Print(TitlePrefix);
            titleReported = true;
        }

        if (Runtime.Game.ArtComplete)
        {
            Print(PicturesPrefix);
            Runtime.RequestQuit();
            GameObject.Destroy();
        }
    }

    static void Print(string prefix)
    {
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.Out.WriteLine(prefix + ms.ToString("0", CultureInfo.InvariantCulture) + " ms");
    }
}
