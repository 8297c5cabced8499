using Aerowyn.Engine.Physics;
using Aerowyn.Game.Course;
using Aerowyn.Game.Flight.Skills;
using Aerowyn.Game.Flow;
using C = Aerowyn.Game.Data.AW_Skill.ActivateCondition;

namespace Aerowyn.Game.Flight;

/// <summary>
/// The moments at which the dragon's skill is checked. Each runs that moment's table of skill rows (through the
/// dragon as their host) and counts the skill as fired when its row acted.
/// </summary>
public sealed partial class AW_DragonController
{
    /// <summary>The run's start-of-run skill set-up: the companions.</summary>
    public void CheckSkillOnStart() => Count(SkillTables.OnStart(this));

    /// <summary>Every flap of a Tap scheme.</summary>
    public void CheckSkillsWhenFlapping()
    {
        CameUp(Is(C.WhenFlapping) || (skillId == 19 && powerUpManager?.hasDragonHeart == true));
        Count(SkillTables.Flapping(this));
    }

    /// <summary>Every held frame of the Follow scheme: counts whole turns of the dragon.</summary>
    public void CheckSkillWhenSpinning()
    {
        if (skill?.activateCondition != Data.AW_Skill.ActivateCondition.WhenSpinning)
        {
            return;
        }

        int turn = SpinCounter.Step(ref lastAngle, ref A, GetCurrentRotation(), rotationThreshold);
        CameUp(turn != 0);
        Count(SkillTables.Spinning(this, turn));
    }

    /// <summary>Every royal, chest, egg, donut or power-up contact, before its own rule.</summary>
    public void CheckSkillsWhenPickingSomethingUp()
    {
        CameUp(Is(C.WhenPickingUpSomething));
        Count(SkillTables.PickingUp(this));
    }

    /// <summary>After a crown from a royal.</summary>
    public void CheckSkillsWhenGettingCrown()
    {
        CameUp(Is(C.WhenGettingCrown));
        Count(SkillTables.GettingCrown(this));
    }

    /// <summary>After a royal eaten by contact; <paramref name="royal"/> is the royal's collider.</summary>
    public void CheckSkillsWhenEatingRoyal(Collider royal)
    {
        CameUp(Is(C.WhenEatingRoyal) || Is(C.WhenScoring));
        Count(SkillTables.EatingRoyal(this, IsBottomRoyal(royal)));
    }

    /// <summary>After a tower destroyed.</summary>
    public void CheckSkillsWhenDestroyingTowers(bool causedByDragonHeart)
    {
        CameUp(Is(C.WhenDestroyingTowers));
        Count(SkillTables.DestroyingTowers(this, causedByDragonHeart));
    }

    /// <summary>A column passed (the tile calls it) or a rift entered.</summary>
    public void CheckSkillsWhenScoring(AW_Tile? tile)
    {
        if (!isDead)
        {
            CameUp(Is(C.WhenScoring));
            Count(SkillTables.Scoring(this));
        }
    }

    /// <summary>A column passed by a unit and a half more (the tile calls it).</summary>
    public void CheckSkillsWhenScoringOffset(AW_Tile? tile)
    {
        if (!isDead)
        {
            bool royalShown = tile?.royalDisplay is { } royal && royal.GameObject.ActiveInHierarchy;
            CameUp(royalShown && Is(C.WhenScoring));
            Count(SkillTables.ScoringOffset(this, royalShown));
        }
    }

    /// <summary>After a chest broken.</summary>
    public void CheckSkillsWhenGettingTreasureChests()
    {
        CameUp(Is(C.WhenGettingTreasure));
        Count(SkillTables.GettingTreasure(this));
    }

    /// <summary>After a stellar donut taken.</summary>
    public void CheckSkillsWhenGettingStellarDonut()
    {
        CameUp(Is(C.WhenGettingStellarDonut) || Is(C.WhenCalculatingTileChances));
        Count(SkillTables.GettingStellarDonut(this));
    }

    /// <summary>Announces the dragon's skill on the HUD.</summary>
    public void ShowSkillName() => Hud?.ShowSkillName();

    /// <summary>Counts one use of the dragon's skill for the run's summary (other parts call it where a skill of theirs acts).</summary>
    public void SkillFired() => AW_GameMode.instance.currentSkillFires++;

    /// <summary>The HUD, when it is part of the scene and takes the flight's calls.</summary>
    public IFlightHud? Hud => UIManager?.UIGameplay as IFlightHud;

    /// <summary>Counts a moment at which the dragon's skill was looked at (the developer's run summary compares it with the uses).</summary>
    public void CameUp(bool forThisSkill)
    {
        if (forThisSkill)
        {
            AW_GameMode.instance.currentSkillMoments++;
        }
    }

    bool Is(C condition) => skill?.activateCondition == condition;

    void Count(bool fired)
    {
        if (fired)
        {
            SkillFired();
        }
    }

    /// <summary>The royal stood on its column's lower tower.</summary>
    static bool IsBottomRoyal(Collider royal) =>
        royal.GetComponentInParent<AW_Tile>() is { } tile && ReferenceEquals(royal.Transform.Parent?.GameObject, tile.bottomTower);
}
