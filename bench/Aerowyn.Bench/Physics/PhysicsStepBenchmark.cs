/*
 * Builds a fixed course of tower and pickup colliders, then times a closure that repositions the
 * movers and advances the physics world by one step. Run lays the tiles first, through Tower, and
 * then collects the circles made by Mover in a list with their velocities. Each mover's place is
 * computed from a step counter that wraps, so the same flight across the row repeats for as long
 * as Measure.Loop runs. No game frames are ticked; the world is stepped directly.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Scenes;

namespace Aerowyn.Bench.Physics;

/// <summary>
/// A run's worth of colliders: a row of 12 tiles (two polygon towers, the top one mirrored, and
/// three pickups each), the player, three helpers and 200 particle colliders, all moving every
/// step. Measures one physics step: sync, detection, dispatch.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    const int TowerLayer = 1;
    const int PickupLayer = 2;
    const int PlayerLayer = 3;
    const int ParticleLayer = 4;

    /// <summary>
    /// Rises from y = -6 to a narrower tip at -0.8. With the mirrored copy above it, the opening
    /// between the tips runs from -0.8 to 0.8, so it is 1.6 high around the tile's centre.
    /// </summary>
    static readonly Vector2[] TowerOutline = [new(-0.5f, -6), new(0.5f, -6), new(0.5f, -1.2f), new(0.3f, -0.8f), new(-0.3f, -0.8f), new(-0.5f, -1.2f)];

    public string Name => "physics-step";

    public void Run(BenchReport report)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 1, Paths = AppPaths.UnderProfile(Path.Combine(Path.GetTempPath(), "aerowyn-bench")) });
        runtime.Scenes.Register("Course", _ => { });
        var scene = runtime.Scenes.LoadNow("Course");
        var world = PhysicsWorld.For(runtime);
        // The mask has one bit per layer: 1 << 1 = 2 leaves the tower layer as the only one set
        // for particles.
        world.Matrix.SetMask(ParticleLayer, 1u << TowerLayer);

        for (int t = 0; t < 12; t++)
        {
            var tile = scene.CreateObject("Tile " + t);
            // Tiles stand 3.5 apart from x = 4 to x = 42.5, and their heights cycle through -1, 0
            // and 1.
            tile.Transform.LocalPosition = new Vector3(4 + (t * 3.5f), (t % 3) - 1, 0);
            Tower(tile, "Bottom", 1);
            Tower(tile, "Top", -1);
            for (int p = 0; p < 3; p++)
            {
                var pickup = GameObject.Create("Pickup", tile.Transform);
                pickup.Tag = p == 0 ? "Royal" : "PowerUp";
                pickup.Transform.LocalPosition = new Vector3(0, p - 1, 0);
                var circle = pickup.AddComponent<CircleCollider>();
                circle.Radius = 0.35f;
                // Only the last of the three is a trigger, so each tile carries both solid and
                // trigger pickups.
                circle.IsTrigger = p == 2;
                circle.Layer = PickupLayer;
            }
        }

        var movers = new List<(Transform Transform, Vector2 Velocity)>();
        movers.Add((Mover(scene, "Player", 0.3f, PlayerLayer, trigger: false), new Vector2(6, 0)));
        for (int i = 0; i < 3; i++)
        {
            movers.Add((Mover(scene, "Helper", 0.25f, PlayerLayer, trigger: true), new Vector2(6, MathF.Sin(i) * 2)));
        }

        // A fixed seed gives the particles the same velocities on each run: 4 to 12 across and -3
        // to 3 up or down.
        var random = new Random(7);
        for (int i = 0; i < 200; i++)
        {
            var velocity = new Vector2(4 + (float)(random.NextDouble() * 8), (float)((random.NextDouble() * 6) - 3));
            movers.Add((Mover(scene, "Particle", 0.08f, ParticleLayer, trigger: true), velocity));
        }

        float dt = runtime.Time.FixedDeltaTime;
        int stepIndex = 0;
        void OneStep()
        {
            // Everything flies across the row and starts over, so pairs begin and end all the time.
            stepIndex++;
            // Taken from the counter rather than added up, so rounding does not build up; step 480
            // brings every mover back to x = 0.
            float phase = (stepIndex % 480) * dt;
            for (int i = 0; i < movers.Count; i++)
            {
                var (transform, velocity) = movers[i];
                // The index spreads the starting heights from -3.5 to 3.5 in steps of 0.7: mover 1
                // gives 37 % 11 = 4, then 4 - 5 = -1, so -0.7.
                float y = (velocity.Y * phase) + (((i * 37) % 11) - 5) * 0.7f;
                transform.LocalPosition = new Vector3(velocity.X * phase, MathF.Max(-7, MathF.Min(7, y)), 0);
            }

            world.Step();
        }

        // The 2,000 unmeasured steps cover four whole crossings of 480, so every mover has flown
        // its full path before counting starts.
        var (seconds, bytes) = Measure.Loop(2_000, 20_000, OneStep);
        // The set-up adds up to 264: 12 tiles of 5 make 60, and the movers are 1 + 3 + 200.
        report.Add("colliders", world.ColliderCount, "");
        report.Add("microseconds per physics step", seconds * 1e6, "µs", "goal: ≤ 100");
        report.Add("bytes allocated per physics step", bytes, "B", "goal: 0");
    }

    /// <summary>
    /// The flip sits on a parent holder's scale, so both towers can use the same outline points.
    /// </summary>
    static void Tower(GameObject tile, string name, float mirror)
    {
        var holder = GameObject.Create(name, tile.Transform);
        holder.Transform.LocalScale = new Vector3(1, mirror, 1);
        var tower = GameObject.Create(name + " Tower", holder.Transform);
        tower.Tag = "Tower";
        var polygon = tower.AddComponent<PolygonCollider>();
        polygon.Points = TowerOutline;
        polygon.Layer = TowerLayer;
    }

    static Transform Mover(Scene scene, string name, float radius, int layer, bool trigger)
    {
        var go = scene.CreateObject(name);
        var circle = go.AddComponent<CircleCollider>();
        circle.Radius = radius;
        circle.Layer = layer;
        circle.IsTrigger = trigger;
        circle.DetectsContacts = true;
        return go.Transform;
    }
}
