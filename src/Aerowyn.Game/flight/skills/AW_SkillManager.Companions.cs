using Aerowyn.Engine.Core;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>The creatures of the companion skills: the ghost head, the twin crows, the death scythe, the crow gift and the wisps.</summary>
public sealed partial class AW_SkillManager
{
    // The creatures the builder hands over.
    public AW_Companion ghostHead = null!;
    public GameObject deathScythe = null!;

    /// <summary>Degrees per second the scythe turns about the dragon.</summary>
    public float deathScytheRotationSpeed = 300f;

    public GameObject twinCrows = null!;
    public AW_Companion twinCrow1 = null!;
    public AW_Companion twinCrow2 = null!;
    public GameObject crowGift = null!;
    public GameObject willOfTheWisps = null!;
    public GameObject willOfTheWispsSoul1 = null!;
    public GameObject willOfTheWispsSoul2 = null!;
    public GameObject willOfTheWispsSoul3 = null!;

    public void EnableGhostHead(float maxRadius)
    {
        ghostHead.maxRadius = maxRadius;
        ghostHead.GameObject.SetActive(true);
    }

    public void EnableDeathScythe() => deathScythe.SetActive(true);

    public void EnableTwinCrows(float maxRadius)
    {
        twinCrow1.maxRadius = maxRadius;
        twinCrow2.maxRadius = maxRadius;
        twinCrows.SetActive(true);
    }

    public void EnableCrowGift() => crowGift.SetActive(true);

    public void EnableWillOfTheWisps()
    {
        UpdateWillOfTheWisps();
        willOfTheWisps.SetActive(true);
    }

    /// <summary>Shows as many souls as the skill counter holds (up to three); any other count changes nothing.</summary>
    public void UpdateWillOfTheWisps()
    {
        switch (AW_GameMode.instance.auxCounter)
        {
            case 0: ShowSouls(false, false, false); break;
            case 1: ShowSouls(true, false, false); break;
            case 2: ShowSouls(true, true, false); break;
            case 3: ShowSouls(true, true, true); break;
        }
    }

    void ShowSouls(bool first, bool second, bool third)
    {
        ShowSoul(willOfTheWispsSoul1, first);
        ShowSoul(willOfTheWispsSoul2, second);
        ShowSoul(willOfTheWispsSoul3, third);
    }

    /// <summary>A hidden soul goes back to the middle, so it comes out of the dragon when it shows again.</summary>
    static void ShowSoul(GameObject soul, bool shown)
    {
        if (!shown)
        {
            soul.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }

        soul.SetActive(shown);
    }

    void TurnDeathScythe()
    {
        if (!deathScythe.ActiveSelf)
        {
            return;
        }

        var t = deathScythe.Transform;
        t.Position = dragonController.Transform.Position;
        t.Rotation += deathScytheRotationSpeed * Time.DeltaTime;
    }

    void FollowWisps()
    {
        if (willOfTheWisps.ActiveSelf)
        {
            willOfTheWisps.Transform.Position = dragonController.Transform.Position;
        }
    }
}
