using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Engine.UI;

/// <summary>Short ways to build the common elements; each returns the new element for further setting.</summary>
public static class UIFactory
{
    public static Image Panel(RectTransform parent, string name, ColorF color, PanelStyle style = default)
    {
        var image = RectTransform.Create(name, parent).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Style = style;
        return image;
    }

    public static Label Label(RectTransform parent, string name, string text, float size, ColorF color, FontRole font = FontRole.Body, HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var label = RectTransform.Create(name, parent).GameObject.AddComponent<Label>();
        label.Settings = new TextSettings(font, size, alignment, VerticalAlignment.Middle);
        label.Text = text;
        label.Color = color;
        return label;
    }

    /// <summary>A button: a styled image that takes presses, with a label filling it.</summary>
    public static Button Button(RectTransform parent, string name, string text, ColorF color, PanelStyle style, float fontSize = 48)
    {
        var image = Panel(parent, name, color, style);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Label(image.RectTransform, "Label", text, fontSize, ColorF.White, FontRole.Title);
        label.RectTransform.Stretch(16, 8, 16, 8);
        label.AutoSize = true;
        label.Wrap = false;
        label.ShadowColor = new ColorF(0, 0, 0, 0.35f);
        label.ShadowOffset = new Vector2(0, -4);
        return button;
    }

    /// <summary>
    /// A scroll view: a clipped viewport filling <paramref name="parent"/>'s new element, and a
    /// content element anchored at its top left (vertical) or left (horizontal), sized by a layout
    /// group when one is added to it.
    /// </summary>
    public static ScrollView ScrollView(RectTransform parent, string name, bool vertical, out RectTransform content)
    {
        var viewport = Panel(parent, name, ColorF.Clear);
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        content = RectTransform.Create("Content", viewport.RectTransform);
        if (vertical)
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = new Vector2(0, 100);
        }
        else
        {
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(100, 0);
        }

        scroll.Content = content;
        return scroll;
    }

    /// <summary>A scroll bar on the right edge (vertical) or bottom edge of a scroll view.</summary>
    public static ScrollBar ScrollBar(ScrollView scroll, ColorF track, ColorF handle, float thickness = 12)
    {
        var view = scroll.GameObject.GetComponent<RectTransform>()!;
        var parent = view.ParentRect ?? view;
        var trackImage = Panel(parent, scroll.GameObject.Name + " Bar", track, PanelStyle.Rounded(thickness * 0.5f));
        var rt = trackImage.RectTransform;
        bool vertical = scroll.Vertical;
        rt.AnchorMin = view.AnchorMin;
        rt.AnchorMax = view.AnchorMax;
        rt.Pivot = vertical ? new Vector2(1, 0.5f) : new Vector2(0.5f, 0);
        var bar = trackImage.GameObject.AddComponent<ScrollBar>();
        bar.Vertical = vertical;
        bar.Scroll = scroll;
        bar.Handle = Panel(rt, "Handle", handle, PanelStyle.Rounded(thickness * 0.5f)).RectTransform;
        if (vertical)
        {
            scroll.VerticalBar = bar;
        }
        else
        {
            scroll.HorizontalBar = bar;
        }

        // Sit along the view's edge, sized and placed from the view's own rectangle.
        var edge = vertical ? new Vector2(view.AnchoredPosition.X + ((1 - view.Pivot.X) * view.SizeDelta.X) + (thickness * 1.5f), view.AnchoredPosition.Y + ((0.5f - view.Pivot.Y) * view.SizeDelta.Y))
                            : new Vector2(view.AnchoredPosition.X + ((0.5f - view.Pivot.X) * view.SizeDelta.X), view.AnchoredPosition.Y - (view.Pivot.Y * view.SizeDelta.Y) - (thickness * 2.5f));
        rt.AnchoredPosition = edge;
        rt.SizeDelta = vertical ? new Vector2(thickness, view.SizeDelta.Y) : new Vector2(view.SizeDelta.X, thickness);
        return bar;
    }
}
