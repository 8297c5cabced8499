using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Flight;

/// <summary>
/// What the dragon's flight asks of the run's HUD: the skill announcements and counter, the backgrounds behind the
/// action and the speed-up notice. The HUD implements it beside the overlay switch's own calls; until it joins the
/// home scene these calls find no HUD and show nothing.
/// </summary>
public interface IFlightHud
{
    void ShowSkillName();

    /// <summary>A skill's own message (what a gift held) on the message line.</summary>
    void ShowSkillCustomText(string text);

    void ShowAuxCounter();

    void ShowBloodBackground();

    void ShowSpeedUp();

    void EnableDramaticBackground(ColorF color, float seconds);

    void DisableDramaticBackground(float seconds, float delay);
}
