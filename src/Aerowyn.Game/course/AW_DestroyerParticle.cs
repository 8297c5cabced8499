/*
 * Turns particle collisions into course results, choosing by the tag of the object hit. While
 * enabled, the component listens to its particle system, and each collision runs
 * OnParticleCollision. Chests, eggs, donuts and towers are handed to their display or to the
 * dragon, while royals and power-ups are settled here. A smashed royal pays through PayCrowns and
 * may lead on to Gift, which can pay crowns the same way. Run totals, saved totals and quest
 * progress are therefore updated together.
 */
using System.Globalization;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;
using Aerowyn.Game.Course.Pickups;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Course;

/// <summary>
/// Sits on a particle effect that smashes what the course carries (fire breath, cosmic stars, a gift carriage's
/// presents): each particle that hits a royal, chest, egg, donut, power-up or tower settles it. A target already
/// taken by an earlier hit pays nothing more. Presents of the gift-carriage skill may also give a gift per royal.
/// </summary>
public sealed class AW_DestroyerParticle : Component
{
    /// <summary>The skill whose presents bring gifts.</summary>
    public const int GiftCarriageSkill = 135;

    const int CosmicStars = 8;

    /// <summary>
    /// May be left unset: the first collision then looks the dragon up and keeps it for later hits.
    /// </summary>
    public ICourseDragon? dragonController;
    public ParticleSystem particles = null!;
    public bool christmasPresents;

    /// <summary>The skill manager's clip for a present that lands, played once per hit.</summary>
    public AW_AudioClip? giftCarriageDeathClip;

    /// <summary>
    /// One stored delegate serves both subscribing and unsubscribing, so enabling and disabling add
    /// and remove the same handler.
    /// </summary>
    readonly Action<ParticleSystem, ParticleCollision> onCollision;

    public AW_DestroyerParticle() => onCollision = OnParticleCollision;

    /// <summary>Settles one particle's hit.</summary>
    public void OnParticleCollision(ParticleSystem system, ParticleCollision hit)
    {
        // The power-up manager is looked up afresh on each hit, unlike the dragon. If either is
        // absent, or the hit has no target, the collision is dropped before any sound or payment.
        var dragon = dragonController ??= Runtime.FindFirst<ICourseDragon>();
        var powerUps = Runtime.FindFirst<AW_PowerUpManager>();
        if (particles is null || hit.Target is null || dragon is null || powerUps is null)
        {
            return;
        }

        var audio = AW_AudioManager.instance;
        if (powerUps.GetCurrentPowerUp() == CosmicStars && powerUps.activePowerUp is { powerUpDestroySound.Length: > 0 } stars)
        {
            // Needs the cosmic stars to be current and their sound name to be non-empty. This runs
            // before the target is examined, so it does not depend on what was hit.
            audio.PlayAudioClip(stars.powerUpDestroySound);
        }

        // Both conditions are needed: the effect must be marked as presents and the current dragon
        // must have the gift skill. Marked presents without that skill still smash royals but give
        // nothing extra.
        bool gifts = christmasPresents && CourseRun.Mode.currentDragon?.skill?.id == GiftCarriageSkill;
        if (gifts)
        {
            audio.PlayAudioClip(giftCarriageDeathClip);
        }

        var target = hit.Target;
        // Presents pass through power-ups and towers: the guards on those two cases fail and no
        // other case matches, so nothing happens to them.
        switch (target.Tag)
        {
            case CourseTags.Royal:
                SmashRoyal(target, dragon, gifts);
                break;
            case CourseTags.Chest:
                target.GetComponentInParent<AW_ChestDisplay>()?.DestroyChest();
                break;
            case CourseTags.Egg:
                target.GetComponentInParent<AW_EggDisplay>()?.DestroyEgg();
                break;
            case CourseTags.Donut:
                target.GetComponentInParent<AW_StellarDonutDisplay>()?.DestroyDonut();
                break;
            case CourseTags.PowerUp when !christmasPresents:
                SmashPowerUp(target);
                break;
            case CourseTags.Tower when !christmasPresents:
                dragon.DestroyTower(target, hit.Point.X, hit.Point.Y, false);
                break;
        }
    }

    /// <summary>
    /// The particles field must be assigned before the component is enabled, since it is
    /// dereferenced here without a check.
    /// </summary>
    protected override void OnEnable() => particles.Collided += onCollision;

    protected override void OnDisable() => particles.Collided -= onCollision;

    void SmashRoyal(GameObject target, ICourseDragon dragon, bool gifts)
    {
        // Several particles can strike one royal, so a display already inactive ends the call
        // here, before any sound, crown or quest step is repeated.
        if (target.GetComponentInParent<AW_RoyalDisplay>() is not { } display || !display.GameObject.ActiveInHierarchy)
        {
            return;
        }

        // A display without royal data skips the death sounds and particles, yet is still disabled
        // and paid for below.
        var royal = display.royal;
        if (royal is not null)
        {
            foreach (string clip in royal.deathAudioClips)
            {
                AW_AudioManager.instance.PlayAudioClip(clip);
            }
        }

        AW_VibrationManager.instance.HapticFeedback("MediumImpact");
        if (royal is not null)
        {
            Effects()?.EmitFromPosition(royal.deathParticles, display.Transform.Position);
        }

        // The royal's data and position are read above, before the display is switched off.
        display.DisableRoyal();
        var loot = Runtime.FindFirst<AW_LootParticlesSystem>();
        loot?.PlayCrownParticles(1);
        var mode = CourseRun.Mode;
        mode.AddCurrentRoyals(1);

        // A royal smashed counts for the quests as one eaten: its crown, then the royal.
        PayCrowns(mode, CourseRun.Save, 1);
        var persistence = AW_PersistenceManager.instance;
        persistence.UpdateQuestsProgressByType(AW_Quest.QuestType.GetRoyals, -1, 1);
        persistence.UpdateQuestsProgressByType(AW_Quest.QuestType.GetRoyalsSingleGame, -1, 1);
        dragon.CheckSkillsWhenGettingCrown();
        if (gifts)
        {
            // Both ends are included, giving 100 equally likely draws for Gift to split into
            // bands.
            Gift(target, Random.RangeInclusive(0, 99), loot);
        }
    }

    void SmashPowerUp(GameObject target)
    {
        // The same guard as for royals: a power-up whose display is inactive has been taken, so
        // later particles do nothing.
        if (target.GetComponentInParent<AW_PowerUpDisplay>() is not { } display || !display.GameObject.ActiveInHierarchy)
        {
            return;
        }

        AW_AudioManager.instance.PlayAudioClip("PowerUpExpired");
        AW_VibrationManager.instance.HapticFeedback("MediumImpact");
        if (display.powerUp is { } powerUp)
        {
            Effects()?.EmitFromPosition(powerUp.powerUpPickupParticles, display.Transform.Position);
        }

        display.DisablePowerUp();
    }

    /// <summary>What a present gives for a royal, by a draw of 0..99: crowns, a power-up, a mystery egg or a stellar donut.</summary>
    internal void Gift(GameObject target, int d, AW_LootParticlesSystem? loot)
    {
        var mode = CourseRun.Mode;
        var save = CourseRun.Save;
        string text;
        // The bands are tested in rising order, so each starts just after the previous limit: 0 to
        // 60 crowns (61%), 61 to 85 a power-up (25%), 86 to 95 an egg (10%), 96 to 99 a donut
        // (4%). A draw of 85 is still a power-up. Moving one limit changes the odds of both its
        // neighbours.
        if (d <= 60)
        {
            int n = Random.RangeInclusive(1, 6);
            // Only the effect is capped at 2; a draw of 5 crowns still pays and announces 5.
            loot?.PlayCrownParticles(Math.Min(2, n));
            PayCrowns(mode, save, n);
            text = n.ToString(CultureInfo.InvariantCulture) + " " + Upper("S_POSTGAME.CROWNS");
        }
        else if (d <= 85)
        {
            if (Runtime.FindFirst<AW_PowerUpManager>() is { } powerUps)
            {
                // A power-up already running is set again rather than replaced; a random one is
                // chosen only when none is active.
                if (powerUps.activePowerUp is { } active)
                {
                    powerUps.SetPowerUp(active, 0);
                }
                else
                {
                    powerUps.SetPowerUp(powerUps.GetRandomPowerUp(), 0);
                }
            }

            text = Upper("S_HOW_TO_PLAY.GAMEPLAY_ELEMENTS.POWERUPS.TITLE");
        }
        else if (d <= 95)
        {
            loot?.PlayEggParticles();
            // Prefers the position of the target's first child, falling back to the target itself
            // when it has none.
            var at = target.Transform.ChildCount > 0 ? target.Transform.GetChild(0).Position : target.Transform.Position;
            Effects()?.EmitFromPosition("PS_MisteryEggExplosion", at);
            save.AddMisteryEgg(1);
            text = Upper("S_STORE.MYSTERY_EGG");
        }
        else
        {
            // With 99 or more donuts saved, 10 crowns are paid instead of adding another; at 98
            // one more is still added, reaching 99.
            if (save.stellarDonuts > 98)
            {
                loot?.PlayCrownParticles(3);
                PayCrowns(mode, save, 10);
            }
            else
            {
                loot?.PlayDonutParticles();
                save.AddStellarDonuts(1);
            }

            text = Upper("S_DONUT_OBTAINED.STELLAR_DONUT");
        }

        Runtime.FindFirst<AW_UIManager>()?.UIGameplay?.ShowSkillCustomText(text);
    }

    static void PayCrowns(AW_GameMode mode, AW_SaveData save, int n)
    {
        // The same amount goes to the run, the save and both crown quests, so a new source of
        // crowns here should call this rather than update one of them alone.
        mode.AddCurrentCrowns(n);
        save.AddCrowns(n);
        var persistence = AW_PersistenceManager.instance;
        persistence.UpdateQuestsProgressByType(AW_Quest.QuestType.GetCrowns, -1, n);
        persistence.UpdateQuestsProgressByType(AW_Quest.QuestType.GetCrownsSingleGame, -1, n);
    }

    string Upper(string term) => Runtime.Services.Get<ITermTranslator>().Translate(term).ToUpperInvariant();

    ICourseEffects? Effects() => Runtime.FindFirst<ICourseEffects>();
}
