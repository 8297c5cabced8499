/*
 * Builds ready-placed UI elements and panel styles so that screens using them share the same ink,
 * card and shadow. Icon, Text and Bar create the element through UIFactory, then place it by
 * anchor, size and offset with a centred pivot. RoundButton combines Round for its shape with Icon
 * for its picture. Nothing is kept between calls; the caller owns what is returned.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The look the collection screens share: white cards with soft shadows, round icon buttons, and a few element makers.</summary>
public static class SelectionStyle
{
    public static readonly ColorF Ink = ScreenStyle.Ink;
    public static readonly ColorF Card = ColorF.White;
    public static readonly ColorF Shadow = new(0.05f, 0.04f, 0.2f, 0.3f);

    public static PanelStyle CardStyle(float radius = 44) => PanelStyle.Rounded(radius).WithShadow(22, Shadow, new Vector2(0, -8));

    /// <summary>
    /// Half the side as corner radius turns a square into a circle: size 100 gives radius 50. The
    /// element must be given that same size, as RoundButton does.
    /// </summary>
    public static PanelStyle Round(float size) => PanelStyle.Rounded(size / 2).WithShadow(14, Shadow, new Vector2(0, -6));

    /// <summary>A picture that takes no touches, kept in proportion.</summary>
    public static Image Icon(RectTransform parent, string name, Sprite? sprite, ColorF tint, Vector2 size, Vector2 anchor, Vector2 position = default)
    {
        var icon = UIFactory.Panel(parent, name, tint);
        icon.Sprite = sprite;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(anchor, size, position, new Vector2(0.5f, 0.5f));
        return icon;
    }

    /// <summary>A label that shrinks to fit its box.</summary>
    public static Label Text(RectTransform parent, string name, float size, ColorF color, FontRole font, Vector2 anchor, Vector2 box, Vector2 position = default, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        // The text starts empty, so the caller has to set it; the given size is only where the
        // automatic fitting starts from.
        var label = UIFactory.Label(parent, name, "", size, color, font, align);
        label.RectTransform.Place(anchor, box, position, new Vector2(0.5f, 0.5f));
        label.AutoSize = true;
        return label;
    }

    /// <summary>A round white button with an icon in the middle.</summary>
    public static (Button Button, Image Background, Image Icon) RoundButton(RectTransform parent, string name, Sprite? sprite, float size, float iconShare = 0.62f)
    {
        var button = UIFactory.Button(parent, name, "", ColorF.White, Round(size), 10);
        button.RectTransform().SizeDelta = new Vector2(size, size);
        // The button's own panel is its target graphic, returned so callers can restyle it; the
        // cast throws if that graphic is not an Image.
        var background = (Image)button.TargetGraphic!;
        // The icon's side is a share of the button's, so size 100 gives 62 by default. Icon turns
        // its raycasts off, so a press on the picture reaches the button beneath.
        var icon = Icon(button.RectTransform(), "Icon", sprite, ColorF.White, new Vector2(size * iconShare, size * iconShare), new Vector2(0.5f, 0.5f));
        return (button, background, icon);
    }

    /// <summary>A horizontal bar: a rounded track with a fill growing from the left.</summary>
    public static (Image Track, Image Fill) Bar(RectTransform parent, string name, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var track = UIFactory.Panel(parent, name, ColorF.White, PanelStyle.Rounded(size.Y / 2));
        track.RaycastTarget = false;
        track.RectTransform.Place(anchor, size, position, new Vector2(0.5f, 0.5f));
        var fill = UIFactory.Panel(track.RectTransform, "Fill", ColorF.White, PanelStyle.Rounded(size.Y / 2));
        fill.RaycastTarget = false;
        // Stretched over its parent track, the fill keeps the track's size; its visible length
        // comes only from FillAmount, which starts at 0 and runs to 1 for a full bar.
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;
        return (track, fill);
    }
}
