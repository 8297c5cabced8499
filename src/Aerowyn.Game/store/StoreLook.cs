using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Settings;

namespace Aerowyn.Game.Store;

/// <summary>
/// The store's look and its small building blocks: section cards with a heading, pills for prices and
/// marks, ribbons and glowing pictures. Every label made from a term is listed for the manager to translate.
/// </summary>
public sealed class StoreLook(ColorF accent, List<TermText> texts, ContentArt art, StoreIcons icons)
{
    public const float PageWidth = 1080;
    public const float CardWidth = 980;
    public const float HeadingHeight = 170;
    public static readonly ColorF Gold = ColorF.FromHex("#FFC93C");
    public static readonly ColorF Green = ColorF.FromHex("#2ECC71");
    public static readonly ColorF GreenDark = ColorF.FromHex("#1E9E55");
    public static readonly ColorF Tile = ColorF.FromHex("#F3F2FA");
    public static readonly ColorF Ribbon = ColorF.FromHex("#FF4D6D");
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0);

    public ColorF Accent { get; } = accent;

    public List<TermText> Texts { get; } = texts;

    public ContentArt Art { get; } = art;

    public StoreIcons Icons { get; } = icons;

    public Sprite? Crown => Art.Find(MenuIconPainter.CrownName);

    public Sprite? Check => Art.Find(CollectionIconPainter.Check);

    /// <summary>A white section card of a fixed height, with its heading icon, heading and one line under it.</summary>
    /// <param name="tintIcon">Whether the icon is a white pictogram to take the accent (coloured art keeps its own colours).</param>
    public RectTransform Section(RectTransform page, string name, float height, Sprite? icon, bool tintIcon, string heading, string subtitle)
    {
        var card = UIFactory.Panel(page, name, ColorF.White, SelectionStyle.CardStyle(52));
        card.RectTransform.SizeDelta = new Vector2(CardWidth, height);
        var rect = card.RectTransform;
        SelectionStyle.Icon(rect, "Heading Icon", icon, tintIcon ? Accent : ColorF.White, new Vector2(76, 76), TopLeft, new Vector2(84, -70));
        var title = Text(rect, "Heading", heading, 56, Accent, FontRole.Title, HorizontalAlignment.Left);
        title.RectTransform.Place(TopLeft, new Vector2(800, 80), new Vector2(140, -70), new Vector2(0, 0.5f));
        var line = Text(rect, "Subtitle", subtitle, 36, ScreenStyle.Ink.WithAlpha(0.6f), FontRole.Body, HorizontalAlignment.Left);
        line.RectTransform.Place(TopLeft, new Vector2(880, 56), new Vector2(52, -130), new Vector2(0, 0.5f));
        return rect;
    }

    /// <summary>A label showing a term (translated by the manager when the screen is made).</summary>
    public Label Text(RectTransform parent, string name, string term, float size, ColorF color, FontRole font, HorizontalAlignment alignment = HorizontalAlignment.Center, bool upper = false)
    {
        var label = UIFactory.Label(parent, name, term, size, color, font, alignment);
        label.AutoSize = true;
        Texts.Add(new TermText(label, term, upper));
        return label;
    }

    /// <summary>A rounded pill with an icon on the left and a text beside it, centred together.</summary>
    public static (Image Pill, Label Text) Pill(RectTransform parent, string name, Vector2 size, Vector2 anchor, Vector2 position, ColorF fill, Sprite? icon, ColorF iconTint, ColorF textColor, float textSize)
    {
        var style = fill.A > 0 ? PanelStyle.Rounded(size.Y / 2).WithShadow(8, new ColorF(0, 0, 0, 0.15f), new Vector2(0, -4)) : default;
        var pill = UIFactory.Panel(parent, name, fill, style);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(anchor, size, position, Centre);
        float iconSize = size.Y * 0.72f;
        if (icon is not null)
        {
            SelectionStyle.Icon(pill.RectTransform, "Icon", icon, iconTint, new Vector2(iconSize, iconSize), new Vector2(0, 0.5f), new Vector2(18 + (iconSize / 2), 0));
        }

        float left = icon is null ? 16 : 24 + iconSize;
        var text = UIFactory.Label(pill.RectTransform, "Text", "", textSize, textColor, FontRole.Title);
        text.RectTransform.Stretch(left, 4, 20, 4);
        text.AutoSize = true;
        return (pill, text);
    }

    /// <summary>A small tilted ribbon in a corner ("x2", "seasonal egg").</summary>
    public Label RibbonLabel(RectTransform parent, string term, Vector2 size, Vector2 anchor, Vector2 position, ColorF color, out GameObject ribbon)
    {
        var panel = UIFactory.Panel(parent, "Ribbon", color, PanelStyle.Rounded(size.Y / 2).WithOutline(5, ColorF.White).WithShadow(10, new ColorF(0, 0, 0, 0.25f), new Vector2(0, -4)));
        panel.RaycastTarget = false;
        panel.RectTransform.Place(anchor, size, position, Centre);
        panel.Transform.LocalRotation = 8;
        var label = Text(panel.RectTransform, "Text", term, size.Y * 0.55f, ColorF.White, FontRole.Title);
        label.RectTransform.Stretch(10, 2, 10, 2);
        ribbon = panel.GameObject;
        return label;
    }

    /// <summary>A picture over a soft round glow.</summary>
    public static Image GlowingPicture(RectTransform parent, string name, Sprite? sprite, float size, Vector2 anchor, Vector2 position, ColorF glow)
    {
        var halo = UIFactory.Panel(parent, name + " Glow", glow, PanelStyle.Rounded(size * 0.56f));
        halo.RaycastTarget = false;
        halo.RectTransform.Place(anchor, new Vector2(size * 1.12f, size * 1.12f), position, Centre);
        return SelectionStyle.Icon(parent, name, sprite, ColorF.White, new Vector2(size, size), anchor, position);
    }

    /// <summary>A press area the size of its parent's slot, with no text of its own.</summary>
    public static Button Pressable(RectTransform parent, string name, ColorF color, PanelStyle style, Vector2 size)
    {
        var button = UIFactory.Button(parent, name, "", color, style, 10);
        button.GameObject.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
        button.RectTransform().SizeDelta = size;
        return button;
    }
}
