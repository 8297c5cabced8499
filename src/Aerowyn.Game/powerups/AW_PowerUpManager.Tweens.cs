using System.Numerics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flight.Camera;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// The power-ups' changes over time: the dragon's size, tail and speeds (tween groups "Shake" and "PowerUp", which a
/// new start completes before changing the same values), the camera's lens ("CameraOrthoSize"), the game speed and
/// the Sands of Time overlay.
/// </summary>
public sealed partial class AW_PowerUpManager
{
    public const string PowerUpTween = "PowerUp";

    /// <summary>The camera's lens in flight, to which the wide views come back.</summary>
    public const float FlightLens = FlightBuilder.LensSize;

    /// <summary>The Sands of Time overlay's strength and how long it takes to come and go (real time).</summary>
    public const float SandstormAlpha = 0.4f, SandstormSeconds = 0.35f;

    public const float TimeScaleSeconds = 2f, ZoomSeconds = 2f;

    // The accessors the power-ups tween, made with the manager rather than at the first start or end of a run.
    readonly Func<Engine.Trails.TrailRenderer, float> trailWidthOf = static t => t.WidthMultiplier;
    readonly Action<Engine.Trails.TrailRenderer, float> putTrailWidth = static (t, w) => t.WidthMultiplier = w;
    readonly Func<Engine.Trails.TrailRenderer, float> trailLifetimeOf = static t => t.Lifetime;
    readonly Action<Engine.Trails.TrailRenderer, float> putTrailLifetime = static (t, l) => t.Lifetime = l;
    readonly Func<AW_DragonController, float> verticalSpeedOf = static d => d.verticalSpeed;
    readonly Action<AW_DragonController, float> putVerticalSpeed = static (d, v) => d.verticalSpeed = v;
    readonly Func<AW_DragonController, float> horizontalSpeedOf = static d => d.horizontalSpeed;
    readonly Action<AW_DragonController, float> putHorizontalSpeed = static (d, v) => d.horizontalSpeed = v;
    readonly Func<CameraRig, float> lensOf = static r => r.OrthographicSize;
    readonly Action<CameraRig, float> putLens = static (r, s) => SetLens(r, s);
    readonly Func<Material, float> alphaOf = static m => m.GetFloat(BuiltInShaders.Alpha);
    readonly Action<Material, float> putAlpha = static (m, a) => m.SetFloat(BuiltInShaders.Alpha, a);

    /// <summary>
    /// The tweens a power-up's start and end run at once (the tail's two, the lens, the two speeds, the overlay's
    /// fade, the time scale), made when the manager is set up rather than on the frame a power-up first ends.
    /// </summary>
    void ReserveTweens()
    {
        var service = TweenService.Of(Runtime);
        service.Reserve<Engine.Trails.TrailRenderer, float>(2);
        // A lens change comes while the one it replaces (killed) or a shake (completed) waits to go back to the pool.
        service.Reserve<CameraRig, float>(3);
        service.Reserve<AW_DragonController, float>(2);
        service.Reserve<Material, float>(2);
        service.Reserve<Engine.Time.GameTime, float>(2);
    }

    /// <summary>
    /// Ends the size change at once and takes the tail back to the dragon's own over <paramref name="seconds"/>
    /// (at once for 0); the speeds come back at once.
    /// </summary>
    public void ResetTweens(float seconds)
    {
        SetDragonScale(initialDragonScale);
        Tweens.CompleteById(PowerUpTween);
        if (trailRenderer is { } trail)
        {
            if (seconds > 0f)
            {
                Tweens.To(trail, trailWidthOf, putTrailWidth, initialTrailWidth, seconds).SetEase(Ease.OutCubic).SetId(PowerUpTween);
                Tweens.To(trail, trailLifetimeOf, putTrailLifetime, initialTrailTime, seconds).SetEase(Ease.OutCubic).SetId(PowerUpTween);
            }
            else
            {
                SetTrail(initialTrailWidth, initialTrailTime);
            }
        }

        SetSpeeds(initialVerticalPower, initialHorizontalPower);
    }

    /// <summary>The game speed is whole again: a running slow-down or speed-up is stopped first, so it cannot undo this.</summary>
    public void KillTimeTweens()
    {
        timeScaleTween.Kill();
        Tweens.KillById(TimeScaleTweenId);
        Time.TimeScale = 1f;
    }

    /// <summary>Jumps a running game-speed change to its end, so a pause stores the final speed.</summary>
    public void CompleteTimeScaleTween() => Tweens.CompleteById(TimeScaleTweenId);

    /// <summary>The dragon's size, after any wing-beat shake has come to rest (the shake would put back the size it began with).</summary>
    void SetDragonScale(float scale)
    {
        Tweens.CompleteById(AW_DragonController.ShakeTween);
        if (dragonController is { } dragon)
        {
            dragon.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    void SetTrail(float width, float lifetime)
    {
        if (trailRenderer is { } trail)
        {
            trail.WidthMultiplier = width;
            trail.Lifetime = lifetime;
        }
    }

    void SetSpeeds(float vertical, float horizontal)
    {
        if (dragonController is { } dragon)
        {
            dragon.verticalSpeed = vertical;
            dragon.horizontalSpeed = horizontal;
        }
    }

    void TweenSpeed(AW_DragonController dragon, bool vertical, float to, float seconds)
    {
        var tween = vertical
            ? Tweens.To(dragon, verticalSpeedOf, putVerticalSpeed, to, seconds)
            : Tweens.To(dragon, horizontalSpeedOf, putHorizontalSpeed, to, seconds);
        tween.SetEase(Ease.Linear).SetId(PowerUpTween);
    }

    /// <summary>The camera's lens opens or closes to <paramref name="size"/> over two seconds, its height range following so the view keeps inside the band.</summary>
    void ZoomTo(float size)
    {
        if (vCamera is not { } rig || size <= 0f)
        {
            return;
        }

        Tweens.KillById(AW_CameraShake.ZoomTween);
        Tweens.To(rig, lensOf, putLens, size, ZoomSeconds).SetEase(Ease.OutCubic).SetId(AW_CameraShake.ZoomTween);
    }

    static void SetLens(CameraRig rig, float size)
    {
        rig.OrthographicSize = size;
        float reach = MathF.Max(0f, AW_DragonController.BandLimit - size);
        rig.FollowYRange = new Vector2(-reach, reach);
    }

    /// <summary>The game speed eases to <paramref name="scale"/> over two seconds (on real time, as the speed itself changes).</summary>
    void SlowTime(float scale)
    {
        timeScaleTween.Kill();
        timeScaleTween = Tweens.TimeScale(MathF.Max(0.05f, scale), TimeScaleSeconds).SetEase(Ease.OutCubic).SetId(TimeScaleTweenId);
    }

    void ShowSandstorm()
    {
        if (sandstorm?.Material is not { } look)
        {
            return;
        }

        // A fade-out still running would switch the overlay off when completed, so it goes first.
        Tweens.CompleteTarget(look);
        sandstorm.GameObject.SetActive(true);
        FadeSandstorm(look, SandstormAlpha).From(0f);
    }

    void HideSandstorm()
    {
        if (sandstorm?.Material is not { } look)
        {
            return;
        }

        Tweens.CompleteTarget(look);
        FadeSandstorm(look, 0f).From(SandstormAlpha).OnComplete(hideSandstorm);
    }

    Tween<float> FadeSandstorm(Material look, float to) =>
        Tweens.To(look, alphaOf, putAlpha, to, SandstormSeconds)
            .SetEase(Ease.Linear).SetUnscaledTime();
}
