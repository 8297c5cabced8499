/*
 * Builds the popup's object tree in code and hands its widgets to a new AW_Popup. A full-size root
 * holds the dimming layer and, over it, the card with its picture, rows and buttons. Vertical
 * positions given to the rows here are starting values, because PopupColumn moves the shown ones
 * and AW_Popup resizes the card on each Prepare. The tree starts transparent with the card at
 * scale zero, which is the state Show animates from.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Flow.Popup;

/// <summary>Lays out the popup's card: picture, texts, price pill, amount selector and the two choices.</summary>
static class PopupBuilder
{
    /// <summary>
    /// Height the card is created with, before FitPanel replaces it by the measured one.
    /// </summary>
    public const float FullHeight = 1000;
    static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// Reads the current theme's accent, so AW_GameMode must already exist; BootScene creates it.
    /// </summary>
    public static AW_Popup Build(RectTransform parent)
    {
        var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        var root = RectTransform.Create("Popup", parent);
        root.Stretch();

        // Hidden as a hidden popup is, so none of it is drawn until it is first shown.
        var group = root.GameObject.AddComponent<CanvasGroup>();
        // The group sits on the root, so its alpha covers the dimming layer as well as the card.
        group.Alpha = 0;

        // Fully transparent at first; Show raises its alpha to DimAlpha. Being created before the
        // card puts it behind the card.
        var dark = UIFactory.Panel(root, "Fullscreen Dark", new ColorF(0, 0, 0, 0));
        dark.RectTransform.Stretch();

        var card = UIFactory.Panel(root, "Panel", ColorF.White, ScreenStyle.CardStyle);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(880, FullHeight), new Vector2(0, -60));

        var details = UIFactory.Panel(card.RectTransform, "Details", ColorF.White);
        details.PreserveAspect = true;
        // Centred 10 below the card's top edge, the 260-high picture stands 120 above the card and
        // reaches 140 into it, which is why rows under a picture start at 150.
        details.RectTransform.Place(Top, new Vector2(260, 260), new Vector2(0, -10), new Vector2(0.5f, 0.5f));

        var extra = UIFactory.Panel(card.RectTransform, "Extra Egg", ColorF.White);
        extra.PreserveAspect = true;
        extra.RectTransform.Place(new Vector2(1f, 1f), new Vector2(170, 170), new Vector2(-70, -40));

        // The rows below the picture are stacked at the heights their texts take each time the popup shows (PopupColumn).
        var title = UIFactory.Label(card.RectTransform, "Title", "", 66, accent, FontRole.Title);
        // The largest box the title may take; PopupColumn measures the text against the same two
        // limits, so they are shared constants.
        title.RectTransform.Place(Top, new Vector2(PopupColumn.TitleWidth, PopupColumn.TitleMaxHeight), new Vector2(0, -160));
        title.Wrap = true;
        // Lets a long title shrink to fit the maximum height once wrapping alone is not enough.
        title.AutoSize = true;

        var subtitle = UIFactory.Label(card.RectTransform, "Subtitle", "", 42, AW_Popup.SecondaryText);
        subtitle.RectTransform.Place(Top, new Vector2(PopupColumn.SubtitleWidth, PopupColumn.SubtitleMaxHeight), new Vector2(0, -285));
        subtitle.Wrap = true;
        subtitle.AutoSize = true;

        var pricePanel = UIFactory.Panel(card.RectTransform, "Price Counter", ScreenStyle.Ink.WithAlpha(0.9f), PanelStyle.Rounded(64));
        // Sized for three characters, 308 by 128, until UpdatePriceCounter fits it to the real
        // price.
        pricePanel.RectTransform.Place(Top, PriceBoxLayout.PanelSize(3), new Vector2(0, -450));
        var icon = UIFactory.Panel(pricePanel.RectTransform, "Icon", ColorF.White);
        icon.Sprite = parent.Runtime.Game.Art.Find(MenuIconPainter.CrownName);
        icon.PreserveAspect = true;
        // The icon covers 14 to 114 from the pill's left edge. The price box, 180 wide and 10 in
        // from the right, starts at 118, so the two do not overlap.
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(100, 100), new Vector2(14, 0), new Vector2(0f, 0.5f));
        var price = UIFactory.Label(pricePanel.RectTransform, "Price", "0", 76, ColorF.White, FontRole.Title);
        price.RectTransform.Place(new Vector2(1f, 0.5f), PriceBoxLayout.TextSize(3), new Vector2(-10, 0), new Vector2(1f, 0.5f));
        price.AutoSize = true;

        var slider = RectTransform.Create("Amount", card.RectTransform);
        // The row keeps this size and its children move with it; PopupColumn changes its vertical
        // position alone.
        slider.Place(Top, new Vector2(560, 130), new Vector2(0, -608));
        var minus = RoundButton(slider, "Minus", "−", accent, new Vector2(-200, 0));
        var plus = RoundButton(slider, "Plus", "+", accent, new Vector2(200, 0));
        var counter = UIFactory.Label(slider, "Counter", "1", 84, accent, FontRole.Title);
        counter.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(240, 130));

        // The choices hang from the card's bottom edge, so they follow it when the height changes.
        // Centred 205 to each side and 370 wide, they leave 40 between them and 50 to the card's
        // sides.
        var left = Choice(card.RectTransform, "Left Option", ColorF.FromHex("#EEF0F6"), AW_Popup.SecondaryText, new Vector2(-205, 130), 0);
        // White like the card, so the outline of 6 is what marks this button out as the confirming
        // one.
        var right = Choice(card.RectTransform, "Right Option", ColorF.White, accent, new Vector2(205, 130), 6);

        // Every reference is set before the component joins the object, because Awake uses the
        // labels and panels and OnEnable attaches to both choice buttons.
        var popup = new AW_Popup
        {
            myCanvasGroup = group,
            fullscreenDark = dark,
            detailsImage = details,
            popupTransform = card.Transform,
            titleTMP = title,
            subtitleTMP = subtitle,
            leftOptionButton = left.Button,
            leftOptionTMP = left.Caption,
            rightOptionButton = right.Button,
            rightOptionTMP = right.Caption,
            priceCounterPanel = pricePanel,
            priceTMP = price,
            iconImage = icon,
            crownSprite = icon.Sprite,
            sliderPanel = slider.GameObject,
            shinyCounter = counter,
            extraEggImage = extra,
        };
        root.GameObject.AddComponent(popup);
        // Attached once for the popup's life, unlike the two choices, whose listeners AW_Popup
        // adds and removes as it is enabled and disabled.
        plus.OnClick.AddListener(popup.PlusButton);
        minus.OnClick.AddListener(popup.MinusButton);
        card.Transform.LocalScale = Vector3.Zero;
        return popup;
    }

    /// <summary>
    /// Makes a choice button with an empty caption for the screens to fill. The caption colour also
    /// serves as the outline colour, and an outline of 0 means none. Press feedback comes from
    /// AW_Popup, so no click animation is added here.
    /// </summary>
    static (Button Button, Label Caption) Choice(RectTransform parent, string name, ColorF fill, ColorF caption, Vector2 position, float outline)
    {
        var style = PanelStyle.Rounded(48).WithShadow(12, new ColorF(0, 0, 0, 0.18f), new Vector2(0, -6));
        if (outline > 0)
        {
            style = style.WithOutline(outline, caption);
        }

        var button = UIFactory.Button(parent, name, "", fill, style, 50);
        // Centred 130 above the bottom edge and 140 high, the button spans 60 to 200, matching the
        // 250 that PopupColumn reserves for this row.
        button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(370, 140), position, new Vector2(0.5f, 0.5f));
        var label = button.GameObject.GetComponentInChildren<Label>()!;
        label.Color = caption;
        label.ShadowColor = ColorF.Clear;
        return (button, label);
    }

    /// <summary>
    /// Makes a plus or minus button; a size of 120 with a corner radius of 60 gives a circle. It
    /// carries its own click animation, since PlusButton and MinusButton change the amount without
    /// playing any feedback.
    /// </summary>
    static Button RoundButton(RectTransform parent, string name, string glyph, ColorF color, Vector2 position)
    {
        var button = UIFactory.Button(parent, name, glyph, color, PanelStyle.Rounded(60).WithShadow(10, new ColorF(0, 0, 0, 0.2f), new Vector2(0, -5)), 80);
        button.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(120, 120), position);
        button.GameObject.AddComponent(new Feedback.AW_ButtonClickAnimation { button = button });
        return button;
    }
}
