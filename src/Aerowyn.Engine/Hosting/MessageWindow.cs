/*
 * Shows one message in its own raylib window and blocks the caller until it is dismissed or times
 * out. Show opens the window and reports failure as false; once it is open, Run wraps the text,
 * then polls input and redraws each frame. Run and Wrap measure and draw through raylib, so they
 * come after the window opens, and Show closes it when Run ends.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Rendering;
using Raylib_cs;

namespace Aerowyn.Engine.Hosting;

/// <summary>
/// A small window with one message and an OK button, for what a player started from a launcher would
/// otherwise never see (the terminal's line). It closes on OK, Enter, Escape, its close button, or by
/// itself after a while.
/// </summary>
public static class MessageWindow
{
    const int Width = 600;
    const int Height = 280;
    const float TextSize = 26;
    const double ClosesAfterSeconds = 30;
    static readonly Color Ink = new(29, 27, 58, 255);
    static readonly Color Accent = new(91, 141, 239, 255);

    /// <summary>Shows the message until it is dismissed; false when no window can be opened (the caller has printed it anyway).</summary>
    public static bool Show(string title, string message, PixelBuffer? icon = null)
    {
        if (!WindowHost.HasDisplay)
        {
            return false;
        }

        try
        {
            // Hooks and flags go before InitWindow, so raylib's startup warnings reach the log and
            // the flags shape the new window.
            RaylibHooks.Install();
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
            Raylib.InitWindow(Width, Height, title);
            if (!Raylib.IsWindowReady())
            {
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // A missing or unusable native library counts as having no window; other exceptions
            // reach the caller.
            return false;
        }

        try
        {
            if (icon is not null)
            {
                WindowIcon.Set(icon);
            }

            // Turns off raylib's own exit key; Run handles Escape itself.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(30);
            Run(message);
        }
        finally
        {
            // Runs even when the icon or the loop throws, so an opened window does not outlive the
            // call.
            Raylib.CloseWindow();
        }

        return true;
    }

    static void Run(string message)
    {
        var font = UiFont.Get();
        // 600 - 96 leaves 504 pixels for text, 48 on each side.
        var lines = Wrap(font, message, Width - 96);
        var button = new Rectangle((Width / 2f) - 80, Height - 84, 160, 56);
        double opened = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() - opened < ClosesAfterSeconds)
        {
            var mouse = Raylib.GetMousePosition();
            bool over = Raylib.CheckCollisionPointRec(mouse, button);
            // The mouse counts on release over the button, wherever it was pressed; keys count on
            // press.
            if ((over && Raylib.IsMouseButtonReleased(MouseButton.Left)) || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape)
                || Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            {
                break;
            }

            Raylib.BeginDrawing();
            Raylib.DrawRectangleGradientV(0, 0, Width, Height, new Color(91, 141, 239, 255), new Color(246, 194, 139, 255));
            Raylib.DrawRectangleRounded(new Rectangle(16, 16, Width - 32, Height - 32), 0.12f, 12, new Color(255, 255, 255, 245));
            // Centres the block of 32-pixel lines on y = 109: one line starts at 93, four at 45
            // and end at 173, above the button's top at 196.
            float y = 44 + ((Height - 150 - (lines.Count * (TextSize + 6))) / 2f);
            foreach (string line in lines)
            {
                var size = Raylib.MeasureTextEx(font, line, TextSize, 0);
                Raylib.DrawTextEx(font, line, new Vector2((Width - size.X) / 2f, y), TextSize, 0, Ink);
                y += TextSize + 6;
            }

            Raylib.DrawRectangleRounded(button, 0.5f, 12, over ? new Color(70, 118, 220, 255) : Accent);
            var ok = Raylib.MeasureTextEx(font, "OK", TextSize, 0);
            Raylib.DrawTextEx(font, "OK", new Vector2(button.X + ((button.Width - ok.X) / 2f), button.Y + ((button.Height - ok.Y) / 2f)), TextSize, 0, Color.White);
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// Fills lines greedily, breaking only at spaces and collapsing runs of them; text without
    /// words gives an empty list.
    /// </summary>
    static List<string> Wrap(Font font, string text, float width)
    {
        var lines = new List<string>();
        string current = string.Empty;
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            // The length check keeps a word wider than the limit whole on its own line, without
            // adding an empty line before it.
            if (current.Length > 0 && Raylib.MeasureTextEx(font, candidate, TextSize, 0).X > width)
            {
                lines.Add(current);
                current = word;
            }
            else
            {
                current = candidate;
            }
        }

        // The loop adds a line only when the next word overflows it, so the last one is still
        // pending here.
        if (current.Length > 0)
        {
            lines.Add(current);
        }

        return lines;
    }
}
