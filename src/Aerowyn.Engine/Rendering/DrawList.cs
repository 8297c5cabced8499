using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// A reusable list of flat shapes and texts that code without access to the GPU fills each frame
/// and <see cref="DrawListPass"/> draws. Clearing keeps the storage, so a steady picture allocates nothing.
/// </summary>
public sealed class DrawList
{
    readonly List<DrawCommand> commands = new(64);

    public IReadOnlyList<DrawCommand> Commands => commands;

    public void Clear() => commands.Clear();

    public void Rectangle(float x, float y, float width, float height, ColorF color, float radius = 0) =>
        commands.Add(new DrawCommand(DrawCommandKind.Rectangle, x, y, width, height, color, radius));

    public void Outline(float x, float y, float width, float height, ColorF color, float thickness) =>
        commands.Add(new DrawCommand(DrawCommandKind.Outline, x, y, width, height, color, thickness));

    public void Circle(float x, float y, float radius, ColorF color) =>
        commands.Add(new DrawCommand(DrawCommandKind.Circle, x, y, 0, 0, color, radius));

    /// <summary>Text of height <paramref name="size"/>: left-aligned from x, centred on x, or right-aligned to x.</summary>
    public void Text(string text, float x, float y, float size, ColorF color, TextAlign align = TextAlign.Center) =>
        commands.Add(new DrawCommand(DrawCommandKind.Text, x, y, 0, size, color, 0, text, align));
}
