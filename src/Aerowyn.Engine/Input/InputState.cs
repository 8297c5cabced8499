using System.Numerics;
using Aerowyn.Engine.Hosting;

namespace Aerowyn.Engine.Input;

/// <summary>
/// The mouse as the one finger, read once per frame: began, held, ended and position in
/// reference-canvas and y-up screen pixels; keys pressed this frame; Escape as the device
/// back key; and the "pointer taken by UI" flag that the interface sets each frame.
/// </summary>
public sealed class InputState
{
    readonly InputFrame frame = new();
    readonly ScreenMetrics screen;
    bool wasDown;

    internal InputState(ScreenMetrics screen) => this.screen = screen;

    public IInputSource? Source { get; set; }

    /// <summary>The finger went down this frame.</summary>
    public bool PointerBegan { get; private set; }

    /// <summary>The finger is down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The finger came up this frame.</summary>
    public bool PointerEnded { get; private set; }

    /// <summary>Reference-canvas pixels, x from the left, y from the bottom.</summary>
    public Vector2 PointerCanvasPosition { get; private set; }

    /// <summary>Window pixels, x from the left, y from the bottom.</summary>
    public Vector2 PointerScreenPosition => screen.CanvasToScreenYUp(PointerCanvasPosition);

    public Vector2 PointerCanvasDelta { get; private set; }

    public float ScrollDelta { get; private set; }

    /// <summary>Touches now on the screen (0 or 1: the mouse is one finger).</summary>
    public int TouchCount => PointerHeld || PointerEnded ? 1 : 0;

    /// <summary>Set by the interface when the press of this frame landed on an interactive element.</summary>
    public bool PointerTakenByUI { get; set; }

    /// <summary>The window lost the player's focus this frame (another window was chosen, the game was minimised).</summary>
    public bool FocusLost { get; private set; }

    /// <summary>The device back key (Escape) was pressed this frame.</summary>
    public bool BackPressed => KeyPressed(Key.Escape);

    public bool KeyPressed(Key key)
    {
        var keys = frame.KeysPressed;
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] == key)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Swallows this frame's back key, so one press acts once.</summary>
    public void ConsumeBack() => ConsumeKey(Key.Escape);

    public void ConsumeKey(Key key)
    {
        if (KeyPressed(key))
        {
            var keep = frame.KeysPressed.Where(k => k != key).ToList();
            frame.ClearKeys();
            foreach (var k in keep)
            {
                frame.PressKey(k);
            }
        }
    }

    internal void BeginFrame(double realTime)
    {
        frame.ClearKeys();
        Source?.Poll(frame, realTime);
        var previous = PointerCanvasPosition;
        PointerCanvasPosition = frame.CanvasPosition;
        PointerCanvasDelta = wasDown && frame.PointerDown ? PointerCanvasPosition - previous : Vector2.Zero;
        PointerBegan = frame.PointerDown && !wasDown;
        PointerEnded = !frame.PointerDown && wasDown;
        PointerHeld = frame.PointerDown;
        ScrollDelta = frame.ScrollDelta;
        FocusLost = frame.FocusLost;
        wasDown = frame.PointerDown;
        PointerTakenByUI = false;
    }
}
