using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;
using Aerowyn.Game.Collection.Reveal;

namespace Aerowyn.Game.Collection.Opening;

/// <summary>One crack's burst: chips of shell and a few sparks of the light inside.</summary>
public sealed class EggPieceEffect : Component
{
    public ParticleSystem shards { get; set; } = null!;

    public ParticleSystem sparks { get; set; } = null!;

    public void Fire()
    {
        GameObject.SetActive(true);
        RevealParticles.Fire(shards);
        RevealParticles.Fire(sparks);
    }
}
