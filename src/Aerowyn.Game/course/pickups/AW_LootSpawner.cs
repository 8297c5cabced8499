using System.Collections;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Time;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// The crowns shower of the run just played: one crown per crown won pops up at a random point of the spawn zone,
/// turned at random, and bursts 3.5 s later with a pop and a soft tap. The crowns (and their bursts) are a pool
/// reused in turn, so a long shower keeps going with a handful of objects.
/// </summary>
public sealed class AW_LootSpawner : Component
{
    public const float BurstDelay = 3.5f;

    /// <summary>The bursts, a pool as long as the crowns'.</summary>
    public AW_LootPop[] lootExplosion = [];

    /// <summary>The area the crowns appear in (a rect under the spawner).</summary>
    public RectTransform spawnZone = null!;

    public Vector2 zoneSize;
    public Vector2 zoneCenter;

    /// <summary>The crowns, in child order.</summary>
    public Image[] crownPrefab = [];

    /// <summary>Crowns to shower; the run's crowns unless set.</summary>
    public int? quantity;

    int nextPop;

    /// <summary>Crowns shown so far, and burst so far (the shower's count).</summary>
    public int shownCount { get; private set; }

    public int burstCount { get; private set; }

    protected override void Awake()
    {
        foreach (var crown in crownPrefab)
        {
            crown.GameObject.SetActive(false);
        }

        zoneCenter = spawnZone.AnchoredPosition;
        zoneSize = spawnZone.SizeDelta * new Vector2(spawnZone.Transform.LocalScale.X, spawnZone.Transform.LocalScale.Y);
    }

    protected override void Start() => StartSequence(SpawnCrowns(quantity ?? AW_GameMode.instance.currentCrowns));

    /// <summary>One crown after another, 0.1 … 1 s apart, the pool reused in turn.</summary>
    public IEnumerator SpawnCrowns(int count)
    {
        int z = 0;
        for (int i = 0; i < count && crownPrefab.Length > 0; i++)
        {
            // The pool may hold fewer than ten crowns; it wraps at its own size.
            if (i % crownPrefab.Length == 0)
            {
                z = 0;
            }

            var crown = crownPrefab[z];
            crown.GameObject.SetActive(true);
            var rect = crown.RectTransform;
            rect.AnchoredPosition = RandomPoint();
            crown.Transform.LocalRotation = Random.RangeInclusive(0, 359);
            crown.Transform.KillTweens();
            crown.Transform.TweenScale(1f, 0.35f).From(Vector3.Zero).SetEase(Ease.OutBack);
            shownCount++;
            StartSequence(ExplosionCoroutine(crown));
            z++;
            yield return Wait.ForSeconds(Random.Range(0.1f, 1f));
        }
    }

    /// <summary>A point of the spawn zone, uniformly.</summary>
    public Vector2 RandomPoint() => new(
        zoneCenter.X + Random.Range(-zoneSize.X / 2f, zoneSize.X / 2f),
        zoneCenter.Y + Random.Range(-zoneSize.Y / 2f, zoneSize.Y / 2f));

    IEnumerator ExplosionCoroutine(Image crown)
    {
        yield return Wait.ForSeconds(BurstDelay);
        if (lootExplosion.Length > 0)
        {
            var pop = lootExplosion[nextPop];
            nextPop = (nextPop + 1) % lootExplosion.Length;
            pop.Play(crown.RectTransform.AnchoredPosition, Random.RangeInclusive(0, 359));
        }

        crown.GameObject.SetActive(false);
        burstCount++;
        var audio = AW_AudioManager.instance;
        audio.PlayAudioClip(ClipNames.CrownPop);
        audio.PlayAudioClip(ClipNames.Pickup);
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.SoftImpact);
    }
}
