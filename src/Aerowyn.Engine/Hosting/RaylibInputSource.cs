using System.Numerics;
using Aerowyn.Engine.Input;
using Raylib_cs;

namespace Aerowyn.Engine.Hosting;

/// <summary>
/// The window's mouse, keyboard and first gamepad: the left button, Space, the Up arrow and the pad's A button are the
/// finger (held for as long as they are held); the pad's B button is the back key and its Start button the pause
/// key. It also notices the window losing focus.
/// </summary>
internal sealed class RaylibInputSource(ScreenMetrics screen) : IInputSource
{
    bool? wasFocused;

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
        bool pad = Raylib.IsGamepadAvailable(0);
        frame.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsKeyDown(KeyboardKey.Space) || Raylib.IsKeyDown(KeyboardKey.Up)
            || (pad && Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown));
        frame.ScrollDelta = Raylib.GetMouseWheelMove();
        foreach (var (raylibKey, key) in KeyMap)
        {
            if (Raylib.IsKeyPressed(raylibKey))
            {
                frame.PressKey(key);
            }
        }

        if (pad && Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight))
        {
            frame.PressKey(Key.Escape);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Pause) || (pad && Raylib.IsGamepadButtonPressed(0, GamepadButton.MiddleRight)))
        {
            frame.PressKey(Key.Pause);
        }

        // Only a change counts: a window that opens without focus (a virtual display) is not "losing" it.
        bool focused = Raylib.IsWindowFocused();
        frame.FocusLost = wasFocused == true && !focused;
        wasFocused = focused;
    }
}
