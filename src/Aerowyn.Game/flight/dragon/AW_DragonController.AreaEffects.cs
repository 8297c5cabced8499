using System.Collections;
using System.Numerics;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Time;
using Aerowyn.Game.Course;
using Aerowyn.Game.Course.Pickups;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Flight;

/// <summary>
/// The area effects of skills and power-ups: everything tagged within a radius of the dragon is smashed (towers) or
/// eaten (royals). Radii grow with the run's rifts.
/// </summary>
public sealed partial class AW_DragonController
{
    const int HitListsAtSetUp = 4, HitsRoom = 64;

    // Made with the dragon, each with room for a nova's every tower: an effect's query then makes no list and grows none.
    readonly Stack<List<Collider>> hitLists = MakeHitLists();

    int Difficulty => AW_GameMode.instance.difficulty;

    /// <summary>Spends the stored heart to smash every tower around; the dragon survives the contact.</summary>
    public void HeartNova()
    {
        powerUpManager?.RemoveDragonHeart();
        AW_VFXManager.instance.EmitFromPosition(EffectNames.HeartNova, Transform.Position);
        AW_AudioManager.instance.PlayAudioClip(ClipNames.PowerUpHeartNova);
        SmashTowers((Difficulty + 1) * 7.5f, causedByDragonHeart: true);
        cameraShake?.CameraOrthoShake(1f, 1f);
    }

    public void Earthquake()
    {
        DramaticBackground(0.5f, 1f);
        AW_AudioManager.instance.PlayAudioClip(ClipNames.Earthquake);
        SmashTowers(Difficulty + 1 + 15f, false);
    }

    public void Nova()
    {
        AW_VFXManager.instance.EmitFromPosition(EffectNames.Nova, Transform.Position);
        SmashTowers(Difficulty + 1 + 25f, false);
    }

    public void ThunderCloudExplosion()
    {
        AW_VFXManager.instance.EmitFromPosition(EffectNames.ThunderCloudExplosion, Transform.Position);
        AW_AudioManager.instance.PlayAudioClip(ClipNames.ThunderCloudExplosion);
        SmashTowers(Difficulty + 1 + 25f, false);
    }

    public void XCharge()
    {
        skillManager?.PlayXChargeParticles();
        AW_AudioManager.instance.PlayAudioClip(ClipNames.ThunderCloudExplosion);
        SmashTowersNear(2f, 2f);
    }

    public void Roar()
    {
        roarShowPending = true;
        SmashTowers(Difficulty + 1 + 7.5f, false);
    }

    public void Hedgehog(bool isCactus)
    {
        if (isCactus)
        {
            skillManager?.PlayCactusParticles();
        }
        else
        {
            skillManager?.PlayHedgehogParticles();
        }

        AW_AudioManager.instance.PlayAudioClip(ClipNames.DragonBite);
        if (powerUpManager?.GetCurrentPowerUp() is null or -1)
        {
            DramaticBackground(0.5f, 0.5f);
        }

        SmashTowers(Difficulty + 1 + 4f, false);
    }

    public void ToxicCloud(bool useDramaticBackground, bool goingRight = false)
    {
        skillManager?.PlayToxicCloudParticles();
        AW_AudioManager.instance.PlayAudioClip(ClipNames.VidedaMageMagic);
        var hits = RentHits();
        PhysicsWorld.For(Runtime).OverlapCircle(Position2, (Difficulty + 1) * 7.5f, CourseTags.Royal, hits);
        foreach (var hit in hits)
        {
            if (hit.GetComponentInParent<AW_RoyalDisplay>() is not { } display)
            {
                break;
            }

            if (!IsLive(hit))
            {
                continue;
            }

            if (display.royal is { } royal)
            {
                AW_VFXManager.instance.EmitFromPosition(royal.deathParticles, display.Transform.Position);
            }

            display.DisableRoyal();
            GrantCrowns(particles: 1, crowns: 1, questSteps: 1);
            AW_GameMode.instance.AddCurrentRoyals(1);
            Quest(AW_Quest.QuestType.GetRoyals, AW_Quest.QuestType.GetRoyalsSingleGame, 1);
        }

        ReturnHits(hits);
        if (useDramaticBackground && (powerUpManager?.GetCurrentPowerUp() ?? -1) == -1)
        {
            DramaticBackground(0.5f, 1f);
        }
    }

    public void MarsupialStomp()
    {
        float r = (Difficulty + 1) * 2f;
        SmashTowersNear(r, r);
    }

    /// <summary>Smashes every tower within <paramref name="radius"/>, each at its point nearest the dragon.</summary>
    void SmashTowers(float radius, bool causedByDragonHeart)
    {
        var centre = Position2;
        var hits = RentHits();
        PhysicsWorld.For(Runtime).OverlapCircle(centre, radius, CourseTags.Tower, hits);
        foreach (var hit in hits)
        {
            var q = hit.ClosestPoint(centre);
            DestroyTower(hit.GameObject, q.X, q.Y, causedByDragonHeart);
        }

        ReturnHits(hits);
    }

    /// <summary>Smashes the towers within <paramref name="radius"/> whose shapes are at most <paramref name="reach"/> from the dragon's, touching excepted.</summary>
    void SmashTowersNear(float radius, float reach)
    {
        if (dragonCollider2D is null)
        {
            return;
        }

        var centre = Position2;
        var hits = RentHits();
        PhysicsWorld.For(Runtime).OverlapCircle(centre, radius, CourseTags.Tower, hits);
        foreach (var hit in hits)
        {
            float distance = dragonCollider2D.Distance(hit).Value;
            if (distance <= reach && distance != 0f)
            {
                var q = hit.ClosestPoint(centre);
                DestroyTower(hit.GameObject, q.X, q.Y, false);
            }
        }

        ReturnHits(hits);
    }

    /// <summary>The roar shows once the frame's updates are over, after its towers have fallen.</summary>
    void RoarShow()
    {
        skillManager?.PlayRoarParticles();
        AW_AudioManager.instance.PlayAudioClip(ClipNames.DragonBite);
        if ((powerUpManager?.GetCurrentPowerUp() ?? -1) == -1)
        {
            DramaticBackground(0.5f, 0.5f);
        }
    }

    void DramaticBackground(float inSeconds, float outSeconds)
    {
        if (Hud is { } hud)
        {
            hud.EnableDramaticBackground(dragon.skillColor, inSeconds);
            hud.DisableDramaticBackground(outSeconds, 0f);
        }
    }

    /// <summary>A list for one query; effects can nest (a nova inside a chest inside a tower), so each gets its own.</summary>
    List<Collider> RentHits() => hitLists.Count > 0 ? hitLists.Pop() : new(HitsRoom);

    static Stack<List<Collider>> MakeHitLists()
    {
        var lists = new Stack<List<Collider>>(HitListsAtSetUp * 2);
        for (int i = 0; i < HitListsAtSetUp; i++)
        {
            lists.Push(new List<Collider>(HitsRoom));
        }

        return lists;
    }

    void ReturnHits(List<Collider> hits)
    {
        hits.Clear();
        hitLists.Push(hits);
    }

    AW_TileManager? tileManager;
    AW_WorldManager? worldManager;

    AW_TileManager? TileManager => tileManager is { IsDestroyed: false } ? tileManager : tileManager = Runtime.FindFirst<AW_TileManager>();

    AW_WorldManager? WorldManager => worldManager is { IsDestroyed: false } ? worldManager : worldManager = Runtime.FindFirst<AW_WorldManager>();

    /// <summary>The rift jump of an active skill: a new random world and theme and a point, but no harder run.</summary>
    public void EnterDimensionalRiftWithoutPenalty()
    {
        if (TileManager is not { } tiles || tiles.tiles.Length == 0)
        {
            return;
        }

        enteringRift = true;
        tiles.RepositionTiles();
        if (WorldManager is { } worlds)
        {
            worlds.RandomWorld();
            var theme = worlds.RandomTheme();
            if (theme is not null)
            {
                worlds.GenerateTheme(theme, true);
            }
        }

        AW_GameMode.instance.AddCurrentScore(1);
        AW_PersistenceManager.instance.UpdateQuestsProgressByType(AW_Quest.QuestType.EnterRifts, -1, 1);
        StartSequence(ResetEnteringRift());
    }

    public IEnumerator ResetEnteringRift()
    {
        yield return Wait.ForSeconds(2f);
        ShowSkillName();
        enteringRift = false;
    }
}
