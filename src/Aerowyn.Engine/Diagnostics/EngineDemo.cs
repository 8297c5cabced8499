/*
 * Draws an animated test picture straight through Raylib, from one component that is also a render
 * pass. Update advances the animation phase and counts taps; Render only reads them. Enabling the
 * component adds it to the runtime's passes and disabling removes it, so those two hooks must stay
 * paired.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Raylib_cs;

namespace Aerowyn.Engine.Diagnostics;

/// <summary>A small scene that shows the engine is alive: moving shapes, text and the frame rate.</summary>
public sealed class EngineDemo : Component, IRenderPass
{
    public const string SceneName = "S_EngineDemo";

    float phase;
    int taps;

    public int Order => 0;

    /// <summary>Registers the demo scene under <see cref="SceneName"/>.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, scene => scene.CreateObject("Engine Demo").AddComponent<EngineDemo>());

    public void Render(RenderContext context)
    {
        float s = context.Scale;
        // Canvas y runs up a height of 1920 units while screen y runs down, hence the flip: y =
        // 1700 lands 220 * s below the viewport's top.
        Vector2 ToPixels(float x, float y) => new(context.ViewportX + (x * s), context.ViewportY + ((1920 - y) * s));

        Raylib.DrawRectangleGradientV((int)context.ViewportX, (int)context.ViewportY, (int)context.ViewportWidth, (int)context.ViewportHeight, new Color(40, 90, 200, 255), new Color(250, 170, 120, 255));
        for (int i = 0; i < 7; i++)
        {
            // The 0.9 radian step spreads the circles along one shared path.
            float t = phase + (i * 0.9f);
            var centre = ToPixels(540 + (MathF.Cos(t) * 320), 960 + (MathF.Sin(t * 1.3f) * 520));
            // From i = 0 to 6 the radius grows from 50 to 98 units and the alpha from 60 to 180,
            // within a byte.
            Raylib.DrawCircleV(centre, (50 + (i * 8)) * s, new Color(255, 255, 255, 60 + (i * 20)));
        }

        // This is the top-left corner; the bar reaches down to canvas y 1560.
        var bar = ToPixels(140, 1700);
        Raylib.DrawRectangleRounded(new Rectangle(bar.X, bar.Y, 800 * s, 140 * s), 0.4f, 12, new Color(20, 24, 40, 200));
        Raylib.DrawText("Aerowyn engine", (int)(bar.X + (40 * s)), (int)(bar.Y + (30 * s)), (int)(64 * s), Color.White);
        string fps = "FPS " + Raylib.GetFPS().ToString(CultureInfo.InvariantCulture) + "   taps " + taps.ToString(CultureInfo.InvariantCulture);
        var info = ToPixels(140, 200);
        Raylib.DrawText(fps, (int)info.X, (int)info.Y, (int)(48 * s), Color.White);
        var pointer = ToPixels(Runtime.Input.PointerCanvasPosition.X, Runtime.Input.PointerCanvasPosition.Y);
        Raylib.DrawCircleLinesV(pointer, 30 * s, Runtime.Input.PointerHeld ? Color.Yellow : Color.White);
    }

    protected internal override void OnEnable() => Runtime.AddRenderPass(this);

    protected internal override void OnDisable() => Runtime.RemoveRenderPass(this);

    protected internal override void Update()
    {
        // Adding elapsed time keeps the motion's speed independent of the frame rate.
        phase += Time.DeltaTime;
        if (Runtime.Input.PointerBegan)
        {
            taps++;
        }

        if (Runtime.Input.BackPressed)
        {
            Runtime.RequestQuit();
        }
    }
}
