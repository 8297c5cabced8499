/*
 * Turns a touch by a companion creature into a pickup for the dragon. OnTriggerEnter filters the
 * contact by run state and tag, then hands it to the Take method for that tag, which finds the
 * pickup's display above the collider and reports whether anything was taken. Only a successful
 * take reaches the dragon's skill bookkeeping and the crow gift's roll. The dragon's skillId picks
 * the extras, so at most one of the three skill constants applies to a contact.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Physics;
using Aerowyn.Game.Course;
using Aerowyn.Game.Course.Pickups;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// The trigger of a skill creature (ghost head, crows, scythe, crow gift): during a run it collects what it touches
/// for the dragon. A royal pays a crown without quest progress; chests, eggs, donuts and power-ups are taken as the
/// dragon takes them. A pickup already taken pays nothing more.
/// </summary>
public sealed class AW_CompanionTrigger : Component, ITriggerHandler
{
    public const int GhostHeadSkill = 108;
    public const int DeathScytheSkill = 117;
    public const int CrowGiftSkill = 119;

    // Set with the scene.
    public AW_DragonController dragonController = null!;

    public void OnTriggerEnter(Collider collider, Collider other)
    {
        var dragon = dragonController;
        if (dragon.isDead || AW_GameManager.instance.gameState != GameState.Gameplay || !other.IsActiveAndEnabled)
        {
            return;
        }

        string tag = other.Tag;
        // This list and the switch below must agree: the switch's default arm goes to TakePowerUp,
        // so a tag added only here would be collected as a power-up.
        if (tag is not (CourseTags.Royal or CourseTags.Chest or CourseTags.Egg or CourseTags.Donut or CourseTags.PowerUp))
        {
            return;
        }

        if (dragon.skillId == GhostHeadSkill)
        {
            AW_AudioManager.instance.PlayAudioClip(ClipNames.DragonBite);
        }

        // Bite and shake come before the take, so they depend on the tag alone and play even when
        // no display is found.
        dragon.cameraShake?.MediumCameraShake();
        bool taken = tag switch
        {
            CourseTags.Royal => TakeRoyal(other),
            CourseTags.Chest => TakeChest(other),
            CourseTags.Egg => TakeEgg(other),
            CourseTags.Donut => TakeDonut(other),
            _ => TakePowerUp(other),
        };

        if (taken)
        {
            dragon.CameUp(true);
            dragon.SkillFired();
        }

        // isDead is read again because the take has run since the first check. The gift comes on
        // top of the pickup's own pay: a royal gives one crown in TakeRoyal and, if the roll
        // succeeds, a second here.
        if (taken && !dragon.isDead && dragon.skillId == CrowGiftSkill && Random.Chance(dragon.skillPrimary))
        {
            if (tag != CourseTags.Chest)
            {
                dragon.lootParticlesSystem?.PlayCrownParticles(1);
            }

            // Run count and save data are raised together here and in TakeRoyal, which keeps the
            // two in step.
            AW_GameMode.instance.AddCurrentCrowns(1);
            AW_PersistenceManager.instance.saveData.AddCrowns(1);
            dragon.ShowSkillName();
        }
    }

    static bool TakeChest(Collider other)
    {
        if (other.GetComponentInParent<AW_ChestDisplay>() is not { } chest)
        {
            return false;
        }

        chest.DestroyChest();
        return true;
    }

    static bool TakeEgg(Collider other)
    {
        if (other.GetComponentInParent<AW_EggDisplay>() is not { } egg)
        {
            return false;
        }

        egg.DestroyEgg();
        return true;
    }

    static bool TakeDonut(Collider other)
    {
        if (other.GetComponentInParent<AW_StellarDonutDisplay>() is not { } donut)
        {
            return false;
        }

        donut.DestroyDonut();
        return true;
    }

    bool TakeRoyal(Collider other)
    {
        if (other.GetComponentInParent<AW_RoyalDisplay>() is not { } display)
        {
            return false;
        }

        var dragon = dragonController;
        var audio = AW_AudioManager.instance;
        // A display without royal data skips the death clips and particles but still pays its
        // crown.
        if (display.royal is { } royal)
        {
            foreach (var clip in royal.deathAudioClips)
            {
                audio.PlayAudioClip(clip);
            }
        }

        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.MediumImpact);
        if (display.royal is { } eaten)
        {
            AW_VFXManager.instance.EmitFromPosition(eaten.deathParticles, display.Transform.Position);
        }

        display.DisableRoyal();
        dragon.lootParticlesSystem?.PlayCrownParticles(1);
        var mode = AW_GameMode.instance;
        mode.AddCurrentRoyals(1);
        mode.AddCurrentCrowns(1);
        AW_PersistenceManager.instance.saveData.AddCrowns(1);
        // The roll is made only for the scythe skill, with skillPrimary as its chance.
        if (!dragon.isDead && dragon.skillId == DeathScytheSkill && Random.Chance(dragon.skillPrimary))
        {
            dragon.powerUpManager?.SetPowerUp(1, 0f);
            dragon.ShowSkillName();
        }

        return true;
    }

    /// <summary>As the dragon's own power-up contact (without its shake, already made).</summary>
    bool TakePowerUp(Collider other)
    {
        // Reports true whatever CollectPowerUp does, so a power-up contact always counts as the
        // skill firing.
        dragonController.CollectPowerUp(other);
        return true;
    }
}
