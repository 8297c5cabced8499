using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Flow.Screens;

/// <summary>
/// The frame the menu screens share: the theme's sky, the safe area, and a header with the back
/// button on the left and the screen's title; <see cref="Body"/> is the space below the header.
/// </summary>
public sealed class ScreenFrame
{
    public const float HeaderHeight = 230;

    ScreenFrame(Canvas canvas, RectTransform content, CanvasGroup group, RectTransform body, Button back, Label title)
    {
        Canvas = canvas;
        Content = content;
        Group = group;
        Body = body;
        Back = back;
        Title = title;
    }

    public Canvas Canvas { get; }

    /// <summary>The safe area's content (header and body).</summary>
    public RectTransform Content { get; }

    public CanvasGroup Group { get; }

    public RectTransform Body { get; }

    public Button Back { get; }

    public Label Title { get; }

    /// <param name="overWorld">Leave out the sky, for a screen whose picture is its world behind the frame.</param>
    public static ScreenFrame Build(Scene scene, string name, AW_Theme? theme, Sprite backIcon, bool overWorld = false)
    {
        var accent = ScreenStyle.Accent(theme);
        var canvas = Canvas.Create(scene, name + " Canvas", RenderLayers.Hud);
        var root = canvas.RectTransform;
        if (!overWorld)
        {
            Sky(root, theme);
            var veil = UIFactory.Panel(root, "Veil", new ColorF(0.06f, 0.05f, 0.2f, 0.18f));
            veil.RectTransform.Stretch();
        }

        var safe = RectTransform.Create("Safe Area", root);
        safe.Stretch();
        canvas.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });
        var content = RectTransform.Create("Content", safe);
        content.Stretch();
        var group = content.GameObject.AddComponent<CanvasGroup>();

        var (back, _) = BackButton(content, backIcon, accent, 140, new Vector2(110, -115));

        var title = UIFactory.Label(content, "Title", "", 96, ColorF.White, FontRole.Title);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(720, 150), new Vector2(30, -115), new Vector2(0.5f, 0.5f));
        title.OutlineWidth = 8;
        title.OutlineColor = ScreenStyle.Ink;
        title.ShadowColor = new ColorF(0, 0, 0, 0.35f);
        title.ShadowOffset = new Vector2(0, -8);
        title.AutoSize = true;

        var body = RectTransform.Create("Body", content);
        body.Stretch(0, 0, 0, HeaderHeight);
        return new ScreenFrame(canvas, content, group, body, back, title);
    }

    /// <summary>
    /// The back button every screen shows at its top left: a white card-cornered square with the back arrow in the
    /// accent colour, <paramref name="size"/> wide, its middle at <paramref name="position"/> from the top left.
    /// </summary>
    public static (Button Button, Image Icon) BackButton(RectTransform parent, Sprite? arrow, ColorF accent, float size, Vector2 position)
    {
        var back = UIFactory.Button(parent, "Back", "", ColorF.White, ScreenStyle.CardStyle, 10);
        back.RectTransform().Place(new Vector2(0f, 1f), new Vector2(size, size), position, new Vector2(0.5f, 0.5f));
        var icon = UIFactory.Panel(back.RectTransform(), "Icon", accent);
        icon.Sprite = arrow;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size * 0.69f, size * 0.69f));
        return (back, icon);
    }

    /// <summary>The theme's painted sky filling <paramref name="root"/> (its two colours while there is no picture).</summary>
    public static Image Sky(RectTransform root, AW_Theme? theme)
    {
        var sky = UIFactory.Panel(root, "Sky", ColorF.White);
        ShowSky(sky, theme);
        sky.RectTransform.Stretch();
        return sky;
    }

    /// <summary>Shows the theme's painted sky on <paramref name="image"/>, or its two colours while there is no picture.</summary>
    public static void ShowSky(Image image, AW_Theme? theme)
    {
        var (top, bottom) = ScreenStyle.Sky(theme);
        image.Color = top;
        image.BottomColor = bottom;
        if (theme?.skySprite is { } picture)
        {
            image.Sprite = picture;
            image.Color = ColorF.White;
            image.BottomColor = null;
        }
    }
}
