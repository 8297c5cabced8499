/*
 * Creates the whole daily bonus UI in one pass: sky and safe area first, then the title, card and
 * button inside a content panel. Build calls Track for the row of day circles and Picture for each
 * reward image, keeping the references they return. At the end it hands those references to an
 * AW_UIDailyBonus component on the canvas, so the pieces must exist before that step. Nothing here
 * picks the day or the reward; the amount starts as "0", the reward name empty and the bar
 * unfilled.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Flow;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Quests;

/// <summary>Builds the daily bonus scene: the theme's sky, the week's track on a card, today's reward and the button.</summary>
public static class DailyBonusScene
{
    /// <summary>
    /// Sets the track, the rail and the circle spacing together. Inside the 940 wide card it leaves
    /// 90 on each side, of which the last circle, 120 across and centred on the rail's end, takes
    /// 60.
    /// </summary>
    const float TrackWidth = 760;
    static readonly ColorF Socket = ColorF.FromHex("#D9DDE8");
    static readonly ColorF Gold = ColorF.FromHex("#FFC93C");

    /// <summary>
    /// Needs AW_GameMode.instance to be set already, since the theme is read from it once and
    /// colours both the sky and the accent.
    /// </summary>
    public static void Build(Scene scene)
    {
        var theme = AW_GameMode.instance.currentTheme;
        var accent = ScreenStyle.Accent(theme);
        var game = scene.Runtime.Game;
        var art = game.Art;
        var localization = scene.Runtime.Services.Get<ILocalization>();
        var canvas = Canvas.Create(scene, "Daily Bonus Canvas", RenderLayers.Hud);
        var root = canvas.RectTransform;

        ScreenFrame.Sky(root, theme);

        var safe = RectTransform.Create("Safe Area", root);
        safe.Stretch();
        canvas.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });
        var content = RectTransform.Create("Content", safe);
        content.Stretch();
        // The group sits on the content rather than the root, so changes made through it reach the
        // title, card and button but leave the sky alone.
        var group = content.GameObject.AddComponent<CanvasGroup>();

        var title = UIFactory.Label(content, "Title", "Daily Bonus", 120, ColorF.White, FontRole.Title);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000, 180), new Vector2(0, -230));
        title.OutlineWidth = 9;
        title.OutlineColor = ScreenStyle.Ink;
        title.ShadowColor = new ColorF(0, 0, 0, 0.35f);
        title.ShadowOffset = new Vector2(0, -10);
        title.AutoSize = true;

        var card = UIFactory.Panel(content, "Card", ColorF.White, ScreenStyle.CardStyle);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(940, 1100), new Vector2(0, -20));
        var (bar, circles) = Track(card.RectTransform, accent, art, localization);

        var glow = UIFactory.Panel(card.RectTransform, "Glow", ColorF.FromHex("#FFF6D6"), PanelStyle.Rounded(250).WithOutline(14, ColorF.FromHex("#FFE9A3")));
        // The glow has the same anchor and offset as the three reward pictures, which keeps it
        // centred behind whichever one is seen.
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(480, 480), new Vector2(0, -20));
        glow.RaycastTarget = false;

        var crowns = Picture(card.RectTransform, "Crowns Reward", art.Find(MenuIconPainter.CrownName), Gold, 320);
        // The amount is a child of the crowns picture, so hiding or moving that picture takes the
        // number with it.
        var crownsText = UIFactory.Label(crowns.RectTransform, "Amount", "0", 110, Gold, FontRole.Title);
        crownsText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(500, 140), new Vector2(0, -120));
        crownsText.OutlineWidth = 8;
        crownsText.OutlineColor = ScreenStyle.Ink;
        var egg = Picture(card.RectTransform, "Egg Reward", art.MysteryEgg, ColorF.White, 380);
        // If GetEgg(6) returns null, the null passes on as the sprite and the picture is still
        // created, so the component below gets an Image either way.
        var mythic = Picture(card.RectTransform, "Mythic Egg Reward", game.Database.GetEgg(6)?.shopIcon, ColorF.White, 380);
        var reward = UIFactory.Label(card.RectTransform, "Reward Name", "", 60, accent, FontRole.Title);
        reward.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(800, 100), new Vector2(0, 190));

        var hint = UIFactory.Label(card.RectTransform, "Come Back", localization.Translate("S_DAILY_BONUS.COME_BACK"), 38, ScreenStyle.Ink.WithAlpha(0.55f), FontRole.Body);
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(820, 80), new Vector2(0, 70));
        hint.AutoSize = true;

        string caption = localization.Translate("S_DAILY_BONUS.CONTINUE");
        var button = UIFactory.Button(content, "Continue", caption, ColorF.FromHex("#3DDC84"), ScreenStyle.ButtonStyle, 64);
        ((Image)button.TargetGraphic!).BottomColor = ColorF.FromHex("#1FA463");
        // The explicit centre pivot makes 250 the height of the button's middle: at 170 tall it
        // covers 165 to 335 above the content's bottom edge.
        button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(560, 170), new Vector2(0, 250), new Vector2(0.5f, 0.5f));

        // The initializer fills in the references before AddComponent receives the object, so the
        // component is never attached half wired.
        canvas.GameObject.AddComponent(new AW_UIDailyBonus
        {
            dailyBonusButton = button,
            canvasGroup = group,
            dayCircles = circles,
            fillBar = bar,
            eggReward = egg,
            mythicEggReward = mythic,
            crownsReward = crowns,
            crownsTMP = crownsText,
            dailyBonusTMP = title,
            rewardTMP = reward,
        });
    }

    /// <summary>
    /// Returns the fill and the day circles in day order, index 0 being day 1. The sockets, crown
    /// and labels are not returned, so they stay as built here.
    /// </summary>
    static (Image Bar, Image[] Circles) Track(RectTransform card, ColorF accent, ContentArt art, ILocalization localization)
    {
        var track = RectTransform.Create("Track", card);
        track.Place(new Vector2(0.5f, 1f), new Vector2(TrackWidth, 200), new Vector2(0, -80));
        var rail = UIFactory.Panel(track, "Rail", Socket, PanelStyle.Rounded(14));
        rail.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(TrackWidth, 28), new Vector2(0, -56));
        var fill = UIFactory.Panel(rail.RectTransform, "Fill", accent, PanelStyle.Rounded(14));
        fill.RectTransform.Stretch();
        // A horizontal fill from the left reveals the bar by fraction without resizing it. As the
        // circles are evenly spaced, an amount of 2/6 ends at x = -126.7, the centre of the circle
        // at index 2.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;

        var circles = new Image[AW_UIDailyBonus.Days];
        for (int i = 0; i < circles.Length; i++)
        {
            // The final day stands out by size and by its gold circle; the others use the theme's
            // accent.
            bool last = i == circles.Length - 1;
            float size = last ? 120 : 92;
            // Dividing by 6 spreads seven circles from end to end: index 0 is at -380, 3 at 0 and
            // 6 at 380. If Days changes, the divisor must become Days - 1. The height of -70 is
            // the rail's -56 less half its 28 thickness.
            var at = new Vector2((TrackWidth * i / 6f) - (TrackWidth / 2), -70);
            var socket = UIFactory.Panel(track, "Socket " + i, Socket, PanelStyle.Rounded(size / 2).WithOutline(5, ColorF.White));
            socket.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(size, size), at, new Vector2(0.5f, 0.5f));
            // The circle is exactly as large as its socket and covers it, so the grey socket shows
            // only where the circle is hidden or shrunk.
            var circle = UIFactory.Panel(socket.RectTransform, "Circle", last ? Gold : accent, PanelStyle.Rounded(size / 2).WithOutline(5, ColorF.White));
            circle.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size));
            circles[i] = circle;
            // The crown hangs on the socket, not on the circle, so hiding the circle leaves it
            // visible. Without a crown sprite the last day simply has none.
            if (last && art.Find(MenuIconPainter.CrownName) is { } crown)
            {
                var star = UIFactory.Panel(socket.RectTransform, "Crown", ColorF.White, default);
                star.Sprite = crown;
                star.PreserveAspect = true;
                star.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(76, 76));
            }

            string number = (i + 1).ToString(CultureInfo.InvariantCulture);
            // The day number has to be set before Translate is called, in each pass, so that every
            // label is translated with its own number.
            localization.Parameters.Set(LocalizationParameters.PrimaryValue, number);
            string dayText = localization.Translate("S_DAILY_BONUS.DAY");
            var label = UIFactory.Label(track, "Day " + i, dayText, 32, ScreenStyle.Ink.WithAlpha(0.7f), FontRole.Title);
            // The label's centre is 90 below the circle's, putting its top edge at -135, just
            // clear of the large last socket, which ends at -130.
            label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(130, 50), at + new Vector2(0, -90), new Vector2(0.5f, 0.5f));
            label.AutoSize = true;
        }

        return (fill, circles);
    }

    /// <summary>
    /// Accepts a null sprite. The aspect is preserved inside a square of the given size, and
    /// raycasts are off so the picture takes no pointer input from what lies under it.
    /// </summary>
    static Image Picture(RectTransform card, string name, Sprite? sprite, ColorF tint, float size)
    {
        var picture = UIFactory.Panel(card, name, tint);
        picture.Sprite = sprite;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size), new Vector2(0, -20));
        return picture;
    }
}
