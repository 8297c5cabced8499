using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Physics;
using Aerowyn.Game.Course;
using Aerowyn.Game.Course.Pickups;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Flight;

/// <summary>A tower touched: the ordered decision between passing, smashing it and dying, and the destruction of a tower with all it carries.</summary>
public sealed partial class AW_DragonController
{
    public const int SpaceWorldId = 11;
    public const string ResetCataclysmCooldownName = "ResetCataclysmCooldown";

    /// <summary>The first rule that applies decides: ghost, smashing power-ups, a charge, the heart, the dying skills, else death.</summary>
    void TowerDecision(Collider tower, Vector2 point)
    {
        int current = powerUpManager?.GetCurrentPowerUp() ?? -1;
        if (current == 12)
        {
            tower.Enabled = false;
            return;
        }

        cameraShake?.HeavyCameraShake();
        if (current is 2 or 6)
        {
            DestroyTower(tower.GameObject, point.X, point.Y, false);
            return;
        }

        if (skillId is 82 or 3 && isUnstoppable)
        {
            DestroyTower(tower.GameObject, point.X, point.Y, false);
            return;
        }

        if (powerUpManager?.hasDragonHeart == true)
        {
            HeartNova();
            return;
        }

        CameUp(skill?.activateCondition == AW_Skill.ActivateCondition.WhenDying);
        if (skill?.activateCondition == AW_Skill.ActivateCondition.WhenDying && DyingSkillSaves(tower, point, current))
        {
            SkillFired();
            return;
        }

        isDead = true;
        Death();
    }

    /// <summary>The dying skills; true when the dragon lives on. Every chance makes its own draw.</summary>
    bool DyingSkillSaves(Collider tower, Vector2 point, int current)
    {
        float p = skillPrimary;
        float s = skillSecondary;
        switch (skillId)
        {
            case 52 when p >= Random.Range(0, 100):
                DestroyTower(tower.GameObject, point.X, point.Y, false);
                ShowSkillName();
                return true;
            case 83 when p >= Random.Range(0, 100):
                DestroyTower(tower.GameObject, point.X, point.Y, false);
                ShowSkillName();
                powerUpManager?.SetPowerUp(3, s);
                return true;
            case 57:
                Cataclysm();
                DestroyTower(tower.GameObject, point.X, point.Y, false);
                pangeaEatedTowers++;
                AW_AudioManager.instance.PlayAudioClip(ClipNames.DragonBite);
                return true;
            case 103 when p >= Random.Range(0, 100):
                DestroyTower(tower.GameObject, point.X, point.Y, false);
                ShowSkillName();
                powerUpManager?.SetPowerUp(6, s);
                return true;
            case 129 when p >= Random.Range(0, 100):
                DestroyTower(tower.GameObject, point.X, point.Y, false);
                ShowSkillName();
                powerUpManager?.SetPowerUp(11, s);
                return true;
            case 120 when AW_GameMode.instance.auxCounter > 0:
                AW_GameMode.instance.auxCounter = Math.Max(0, AW_GameMode.instance.auxCounter - 1);
                ShowSkillName();
                Nova();
                skillManager?.UpdateWillOfTheWisps();
                return true;
            case 131 when current == 11 && p >= Random.Range(0, 100):
                DestroyTower(tower.GameObject, point.X, point.Y, false);
                ShowSkillName();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Skill 57: the more towers eaten, the likelier the earthquake, which then rests for a while.</summary>
    void Cataclysm()
    {
        int r = Random.Range(0, 100);
        if (pangeaEatedTowers < r || !canCataclysm)
        {
            return;
        }

        canCataclysm = false;
        ShowSkillName();
        pangeaEatedTowers = 0;
        Earthquake();
        cameraShake?.MassiveCameraShake();
        var mode = AW_GameMode.instance;
        Schedule(ResetCataclysmCooldownName, CataclysmCooldown(mode.difficulty, mode.currentScore), resetCataclysmCooldown);
    }

    /// <summary>Ten seconds a rift; without rifts a tenth of the score plus ten once the score reaches 100, else none.</summary>
    public static float CataclysmCooldown(int difficulty, int score)
    {
        if (difficulty > 0)
        {
            return 10f * difficulty;
        }

        return score >= 100 ? (score / 10f) + 10f : 0f;
    }

    public void ResetCataclysmCooldown() => canCataclysm = true;

    /// <summary>
    /// Destroys one tower part at (x, y) with what hangs on it. A part is destroyed once: it is marked destroyed
    /// before anything it carries is paid, so a chain of effects reaching it again in the same frame stops at once.
    /// </summary>
    public void DestroyTower(GameObject tower, float x, float y, bool causedByDragonHeart)
    {
        var mode = AW_GameMode.instance;
        var world = mode.currentWorld;
        var audio = AW_AudioManager.instance;
        if (world?.id == SpaceWorldId)
        {
            if (!tower.ActiveInHierarchy)
            {
                return;
            }

            tower.SetActive(false);
            audio?.PlayAudioClip(ClipNames.TowerDemolition);
            mode.AddCurrentDestroyedTowers(1);
            Quest(AW_Quest.QuestType.DestroyTowers, AW_Quest.QuestType.DestroyTowersSingleGame, 1);
            AW_VFXManager.instance.EmitFromPosition(world.towerDestructionParticles, new Vector3(x, y, 0f));
            CheckSkillsWhenDestroyingTowers(causedByDragonHeart);
            return;
        }

        var tile = tower.GetComponentInParent<AW_Tile>();
        var part = tower.Transform.Parent?.GameObject;
        if (tile is null || part is null)
        {
            return;
        }

        bool isTopPart = ReferenceEquals(part, tile.topTower);
        bool isBottomPart = ReferenceEquals(part, tile.bottomTower);
        var picture = isTopPart ? tile.topTowerSpriteRenderer : isBottomPart ? tile.bottomTowerSpriteRenderer : null;
        var collider = isTopPart ? tile.topTowerCollider : isBottomPart ? tile.bottomTowerCollider : null;
        if (picture is null || !picture.GameObject.ActiveSelf)
        {
            return;
        }

        // What the part carries is read before the part is switched off, then paid once it is.
        var under = part.Transform;
        var royal = tile.royalDisplay is { } r && IsUnder(r.Transform, under) && r.GameObject.ActiveInHierarchy ? r : null;
        var chest = tile.chestDisplay is { chestCollider: { IsActiveAndEnabled: true } } c && IsUnder(c.Transform, under) ? c : null;
        var egg = tile.eggDisplay is { } e && IsUnder(e.Transform, under) && e.GameObject.ActiveInHierarchy ? e : null;
        var donut = tile.stellarDonutDisplay is { } d && IsUnder(d.Transform, under) && d.GameObject.ActiveInHierarchy ? d : null;
        picture.GameObject.SetActive(false);
        collider?.GameObject.SetActive(false);

        cameraShake?.HeavyCameraShake();
        audio?.PlayAudioClip(ClipNames.TowerDemolition);
        mode.AddCurrentDestroyedTowers(1);
        Quest(AW_Quest.QuestType.DestroyTowers, AW_Quest.QuestType.DestroyTowersSingleGame, 1);
        if (royal is not null)
        {
            EatRoyalWithTower(royal);
        }

        chest?.DestroyChest();
        egg?.DestroyEgg();
        donut?.DestroyDonut();
        if (world is not null)
        {
            AW_VFXManager.instance.EmitFromPosition(world.towerDestructionParticles, new Vector3(x, y, 0f));
        }

        CheckSkillsWhenDestroyingTowers(causedByDragonHeart);
    }

    /// <summary>A royal on a tower that falls is eaten with it (without the skill steps of a royal eaten by contact).</summary>
    void EatRoyalWithTower(AW_RoyalDisplay display)
    {
        var audio = AW_AudioManager.instance;
        foreach (var clip in display.royal?.deathAudioClips ?? [])
        {
            audio?.PlayAudioClip(clip);
        }

        audio?.PlayAudioClip(ClipNames.DragonBite);
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.MediumImpact);
        if (display.royal is { } royal)
        {
            AW_VFXManager.instance.EmitFromPosition(royal.deathParticles, display.Transform.Position);
        }

        display.DisableRoyal();
        lootParticlesSystem?.PlayCrownParticles(1);
        var mode = AW_GameMode.instance;
        mode.AddCurrentRoyals(1);
        mode.AddCurrentCrowns(1);
        Save.AW_PersistenceManager.instance.saveData.AddCrowns(1);
        Quest(AW_Quest.QuestType.GetRoyals, AW_Quest.QuestType.GetRoyalsSingleGame, 1);
        Quest(AW_Quest.QuestType.GetCrowns, AW_Quest.QuestType.GetCrownsSingleGame, 1);
        CheckSkillsWhenGettingCrown();
    }

    static bool IsUnder(Transform child, Transform ancestor)
    {
        for (var t = child.Parent; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, ancestor))
            {
                return true;
            }
        }

        return false;
    }
}
