/*
 * Times one widget screen in two stages: frames stepped by a headless host, then, when DISPLAY is
 * set, the same steps followed by drawing in a hidden raylib window. Build lays out the widgets,
 * and its CounterTicker changes ten labels on each update so that text work recurs. Both stages
 * share one runtime and host, so the second figure contains the first stage's kind of work as well
 * as the drawing.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Rendering;
using Raylib_cs;

namespace Aerowyn.Bench.UI;

/// <summary>
/// A screen of 300 widgets (100 rounded images, 100 labels, 100 buttons; ten labels change text
/// every frame, like counters): the frame's input and layout cost headless, then, when a display
/// is available, the cost of drawing it in a hidden window.
/// </summary>
public sealed class UIScreenBenchmark : IBenchmark
{
    public string Name => "ui-screen";

    public void Run(BenchReport report)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 1, Paths = AppPaths.UnderProfile(Path.Combine(Path.GetTempPath(), "aerowyn-bench")) });
        runtime.Input.Source = new ManualInputSource();
        runtime.Scenes.Register("Widgets", Build);
        runtime.Scenes.LoadNow("Widgets");
        var host = new HeadlessHost(runtime);
        var (seconds, bytes) = Measure.Loop(600, 6000, () => host.Step());
        report.Add("frame with 300 widgets, headless", seconds * 1000, "ms");
        report.Add("bytes allocated per frame, headless", bytes, "B", "goal: 0");

        // An unset or empty variable ends the benchmark here, before any raylib call, with a row
        // that holds 0 in place of a drawing time.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            report.Add("drawing skipped (no display; run under xvfb-run)", 0, "-");
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The flag only acts on a window created after it, so it comes before InitWindow. A target
        // of 0 removes the frame cap; with one, EndDrawing would wait and the wait would be
        // measured.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1080, 1920, "bench");
        Raylib.SetTargetFPS(0);
        // The headless host knows nothing of this window, so the screen and the render context are
        // given its size by hand.
        runtime.Screen.Resize(1080, 1920);
        var context = new RenderContext(runtime);
        context.Set(0, 0, 1080, 1920);
        void Frame()
        {
            // Stepping first means the drawing below shows this frame's label texts and layout.
            host.Step();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            runtime.Render(context);
            Raylib.EndDrawing();
        }

        var (drawSeconds, drawBytes) = Measure.Loop(120, 600, Frame);
        report.Add("frame with 300 widgets, laid out and drawn (1080×1920)", drawSeconds * 1000, "ms");
        report.Add("bytes allocated per drawn frame", drawBytes, "B", "goal: 0");
        Raylib.CloseWindow();
    }

    static void Build(Aerowyn.Engine.Scenes.Scene scene)
    {
        var canvas = Canvas.Create(scene, "Bench Canvas", RenderLayers.Hud);
        var root = canvas.RectTransform;
        var counters = new List<Label>();
        for (int i = 0; i < 100; i++)
        {
            // Ten columns and ten rows of cells, each with an image, a button 60 below it and a
            // label 125 below it. Cell 37 is column 7, row 3, at x 755 and y 595. The last cell's
            // label ends at 1060 by 1880, inside the 1080 by 1920 window.
            float x = 20 + (i % 10 * 105);
            float y = 40 + (i / 10 * 185);
            var image = UIFactory.Panel(root, "Image " + i, ColorF.FromHsv(i / 100f, 0.5f, 0.9f), PanelStyle.Rounded(20).WithOutline(3, ColorF.White));
            image.RectTransform.Place(Vector2.Zero, new Vector2(95, 50), new Vector2(x, y));
            var button = UIFactory.Button(root, "Button " + i, "Go", ColorF.FromHex("#3DDC84"), PanelStyle.Rounded(24), 30);
            button.RectTransform().Place(Vector2.Zero, new Vector2(95, 60), new Vector2(x, y + 60));
            var label = UIFactory.Label(root, "Label " + i, "Label " + i.ToString(CultureInfo.InvariantCulture), 26, ColorF.White);
            label.RectTransform.Place(Vector2.Zero, new Vector2(95, 50), new Vector2(x, y + 125));
            // Picks the first cell of each row, so labels 0, 10 and so on up to 90 become the ten
            // counters.
            if (i % 10 == 0)
            {
                counters.Add(label);
            }
        }

        canvas.GameObject.AddComponent<CounterTicker>().Labels = counters;
    }

    sealed class CounterTicker : Component
    {
        /// <summary>
        /// The strings are made once, so Update makes none of its own that would count in the bytes
        /// per frame.
        /// </summary>
        static readonly string[] Numbers = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

        public List<Label> Labels { get; set; } = [];

        protected internal override void Update()
        {
            // Frame 1,234 shows 234 on all ten labels. The number differs from that of the frame
            // before, so the same text is not set twice running.
            int n = (int)(Time.FrameCount % Numbers.Length);
            foreach (var label in Labels)
            {
                label.Text = Numbers[n];
            }
        }
    }
}
