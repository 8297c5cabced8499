/*
 * Turns the commands of a DrawList into raylib calls on the window. Each Render asks the source
 * for the current list, then scales every command from canvas pixels and shifts it by the
 * viewport's corner. Commands are drawn in list order, so later ones cover earlier ones. Text goes
 * through DrawText, which measures it first to align it.
 */
using System.Numerics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Mathematics;
using Raylib_cs;

namespace Aerowyn.Engine.Rendering;

/// <summary>Draws a <see cref="DrawList"/> that its owner refreshes before each render.</summary>
public sealed class DrawListPass : IRenderPass
{
    readonly Func<DrawList?> source;
    readonly Utf8TextCache texts = new();

    /// <param name="source">Called at render time; returns the list to draw, or null for nothing.</param>
    public DrawListPass(int order, Func<DrawList?> source)
    {
        Order = order;
        this.source = source;
    }

    public int Order { get; }

    public void Render(RenderContext context)
    {
        var list = source();
        if (list is null || !WindowHost.IsWindowOpen)
        {
            return;
        }

        float s = context.Scale;
        float ox = context.ViewportX;
        float oy = context.ViewportY;
        var font = UiFont.Get();
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var color = ToColor(c.Color);
            switch (c.Kind)
            {
                case DrawCommandKind.Rectangle:
                    var rect = new Rectangle(ox + (c.X * s), oy + (c.Y * s), c.Width * s, c.Height * s);
                    // Raylib takes roundness as the radius over half the shorter side, so the
                    // scale cancels out. A 200 by 60 box with radius 15 gives 30 / 60 = 0.5; the
                    // lower bound of 1 avoids dividing by zero for an empty box.
                    float roundness = c.Radius <= 0 ? 0 : Math.Clamp(2 * c.Radius / Math.Max(1, Math.Min(c.Width, c.Height)), 0, 1);
                    if (roundness > 0)
                    {
                        Raylib.DrawRectangleRounded(rect, roundness, 12, color);
                    }
                    else
                    {
                        Raylib.DrawRectangleRec(rect, color);
                    }

                    break;
                case DrawCommandKind.Outline:
                    // Radius carries the thickness here, kept to at least one pixel so that thin
                    // outlines survive a small scale.
                    Raylib.DrawRectangleLinesEx(new Rectangle(ox + (c.X * s), oy + (c.Y * s), c.Width * s, c.Height * s), Math.Max(1, c.Radius * s), color);
                    break;
                case DrawCommandKind.Circle:
                    Raylib.DrawCircleV(new Vector2(ox + (c.X * s), oy + (c.Y * s)), c.Radius * s, color);
                    break;
                // Null or empty text matches no case and draws nothing.
                case DrawCommandKind.Text when !string.IsNullOrEmpty(c.Text):
                    DrawText(font, c, ox, oy, s, color);
                    break;
            }
        }
    }

    unsafe void DrawText(Font font, in DrawCommand c, float ox, float oy, float s, Color color)
    {
        float size = c.Height * s;
        // Measuring and drawing must use the same spacing, or centred and right-aligned text would
        // shift.
        float spacing = size * 0.04f;
        // The pointer is valid only inside this block, so both raylib calls stay within it.
        fixed (byte* text = texts.Get(c.Text!))
        {
            var measured = Raylib.MeasureTextEx(font, (sbyte*)text, size, spacing);
            float x = ox + (c.X * s);
            x = c.Align switch
            {
                TextAlign.Center => x - (measured.X / 2),
                TextAlign.Right => x - measured.X,
                _ => x,
            };
            // Y marks the middle of the line, so half the size is taken off to get the top: at
            // scale 0.5, height 40 and Y 100 start 40 pixels below the viewport's top. Rounding to
            // whole pixels keeps the glyphs sharp.
            Raylib.DrawTextEx(font, (sbyte*)text, new Vector2(MathF.Round(x), MathF.Round(oy + (c.Y * s) - (size / 2))), size, spacing, color);
        }
    }

    static Color ToColor(ColorF c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
