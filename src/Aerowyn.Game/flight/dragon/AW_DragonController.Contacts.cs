/*
 * Turns what the dragon collides with or overlaps into its result in the run. Both physics
 * callbacks lead to HandleContact, which picks a rule by the touched collider's tag, except that
 * an entered portal trigger goes straight to EnterRift. Both of these first refuse a dead dragon
 * or a collider that is no longer live, so a pickup switched off by one touch is ignored by the
 * next. Rewards pass through GrantCrowns and Quest, which write to the run in AW_GameMode.instance
 * and to the save in AW_PersistenceManager.instance.
 */
using System.Numerics;
using Aerowyn.Engine.Diagnostics;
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

namespace Aerowyn.Game.Flight;

/// <summary>What the dragon touches: royals, chests, eggs, donuts and power-ups are taken, towers decided, rifts entered.</summary>
public sealed partial class AW_DragonController
{
    public const string PortalLog = "<b><color=teal>PORTAL TAKEN ► </color></b> ";

    public void OnContactBegin(in Contact contact) => HandleContact(contact.Other, contact.Point);

    public void OnTriggerEnter(Collider collider, Collider other)
    {
        if (other.Tag == CourseTags.Portal)
        {
            // Only trigger entry opens a rift: HandleContact has no case for the portal tag, so a
            // plain contact with one does nothing.
            EnterRift(other);
        }
        else
        {
            // Pickups may be laid out as trigger zones; they are taken all the same.
            HandleContact(other, other.ClosestPoint(Position2));
        }
    }

    /// <summary>One contact: the pick-up skills first for a pickup, then the rule of the touched object's tag.</summary>
    void HandleContact(Collider other, Vector2 point)
    {
        if (isDead || !IsLive(other))
        {
            return;
        }

        string tag = other.Tag;
        if (tag is CourseTags.Royal or CourseTags.Chest or CourseTags.Egg or CourseTags.Donut or CourseTags.PowerUp)
        {
            CheckSkillsWhenPickingSomethingUp();
            // The skills just run may have ended the dragon or used up this very pickup, so both
            // are tested again; otherwise it could be paid for twice.
            if (isDead || !IsLive(other))
            {
                return;
            }
        }

        switch (tag)
        {
            case CourseTags.Royal:
                EatRoyal(other);
                break;
            case CourseTags.Chest:
                cameraShake?.MediumCameraShake();
                other.GetComponentInParent<AW_ChestDisplay>()?.DestroyChest();
                break;
            case CourseTags.Egg:
                cameraShake?.MediumCameraShake();
                other.GetComponentInParent<AW_EggDisplay>()?.DestroyEgg();
                break;
            case CourseTags.Donut:
                cameraShake?.MediumCameraShake();
                other.GetComponentInParent<AW_StellarDonutDisplay>()?.DestroyDonut();
                break;
            case CourseTags.PowerUp:
                TakePowerUp(other);
                break;
            case CourseTags.Tower:
                TowerDecision(other, point);
                break;
        }
    }

    /// <summary>A pickup already taken (switched off) pays nothing more, whatever touches it again in the frame.</summary>
    static bool IsLive(Collider collider) => collider.IsActiveAndEnabled && collider.IsRegistered;

    void EatRoyal(Collider other)
    {
        cameraShake?.MediumCameraShake();
        var display = other.GetComponentInParent<AW_RoyalDisplay>();
        var royal = display?.royal;
        var audio = AW_AudioManager.instance;
        if (royal is not null)
        {
            foreach (var clip in royal.deathAudioClips)
            {
                audio?.PlayAudioClip(clip);
            }
        }

        // Drawn before the skill is looked at, so skill 115 uses up this draw too, although it
        // plays the chainsaw whatever the result.
        bool bite = Random.Range(0, 100) > 49;
        if (skillId == 115)
        {
            audio?.PlayAudioClip(ClipNames.Chainsaw);
        }
        else if (bite)
        {
            audio?.PlayAudioClip(ClipNames.DragonBite);
        }

        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.MediumImpact);
        if (royal is not null)
        {
            AW_VFXManager.instance.EmitFromPosition(royal.deathParticles, other.Transform.Position);
        }

        display?.DisableRoyal();
        var mode = AW_GameMode.instance;
        // Skill 81 forgoes only this base crown; the royal count and the royal quests further down
        // still advance.
        if (skillId != 81)
        {
            GrantCrowns(particles: 1, crowns: 1, questSteps: 1);
        }

        float p = skillPrimary;
        // Gets true for these four skills before their rule runs, so also when the roll fails or
        // skill 120 is already at its cap.
        CameUp(skillId is 115 or 120 or 124 or 133);
        switch (skillId)
        {
            case 115:
            {
                // Pays for the royals eaten before this one, on top of the base crown. With
                // skillPrimary 3, successive royals add 0, 1, 2, 3 and then 3 crowns again, as the
                // stored chain stops at 3; the particles stop at 2.
                int chain = vetreceEatedRoyals;
                if (chain > 0)
                {
                    GrantCrowns(particles: Math.Min(2, chain), crowns: chain, questSteps: 1);
                }

                vetreceEatedRoyals = Math.Min((int)p, chain + 1);
                SetAuxCounter(vetreceEatedRoyals, show: true);
                SkillFired();
                break;
            }

            // The guard leaves the case unmatched once the counter is at 3, so there is then no
            // roll, no name shown and no SkillFired.
            case 120 when mode.auxCounter <= 2:
                if (p >= Random.Range(0, 100))
                {
                    ShowSkillName();
                    mode.auxCounter = Math.Min(3, mode.auxCounter + 1);
                    skillManager?.UpdateWillOfTheWisps();
                    SkillFired();
                }

                break;
            case 124:
                gerjiletaEatedRoyals = Math.Min((int)p, gerjiletaEatedRoyals + 1);
                SetAuxCounter(gerjiletaEatedRoyals, show: true);
                SkillFired();
                break;
            case 133:
                // skillPrimary acts as a chance here: a roll equal to it or lower succeeds and
                // sets the hunger and the shared counter back to 0, while a failed roll leaves
                // both alone.
                if (p >= Random.Range(0, 100))
                {
                    ShowSkillName();
                    voralazHunger = 0;
                    SetAuxCounter(0, show: false);
                    SkillFired();
                }

                break;
        }

        mode.AddCurrentRoyals(1);
        Quest(AW_Quest.QuestType.GetRoyals, AW_Quest.QuestType.GetRoyalsSingleGame, 1);
        CheckSkillsWhenGettingCrown();
        CheckSkillsWhenEatingRoyal(other);
    }

    void TakePowerUp(Collider other)
    {
        // The shake belongs to the dragon's own touch; a direct call to CollectPowerUp gives none.
        cameraShake?.MediumCameraShake();
        CollectPowerUp(other);
    }

    /// <summary>A power-up pickup taken for the dragon (by it or a companion): its sound and burst, the pickup gone, the power-up started, the quests.</summary>
    public void CollectPowerUp(Collider other)
    {
        // Tests neither isDead nor IsLive. HandleContact has done so for the dragon; any other
        // caller must make sure the pickup is still live, or its quests count twice.
        var display = other.GetComponentInParent<AW_PowerUpDisplay>();
        var powerUp = display?.powerUp;
        if (powerUp is not null && powerUp.powerUpPickUpSound.Length > 0)
        {
            AW_AudioManager.instance.PlayAudioClip(powerUp.powerUpPickUpSound);
        }

        if (powerUp is not null)
        {
            AW_VFXManager.instance.EmitFromPosition(powerUp.powerUpPickupParticles, other.Transform.Position);
        }

        display?.DisablePowerUp();
        powerUpManager?.SetPowerUp(powerUp, 0f);
        Quest(AW_Quest.QuestType.GetPowerups, AW_Quest.QuestType.GetPowerupsSingleGame, 1);
    }

    /// <summary>Flying through a rift: a new theme (read from the rift before its row is rebuilt), a point and a harder run.</summary>
    void EnterRift(Collider zone)
    {
        // Triggers reach this method without passing through HandleContact, so it needs the same
        // guard itself.
        if (isDead || !IsLive(zone))
        {
            return;
        }

        AW_AudioManager.instance.PlayAudioClip(ClipNames.DimensionalRift);
        Log.Info(PortalLog);
        var tile = zone.GetComponentInParent<AW_Tile>();
        var theme = tile?.portalTheme;
        TileManager?.RepositionTiles();
        // A rift without a theme keeps the current one, but the tiles still move and the point and
        // difficulty still count.
        if (theme is not null)
        {
            WorldManager?.GenerateTheme(theme, true);
        }

        var mode = AW_GameMode.instance;
        mode.AddCurrentScore(1);
        // Also widens the area effects: going from 0 to 1 takes the heart nova's radius from 7.5
        // to 15 and the earthquake's from 16 to 17.
        mode.difficulty++;

        AW_PersistenceManager.instance.UpdateQuestsProgressByType(AW_Quest.QuestType.EnterRifts, -1, 1);
        CheckSkillsWhenScoring(tile);
        Hud?.ShowSpeedUp();
    }

    /// <summary>Crown particles, crowns to the run and to the save (which saves), and both crown quests; a 0 leaves its part out.</summary>
    void GrantCrowns(int particles, int crowns, int questSteps)
    {
        if (particles > 0)
        {
            lootParticlesSystem?.PlayCrownParticles(particles);
        }

        AW_GameMode.instance.AddCurrentCrowns(crowns);
        AW_PersistenceManager.instance.saveData.AddCrowns(crowns);
        // Quests move by questSteps, not by the crowns paid: a chain worth 3 crowns still advances
        // them by 1.
        if (questSteps > 0)
        {
            Quest(AW_Quest.QuestType.GetCrowns, AW_Quest.QuestType.GetCrownsSingleGame, questSteps);
        }
    }

    /// <summary>Quest progress, the all-time type first and the single-game type second.</summary>
    static void Quest(AW_Quest.QuestType allTime, AW_Quest.QuestType singleGame, int amount)
    {
        var persistence = AW_PersistenceManager.instance;
        persistence?.UpdateQuestsProgressByType(allTime, -1, amount);
        persistence?.UpdateQuestsProgressByType(singleGame, -1, amount);
    }

    void SetAuxCounter(int value, bool show)
    {
        // The value is stored even when show is false, which only skips the call to the HUD and
        // hides nothing.
        AW_GameMode.instance.auxCounter = value;

        if (show)
        {
            Hud?.ShowAuxCounter();
        }
    }
}
