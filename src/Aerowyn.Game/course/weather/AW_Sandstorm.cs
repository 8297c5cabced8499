using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Course.Weather;

/// <summary>
/// A recurring storm over the scenery: a sandstorm in the desert, a blizzard in the frozen peaks. Once a run is on,
/// a storm rises over 3 s, holds, and fades over 3 s, then the next is scheduled. A blizzard slows the dragon by its
/// strength and howls on the effects channel. The particles of the storm thicken with it.
/// </summary>
public sealed class AW_Sandstorm : Component
{
    public const string AlphaProperty = "_Alpha";

    const float Peak = 0.8f, Rise = 3f;

    public ScreenOverlay overlay = null!;
    public Material sandstormMaterial = null!;
    public ParticleSystem? stormParticles;
    public float stormParticleRate = 80f;
    public (float x, float y) apparitionInterval = (16f, 26f);
    public (float x, float y) durationInterval = (7f, 10f);
    public bool initialized;
    public bool isBlizzard;

    // The overlay's accessors, made with the storm rather than at the first storm of a run.
    readonly Func<Material, float> alphaOf = static m => m.GetFloat(AlphaProperty);
    readonly Action<Material, float> putAlpha = static (m, a) => m.SetFloat(AlphaProperty, a);

    // The next storm's call, made with the storm rather than each time one is scheduled.
    readonly Action storm;

    public AW_Sandstorm() => storm = Storm;

    float Alpha => sandstormMaterial.GetFloat(AlphaProperty);

    protected override void Awake()
    {
        sandstormMaterial = overlay.Material ?? throw new InvalidOperationException("A storm needs its overlay's material.");
        sandstormMaterial.SetFloat(AlphaProperty, 0f);
    }

    protected override void Start()
    {
        // The storm's particles thicken from none to the full rate: their pool is sized for the full rate now, not as it rises.
        stormParticles?.Reserve(stormParticles.ExpectedPeak(stormParticleRate));

        // A storm's rise and fall run together, and the pair they cut short waits a frame to go back to the pool.
        Tweens.Service.Reserve<Material, float>(4);
    }

    protected override void Update()
    {
        if (stormParticles is { } particles)
        {
            particles.EmissionRate = stormParticleRate * Alpha / Peak;
        }

        if (!CourseRun.InGameplay(Runtime))
        {
            return;
        }

        if (isBlizzard)
        {
            AW_GameMode.instance.blizzardSlowValue = Alpha;
        }

        if (!initialized)
        {
            initialized = true;
            Schedule(nameof(Storm), Random.Range(apparitionInterval.x, apparitionInterval.y) * 0.5f, storm);
        }
    }

    protected override void OnDisable()
    {
        CancelAllScheduled();
        // The storm may go with its scene after the manager scene (a sign-out).
        if (isBlizzard && AW_AudioManager.instanceOrNull is { } audio)
        {
            audio.soundSource.Stop();
            audio.soundSource.Clip = null;
        }
    }

    void Storm()
    {
        if (isBlizzard && AW_AudioManager.instance.GetAudioClip("Blizzard")?.GetClip() is { } howl)
        {
            var effects = AW_AudioManager.instance.soundSource;
            effects.Clip = howl;
            effects.Play();
        }

        Tweens.CompleteTarget(sandstormMaterial);
        Fade(Peak, Rise).From(0f);
        float hold = Random.Range(durationInterval.x, durationInterval.y) - Rise;
        Fade(0f, Rise).SetDelay(hold);
        Schedule(nameof(Storm), Random.Range(apparitionInterval.x, apparitionInterval.y), storm);
    }

    Tween<float> Fade(float to, float seconds) =>
        Tweens.To(sandstormMaterial, alphaOf, putAlpha, to, seconds).SetEase(Ease.Linear);
}
