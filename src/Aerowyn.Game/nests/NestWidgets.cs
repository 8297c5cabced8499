using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Game.Nests;

/// <summary>The two pieces the nest screen's builders keep making: a picture that takes no touches, and a styled button.</summary>
static class NestWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A tinted, aspect-keeping picture placed at one anchor of its parent; touches pass through it.</summary>
    public static Image Picture(RectTransform parent, string name, Sprite? sprite, ColorF tint, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        var image = UIFactory.Panel(parent, name, tint);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Place(anchor, size, position, pivot);
        return image;
    }

    /// <summary>A styled panel that is its own button.</summary>
    public static (Button Button, Image Face) Button(RectTransform parent, string name, ColorF color, PanelStyle style, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        var face = UIFactory.Panel(parent, name, color, style);
        face.RectTransform.Place(anchor, size, position, pivot);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return (button, face);
    }
}
