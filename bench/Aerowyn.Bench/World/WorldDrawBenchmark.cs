/*
 * Runs the bench scene in a window for 360 frames and times three spans: the world simulation, the
 * world's drawing, and the same quads sent straight to raylib. Run brackets the first two by
 * registering the probe's methods just before and after the engine's own work. One Probe holds the
 * stopwatch, the byte mark and the totals, so the spans must not overlap. The first 60 frames only
 * warm up, and Run divides the totals by the other 300.
 */
using System.Diagnostics;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Raylib_cs;

namespace Aerowyn.Bench.World;

/// <summary>
/// Drawing the world (2,000 sprites, 5,000 particles) through the camera under the window host,
/// against raylib drawing the same quads directly in the same frames. Needs a display (xvfb-run).
/// </summary>
public sealed class WorldDrawBenchmark : IBenchmark
{
    const int Warmup = 60;
    const int Frames = 300;

    public string Name => "world-draw";

    public void Run(BenchReport report)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1, Paths = AppPaths.UnderProfile(Path.Combine(Path.GetTempPath(), "aerowyn-bench")) });
        // With the frame cap and vertical sync off, frames follow each other without idle waits.
        runtime.Display.TargetFrameRate = 0;
        runtime.Display.VSync = false;
        var host = new WindowHost(runtime, new WindowHostOptions { Windowed = true, MaxFrames = Warmup + Frames });
        try
        {
            // Without graphics the benchmark prints the reason and returns, adding no rows to the
            // report.
            host.Open();
        }
        catch (GraphicsUnavailableException e)
        {
            Console.WriteLine($"  skipped: {e.Message}");
            return;
        }

        runtime.Scenes.Register("Bench", WorldBenchScene.Build);
        runtime.Scenes.LoadNow("Bench");
        var probe = new Probe();
        // The orders decide what is timed. The early raw pass at World - 3 ends before StartWorld
        // at World - 2, EndWorld follows the world's layers, and the late raw pass comes at
        // Developer. A pass added between the two marks would be charged to the world.
        runtime.AddRenderPass(new Mark(RenderLayers.World - 2, probe.StartWorld));
        runtime.AddRenderPass(new Mark(RenderLayers.CourseAndDragon + 11, probe.EndWorld));
        runtime.AddRenderPass(new RawQuads(probe, RenderLayers.World - 3, early: true));
        runtime.AddRenderPass(new RawQuads(probe, RenderLayers.Developer, early: false));
        // The probe's own Tick opens the simulation span one step before WorldSimulation, and
        // EndSimulation closes it one step after.
        runtime.AddSystem(FramePhase.LateUpdate, probe, WorldSimulation.Order - 1);
        runtime.AddSystem(FramePhase.LateUpdate, new Mark(0, probe.EndSimulation), WorldSimulation.Order + 1);
        host.Run();

        report.Add("sprites + live particles", WorldBenchScene.SpriteCount + probe.LiveParticles, "quads");
        report.Add("world draw per frame", probe.WorldSeconds / Frames * 1000, "ms");
        report.Add("raw raylib quads per frame", probe.RawSeconds / Frames * 1000, "ms");
        // Both totals cover the same frames, so they can be divided without first taking averages.
        report.Add("world / raw", probe.WorldSeconds / probe.RawSeconds, "ratio", "goal: ≤ 1.2");
        report.Add("world simulation per frame", probe.SimulationSeconds / Frames * 1000, "ms");
        report.Add("bytes allocated per frame (simulate + draw)", probe.Bytes / (double)Frames, "B", "goal: 0");
    }

    sealed class Probe : IFrameSystem
    {
        readonly Stopwatch watch = new();
        /// <summary>
        /// The thread's allocation counter when the current span began. The counter only grows, so
        /// subtracting this at the end gives the span's bytes, provided the span begins and ends on
        /// the same thread.
        /// </summary>
        long bytesAtStart;
        int frame;
        /// <summary>
        /// Null until the first raw draw, then kept unchanged: raw drawing repeats the captured
        /// positions and does not follow particles that move later.
        /// </summary>
        List<(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Color Tint)>? quads;

        public double WorldSeconds { get; private set; }

        public double RawSeconds { get; private set; }

        public double SimulationSeconds { get; private set; }

        public long Bytes { get; private set; }

        public int LiveParticles { get; private set; }

        /// <summary>
        /// Tick counts the first frame as 1, so frames 61 to 360 are added to the totals.
        /// </summary>
        bool Measuring => frame > Warmup;

        public void Tick(Runtime runtime)
        {
            frame++;
            // Counting comes before the byte mark and the stopwatch are set, so its cost stays out
            // of the simulation span.
            LiveParticles = runtime.FindFirst<ParticleSystem>() is null ? 0 : CountParticles(runtime);
            bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
        }

        public void EndSimulation()
        {
            watch.Stop();
            if (Measuring)
            {
                SimulationSeconds += watch.Elapsed.TotalSeconds;
                Bytes += GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
            }
        }

        public void StartWorld()
        {
            // Taking a new mark leaves out whatever was allocated between the simulation and the
            // drawing. Both spans add to the same Bytes total, while raw drawing adds nothing to
            // it.
            bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
        }

        public void EndWorld()
        {
            watch.Stop();
            if (Measuring)
            {
                WorldSeconds += watch.Elapsed.TotalSeconds;
                Bytes += GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
            }
        }

        /// <summary>The same background fill and pictures at the same places, sent straight to raylib with culling off as the world draws them.</summary>
        /// <remarks>
        /// On alternate frames before the world and after it: whichever draws first in a frame also waits
        /// for the last frame's pixels, so a fixed order would charge that to one side.
        /// The pictures are taken after the world has drawn once, when their textures are uploaded.
        /// </remarks>
        public void DrawRaw(RenderContext context, bool early)
        {
            // The early pass draws on even frames and the late pass on odd ones. On frame 1 the
            // early pass returns and the late one captures the quads and draws; on frame 2 the
            // early pass draws and the late one returns. Each frame thus has one raw draw.
            if (early != (frame % 2 == 0) || (early && quads is null))
            {
                return;
            }

            // Capturing and looking up the background happen before the stopwatch restarts, so
            // only the drawing is timed.
            quads ??= CaptureQuads(context);
            var background = WorldRenderer.For(context.Runtime).MainCamera!.BackgroundColor;
            watch.Restart();
            Raylib.DrawRectangleV(new(context.ViewportX, context.ViewportY), new(context.ViewportWidth, context.ViewportHeight), WorldBatch.ToRaylib(background.WithAlpha(1)));
            Rlgl.DisableBackfaceCulling();
            foreach (var q in quads)
            {
                Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint);
            }

            // Raylib queues quads, so the batch is flushed here, before culling returns and the
            // stopwatch stops. Otherwise the last quads would be drawn later, with culling on and
            // outside the timing.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            watch.Stop();
            if (Measuring)
            {
                RawSeconds += watch.Elapsed.TotalSeconds;
            }
        }

        static int CountParticles(Runtime runtime)
        {
            int n = 0;
            foreach (var scene in runtime.Scenes.LoadedScenes)
            {
                // Only root objects are looked at, not their children. The bench scene's five
                // systems of 1,000 give 5,000.
                foreach (var root in scene.RootObjects)
                {
                    n += root.GetComponent<ParticleSystem>()?.ParticleCount ?? 0;
                }
            }

            return n;
        }

        static List<(Texture2D, Rectangle, Rectangle, Vector2, float, Color)> CaptureQuads(RenderContext context)
        {
            var list = new List<(Texture2D, Rectangle, Rectangle, Vector2, float, Color)>();
            var renderer = WorldRenderer.For(context.Runtime);
            var view = renderer.MainCamera!.WorldToTargetMatrix(context);
            // The length of the matrix's first row is the number of target pixels per world unit,
            // and a turned camera does not change it: rows (200, 0) and (120, 160) both give 200.
            float ppu = new Vector2(view.M11, view.M12).Length();
            var drawables = new List<IWorldDrawable>();
            // Taking the world's own draw order makes raylib meet the textures in the same
            // sequence, so both sides face the same texture changes.
            renderer.GetDrawOrder(drawables);
            foreach (var d in drawables)
            {
                if (d is SpriteRenderer { Sprite: { } sprite } r)
                {
                    var t = sprite.Texture;
                    var p = Vector2.Transform(new Vector2(r.Transform.Position.X, r.Transform.Position.Y), view);
                    // One factor serves width and height because the bench scene gives both axes
                    // the same magnitude; the mirroring in x is dropped.
                    var size = sprite.WorldSize * MathF.Abs(r.Transform.LocalScale.Y) * ppu;
                    // DrawTexturePro puts the origin at the rectangle's x and y, so half the size
                    // as origin centres the picture on p and turns it about its middle.
                    list.Add((Tex(t), new Rectangle(0, 0, t.Width, t.Height), new Rectangle(p.X, p.Y, size.X, size.Y), size / 2, -r.Transform.LocalRotation, Color.White));
                }
                else if (d is ParticleSystem ps)
                {
                    var texture = Tex(ps.Texture ?? ParticleSystem.DefaultTexture(context.Runtime));
                    foreach (var particle in ps.Particles)
                    {
                        var p = Vector2.Transform(particle.Position, view);
                        float s = particle.Size * ppu;
                        list.Add((texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(p.X, p.Y, s, s), new Vector2(s / 2), particle.Rotation, Color.Yellow));
                    }
                }
            }

            return list;
        }

        /// <summary>
        /// The struct only refers to the engine's texture by its native id and copies no pixels, so
        /// nothing here may unload it.
        /// </summary>
        static Texture2D Tex(Aerowyn.Engine.Art.Texture t) => new() { Id = t.NativeId, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>
    /// Lets one probe method serve as a render pass or a frame system. Order matters only to render
    /// passes: AddSystem is given its order separately, which is why the simulation mark passes 0.
    /// </summary>
    sealed class Mark(int order, Action action) : IRenderPass, IFrameSystem
    {
        public int Order => order;

        public void Render(RenderContext context) => action();

        public void Tick(Runtime runtime) => action();
    }

    sealed class RawQuads(Probe probe, int order, bool early) : IRenderPass
    {
        public int Order => order;

        public void Render(RenderContext context) => probe.DrawRaw(context, early);
    }
}
