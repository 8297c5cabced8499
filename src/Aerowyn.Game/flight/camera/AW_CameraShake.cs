using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Settings;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Flight.Camera;

/// <summary>The shakes of collisions, deaths and skills: three impulse strengths and a kick of the lens size.</summary>
public sealed class AW_CameraShake : Component
{
    public const string OrthoSizeTween = "OrthoSize";

    /// <summary>The power-ups' camera zoom, which an orthographic shake must not fight.</summary>
    public const string ZoomTween = "CameraOrthoSize";

    public static readonly ImpulseDefinition Medium = new(0.2f, 0.1f, 0.2f);
    public static readonly ImpulseDefinition Heavy = new(0.2f, 0.2f, 0.3f);
    public static readonly ImpulseDefinition Massive = new(2f, 0.3f, 0.4f);

    public CameraRig? virtualCamera;
    public CameraImpulseSource? impulseSource;

    // The lens's accessors, made with the shake rather than at the run's first lens kick.
    readonly Func<CameraRig, float> lensOf = static r => r.OrthographicSize;
    readonly Action<CameraRig, float> putLens = static (r, v) => r.OrthographicSize = v;

    bool ShakesOn => Runtime.Services.Get<IPreferenceStore>().IsOn(PreferenceKeys.ScreenShakeEnabled);

    /// <summary>The lens snaps <paramref name="strength"/> closer and springs back over <paramref name="duration"/>.</summary>
    public void CameraOrthoShake(float duration, float strength)
    {
        if (!ShakesOn || Tweens.IsRunning(ZoomTween) || virtualCamera is not { } rig)
        {
            return;
        }

        Tweens.CompleteById(OrthoSizeTween);
        float size = rig.OrthographicSize;
        Tweens.To(rig, lensOf, putLens, size, duration)
            .From(size - strength)
            .SetEase(Ease.OutElastic)
            .SetId(OrthoSizeTween);
    }

    public void MediumCameraShake()
    {
        if (ShakesOn)
        {
            Impulse(Medium);
        }
    }

    public void HeavyCameraShake()
    {
        if (ShakesOn)
        {
            Impulse(Heavy);
        }
    }

    /// <summary>The cataclysm's shake comes whatever the setting.</summary>
    public void MassiveCameraShake() => Impulse(Massive);

    protected override void Awake()
    {
        virtualCamera ??= GetComponent<CameraRig>();
        impulseSource ??= GetComponent<CameraImpulseSource>();
    }

    void Impulse(ImpulseDefinition definition)
    {
        if (impulseSource is { } source)
        {
            source.Definition = definition;
            source.GenerateImpulse();
        }
    }
}
