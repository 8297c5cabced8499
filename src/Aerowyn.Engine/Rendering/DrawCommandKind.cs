namespace Aerowyn.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A filled rectangle with rounded corners of <see cref="DrawCommand.Radius"/>.</summary>
    Rectangle,

    /// <summary>A rectangle's outline, <see cref="DrawCommand.Radius"/> thick.</summary>
    Outline,

    /// <summary>Text of height <see cref="DrawCommand.Height"/> in the box's width, anchored by its alignment at Y.</summary>
    Text,

    /// <summary>A filled circle of <see cref="DrawCommand.Radius"/> centred at X, Y.</summary>
    Circle,
}
