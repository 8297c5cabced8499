using Aerowyn.Game.Course;

namespace Aerowyn.Game.Flight;

/// <summary>
/// The moments at which a dragon's skill is checked. Placeholders: the skill tables that fill them come with the
/// skills work. The flight already calls each one where it belongs, so that work fills these bodies and nothing else.
/// </summary>
public sealed partial class AW_DragonController
{
    /// <summary>The run's start-of-run skill set-up (companions, the starting heart and the like).</summary>
    public void CheckSkillOnStart()
    {
    }

    /// <summary>Every flap of a Tap scheme.</summary>
    public void CheckSkillsWhenFlapping()
    {
    }

    /// <summary>Every held frame of the Follow scheme: counts whole turns of the dragon.</summary>
    public void CheckSkillWhenSpinning()
    {
    }

    /// <summary>Every royal, chest, egg, donut or power-up contact, before its own rule.</summary>
    public void CheckSkillsWhenPickingSomethingUp()
    {
    }

    /// <summary>After a crown from a royal.</summary>
    public void CheckSkillsWhenGettingCrown()
    {
    }

    /// <summary>After a royal eaten by contact.</summary>
    public void CheckSkillsWhenEatingRoyal()
    {
    }

    /// <summary>After a tower destroyed.</summary>
    public void CheckSkillsWhenDestroyingTowers(bool causedByDragonHeart)
    {
    }

    /// <summary>A column passed (the tile calls it) or a rift entered.</summary>
    public void CheckSkillsWhenScoring(AW_Tile? tile)
    {
    }

    /// <summary>A column passed by a unit and a half more (the tile calls it).</summary>
    public void CheckSkillsWhenScoringOffset(AW_Tile? tile)
    {
    }

    /// <summary>After a chest broken.</summary>
    public void CheckSkillsWhenGettingTreasureChests()
    {
    }

    /// <summary>After a stellar donut taken.</summary>
    public void CheckSkillsWhenGettingStellarDonut()
    {
    }

    /// <summary>Announces the dragon's skill on the HUD.</summary>
    public void ShowSkillName() => Hud?.ShowSkillName();

    /// <summary>The HUD, when it is part of the scene and takes the flight's calls.</summary>
    IFlightHud? Hud => UIManager?.UIGameplay as IFlightHud;
}
