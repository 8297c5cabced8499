using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Flow.Screens;

/// <summary>The look shared by the flow's own screens: theme accent, card and button styles.</summary>
public static class ScreenStyle
{
    public static readonly ColorF Ink = ColorF.FromHex("#1D1B3A");
    public static readonly ColorF Card = ColorF.FromHex("#FFFFFFF0");
    public static readonly ColorF Fallback = ColorF.FromHex("#6C5CE7");

    public static PanelStyle CardStyle => PanelStyle.Rounded(48).WithShadow(28, new ColorF(0, 0, 0, 0.3f), new Vector2(0, -10));

    public static PanelStyle ButtonStyle => PanelStyle.Rounded(44).WithOutline(5, new ColorF(1, 1, 1, 0.85f)).WithShadow(16, new ColorF(0, 0, 0, 0.3f), new Vector2(0, -8));

    /// <summary>The current theme's accent colour, opaque.</summary>
    public static ColorF Accent(AW_Theme? theme) => theme is null || theme.UIAccentColor.A <= 0 ? Fallback : theme.UIAccentColor.WithAlpha(1f);

    /// <summary>The theme's sky from top to bottom, or a dusk when there is none.</summary>
    public static (ColorF Top, ColorF Bottom) Sky(AW_Theme? theme) => theme?.sky is { Length: >= 2 } sky ? (sky[0], sky[^1]) : (ColorF.FromHex("#3A5BD9"), ColorF.FromHex("#F6A57A"));
}
