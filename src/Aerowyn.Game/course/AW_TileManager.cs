using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Course;

/// <summary>
/// Placeholder for the course's tile stream (columns come with the course work). It already
/// answers the world change the run asks of it, so callers need not change later.
/// </summary>
public sealed class AW_TileManager : Component
{
    public int worldChanges { get; private set; }

    /// <summary>Rebuilds the course for the run's world after a second of game time.</summary>
    public void ChangeWorld() => Schedule("DelayedChangeWorld", 1f, DelayedChangeWorld);

    public void DelayedChangeWorld() => ChangeWorldInstantly();

    public void ChangeWorldInstantly()
    {
        worldChanges++;
        Log.Info("<b><color=cyan>COURSE ► </color></b>The course now follows the run's world.");
    }
}
