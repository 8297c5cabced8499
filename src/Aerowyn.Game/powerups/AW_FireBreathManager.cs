using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;
using Aerowyn.Game.Flight;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// The Dragon Chilli's fire: a visible stream of flames from the dragon's mouth and, beside it, a sparse stream of
/// invisible particles that smash what they touch. Both follow the mouth and turn with the dragon.
/// </summary>
public sealed class AW_FireBreathManager : Component
{
    public const float FireRate = 25f;
    public const float ColliderRate = 2f;

    public AW_DragonController? dragonController;

    /// <summary>The visible fire; its child systems (embers) breathe with it.</summary>
    public ParticleSystem fireBreathParticles = null!;

    /// <summary>The particles that carry the smashing (handled as destroyer particles).</summary>
    public ParticleSystem fireBreathParticlesColliders = null!;

    /// <summary>Emitters under the fire that keep its look rich, with their rate for a full breath.</summary>
    public (ParticleSystem System, float Rate)[] fireLayers = [];

    protected override void Awake()
    {
        // The systems wait switched off at no rate: their pools are sized for a full breath now, not on the frame the chilli is taken.
        ReserveFor(fireBreathParticles, FireRate);
        ReserveFor(fireBreathParticlesColliders, ColliderRate);
        foreach (var (system, rate) in fireLayers)
        {
            ReserveFor(system, rate);
        }
    }

    /// <summary>Starts a breath of <paramref name="duration"/> seconds from scratch.</summary>
    public void PlayFireBreath(float duration)
    {
        Restart(fireBreathParticles, duration, FireRate);
        Restart(fireBreathParticlesColliders, duration, ColliderRate);
        foreach (var (system, rate) in fireLayers)
        {
            Restart(system, duration, rate);
        }
    }

    /// <summary>No new fire; what was breathed burns out.</summary>
    public void StopFireBreath()
    {
        fireBreathParticles.EmissionRate = 0f;
        fireBreathParticlesColliders.EmissionRate = 0f;
        foreach (var (system, _) in fireLayers)
        {
            system.EmissionRate = 0f;
        }
    }

    protected override void LateUpdate()
    {
        if (dragonController is not { } dragon || dragon.IsDestroyed)
        {
            return;
        }

        // The mouth already stands at the dragon's mouth offset, so its position is the muzzle.
        Transform.Position = dragon.mouth is { } mouth ? mouth.Position : dragon.Transform.Position;
        Transform.LocalRotation = dragon.Transform.Rotation;
    }

    static void ReserveFor(ParticleSystem system, float rate) => system.Reserve(system.ExpectedPeak(rate));

    static void Restart(ParticleSystem system, float duration, float rate)
    {
        system.Stop(clear: true);
        system.Duration = MathF.Max(0.1f, duration);
        system.EmissionRate = rate;
        system.GameObject.SetActive(true);
        system.Play();
    }
}
