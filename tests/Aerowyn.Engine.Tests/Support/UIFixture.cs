/*
 * Sets up a UI world that tests fill with widgets and touch through a simulated finger. The
 * constructor connects the finger as input, loads an empty scene and fetches the runtime's UI
 * system. Tests then create a Canvas, place boxes or buttons on it, call Step so they start and
 * lay out, and use Tap to click.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Engine.Tests.Support;

/// <summary>A headless runtime with one loaded scene, a hand-driven finger and helpers to place widgets.</summary>
internal sealed class UIFixture
{
    public UIFixture()
    {
        Runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 7, Paths = AppPaths.UnderProfile(Path.Combine(Path.GetTempPath(), "aerowyn-ui-tests")) });
        // Finger is already set here, because property initialisers run before the constructor
        // body.
        Runtime.Input.Source = Finger;
        Runtime.Scenes.Register("UI Test", _ => { });
        Scene = Runtime.Scenes.LoadNow("UI Test");
        Host = new HeadlessHost(Runtime);
        UI = UISystem.For(Runtime);
    }

    public Runtime Runtime { get; }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public UISystem UI { get; }

    public ManualInputSource Finger { get; } = new();

    /// <summary>
    /// The type is written with its namespace because inside this class the plain name Canvas means
    /// this method. The object name joins both numbers, so layer 5 and order 0 give "Canvas 5/0".
    /// </summary>
    public Canvas Canvas(int layer = RenderLayers.Hud, int order = 0) => Engine.UI.Canvases.Canvas.Create(Scene, "Canvas " + layer + "/" + order, layer, order);

    /// <summary>A coloured image at a canvas-space rectangle (bottom-left corner and size).</summary>
    public static Image Box(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var image = UIFactory.Panel(parent, name, ColorF.White);
        image.RectTransform.Place(Vector2.Zero, new Vector2(w, h), new Vector2(x, y));
        return image;
    }

    public static Button ButtonAt(RectTransform parent, string name, float x, float y, float w = 200, float h = 100, List<string>? clicks = null)
    {
        var button = Box(parent, name, x, y, w, h).GameObject.AddComponent<Button>();
        if (clicks is not null)
        {
            // Adds the button's name per click, so several buttons can share one list and show
            // their click order.
            button.OnClick.AddListener(() => clicks.Add(name));
        }

        return button;
    }

    /// <summary>Runs frames so objects start and every canvas lays out.</summary>
    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Down for one frame, up the next.</summary>
    public void Tap(float x, float y)
    {
        // The step between press and release gives the UI a frame with the finger down. Without it
        // no frame would run during the press.
        Finger.Press(x, y);
        Step();
        Finger.Release();
        Step();
    }
}
