using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;

namespace Aerowyn.Game.Flight.Effects;

/// <summary>Makes the particle systems of a recipe: one copy is a system with its other layers as child systems.</summary>
public static class EffectBuilder
{
    /// <summary>Effects draw over the dragon and under the weather.</summary>
    public const int EffectsOrder = Course.CourseSorting.Dragon + 20;

    /// <summary>Builds the pool object of <paramref name="recipe"/> under <paramref name="parent"/>, its copies switched off.</summary>
    public static AW_ParticleSystemPool BuildPool(Transform parent, EffectRecipe recipe)
    {
        var poolObject = GameObject.Create(recipe.Name, parent);
        var pool = poolObject.AddComponent<AW_ParticleSystemPool>();
        for (int i = 0; i < Math.Max(1, recipe.Copies); i++)
        {
            var copy = BuildCopy(poolObject.Transform, recipe, i);
            copy.GameObject.SetActive(false);
            pool.pool.Add(copy);
        }

        return pool;
    }

    /// <summary>One particle system playing <paramref name="layer"/>, under <paramref name="parent"/>, not yet playing.</summary>
    public static ParticleSystem BuildSystem(Transform parent, string name, EffectLayer layer)
    {
        var system = GameObject.Create(name, parent).AddComponent<ParticleSystem>();
        Configure(system, layer, parent.GameObject.Runtime);
        return system;
    }

    static ParticleSystem BuildCopy(Transform parent, EffectRecipe recipe, int index)
    {
        var root = BuildSystem(parent, $"{recipe.Name} {index + 1}", recipe.Layers[0]);
        for (int layer = 1; layer < recipe.Layers.Length; layer++)
        {
            BuildSystem(root.Transform, $"{recipe.Name} layer {layer + 1}", recipe.Layers[layer]);
        }

        return root;
    }

    static void Configure(ParticleSystem ps, EffectLayer layer, Runtime runtime)
    {
        ps.PlayOnEnable = false;
        ps.Loop = false;
        ps.Duration = layer.Delay + 0.05f;
        ps.EmissionRate = 0f;
        ps.Bursts.Add(new ParticleBurst(layer.Delay, layer.Count));
        ps.MaxParticles = Math.Max(1, layer.Count);
        ps.Reserve(ps.MaxParticles);
        ps.StartSpeed = layer.Speed;
        ps.StartSize = layer.Size;
        ps.StartLifetime = layer.Lifetime;
        ps.StartColor = layer.Color;
        ps.StartGradient = layer.Colors;
        ps.GravityModifier = layer.Gravity;
        ps.Drag = layer.Drag;
        ps.AngularVelocity = layer.Spin;
        ps.StartRotation = layer.Rotation;
        ps.SizeOverLifetime = layer.SizeOverLife;
        ps.ColorOverLifetime = layer.Fade;
        ps.Shape = layer.Shape;
        ps.Blend = layer.Blend;
        ps.SimulationSpace = SimulationSpace.World;
        ps.SortingOrder = EffectsOrder + layer.SortingOrder;
        ps.Texture = EffectArt.Get(runtime, layer.Texture);
    }
}
