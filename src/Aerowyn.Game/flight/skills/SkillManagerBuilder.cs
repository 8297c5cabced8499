/*
 * Assembles the object tree the skills draw on and hands every piece to a single AW_SkillManager.
 * Two holder objects under the manager's root keep shots and creatures apart, while the bursts are
 * built straight onto the dragon's transform. The crows and the wisps are built ahead of the
 * manager because each of those calls returns several objects that go to separate fields.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>Puts the skill manager into the run with all it plays: bursts on the dragon, shots and creatures beside it.</summary>
public static class SkillManagerBuilder
{
    public static AW_SkillManager Build(Transform run, Transform dragonObject, AW_DragonController dragon, ColorF skillColor)
    {
        // The run must already belong to a runtime, since the art for shots and creatures is
        // fetched through it.
        var runtime = run.GameObject.Runtime;
        var root = GameObject.Create("Skill Manager", run).Transform;
        var shots = GameObject.Create("Skill Shots", root).Transform;
        var creatures = GameObject.Create("Skill Creatures", root).Transform;
        var (pair, first, second) = SkillCreatures.TwinCrows(creatures, runtime, dragon);
        // The array holds exactly three souls, set at 90, 210 and 330 degrees, which is why
        // indexes 0 to 2 are in range below.
        var (wisps, souls) = SkillCreatures.WillOfTheWisps(creatures, runtime);
        // The initializer runs in full before AddComponent is called, so the manager joins its
        // object with these fields already filled.
        return root.GameObject.AddComponent(new AW_SkillManager
        {
            dragonController = dragon,
            XChargeParticles = SkillBursts.XCharge(dragonObject),
            roar = SkillBursts.Roar(dragonObject, skillColor),
            hedgehogParticles = SkillBursts.Hedgehog(dragonObject),
            cactusParticles = SkillBursts.Cactus(dragonObject),
            toxicCloudParticles = SkillBursts.ToxicCloud(dragonObject),
            felFireParticles = SkillShots.FelFire(shots, runtime, dragon),
            demonBladeParticles = SkillShots.DemonBlade(shots, runtime, dragon),
            cybergeddonParticles = SkillShots.Cybergeddon(shots, runtime, dragon),
            stingerParticles = SkillShots.Stinger(shots, runtime, dragon),
            prismAndGateParticlesRight = SkillShots.PrismAndGate(shots, runtime, dragon, goingRight: true),
            prismAndGateParticlesLeft = SkillShots.PrismAndGate(shots, runtime, dragon, goingRight: false),
            blackWidowParticles = SkillShots.BlackWidow(shots, runtime, dragon),
            iceLanceParticles = SkillShots.IceLance(shots, runtime, dragon),
            giftCarriageParticles = SkillShots.GiftCarriage(shots, runtime, dragon),
            ghostHead = SkillCreatures.GhostHead(creatures, runtime, dragon),
            deathScythe = SkillCreatures.DeathScythe(creatures, runtime, dragon),
            twinCrows = pair,
            twinCrow1 = first,
            twinCrow2 = second,
            crowGift = SkillCreatures.CrowGift(creatures, runtime, dragon),
            willOfTheWisps = wisps,
            willOfTheWispsSoul1 = souls[0],
            willOfTheWispsSoul2 = souls[1],
            willOfTheWispsSoul3 = souls[2],
        });
    }
}
