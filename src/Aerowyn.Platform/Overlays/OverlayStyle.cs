/*
 * Draws the shared pieces of the platform's dialogs into the DrawList an overlay hands in, with
 * coordinates laid out on a fixed 1080 by 1920 canvas. It keeps no drawing state, so call order
 * alone decides what lies on top: backdrop first, then card, then text and buttons. TallSheet
 * bundles the first steps for tall dialogs, while other overlays call Backdrop and CardAt
 * themselves. Button reads place, label and enabled state from the OverlayButton on each draw, so
 * the picture follows the area that takes presses.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Platform.Overlays;

/// <summary>The look shared by the platform's dialogs: a dimmed screen, a rounded card, pill buttons.</summary>
public static class OverlayStyle
{
    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 1920;

    public static readonly ColorF Dim = new(0.02f, 0.03f, 0.08f, 0.78f);
    public static readonly ColorF Card = ColorF.FromBytes(250, 248, 242);
    public static readonly ColorF CardShadow = new(0, 0, 0, 0.35f);
    public static readonly ColorF Ink = ColorF.FromBytes(36, 40, 58);
    public static readonly ColorF SoftInk = ColorF.FromBytes(112, 118, 140);
    public static readonly ColorF Accent = ColorF.FromBytes(38, 166, 154);
    public static readonly ColorF AccentDark = ColorF.FromBytes(22, 120, 112);
    public static readonly ColorF Quiet = ColorF.FromBytes(222, 224, 232);
    public static readonly ColorF Gold = ColorF.FromBytes(255, 196, 61);

    public static void Backdrop(DrawList list) => list.Rectangle(0, 0, CanvasWidth, CanvasHeight, Dim);

    public static void CardAt(DrawList list, float x, float y, float width, float height)
    {
        // The shadow goes in before the card, shifted 6 right and 14 down, so only its right and
        // lower edges show.
        list.Rectangle(x + 6, y + 14, width, height, CardShadow, 48);
        list.Rectangle(x, y, width, height, Card, 48);
    }

    /// <summary>The tall card of the game-services views, with its small heading and title.</summary>
    public static void TallSheet(DrawList list, string heading, string title, float titleSize)
    {
        Backdrop(list);
        // 70 + 940 leaves 70 on the right too, so the card is centred on x = 540, where both texts
        // are placed.
        CardAt(list, 70, 160, 940, 1640);
        list.Text(heading, 540, 260, 40, SoftInk);
        list.Text(title, 540, 330, titleSize, Ink);
    }

    public static void Button(DrawList list, OverlayButton button, bool primary)
    {
        // Disabled wins over primary: a disabled primary button gets the same colours as a
        // disabled secondary one.
        var fill = !button.Enabled ? Quiet : primary ? Accent : Quiet;
        var ink = !button.Enabled ? SoftInk : primary ? ColorF.White : Ink;
        if (primary && button.Enabled)
        {
            // A darker copy 8 lower shows as a lip under the fill; it lies outside the area
            // Contains tests.
            list.Rectangle(button.X, button.Y + 8, button.Width, button.Height, AccentDark, button.Height / 2);
        }

        list.Rectangle(button.X, button.Y, button.Width, button.Height, fill, button.Height / 2);
        // Sizes follow the height: 120 gives end radius 60 and text size 50.4.
        list.Text(button.Label, button.X + (button.Width / 2), button.Y + (button.Height / 2), button.Height * 0.42f, ink);
    }
}
