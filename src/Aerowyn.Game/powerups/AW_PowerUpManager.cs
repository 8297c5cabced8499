using System.Globalization;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Trails;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Settings;
using Aerowyn.Game.Sound;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// The run's power-ups: the stored Dragon Heart, and the one active power-up with its timer, its tint and music,
/// and its change to the dragon or the world. A new start of the running power-up refreshes its timer; a different
/// one ends it first. This part holds the state, the starts and the end; the effects and tweens are the other parts.
/// </summary>
public sealed partial class AW_PowerUpManager : Component
{
    /// <summary>The id of the running game-speed tween (a pause completes it first).</summary>
    public const string TimeScaleTweenId = "PowerUpTimeScale";

    public const int DragonHeart = 1, GiantMushroom = 2, FairyDust = 3, DragonSenses = 4, DragonChilli = 5, ThunderCloud = 6;
    public const int SandsOfTime = 7, CosmicStars = 8, LuckyCharm = 9, CurvedSpoon = 10, MagicSnowflake = 11, SpookyGhost = 12;

    public const string Tag = "<b><color=orange>POWER-UP ► </color></b>";

    /// <summary>Seconds the tint behind the action fades in and out.</summary>
    public const float TintSeconds = 1.5f;

    /// <summary>The duration skills: a fixed time (48), a longer time (11), a heart along with a snowflake (132).</summary>
    public const int FixedTimeSkill = 48, LongerTimeSkill = 11, FrostHeartSkill = 132;

    // Set by the scene builder.
    public AW_DragonController? dragonController;
    public CameraRig? vCamera;
    public TrailRenderer? trailRenderer;
    public AW_FireBreathManager? fireBreathManager;
    public AW_CosmicStarsManager? cosmicStarsManager;
    public Material? thunderMaterial;
    public Material? frozenMaterial;
    public Material? ghostMaterial;
    public ColorGradient ghostGradient = PowerUpLooks.GhostGradient;
    public GameObject? orbitalHeart;
    public ParticleSystem? luckyClovers;
    public ParticleSystem? psychicWaves;
    public ParticleSystem? fairyDust;
    public ParticleSystem? electricAura;
    public ParticleSystem? frozenAura;
    public ScreenOverlay? sandstorm;
    public AW_AudioClip? powerUpTheme;
    public List<AW_PowerUp> powerUps = [];

    readonly Action hideSandstorm;
    AW_UIManager? uiManager;

    public AW_PowerUpManager() => hideSandstorm = () => sandstorm?.GameObject.SetActive(false);

    /// <summary>The running active power-up, or none.</summary>
    public AW_PowerUp? activePowerUp { get; private set; }

    /// <summary>A Dragon Heart is stored.</summary>
    public bool hasDragonHeart { get; private set; }

    /// <summary>Seconds the active power-up has run, of <see cref="totalDuration"/> (game time).</summary>
    public float activeTime { get; private set; }

    /// <summary>The active power-up's length; 0 while nothing is timed.</summary>
    public float totalDuration { get; private set; }

    /// <summary>The dragon's tail width multiplier and tail lifetime before any power-up.</summary>
    public float initialTrailWidth { get; private set; } = 1f;

    public float initialTrailTime { get; private set; }

    public float initialVerticalPower { get; private set; }

    public float initialHorizontalPower { get; private set; }

    /// <summary>The dragon's own size (its local scale), to which every power-up size is relative.</summary>
    public float initialDragonScale { get; private set; } = 1f;

    public Material? initialDragonMaterial { get; private set; }

    /// <summary>The running game-speed tween of the Sands of Time.</summary>
    public Tween<float> timeScaleTween { get; private set; }

    /// <summary>The HUD's timer bar, when the scene has a HUD that shows one.</summary>
    IPowerUpHud? TimerHud => UIManager?.UIGameplay as IPowerUpHud;

    /// <summary>The HUD's tints and skill announcements.</summary>
    IFlightHud? FlightHud => UIManager?.UIGameplay as IFlightHud;

    AW_UIManager? UIManager => uiManager is { IsDestroyed: false } ? uiManager : uiManager = Runtime.FindFirst<AW_UIManager>();

    /// <summary>The active id, or −1 when none is active (a stored heart does not count).</summary>
    public int GetCurrentPowerUp() => activePowerUp?.id ?? -1;

    /// <summary>A power-up id drawn uniformly from 1 to 12 (for grants that want any power-up).</summary>
    public int GetRandomPowerUp() => Random.RangeInclusive(1, 12);

    /// <summary>Records the dragon's own powers, size, tail and look, so every change can be undone; not while a power-up holds them changed.</summary>
    public void CaptureInitialValues()
    {
        dragonController ??= Runtime.FindFirst<AW_DragonController>();
        if (dragonController is not { } dragon || activePowerUp is not null)
        {
            return;
        }

        trailRenderer ??= dragon.tailTrail;
        if (trailRenderer is { } trail)
        {
            initialTrailWidth = trail.WidthMultiplier;
            initialTrailTime = trail.Lifetime;
        }

        initialVerticalPower = dragon.verticalSpeed;
        initialHorizontalPower = dragon.horizontalSpeed;

        // A wing beat shakes the size; its rest is the size.
        Tweens.CompleteById(AW_DragonController.ShakeTween);
        initialDragonScale = dragon.Transform.LocalScale.X;
        initialDragonMaterial = dragon.spriteRenderer?.Material;
        CaptureOrders();
        powerUpTheme ??= AW_AudioManager.instance.GetAudioClip(ClipNames.PowerUpTheme);
    }

    /// <summary>Starts the power-up with this id (skills and grants); a duration of 0 stands for the record's own.</summary>
    public void SetPowerUp(int id, float modifiedDuration)
    {
        var record = Find(id);
        if (record is null || dragonController is null)
        {
            return;
        }

        SetPowerUp(record, modifiedDuration);

        // A granted Fairy Dust bursts at the dragon (a pickup bursts where it was taken).
        if (id == FairyDust)
        {
            Emit(record.powerUpPickupParticles);
        }
    }

    /// <summary>
    /// Starts this record: a passive one is stored (a heart already stored bursts first), the running one is
    /// refreshed, any other ends the running one and starts anew.
    /// </summary>
    public void SetPowerUp(AW_PowerUp? powerUp, float modifiedDuration)
    {
        if (powerUp is null || dragonController is null)
        {
            return;
        }

        AW_AudioManager.instance.PlayAudioClip(ClipNames.PowerUpPickup);
        Runtime.Services.TryGet<Dev.DeveloperPowerUp>()?.Started(powerUp);
        MarkUsed(powerUp.id);
        if (powerUp.isPassive)
        {
            StoreHeart();
            return;
        }

        if (activePowerUp is { } running && running.id == powerUp.id)
        {
            Refresh(running, modifiedDuration);
        }
        else
        {
            if (activePowerUp is not null)
            {
                DisableCurrentPowerUp();
            }
            else if (PowerUpMusic)
            {
                AW_AudioManager.instance.CrossFadeClip(powerUpTheme);
            }

            activePowerUp = powerUp;
            activeTime = 0f;
            totalDuration = DurationOf(powerUp, modifiedDuration);
            ApplyDurationSkills(powerUp);
            Tint(powerUp);
            SetUp(powerUp);
            Log.Info($"{Tag}{powerUp.name} for {totalDuration:0.#} s.");
        }

        if (TimerHud is { } hud)
        {
            hud.EnableTimer();
            hud.UpdateTimerColor(powerUp.primaryColor, powerUp.secondaryColor);
        }

        AW_GameMode.instance.currentPowerUp = activePowerUp;
    }

    /// <summary>The heart nova spent the stored heart.</summary>
    public void RemoveDragonHeart()
    {
        hasDragonHeart = false;
        orbitalHeart?.SetActive(false);
    }

    /// <summary>Ends the active power-up at once (death, a slowed scene change, a different power-up); nothing when none runs.</summary>
    public void DisableCurrentPowerUp()
    {
        if (activePowerUp is not { } ending)
        {
            return;
        }

        ResetTweens(2f);
        FlightHud?.DisableDramaticBackground(TintSeconds, 0f);
        Undo(ending);
        SetDragonScale(initialDragonScale);
        totalDuration = 0f;
        activeTime = 0f;
        activePowerUp = null;
        AW_GameMode.instance.currentPowerUp = null;
        TimerHud?.DisableTimer();
        AW_AudioManager.instance.PlayAudioClip(ClipNames.PowerUpExpired);
        Log.Info($"{Tag}{ending.name} ended.");
    }

    /// <summary>Lets the active power-up end on the next frame (before the revive offer).</summary>
    public void StopPowerUp() => activeTime = totalDuration;

    /// <summary>Switches the auras and the stars off (the dragon died).</summary>
    public void HideVFX()
    {
        fairyDust?.GameObject.SetActive(false);
        electricAura?.GameObject.SetActive(false);
        luckyClovers?.GameObject.SetActive(false);
        psychicWaves?.GameObject.SetActive(false);
        frozenAura?.GameObject.SetActive(false);
        cosmicStarsManager?.cosmicStarsParticles.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        CaptureInitialValues();
        ReserveTweens();
    }

    protected override void Update()
    {
        if (totalDuration <= 0f)
        {
            return;
        }

        if (activeTime < totalDuration)
        {
            activeTime += Time.DeltaTime;
            TimerHud?.UpdateTimer(1f - Math.Clamp(activeTime / totalDuration, 0f, 1f));
            return;
        }

        DisableCurrentPowerUp();
        if (PowerUpMusic && AW_GameMode.instance.currentWorld is { } world)
        {
            AW_AudioManager.instance.CrossFadeClip(world.audioClip);
        }
    }

    protected override void LateUpdate() => AnimateLook();

    bool PowerUpMusic => Runtime.Services.Get<IPreferenceStore>().IsOn(PreferenceKeys.PowerUpMusicEnabled);

    AW_PowerUp? Find(int id)
    {
        var list = powerUps.Count > 0 ? powerUps : Runtime.Game.Database.powerUps;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].id == id)
            {
                return list[i];
            }
        }

        return null;
    }

    /// <summary>The record's own time, or the one asked for; never nothing, or it would never end.</summary>
    static float DurationOf(AW_PowerUp powerUp, float modifiedDuration)
    {
        float seconds = modifiedDuration != 0f ? modifiedDuration : powerUp.duration;
        return seconds > 0f ? seconds : MathF.Max(1f, powerUp.duration);
    }

    void StoreHeart()
    {
        if (hasDragonHeart)
        {
            dragonController?.HeartNova();
        }

        orbitalHeart?.SetActive(true);
        hasDragonHeart = true;
        Log.Info(Tag + "A Dragon Heart is stored.");
    }

    /// <summary>The running power-up again: its timer restarts; only the fire and the stars start over.</summary>
    void Refresh(AW_PowerUp powerUp, float modifiedDuration)
    {
        activeTime = 0f;
        totalDuration = DurationOf(powerUp, modifiedDuration);
        ApplyDurationSkills(powerUp);
        switch (powerUp.id)
        {
            case DragonChilli:
                AW_AudioManager.instance.PlayAudioClip(ClipNames.BreathFire);
                fireBreathManager?.PlayFireBreath(totalDuration * 3f);
                Tint(powerUp);
                break;
            case CosmicStars:
                cosmicStarsManager?.PlayCosmicStars(3f, totalDuration - 2f, 2f);
                Tint(powerUp);
                break;
        }
    }

    /// <summary>The dragon's skill may fix or lengthen the time, or bring a heart along with a snowflake.</summary>
    void ApplyDurationSkills(AW_PowerUp powerUp)
    {
        var dragon = AW_GameMode.instance.currentDragon;
        if (dragon?.skill is not { } skill)
        {
            return;
        }

        int level = AW_PersistenceManager.instance.saveData.GetDragonShards(dragon.id);
        if (skill.id == FixedTimeSkill)
        {
            totalDuration = DurationOf(powerUp, skill.GetSkillSecondaryValue(level));
            AW_GameMode.instance.SkillCameUp(fired: true);
        }

        if ((skill.activateCondition & AW_Skill.ActivateCondition.WhenGettingPowerUp) == 0)
        {
            return;
        }

        float p = skill.GetSkillPrimaryValue(level);
        if (skill.id == LongerTimeSkill)
        {
            FlightHud?.ShowSkillName();
            totalDuration = DurationOf(powerUp, (1f + (p / 100f)) * powerUp.duration);
            AW_GameMode.instance.SkillCameUp(fired: true);
        }
        else if (skill.id == FrostHeartSkill)
        {
            // The chance is drawn for every power-up, as it always was; only a snowflake's draw counts.
            bool lucky = p >= Random.Range(0, 100);
            if (powerUp.id != MagicSnowflake)
            {
                return;
            }

            AW_GameMode.instance.SkillCameUp(lucky);
            if (lucky)
            {
                FlightHud?.ShowSkillName();
                SetPowerUp(DragonHeart, 0f);
            }
        }
    }

    /// <summary>The first ten power-ups leave their mark in the save, and "Ultimate Power" hears how many are marked.</summary>
    void MarkUsed(int id)
    {
        if (id < 1 || id > PowerUpUsage.Tracked)
        {
            return;
        }

        var save = AW_PersistenceManager.instance.saveData;
        PowerUpUsage.Mark(save, id);
        AW_GameServicesManager.instance.ReportAchievementProgress(AW_Achievements.UltimatePower, PowerUpUsage.Percent(save));
    }

    void Tint(AW_PowerUp powerUp) => FlightHud?.EnableDramaticBackground(powerUp.dramaticBackgroundColor, TintSeconds);

    void Emit(string effect)
    {
        if (effect.Length > 0 && dragonController is { } dragon)
        {
            Flight.Effects.AW_VFXManager.instance.EmitFromPosition(effect, dragon.Transform.Position);
        }
    }
}
