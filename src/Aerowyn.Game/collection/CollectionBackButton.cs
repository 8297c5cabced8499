using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;

namespace Aerowyn.Game.Collection;

/// <summary>
/// The back press the collection screens share: nothing during a screen change or before the screen has
/// settled, the "Cancel" feedback on every other press, and the way home only for the first.
/// </summary>
public static class CollectionBackButton
{
    /// <summary>The game manager to leave with, or null when this press must not leave.</summary>
    public static AW_GameManager? Press(Transform button, Vector3 punch, ref bool pressed, bool settled)
    {
        var manager = AW_GameManager.instance;
        if (manager.isChangingState || !settled)
        {
            return null;
        }

        ButtonFeedback.Play(button, "Cancel", punch);
        if (pressed)
        {
            return null;
        }

        pressed = true;
        return manager;
    }
}
