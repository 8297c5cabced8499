using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;
using Aerowyn.Game.Flight;

namespace Aerowyn.Game.Powerups;

/// <summary>The Cosmic Stars' shots: shooting stars launched ahead from around the dragon, smashing what they hit.</summary>
public sealed class AW_CosmicStarsManager : Component
{
    public AW_DragonController? dragonController;

    public ParticleSystem cosmicStarsParticles = null!;

    /// <summary>Launches <paramref name="starsEmissionLevel"/> stars a second for <paramref name="duration"/> s, spread over <paramref name="radius"/> around the dragon.</summary>
    public void PlayCosmicStars(float starsEmissionLevel, float duration, float radius)
    {
        var stars = cosmicStarsParticles;
        stars.Stop(clear: true);

        // A refresh late in a short power-up asks for what little time is left; a star still flies.
        stars.Duration = MathF.Max(0.1f, duration);
        stars.EmissionRate = starsEmissionLevel;
        stars.Shape = stars.Shape with { Radius = radius };
        stars.GameObject.SetActive(true);
        stars.Play();
    }

    /// <summary>No new stars; those flying fly on.</summary>
    public void StopCosmicStars() => cosmicStarsParticles.EmissionRate = 0f;

    protected override void LateUpdate()
    {
        if (dragonController is { IsDestroyed: false } dragon)
        {
            Transform.Position = dragon.Transform.Position;
        }
    }
}
