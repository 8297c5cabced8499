/*
 * Hooks one Probe into a windowed run by way of Marks and RawPasses, whose order numbers decide
 * when each of its methods is called. In a measured frame the probe times the logic, records what
 * the world and interface draw, times the world's two parts and closes the frame; a raw replay
 * runs either before all the drawing or after it. Totals build up in the probe until Stop asks the
 * runtime to quit, and Run then turns them into averages and ratios.
 */
using System.Diagnostics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Game.Course;
using Raylib_cs;

namespace Aerowyn.Bench.Gameplay;

/// <summary>
/// The bot-flown run under the window host. Each measured frame's whole work (from the frame's first system to its
/// last render pass, the bot's input excepted) and its world drawing are timed against raw raylib drawing the sky,
/// the very pictures the world drew and the very quads the interface drew (the HUD), replayed in the same frame: on alternate frames before the world and after
/// it, so neither side draws into a warmer cache, and in the world's two parts, so both wait for the GPU as often.
/// Each timing waits for the GPU to finish, so drawing queued by one part is not paid by the next. Needs a display.
/// </summary>
internal static class GameplayDraw
{
    const int Warmup = 300;
    const int Frames = 1200;

    public static void Run(BenchReport report)
    {
        var runtime = GameplayRun.Create(headless: false);
        // With no frame limit and no VSync, the timings hold work and not waiting.
        runtime.Display.TargetFrameRate = 0;
        runtime.Display.VSync = false;
        var host = new WindowHost(runtime, new WindowHostOptions { Windowed = true, MaxFrames = 100_000 });
        try
        {
            host.Open();
        }
        catch (GraphicsUnavailableException e)
        {
            // A machine without a usable display loses these figures but does not fail the
            // benchmark.
            Console.WriteLine($"  draw figures skipped: {e.Message}");
            return;
        }

        GameplayRun.Start(runtime);
        var probe = new Probe(runtime);
        // The smallest order puts this first in the input phase, so the frame watch starts ahead
        // of the other input systems.
        runtime.AddSystem(FramePhase.Input, new Mark(probe.StartFrame), int.MinValue);
        // Must come before StartCapture: the early replay reads the picture list that StartCapture
        // clears, and its time is subtracted from the logic there.
        runtime.AddRenderPass(new RawPass(probe, RenderLayers.World - 3, early: true));
        runtime.AddRenderPass(new Mark(probe.StartCapture, RenderLayers.World - 2));
        // The marks at +9 and +11 bracket what is drawn at +10, here and again for the course and
        // dragon below. Moving a drawing pass outside them drops it from the world's time.
        runtime.AddRenderPass(new Mark(probe.StartWorld, RenderLayers.World + 9));
        runtime.AddRenderPass(new Mark(probe.EndWorld, RenderLayers.World + 11));
        runtime.AddRenderPass(new Mark(probe.StartStage, RenderLayers.CourseAndDragon + 9));
        runtime.AddRenderPass(new Mark(probe.EndWorld, RenderLayers.CourseAndDragon + 11));
        runtime.AddRenderPass(new Mark(probe.EndCapture, RenderLayers.CourseAndDragon + 12));
        runtime.AddRenderPass(new Mark(probe.EndFrame, RenderLayers.Developer + 50));
        // Comes after EndFrame, so the late replay falls outside the frame watch.
        runtime.AddRenderPass(new RawPass(probe, RenderLayers.Developer + 60, early: false));
        runtime.AddSystem(FramePhase.EndOfFrame, new Mark(probe.Stop), int.MaxValue);
        host.Run();

        // Also guards the divisions below against a zero count.
        if (probe.Measured == 0)
        {
            Console.WriteLine("  draw figures skipped: the run did not get going under the window.");
            return;
        }

        double n = probe.Measured;
        report.Add("window: frames measured", probe.Measured, "frames");
        report.Add("window: world drawables (on screen or not)", probe.Drawables, "drawables");
        report.Add("window: pictures the world draws per frame", probe.Quads / n, "quads");
        report.Add("window: whole gameplay frame", probe.FrameSeconds / n * 1000, "ms");
        report.Add("window: of which the logic", probe.LogicSeconds / n * 1000, "ms");
        report.Add("window: of which the world's pictures drawn", probe.WorldSeconds / n * 1000, "ms");
        report.Add("window: raw raylib drawing the same pictures", probe.RawSeconds / n * 1000, "ms");
        report.Add("window: raw raylib drawing the sky", probe.RawSkySeconds / n * 1000, "ms");
        report.Add("window: interface quads drawn per frame (HUD)", probe.UiQuads / n, "quads");
        report.Add("window: raw raylib drawing the same interface quads", probe.RawUiSeconds / n * 1000, "ms");
        report.Add("window: world drawing / raw", probe.WorldSeconds / probe.RawSeconds, "ratio", "goal: ≤ 1.2");
        report.Add("window: whole frame / raw sky, pictures and interface", probe.FrameSeconds / (probe.RawSeconds + probe.RawSkySeconds + probe.RawUiSeconds), "ratio", "goal: ≤ 1.2");
    }

    /// <summary>Sends what is batched and waits until the GPU has drawn it, so each timing holds only its own work.</summary>
    static void Finish()
    {
        // raylib holds vertices in its own batch; unless they are sent first, glFinish cannot wait
        // for them.
        Rlgl.DrawRenderBatchActive();
        GlFinish();
    }

    [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glFinish")]
    static extern void GlFinish();

    /// <summary>
    /// Wraps the texture's existing GPU handle in raylib's struct without uploading anything, so it
    /// must not be unloaded through this copy.
    /// </summary>
    static Texture2D Native(Aerowyn.Engine.Art.Texture t) => new() { Id = t.NativeId, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    sealed class Probe(Runtime runtime)
    {
        readonly Stopwatch frame = new();
        readonly Stopwatch world = new();
        readonly Stopwatch raw = new();
        readonly List<RecordedQuad> pictures = [];
        readonly List<RecordedUIQuad> interfaceQuads = [];
        /// <summary>
        /// Index in pictures where the second part of the world begins.
        /// </summary>
        int backdropCount;
        int frames;
        /// <summary>
        /// Flying frames in a row; one frame out of flight sets it back to zero and the warm-up
        /// starts again.
        /// </summary>
        int flying;
        bool measuring;
        /// <summary>
        /// Seconds the early replay spent inside the current frame, to be taken off the logic and
        /// frame times.
        /// </summary>
        double rawInFrame;

        public int Measured { get; private set; }

        public long Quads { get; private set; }

        public int Drawables { get; private set; }

        public double FrameSeconds { get; private set; }

        public double LogicSeconds { get; private set; }

        public double WorldSeconds { get; private set; }

        public double RawSeconds { get; private set; }

        public double RawSkySeconds { get; private set; }

        public double RawUiSeconds { get; private set; }

        public long UiQuads { get; private set; }

        public void StartFrame()
        {
            frames++;
            flying = GameplayRun.Flying(runtime) ? flying + 1 : 0;
            // Decided once per frame, so all later marks agree on whether it counts. The first
            // measured frame is the 301st in a row in flight.
            measuring = flying > Warmup && Measured < Frames;
            rawInFrame = 0;
            frame.Restart();
        }

        public void StartCapture()
        {
            if (!measuring)
            {
                return;
            }

            // Everything since StartFrame is logic, apart from the early replay that has just run.
            LogicSeconds += frame.Elapsed.TotalSeconds - rawInFrame;
            pictures.Clear();
            interfaceQuads.Clear();
            // The interface and world batches append to these lists while Recording is set;
            // EndCapture and EndFrame set it back to null.
            UISystem.For(runtime).Recording = interfaceQuads;
            backdropCount = 0;
            var renderer = WorldRenderer.For(runtime);
            renderer.Batch.Recording = pictures;
            Drawables = renderer.DrawableCount;
        }

        public void StartWorld()
        {
            // Clears earlier drawing off the GPU before the watch starts, so it is not charged to
            // the world.
            Finish();
            world.Restart();
        }

        public void StartStage()
        {
            // If 40 pictures are recorded by now and 100 at the end, the replay draws 0 to 39,
            // waits, then draws 40 to 99.
            backdropCount = pictures.Count;
            StartWorld();
        }

        public void EndWorld()
        {
            Finish();
            world.Stop();
            if (measuring)
            {
                // Runs twice a frame, once per part; StartWorld restarts the watch each time, so
                // the two parts add up without overlap.
                WorldSeconds += world.Elapsed.TotalSeconds;
            }
        }

        public void EndCapture()
        {
            if (measuring)
            {
                // Only the world's recording ends here, as the interface is still being recorded
                // until EndFrame.
                WorldRenderer.For(runtime).Batch.Recording = null;
                Quads += pictures.Count;
            }
        }

        public void EndFrame()
        {
            Finish();
            frame.Stop();
            if (measuring)
            {
                UISystem.For(runtime).Recording = null;
                UiQuads += interfaceQuads.Count;
                FrameSeconds += frame.Elapsed.TotalSeconds - rawInFrame;
            }
        }

        /// <summary>The sky, then the world's pictures in its two parts, sent straight to raylib.</summary>
        public void DrawRaw(RenderContext context, bool early)
        {
            // Early, the list is the previous frame's, which is nearly this one's.
            if (!measuring || early != (frames % 2 == 0) || pictures.Count == 0)
            {
                // Both passes call this every frame: the early one goes on when the frame number
                // is even, the late one when it is odd.
                return;
            }

            Finish();
            raw.Restart();
            // Without an uploaded sky texture nothing is drawn and the sky's time is close to
            // zero.
            if (runtime.FindFirst<AW_WorldManager>()?.sky?.Sprite?.Texture is { IsUploaded: true } sky)
            {
                var full = new Rectangle(context.ViewportX, context.ViewportY, context.ViewportWidth, context.ViewportHeight);
                Raylib.DrawTexturePro(Native(sky), new Rectangle(0, 0, sky.Width, sky.Height), full, System.Numerics.Vector2.Zero, 0, Color.White);
            }

            Finish();
            raw.Stop();
            double skySeconds = raw.Elapsed.TotalSeconds;
            raw.Restart();
            Replay(0, backdropCount);
            // Waits between the two parts just as the world's own drawing does, so the comparison
            // carries the same number of stalls.
            Finish();
            Replay(backdropCount, pictures.Count);
            Finish();
            raw.Stop();
            double pictureSeconds = raw.Elapsed.TotalSeconds;
            raw.Restart();
            ReplayInterface(context);
            Finish();
            raw.Stop();
            RawSkySeconds += skySeconds;
            RawSeconds += pictureSeconds;
            RawUiSeconds += raw.Elapsed.TotalSeconds;
            // Only the early replay runs while the frame watch is going; the late one has nothing
            // to take off.
            if (early)
            {
                rawInFrame += skySeconds + pictureSeconds + raw.Elapsed.TotalSeconds;
            }

            // A late replay comes after the frame's other work, so its frame is counted here; even
            // frames are counted in Stop.
            Measured += early ? 0 : 1;
        }

        public void Stop()
        {
            // An early replay's frame counts once it has ended.
            if (measuring && frames % 2 == 0)
            {
                Measured++;
            }

            // The second limit, 10,800 frames, ends a run that falls too often to gather enough
            // measured frames.
            if (Measured >= Frames || frames > 60 * 180)
            {
                runtime.RequestQuit();
            }
        }

        /// <summary>The interface's quads as raw rlgl quads, cut to the same scissor rectangles.</summary>
        void ReplayInterface(RenderContext context)
        {
            if (interfaceQuads.Count == 0)
            {
                return;
            }

            // Lets a quad be drawn whichever way its corners wind.
            Rlgl.DisableBackfaceCulling();
            foreach (var q in interfaceQuads)
            {
                // A clip entry carries no picture; it changes the scissor for the quads after it,
                // so list order must be kept.
                if (q.IsClip)
                {
                    Raylib.EndScissorMode();
                    Raylib.BeginScissorMode((int)q.Clip.X, (int)q.Clip.Y, (int)q.Clip.Width, (int)q.Clip.Height);
                    continue;
                }

                // Makes room for four vertices before Begin, so that a full batch is not flushed
                // in the middle of a quad.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(q.Texture);
                Rlgl.Begin(DrawMode.Quads);
                // The colour holds until the next call: P0 and P3 take the top colour, P1 and P2
                // the bottom one, which gives a vertical gradient.
                Rlgl.Color4ub(q.Top.R, q.Top.G, q.Top.B, q.Top.A);
                Rlgl.TexCoord2f(q.T0.X, q.T0.Y);
                Rlgl.Vertex2f(q.P0.X, q.P0.Y);
                Rlgl.Color4ub(q.Bottom.R, q.Bottom.G, q.Bottom.B, q.Bottom.A);
                Rlgl.TexCoord2f(q.T1.X, q.T1.Y);
                Rlgl.Vertex2f(q.P1.X, q.P1.Y);
                Rlgl.TexCoord2f(q.T2.X, q.T2.Y);
                Rlgl.Vertex2f(q.P2.X, q.P2.Y);
                Rlgl.Color4ub(q.Top.R, q.Top.G, q.Top.B, q.Top.A);
                Rlgl.TexCoord2f(q.T3.X, q.T3.Y);
                Rlgl.Vertex2f(q.P3.X, q.P3.Y);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }

            // Closes the last clip, so the scissor does not carry over into later drawing.
            Raylib.EndScissorMode();
            Rlgl.EnableBackfaceCulling();
        }

        void Replay(int from, int to)
        {
            // Follows the blend mode in force so that it is switched only where neighbouring
            // pictures differ, as each switch flushes the batch. The range includes from and
            // excludes to.
            var blend = BlendKind.Alpha;
            for (int i = from; i < to; i++)
            {
                var q = pictures[i];
                if (q.Blend != blend)
                {
                    if (blend != BlendKind.Alpha)
                    {
                        Raylib.EndBlendMode();
                    }

                    // Only additive needs a mode opened; anything else is drawn with raylib's
                    // default alpha blending.
                    if (q.Blend == BlendKind.Additive)
                    {
                        Raylib.BeginBlendMode(BlendMode.Additive);
                    }

                    blend = q.Blend;
                }

                Raylib.DrawTexturePro(Native(q.Texture), q.Source, q.Dest, q.Origin, q.Rotation, q.Tint);
            }

            // A range that ends on a non-alpha picture must still restore the default for whatever
            // is drawn next.
            if (blend != BlendKind.Alpha)
            {
                Raylib.EndBlendMode();
            }
        }
    }

    /// <summary>Replays raw, on alternate frames before the world and after it.</summary>
    sealed class RawPass(Probe probe, int order, bool early) : IRenderPass
    {
        public int Order => order;

        public void Render(RenderContext context) => probe.DrawRaw(context, early);
    }

    /// <summary>
    /// Serves as a render pass or a frame system. Order matters only for a pass; a system gets its
    /// place from the argument to AddSystem, so the default of 0 does there.
    /// </summary>
    sealed class Mark(Action action, int order = 0) : IRenderPass, IFrameSystem
    {
        public int Order => order;

        public void Render(RenderContext context) => action();

        public void Tick(Runtime runtime) => action();
    }
}
