/*
 * Assembles the rating prompt in code: one HUD canvas holding a themed sky, a rating card and a
 * feedback card. Build runs top to bottom and leaves the repeated pieces to Card, Text and Choice;
 * the last two also add each label and its term to one shared list. Once the widgets exist, an
 * AW_UIRateUs component receives that list together with the buttons, stars and card transforms.
 * No click listeners are attached here, so a press does only what that component makes of it.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Settings;

namespace Aerowyn.Game.Services.RateUs;

/// <summary>Builds the rate-us screen: the rating card (the dragon, five stars, "meh" or "five stars") and, behind it, the feedback card.</summary>
public static class RateUsScene
{
    /// <summary>
    /// The description ends 600 below the card's top and the choices begin 205 above its bottom, so
    /// 850 leaves 45 between them; a height under 805 would make them overlap.
    /// </summary>
    const float FeedbackHeight = 850;
    static readonly ColorF Gold = ColorF.FromHex("#FFC93C");

    public static void Build(Scene scene)
    {
        // Theme and dragon are read once, so AW_GameMode must already have its instance, and the
        // accent is fixed into the widgets made below.
        var mode = AW_GameMode.instance;
        var accent = ScreenStyle.Accent(mode.currentTheme);
        var icons = SettingsIcons.For(scene.Runtime);
        var texts = new List<TermText>();
        var canvas = Canvas.Create(scene, "Rate Us Canvas", RenderLayers.Hud);
        var root = canvas.RectTransform;
        ScreenFrame.Sky(root, mode.currentTheme);
        var group = root.GameObject.AddComponent<CanvasGroup>();

        var rate = Card(root, "Rate Popup", 1000, icons, accent, out var close);
        // Without a dragon or its picture the card simply goes without; the rest keeps its place
        // because every element has a fixed offset.
        if (mode.currentDragon?.dragonUp is { } dragon)
        {
            var picture = UIFactory.Panel(rate, "Dragon", ColorF.White);
            picture.Sprite = dragon;
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            // The centre sits 10 above the card's top edge, so the 300-high picture sticks out by
            // 160 and reaches 140 into the card. The title's box starts at 165, just below it.
            picture.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(300, 300), new Vector2(0, 10), new Vector2(0.5f, 0.5f));
        }

        Text(rate, texts, "Title", "S_RATE_US.LOVE_AEROWYN", 70, accent, FontRole.Title, -230, 130);
        Text(rate, texts, "Description", "S_RATE_US.LOVE_POPUP_DESCRIPTION", 42, ScreenStyle.Ink.WithAlpha(0.7f), FontRole.Body, -380, 170).Wrap = true;
        var stars = new Engine.Core.Transform[5];
        for (int i = 0; i < stars.Length; i++)
        {
            var star = UIFactory.Panel(rate, "Star " + i, Gold);
            star.Sprite = icons.Get("star");
            star.PreserveAspect = true;
            star.RaycastTarget = false;
            // Centres the row on the middle star: i = 0 to 4 gives x = -264, -132, 0, 132, 264.
            // Stars are 120 wide, which leaves gaps of 12.
            star.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(120, 120), new Vector2((i - 2) * 132, -560), new Vector2(0.5f, 0.5f));
            stars[i] = star.Transform;
        }

        var meh = Choice(rate, texts, "Meh", "S_RATE_US.MEH", SettingsRows.Soft, accent, -205);
        var five = Choice(rate, texts, "Five Stars", "S_RATE_US.FIVE_STARS", Gold, ColorF.White, 205);

        // Shorter than the rating card: it has no stars, and its choices come right under its line.
        var feedback = Card(root, "Feedback Popup", FeedbackHeight, icons, accent, out _);
        var mail = UIFactory.Panel(feedback, "Mail", accent);
        mail.Sprite = icons.Get("mail");
        mail.PreserveAspect = true;
        mail.RaycastTarget = false;
        // The pivot is the top edge here, unlike the other elements, so the picture covers 40 to
        // 260 below the card's top and the title's box follows at 265.
        mail.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(220, 220), new Vector2(0, -40), new Vector2(0.5f, 1f));
        Text(feedback, texts, "Title", "S_RATE_US.WE_LOVE_YOUR_FEEDBACK", 70, accent, FontRole.Title, -330, 130);
        Text(feedback, texts, "Description", "S_RATE_US.FEEDBACK_POPUP_DESCRIPTION", 42, ScreenStyle.Ink.WithAlpha(0.7f), FontRole.Body, -500, 200).Wrap = true;
        var cancel = Choice(feedback, texts, "Cancel", "S_RATE_US.CANCEL", SettingsRows.Soft, accent, -205);
        var submit = Choice(feedback, texts, "Submit", "S_RATE_US.SUBMIT", accent, ColorF.White, 205);
        close.GameObject.SetActive(true);
        // Relies on the search meeting the close button first: Card creates it before Cancel and
        // Submit are added. A button placed ahead of it would be hidden in its stead.
        feedback.GameObject.GetComponentInChildren<Button>()!.GameObject.SetActive(false);

        canvas.GameObject.AddComponent(new AW_UIRateUs
        {
            screenGroup = group,
            ratePopup = rate.Transform,
            feedbackPopup = feedback.Transform,
            fiveStarsButton = five,
            mehButton = meh,
            closeButton = close,
            cancelButton = cancel,
            submitButton = submit,
            stars = stars,
            termTexts = texts,
        });
    }

    /// <summary>
    /// Creates the white card with its close button in the corner and hands that button out, since
    /// the caller decides whether it is used.
    /// </summary>
    static RectTransform Card(RectTransform root, string name, float height, SettingsIcons icons, ColorF accent, out Button close)
    {
        var card = UIFactory.Panel(root, name, ColorF.White, ScreenStyle.CardStyle);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900, height), new Vector2(0, -40));
        close = UIFactory.Button(card.RectTransform, "Close", "", SettingsRows.Soft, PanelStyle.Rounded(45), 10);
        close.RectTransform().Place(new Vector2(1f, 1f), new Vector2(90, 90), new Vector2(-64, -64), new Vector2(0.5f, 0.5f));
        // The button is made with an empty text label, which the icon replaces.
        close.GameObject.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
        var cross = UIFactory.Panel(close.RectTransform(), "Icon", accent);
        cross.Sprite = icons.Get("slash");
        cross.PreserveAspect = true;
        cross.RaycastTarget = false;
        cross.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(60, 60));
        var other = UIFactory.Panel(cross.RectTransform, "Other Half", accent);
        other.Sprite = cross.Sprite;
        other.RaycastTarget = false;
        other.RectTransform.Stretch();
        // Mirrors the same slash sprite horizontally, so the two strokes cross into an X without a
        // sprite of its own. As a stretched child it follows the first stroke's size and place.
        other.Transform.LocalScale = new Vector3(-1, 1, 1);
        return card.RectTransform;
    }

    /// <summary>
    /// Here y is the box's centre measured from the card's top edge, negative downwards. The label
    /// shows the raw term at first; pairing it with that term in the list is what lets it be
    /// translated later.
    /// </summary>
    static Label Text(RectTransform card, List<TermText> texts, string name, string term, float size, ColorF color, FontRole font, float y, float height)
    {
        var label = UIFactory.Label(card, name, term, size, color, font);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800, height), new Vector2(0, y), new Vector2(0.5f, 0.5f));
        label.AutoSize = true;
        texts.Add(new TermText(label, term));
        return label;
    }

    static Button Choice(RectTransform card, List<TermText> texts, string name, string term, ColorF fill, ColorF ink, float x)
    {
        var button = UIFactory.Button(card, name, "", fill, ScreenStyle.ButtonStyle, 50);
        // With x at -205 and 205 and a width of 380, a pair leaves a gap of 30 in the middle and
        // 55 to each side of the 900-wide card.
        button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(380, 150), new Vector2(x, 130), new Vector2(0.5f, 0.5f));
        var label = button.GameObject.GetComponentInChildren<Label>()!;
        label.Color = ink;
        // White ink gets a dark outline to stand out from its fill, as on the gold button;
        // coloured ink, as on "Meh", only loses its shadow.
        if (ink == ColorF.White)
        {
            label.OutlineWidth = 5;
            label.OutlineColor = ScreenStyle.Ink.WithAlpha(0.6f);
        }
        else
        {
            label.ShadowColor = ColorF.Clear;
        }

        texts.Add(new TermText(label, term));
        return button;
    }
}
