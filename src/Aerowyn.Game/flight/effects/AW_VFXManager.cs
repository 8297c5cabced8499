using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;

namespace Aerowyn.Game.Flight.Effects;

/// <summary>
/// Plays named particle effects from pools: each direct child with an <see cref="AW_ParticleSystemPool"/> is the pool
/// of the effect named like the child. A played copy is switched off again once it has nothing left to show.
/// </summary>
public sealed class AW_VFXManager : SingletonBehaviour<AW_VFXManager>, Course.ICourseEffects
{
    public List<AW_ParticleSystemPool> particleSystemsPools = [];

    // Room for a nova's many tower bursts at once, so playing them never grows the list mid-run.
    readonly List<(ParticleSystem System, double Deadline)> finishing = new(128);
    bool built;

    /// <summary>Builds one pool per recipe under a new manager object.</summary>
    public static AW_VFXManager Create(Transform parent, IEnumerable<EffectRecipe> recipes)
    {
        var go = GameObject.Create("VFX Manager", parent);
        foreach (var recipe in recipes)
        {
            EffectBuilder.BuildPool(go.Transform, recipe);
        }

        return go.AddComponent<AW_VFXManager>();
    }

    public void EmitFromPosition(string vfxName, Vector3 position) => Emit(vfxName, position, null);

    public void EmitFromPosition(string vfxName, Vector3 position, ColorF colour) => Emit(vfxName, position, colour);

    public void EmitFromPosition(string vfxName, float x, float y, float z) => Emit(vfxName, new Vector3(x, y, z), null);

    /// <summary>Plays a copy of the effect and returns it; an unknown name plays nothing and returns null.</summary>
    public ParticleSystem? Emit(string vfxName, Vector3 position, ColorF? colour)
    {
        if (!built)
        {
            Rebuild();
        }

        AW_ParticleSystemPool? found = null;
        foreach (var pool in particleSystemsPools)
        {
            if (pool.Name == vfxName)
            {
                found = pool;
                break;
            }
        }

        if (found is null || found.pool.Count == 0)
        {
            return null;
        }

        var system = found.pool[0];
        foreach (var candidate in found.pool)
        {
            if (!IsAlive(candidate))
            {
                system = candidate;
                break;
            }
        }

        system.Transform.Position = position;
        system.GameObject.SetActive(true);
        Restart(system);
        if (colour is { } tint)
        {
            system.StartColor = tint;
        }

        if (!system.Loop)
        {
            Track(system, Time.Time + system.Duration + 0.1);
        }

        return system;
    }

    /// <summary>Collects the pools from the children and each pool's copies from its own children.</summary>
    public void Rebuild()
    {
        built = true;
        particleSystemsPools.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<AW_ParticleSystemPool>() is { } pool)
            {
                pool.Refill();
                particleSystemsPools.Add(pool);
            }
        }
    }

    /// <summary>A copy is alive while it or any of its layers emits or shows particles.</summary>
    public static bool IsAlive(ParticleSystem system)
    {
        if (system.IsAlive)
        {
            return true;
        }

        var children = system.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<ParticleSystem>() is { } layer && IsAlive(layer))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnAwake() => Rebuild();

    protected override void LateUpdate()
    {
        double now = Time.Time;
        for (int i = finishing.Count - 1; i >= 0; i--)
        {
            var (system, deadline) = finishing[i];
            if (system.IsDestroyed)
            {
                finishing.RemoveAt(i);
            }
            else if (now >= deadline && !IsAlive(system))
            {
                system.GameObject.SetActive(false);
                finishing.RemoveAt(i);
            }
        }
    }

    /// <summary>Plays a system from its start, its layers (child systems) with it.</summary>
    public static void Restart(ParticleSystem system)
    {
        system.Stop(clear: true);
        system.Play();
        var children = system.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<ParticleSystem>() is { } layer)
            {
                Restart(layer);
            }
        }
    }

    void Track(ParticleSystem system, double deadline)
    {
        for (int i = 0; i < finishing.Count; i++)
        {
            if (ReferenceEquals(finishing[i].System, system))
            {
                finishing[i] = (system, deadline);
                return;
            }
        }

        finishing.Add((system, deadline));
    }
}
