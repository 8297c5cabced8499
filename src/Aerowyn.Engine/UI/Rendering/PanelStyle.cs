using System.Numerics;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.UI.Rendering;

/// <summary>How a plain-colour image is shaped: rounded corners, an outline and a soft drop shadow (sizes in interface pixels).</summary>
public readonly record struct PanelStyle(float CornerRadius = 0, float OutlineWidth = 0, ColorF OutlineColor = default, float ShadowBlur = 0, ColorF ShadowColor = default, Vector2 ShadowOffset = default)
{
    public bool IsPlain => CornerRadius <= 0 && OutlineWidth <= 0 && ShadowBlur <= 0;

    public static PanelStyle Rounded(float radius) => new(radius);

    public PanelStyle WithOutline(float width, ColorF color) => this with { OutlineWidth = width, OutlineColor = color };

    public PanelStyle WithShadow(float blur, ColorF color, Vector2 offset) => this with { ShadowBlur = blur, ShadowColor = color, ShadowOffset = offset };
}
