using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Particles;

/// <summary>
/// Plays effects by name at a point: each direct child with a <see cref="ParticlePool"/> is the pool
/// of the effect named like the child. A played copy is switched on, restarted from empty, and
/// switched off again once a non-looping copy has nothing left to show.
/// </summary>
public sealed class ParticleEffects : Component
{
    readonly Dictionary<string, ParticlePool> pools = new(StringComparer.Ordinal);
    readonly List<ParticleSystem> playing = [];

    public IReadOnlyCollection<string> EffectNames => pools.Keys;

    public void Refresh()
    {
        pools.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<ParticlePool>() is { } pool)
            {
                // The first pool of a name wins, as a lookup by name finds it first.
                pools.TryAdd(child.GameObject.Name, pool);
            }
        }
    }

    public bool Has(string effectName) => pools.ContainsKey(effectName);

    /// <summary>Plays <paramref name="effectName"/> at <paramref name="position"/>; an unknown name plays nothing and returns null.</summary>
    public ParticleSystem? Play(string effectName, Vector3 position, ColorF? startColor = null)
    {
        if (pools.Count == 0)
        {
            Refresh();
        }

        if (!pools.TryGetValue(effectName, out var pool) || pool.Take() is not { } system)
        {
            return null;
        }

        system.Transform.Position = position;
        system.GameObject.SetActive(true);
        system.Stop(clear: true);
        if (startColor is { } color)
        {
            system.StartColor = color;
        }

        system.Play();
        if (!playing.Contains(system))
        {
            playing.Add(system);
        }

        return system;
    }

    protected internal override void Awake() => Refresh();

    protected internal override void LateUpdate()
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var system = playing[i];
            if (system.IsDestroyed)
            {
                playing.RemoveAt(i);
            }
            else if (!system.Loop && !system.IsAlive)
            {
                system.GameObject.SetActive(false);
                playing.RemoveAt(i);
            }
        }
    }
}
