/*
 * Fills a scene with a camera, scattered sprites and particle systems filled to their limit, as
 * the load for the world drawing benchmark. Build first has the sample art painted into the
 * runtime's texture cache, because the sprites are made from textures looked up there by name. The
 * random seeds are fixed, so runs can be compared.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Rendering.Developer;
using Aerowyn.Engine.Scenes;

namespace Aerowyn.Bench.World;

/// <summary>2,000 sprites of the sample art and 5,000 live particles in five systems, all in view.</summary>
internal static class WorldBenchScene
{
    public const int SpriteCount = 2000;
    public const int ParticleSystems = 5;
    public const int ParticlesEach = 1000;

    public static void Build(Scene scene)
    {
        var cache = TextureCache.For(scene.Runtime);
        // The empty body is deliberate: the loop only drives the batch to its end, so that the
        // lookups by name below find their textures.
        foreach (var _ in cache.PaintAll(SampleArt.All))
        {
        }

        var camera = scene.CreateObject("Camera").AddComponent<OrthographicCamera>();
        var textures = SampleArt.All.Select(j => cache.Get(j.Name)!).ToArray();
        var sprites = textures.Select(t => Sprite.Whole(t, 400)).ToArray();
        var random = new Random(5);
        for (int i = 0; i < SpriteCount; i++)
        {
            var go = scene.CreateObject("Sprite " + i);
            // Spreads the sprites over 5.4 by 9.6 units centred on the origin: x from -2.7 to 2.7,
            // y from -4.8 to 4.8.
            go.Transform.LocalPosition = new Vector3((float)((random.NextDouble() * 5.4) - 2.7), (float)((random.NextDouble() * 9.6) - 4.8), 0);
            go.Transform.LocalRotation = (float)(random.NextDouble() * 360);
            float s = 0.4f + (float)random.NextDouble();
            // Both axes share one size from 0.4 to 1.4, and about half the sprites are mirrored by
            // a negative x. Mirroring reverses a quad's winding, so such sprites would vanish
            // under backface culling.
            go.Transform.LocalScale = new Vector3(random.Next(2) == 0 ? s : -s, s, 1);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprites[i % sprites.Length];
            r.SortingOrder = i % 7;
            r.SortingLayer = i % 5 == 0 ? SortingLayer.Backdrop : SortingLayer.Stage;
            r.Color = ColorF.White.WithAlpha(0.9f);
        }

        for (int i = 0; i < ParticleSystems; i++)
        {
            var ps = scene.CreateObject("Particles " + i).AddComponent<ParticleSystem>();
            ps.Transform.LocalPosition = new Vector3(-2 + i, 0, 0);
            ps.PlayOnEnable = false;
            ps.MaxParticles = ParticlesEach;
            // A lifetime of a million seconds keeps particles from expiring during the benchmark,
            // so the 1,000 emitted at once below stay alive throughout.
            ps.StartLifetime = 1e6f;
            ps.StartSpeed = new MinMaxFloat(0.01f, 0.05f);
            ps.StartSize = new MinMaxFloat(0.05f, 0.2f);
            ps.AngularVelocity = new MinMaxFloat(-90, 90);
            ps.Shape = ParticleShape.Box(new Vector2(1f, 9f));
            ps.ColorOverLifetime = ColorGradient.Between(ColorF.White, ColorF.Yellow);
            ps.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.5f);
            ps.SimulationSpace = SimulationSpace.World;
            ps.RandomSeed = (uint)(i + 1);
            ps.Emit(ParticlesEach);
        }
    }
}
