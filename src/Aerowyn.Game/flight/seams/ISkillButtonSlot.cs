using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Game.Flight;

/// <summary>Where the run's HUD keeps the skill button: the place it reserves for it, and the button once it stands there.</summary>
public interface ISkillButtonSlot
{
    RectTransform skillButtonRect { get; }

    GameObject? skillButton { get; set; }
}
