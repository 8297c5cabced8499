using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Platform.Overlays;

/// <summary>
/// Shows platform overlays one at a time, in the order they were opened, above everything else:
/// while one shows it takes every press and the back key, so nothing beneath reacts.
/// </summary>
public sealed class OverlayHost : IFrameSystem
{
    readonly Queue<Overlay> waiting = new();
    readonly DrawList drawList = new();
    Overlay? current;
    Overlay? drawn;
    double drawnAge = -1;

    /// <summary>The host of <paramref name="runtime"/>, created and attached on first use.</summary>
    public static OverlayHost For(Runtime runtime) => runtime.Services.GetOrAdd(() =>
    {
        var host = new OverlayHost();

        // Before any interface system, so a press on an overlay never reaches the game.
        runtime.AddSystem(FramePhase.Input, host, order: -1000);
        runtime.AddRenderPass(new DrawListPass(RenderLayers.AdvertOverlay, host.Picture));
        return host;
    });

    public Overlay? Current => current;

    public bool IsShowing => current is not null;

    public void Open(Overlay overlay)
    {
        if (current is null)
        {
            current = overlay;
        }
        else
        {
            waiting.Enqueue(overlay);
        }
    }

    public void Tick(Runtime runtime)
    {
        DropClosed();
        if (current is null)
        {
            return;
        }

        var input = runtime.Input;
        input.PointerTakenByUI = true;
        if (input.BackPressed)
        {
            input.ConsumeBack();
            current.Back();
        }
        else if (input.PointerBegan)
        {
            var p = input.PointerCanvasPosition;
            float y = ScreenMetrics.ReferenceHeight - p.Y;
            foreach (var button in current.Buttons)
            {
                if (button.Enabled && button.Contains(p.X, y))
                {
                    button.Press();
                    break;
                }
            }
        }

        current?.Advance(runtime.Time.UnscaledDeltaTime);
        DropClosed();
    }

    void DropClosed()
    {
        while (current is { IsClosed: true })
        {
            current = waiting.Count > 0 ? waiting.Dequeue() : null;
        }
    }

    DrawList? Picture()
    {
        if (current is null)
        {
            return null;
        }

        // Redrawn only when the overlay or its clock moved on.
        if (!ReferenceEquals(drawn, current) || drawnAge != current.Age)
        {
            drawList.Clear();
            current.Draw(drawList);
            drawn = current;
            drawnAge = current.Age;
        }

        return drawList;
    }
}
