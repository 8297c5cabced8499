using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;

namespace Aerowyn.Game.Flight.Effects;

/// <summary>The copies of one named effect (the object's name is the effect's name); each copy is a particle system.</summary>
public sealed class AW_ParticleSystemPool : Component
{
#pragma warning disable SA1401 // the pool's copies, filled when the effects manager first runs
    public List<ParticleSystem> pool = [];
#pragma warning restore SA1401

    /// <summary>Refills <see cref="pool"/> from this object's children.</summary>
    public void Refill()
    {
        pool.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<ParticleSystem>() is { } system)
            {
                pool.Add(system);
            }
        }
    }
}
