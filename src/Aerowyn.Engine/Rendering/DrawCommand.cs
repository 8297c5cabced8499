using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Rendering;

/// <summary>One flat shape or line of text in reference-canvas pixels (top-left origin, y down).</summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind, float X, float Y, float Width, float Height, ColorF Color, float Radius = 0, string? Text = null, TextAlign Align = TextAlign.Center);
