using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;

namespace Aerowyn.Game.Flight.Effects;

/// <summary>The copies of one named effect (the object's name is the effect's name); each copy is a particle system.</summary>
public sealed class AW_ParticleSystemPool : Component
{
    public List<ParticleSystem> pool = [];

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
