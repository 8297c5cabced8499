using System.Numerics;
using Aerowyn.Engine.Input;
using Raylib_cs;

namespace Aerowyn.Engine.Hosting;

/// <summary>The window's mouse and keyboard: the left button (or Space) is the finger.</summary>
internal sealed class RaylibInputSource(ScreenMetrics screen) : IInputSource
{
    static readonly (KeyboardKey Raylib, Key Key)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F11, Key.F11),
        (KeyboardKey.F12, Key.F12), (KeyboardKey.D, Key.D), (KeyboardKey.R, Key.R), (KeyboardKey.S, Key.S),
    ];

    public void Poll(InputFrame frame, double realTime)
    {
        Vector2 mouse = Raylib.GetMousePosition();
        frame.CanvasPosition = screen.ScreenToCanvas(mouse);
        frame.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsKeyDown(KeyboardKey.Space);
        frame.ScrollDelta = Raylib.GetMouseWheelMove();
        foreach (var (raylibKey, key) in KeyMap)
        {
            if (Raylib.IsKeyPressed(raylibKey))
            {
                frame.PressKey(key);
            }
        }
    }
}
