using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Data;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Powerups;

/// <summary>What each active power-up changes when it starts, and how that change is undone when it ends.</summary>
public sealed partial class AW_PowerUpManager
{
    /// <summary>
    /// The Giant Mushroom's size at power 0 and the Fairy Dust's, as multiples of the dragon's own size. The dragon
    /// fills a fifth of the view's width, so a giant of 1.75 to 3.5 times still lets the player see what comes.
    /// </summary>
    public const float GiantScale = 1.75f, FairyScale = 0.5f;

    /// <summary>The camera's lens while the fire breathes or the thunder races.</summary>
    public const float WideLens = 6f;

    /// <summary>How much higher than the dragon a ghost and its tail draw, over the towers' pickups.</summary>
    public const int GhostOrderRaise = 2;

    int initialSpriteOrder;
    int initialTrailOrder;
    Material? wornLook;

    /// <summary>The set-up of an active power-up that has just become the running one.</summary>
    void SetUp(AW_PowerUp powerUp)
    {
        int power = powerUp.power;
        float grow = PowerUpStrength.Blend(1f, 2f, power);
        switch (powerUp.id)
        {
            case GiantMushroom:
                UIManager?.ScreenFlash(ColorF.White, 0.25f);
                SetDragonScale(initialDragonScale * GiantScale * grow);
                Tweens.CompleteById(PowerUpTween);
                SetTrail(initialTrailWidth * 3f * grow, initialTrailTime * 3f * grow);
                SetSpeeds(initialVerticalPower * 1.25f * grow, initialHorizontalPower * 1.25f * grow);
                break;
            case FairyDust:
            {
                Play(fairyDust);
                float shrink = PowerUpStrength.Blend(1f, 0.5f, power);
                SetDragonScale(initialDragonScale * FairyScale * shrink);
                Tweens.CompleteById(PowerUpTween);
                SetTrail(initialTrailWidth * 0.5f * shrink, initialTrailTime * 0.5f * shrink);
                break;
            }

            case DragonSenses:
                ZoomTo(powerUp.newCameraOrthographicSize);
                break;
            case DragonChilli:
                AW_AudioManager.instance.PlayAudioClip(ClipNames.BreathFire);
                fireBreathManager?.PlayFireBreath(totalDuration * 3f);
                ZoomTo(WideLens);
                break;
            case ThunderCloud:
                Play(electricAura);
                ZoomTo(WideLens);
                if (dragonController is { } dragon)
                {
                    TweenSpeed(dragon, vertical: true, initialVerticalPower * 1.25f * grow, 2f);
                    TweenSpeed(dragon, vertical: false, initialHorizontalPower * 5f * grow, 5f);
                }

                WearLook(thunderMaterial, PowerUpLooks.White);
                break;
            case SandsOfTime:
                SlowTime(powerUp.newTimeScale);
                ShowSandstorm();
                break;
            case CosmicStars:
                cosmicStarsManager?.PlayCosmicStars(3f, totalDuration, 2f);
                break;
            case LuckyCharm:
                Play(luckyClovers);
                break;
            case CurvedSpoon:
                Play(psychicWaves);
                break;
            case MagicSnowflake:
                Play(frozenAura);
                Tweens.CompleteById(PowerUpTween);
                if (dragonController is { } slowed)
                {
                    slowed.horizontalSpeed = initialHorizontalPower * 0.5f * grow;
                }

                WearLook(frozenMaterial, PowerUpLooks.White);
                break;
            case SpookyGhost:
                WearLook(ghostMaterial, ghostGradient);
                SetOrders(initialSpriteOrder + GhostOrderRaise, initialTrailOrder + GhostOrderRaise);
                break;
        }
    }

    /// <summary>Takes back what the power-up's set-up changed (after the common steps of the end have run).</summary>
    void Undo(AW_PowerUp powerUp)
    {
        var dragon = dragonController;
        switch (powerUp.id)
        {
            case GiantMushroom:
                dragon?.Nova();
                break;
            case FairyDust:
                Stop(fairyDust);
                Emit(powerUp.powerUpPickupParticles);
                break;
            case DragonSenses:
                ZoomTo(FlightLens);
                break;
            case DragonChilli:
                fireBreathManager?.StopFireBreath();
                ZoomTo(FlightLens);
                break;
            case ThunderCloud:
                Stop(electricAura);
                ResetTweens(0f);
                ZoomTo(FlightLens);
                if (dragon is not null)
                {
                    dragon.velocity = default;
                    dragon.verticalSpeed = initialVerticalPower;
                    dragon.horizontalSpeed = initialHorizontalPower;
                    dragon.ThunderCloudExplosion();
                }

                RestoreLook();
                break;
            case SandsOfTime:
                if (dragon is { isDead: true })
                {
                    KillTimeTweens();
                }
                else
                {
                    SlowTime(1f);
                }

                HideSandstorm();
                break;
            case CosmicStars:
                cosmicStarsManager?.StopCosmicStars();
                break;
            case LuckyCharm:
                Stop(luckyClovers);
                break;
            case CurvedSpoon:
                Stop(psychicWaves);
                break;
            case MagicSnowflake:
                Stop(frozenAura);
                ResetTweens(0f);
                if (dragon is not null)
                {
                    dragon.verticalSpeed = initialVerticalPower;
                    dragon.horizontalSpeed = initialHorizontalPower;
                }

                RestoreLook();
                break;
            case SpookyGhost:
                RestoreLook();
                SetOrders(initialSpriteOrder, initialTrailOrder);
                break;
        }
    }

    /// <summary>The dragon and its tail take <paramref name="look"/>, the tail its colours.</summary>
    void WearLook(Material? look, ColorGradient tailColours)
    {
        if (dragonController is not { } dragon)
        {
            return;
        }

        if (dragon.spriteRenderer is { } sprite)
        {
            sprite.Material = look;
        }

        if (trailRenderer is { } trail)
        {
            trail.Material = look;
            trail.ColorGradient = tailColours;
        }

        wornLook = look;
    }

    /// <summary>The dragon's own look and tail colours again.</summary>
    void RestoreLook()
    {
        wornLook = null;
        if (dragonController is not { } dragon)
        {
            return;
        }

        if (dragon.spriteRenderer is { } sprite)
        {
            sprite.Material = initialDragonMaterial;
        }

        if (trailRenderer is { } trail)
        {
            trail.Material = initialDragonMaterial;
            trail.ColorGradient = dragon.dragon.tailColor;
        }
    }

    void SetOrders(int sprite, int trail)
    {
        if (dragonController?.spriteRenderer is { } picture)
        {
            picture.SortingOrder = sprite;
        }

        if (trailRenderer is { } tail)
        {
            tail.SortingOrder = trail;
        }
    }

    /// <summary>The drawing orders of the dragon and its tail, kept so a ghost can rise over them and come back.</summary>
    void CaptureOrders()
    {
        if (dragonController?.spriteRenderer is { } picture)
        {
            initialSpriteOrder = picture.SortingOrder;
        }

        if (trailRenderer is { } tail)
        {
            initialTrailOrder = tail.SortingOrder;
        }
    }

    /// <summary>The worn look's shimmer runs on real time, so it keeps moving under the Sands of Time.</summary>
    void AnimateLook() => wornLook?.SetFloat(PowerUpLooks.TimeProperty, (float)Time.UnscaledTime);

    static void Play(ParticleSystem? aura)
    {
        if (aura is null)
        {
            return;
        }

        aura.GameObject.SetActive(true);
        aura.Stop(clear: true);
        aura.Play();
    }

    static void Stop(ParticleSystem? aura) => aura?.Stop();
}
