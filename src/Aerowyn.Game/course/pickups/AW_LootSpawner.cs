using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// The crowns shower of the run just played: one crown per crown won pops up at a random point of the spawn zone,
/// turned at random, 0.1 … 1 s after the one before, and bursts 3.5 s later with a pop and a soft tap. The crowns
/// (and their bursts) are a pool reused in turn, so a long shower keeps going with a handful of objects; the
/// timing is kept frame by frame, so a shower costs no memory while it plays.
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

    // Bursts still to come, oldest first: which crown, and when (a crown reused early may have two on the way).
    (int Crown, float At)[] pending = new (int, float)[32];
    int pendingStart;
    int pendingCount;
    int toShow;
    int nextCrown;
    int nextPop;
    float clock;
    float nextSpawnAt;

    /// <summary>Crowns shown so far, and burst so far (the shower's count).</summary>
    public int shownCount { get; private set; }

    public int burstCount { get; private set; }

    /// <summary>Starts a shower of <paramref name="count"/> crowns (the first at once).</summary>
    public void SpawnCrowns(int count)
    {
        toShow = Math.Max(0, count);
        nextSpawnAt = clock;
    }

    /// <summary>A point of the spawn zone, uniformly.</summary>
    public Vector2 RandomPoint() => new(
        zoneCenter.X + Random.Range(-zoneSize.X / 2f, zoneSize.X / 2f),
        zoneCenter.Y + Random.Range(-zoneSize.Y / 2f, zoneSize.Y / 2f));

    protected override void Awake()
    {
        foreach (var crown in crownPrefab)
        {
            crown.GameObject.SetActive(false);
        }

        AW_LootPop.ReserveTweens(Runtime, lootExplosion, crownPrefab.Length);
        zoneCenter = spawnZone.AnchoredPosition;
        zoneSize = spawnZone.SizeDelta * new Vector2(spawnZone.Transform.LocalScale.X, spawnZone.Transform.LocalScale.Y);
    }

    protected override void Start() => SpawnCrowns(quantity ?? AW_GameMode.instance.currentCrowns);

    protected override void Update()
    {
        clock += Time.DeltaTime;
        while (toShow > 0 && clock >= nextSpawnAt && crownPrefab.Length > 0)
        {
            ShowCrown();
            nextSpawnAt += Random.Range(0.1f, 1f);
        }

        while (pendingCount > 0 && clock >= pending[pendingStart].At)
        {
            int crown = pending[pendingStart].Crown;
            pendingStart = (pendingStart + 1) % pending.Length;
            pendingCount--;
            Burst(crownPrefab[crown]);
        }
    }

    /// <summary>The next crown of the pool (it wraps at the pool's own size) pops up somewhere in the zone.</summary>
    void ShowCrown()
    {
        int z = nextCrown;
        nextCrown = (nextCrown + 1) % crownPrefab.Length;
        toShow--;
        var crown = crownPrefab[z];
        crown.GameObject.SetActive(true);
        crown.RectTransform.AnchoredPosition = RandomPoint();
        crown.Transform.LocalRotation = Random.RangeInclusive(0, 359);
        crown.Transform.KillTweens();
        crown.Transform.TweenScale(1f, 0.35f).From(Vector3.Zero).SetEase(Ease.OutBack);
        shownCount++;
        Enqueue(z, clock + BurstDelay);
    }

    void Enqueue(int crown, float at)
    {
        if (pendingCount == pending.Length)
        {
            var grown = new (int, float)[pending.Length * 2];
            for (int i = 0; i < pendingCount; i++)
            {
                grown[i] = pending[(pendingStart + i) % pending.Length];
            }

            pending = grown;
            pendingStart = 0;
        }

        pending[(pendingStart + pendingCount) % pending.Length] = (crown, at);
        pendingCount++;
    }

    void Burst(Image crown)
    {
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
