/*
 * Creates the fixed parts of the odds sheet and the round button that opens it. Build nests a
 * full-screen root, a dim layer with its own button, and a card holding title, intro, row
 * container and close button, then attaches an AW_OddsSheet that refers to them. Texts and rows
 * stay empty here, and several sizes are only starting values, because AW_OddsSheet.Layout sets
 * them again for each table.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Odds;

/// <summary>Lays out the chances sheet: a dimmed screen, the card with its title and line, the rows' place and the close button.</summary>
static class OddsSheetBuilder
{
    /// <summary>
    /// Shared with AW_OddsSheet.Layout, which writes this width back whenever it changes the card's
    /// height.
    /// </summary>
    public const float CardWidth = 940;

    public static AW_OddsSheet Build(RectTransform parent)
    {
        // The theme is read once, so the title and close button keep the accent that was current
        // when the sheet was built.
        var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        var root = RectTransform.Create("Odds Sheet", parent);
        root.Stretch();
        var group = root.GameObject.AddComponent<CanvasGroup>();

        // Under the card, a touch anywhere closes the sheet.
        var dim = UIFactory.Panel(root, "Dim", new ColorF(0.03f, 0.02f, 0.12f, 0f));
        dim.RectTransform.Stretch();
        var outside = dim.GameObject.AddComponent<Button>();
        outside.TargetGraphic = dim;
        // A white pressed tint keeps the dim layer from changing colour under a touch.
        outside.PressedTint = ColorF.White;

        var card = UIFactory.Panel(root, "Card", ColorF.White, ScreenStyle.CardStyle);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(CardWidth, 1200));

        var title = UIFactory.Label(card.RectTransform, "Title", "", 72, accent, FontRole.Title);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CardWidth - 120, 110), new Vector2(0, -48));
        title.AutoSize = true;

        var intro = UIFactory.Label(card.RectTransform, "Intro", "", 38, ScreenStyle.Ink.WithAlpha(0.62f));
        intro.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CardWidth - 120, 80), new Vector2(0, -160));
        intro.Wrap = true;

        var rows = RectTransform.Create("Rows", card.RectTransform);
        // Layout reads this width (940 - 80 = 860) for its rows and keeps it; the height and the
        // vertical position are replaced.
        rows.Place(new Vector2(0.5f, 1f), new Vector2(CardWidth - 80, 100), new Vector2(0, -260));

        string caption = parent.Runtime.Services.Get<ILocalization>().Translate(OddsTerms.Close);
        var close = UIFactory.Button(card.RectTransform, "Close", caption, accent, ScreenStyle.ButtonStyle, 56);
        // Fixed to the card's bottom edge, where it reaches up to 56 + 140 = 196. Layout keeps 220
        // units free below the rows for it, so the two must change together.
        close.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(460, 140), new Vector2(0, 56), new Vector2(0.5f, 0f));

        // The references are set before the component is attached, since its Awake and OnEnable
        // use group and both buttons.
        return root.GameObject.AddComponent(new AW_OddsSheet
        {
            group = group,
            dim = dim,
            card = card,
            titleTMP = title,
            introTMP = intro,
            rowsRoot = rows,
            closeButton = close,
            outsideButton = outside,
        });
    }

    /// <summary>A round button with the dice pictogram that opens the sheet.</summary>
    public static Button OpenButton(RectTransform parent, Engine.Art.Sprite? dice, ColorF accent, float size)
    {
        // A corner radius of half the size makes the square a circle, for example 65 for a
        // 130-unit button.
        var button = UIFactory.Button(parent, "Odds Button", "", ColorF.White, PanelStyle.Rounded(size / 2).WithShadow(14, new ColorF(0, 0, 0, 0.3f), new Vector2(0, -6)), 10);
        button.RectTransform().SizeDelta = new Vector2(size, size);
        var icon = UIFactory.Panel(button.RectTransform(), "Icon", accent);
        icon.Sprite = dice;
        icon.PreserveAspect = true;
        // The icon ignores touches, so they land on the button behind it.
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size * 0.64f, size * 0.64f));
        return button;
    }
}
