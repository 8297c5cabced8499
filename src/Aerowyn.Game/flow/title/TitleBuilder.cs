/*
 * Builds the title screen's widget tree in code and returns the component that holds its parts.
 * Build stretches a root over the parent, hangs the tap area, logo, prompt and foot labels on it,
 * then attaches an AW_UITitle filled with references to them; FootLabel gives the credits and
 * version one shared look. The root starts inactive with zero alpha and the prompt has a zero
 * alpha of its own, so both groups must be raised before the prompt can be seen.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Flow.Title;

/// <summary>Lays out the title: the logo banner high up, the tap prompt low, credits and version at the foot.</summary>
public static class TitleBuilder
{
    public static AW_UITitle Build(RectTransform parent)
    {
        var root = RectTransform.Create("Title", parent);
        root.Stretch();
        // Turned off before any child is added, so the half-built screen is not active during the
        // rest of the build.
        root.GameObject.SetActive(false);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;

        // A colourless panel over the whole root carries the button, so a tap counts anywhere and
        // not only on the prompt's text.
        var tapArea = UIFactory.Panel(root, "Tap Area", ColorF.Clear);
        tapArea.RectTransform.Stretch();
        var button = tapArea.GameObject.AddComponent<Button>();
        button.TargetGraphic = null;

        var logo = UIFactory.Panel(root, "Logo", ScreenStyle.Fallback, PanelStyle.Rounded(70).WithOutline(10, ColorF.White).WithShadow(30, new ColorF(0, 0, 0, 0.35f), new Vector2(0, -14)));
        // The logo lies over the tap area; with raycasts off, a tap on it still reaches the
        // button. The ribbon needs the same.
        logo.RaycastTarget = false;
        // Anchored to the top centre, so a negative y moves it down; the prompt and foot labels
        // anchor to the bottom and move up with a positive y.
        logo.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860, 250), new Vector2(0, -400));
        logo.BottomColor = null;
        var word = UIFactory.Label(logo.RectTransform, "Word", "AEROWYN", 168, ColorF.White, FontRole.Title);
        word.RectTransform.Stretch(30, 30, 30, 10);
        word.Wrap = false;
        word.AutoSize = true;
        word.OutlineWidth = 9;
        word.OutlineColor = ScreenStyle.Ink;
        word.ShadowColor = new ColorF(0, 0, 0, 0.3f);
        word.ShadowOffset = new Vector2(0, -10);
        var ribbon = UIFactory.Panel(logo.RectTransform, "Ribbon", ScreenStyle.Ink, PanelStyle.Rounded(30));
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(460, 64), new Vector2(0, -12));
        var tagline = UIFactory.Label(ribbon.RectTransform, "Tagline", "★  DRAGON FLIGHT  ★", 36, ColorF.FromHex("#FFD23F"), FontRole.Title);
        tagline.RectTransform.Stretch();

        var tap = UIFactory.Label(root, "Tap To Play", "TAP TO PLAY", 80, ColorF.White, FontRole.Title);
        tap.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1000, 140), new Vector2(0, 500));
        tap.OutlineWidth = 7;
        tap.OutlineColor = ScreenStyle.Ink;
        tap.ShadowColor = new ColorF(0, 0, 0, 0.3f);
        tap.ShadowOffset = new Vector2(0, -8);
        // A group nested in the root's lets the prompt fade without changing the logo.
        var tapGroup = tap.GameObject.AddComponent<CanvasGroup>();
        tapGroup.Alpha = 0;

        var credits = FootLabel(root, "Credits", 34, new Vector2(0, 150), new Vector2(960, 100));
        credits.Wrap = true;
        var version = FootLabel(root, "Version", 34, new Vector2(0, 70), new Vector2(600, 60));

        return root.GameObject.AddComponent(new AW_UITitle
        {
            UITitle = group,
            tapToPlayTMP = tap,
            tapToPlayGroup = tapGroup,
            button = button,
            versionTMP = version,
            creditsTMP = credits,
            logo = logo,
        });
    }

    /// <summary>
    /// The position is an offset from the root's bottom centre: the version at y 70 sits below the
    /// credits at y 150.
    /// </summary>
    static Engine.UI.Graphics.Label FootLabel(RectTransform root, string name, float size, Vector2 position, Vector2 box)
    {
        var label = UIFactory.Label(root, name, "", size, ScreenStyle.Fallback, FontRole.Title);
        label.RectTransform.Place(new Vector2(0.5f, 0f), box, position);
        label.OutlineWidth = 5;
        label.OutlineColor = ColorF.White;
        return label;
    }
}
