/*
 * Builds three blocks of the store page in code: the title banner, the mystery egg card and the
 * Dragon TV card. Each method creates a new child of the page it is given, sets its size, and
 * places the contents by anchor, size and offset. Art, icons and text styling come through the
 * StoreLook passed in, so the methods keep no state and do not call one another. They return just
 * the controls to be driven later; no click is bound here, so the caller must wire the buttons.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Store;

/// <summary>The store's feature cards: the page's title with the refresh countdown, the mystery egg and the Dragon TV.</summary>
static class StoreFeatureBuilder
{
    public sealed record Mystery(Button Buy, Button Chances);

    /// <summary>
    /// Icons has three entries and Sliders two, both from left to right: slider i joins icon i to
    /// icon i + 1, and the last icon is the egg.
    /// </summary>
    public sealed record Television(Button Watch, Image[] Icons, Image[] Sliders);

    public static Label Banner(StoreLook look, RectTransform page)
    {
        // Offsets run down from the banner's top edge: the title, 150 high and centred at 80, ends
        // at 155, which leaves the lower part of the 250 for the pill centred at 200.
        var banner = RectTransform.Create("Banner", page);
        banner.SizeDelta = new Vector2(StoreLook.CardWidth, 250);
        var title = look.Text(banner, "Title", StoreTerms.Title, 118, ColorF.White, FontRole.Title);
        title.RectTransform.Place(StoreLook.Top, new Vector2(900, 150), new Vector2(0, -80), StoreLook.Centre);
        title.OutlineWidth = 9;
        title.OutlineColor = ScreenStyle.Ink;
        title.ShadowColor = new ColorF(0, 0, 0, 0.35f);
        title.ShadowOffset = new Vector2(0, -10);
        // The label is the one piece handed back, because the countdown has to be written into it;
        // the title gets its text from a term.
        var (_, refresh) = StoreLook.Pill(banner, "Refresh", new Vector2(620, 84), StoreLook.Top, new Vector2(0, -200), ScreenStyle.Ink.WithAlpha(0.78f), look.Icons.Get(StoreIconPainter.Clock), StoreLook.Gold, ColorF.White, 38);
        return refresh;
    }

    /// <summary>A purple card with the mystery egg, its price, a buy button and the chances button in its corner.</summary>
    public static Mystery MysteryEgg(StoreLook look, RectTransform page)
    {
        var card = UIFactory.Panel(page, "Mystery Egg", ColorF.FromHex("#8B6CF0"), SelectionStyle.CardStyle(56).WithOutline(6, ColorF.White));
        card.BottomColor = ColorF.FromHex("#4E2FA8");
        card.RectTransform.SizeDelta = new Vector2(StoreLook.CardWidth, 520);
        var rect = card.RectTransform;
        // The picture hangs from the card's left edge while the texts and buttons hang from the
        // right, so changing CardWidth alters the gap between the two groups.
        StoreLook.GlowingPicture(rect, "Egg", look.Art.MysteryEgg, 330, new Vector2(0, 0.5f), new Vector2(250, 0), ColorF.FromHex("#A38AF5"));

        var title = look.Text(rect, "Name", StoreTerms.MysteryEgg, 68, ColorF.White, FontRole.Title);
        // A little low and left, so a long name stays clear of the chances button in the corner.
        title.RectTransform.Place(new Vector2(1, 1), new Vector2(420, 100), new Vector2(-310, -135), StoreLook.Centre);
        title.OutlineWidth = 7;
        title.OutlineColor = ScreenStyle.Ink;
        var description = look.Text(rect, "Description", StoreTerms.MysteryEggDescription, 38, ColorF.White.WithAlpha(0.9f), FontRole.Body);
        description.RectTransform.Place(new Vector2(1, 1), new Vector2(480, 130), new Vector2(-290, -240), StoreLook.Centre);
        description.Wrap = true;

        // The cast that follows needs Pressable to supply an Image as the target graphic; another
        // type or null would throw while the page is being built.
        var buy = StoreLook.Pressable(rect, "Buy", StoreLook.Gold, ScreenStyle.ButtonStyle, new Vector2(380, 140));
        ((Image)buy.TargetGraphic!).BottomColor = ColorF.FromHex("#F29D38");
        // Shares the description's -290, so both are centred on one column; 110 up with a height
        // of 140 leaves 40 below the button.
        buy.RectTransform().Place(new Vector2(1, 0), new Vector2(380, 140), new Vector2(-290, 110), StoreLook.Centre);
        // The pill's own colour is clear, so the crown and the number appear straight on the gold
        // button.
        var (_, price) = StoreLook.Pill(buy.RectTransform(), "Price", new Vector2(340, 110), StoreLook.Centre, Vector2.Zero, ColorF.Clear, look.Crown, ColorF.White, ScreenStyle.Ink, 60);
        // Read from the manager's MysteryEggPrice, so a new price there reaches the card without
        // an edit here.
        price.Text = AW_StoreManager.MysteryEggPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var chances = AW_OddsSheet.CreateButton(rect, 104);
        // Half of 104 is 52, so a centre 62 in from the top and right edges leaves a margin of 10.
        chances.RectTransform().Place(new Vector2(1, 1), new Vector2(104, 104), new Vector2(-62, -62), StoreLook.Centre);
        return new Mystery(buy, chances);
    }

    /// <summary>The Dragon TV: two videos and the egg they lead to, joined by sliders, and the watch button.</summary>
    public static Television DragonTV(StoreLook look, RectTransform page)
    {
        var card = UIFactory.Panel(page, "Dragon TV", ColorF.FromHex("#2C2A5A"), SelectionStyle.CardStyle(56).WithOutline(6, ColorF.White));
        card.BottomColor = ColorF.FromHex("#171534");
        card.RectTransform.SizeDelta = new Vector2(StoreLook.CardWidth, 560);
        var rect = card.RectTransform;
        SelectionStyle.Icon(rect, "TV", look.Icons.Get(StoreIconPainter.Television), StoreLook.Gold, new Vector2(96, 96), StoreLook.TopLeft, new Vector2(96, -80));
        var title = look.Text(rect, "Heading", StoreTerms.DragonTV, 60, ColorF.White, FontRole.Title, HorizontalAlignment.Left);
        // The pivot is on the left edge, so 170 is where the heading begins, whatever its width.
        title.RectTransform.Place(StoreLook.TopLeft, new Vector2(760, 90), new Vector2(170, -80), new Vector2(0, 0.5f));
        var line = look.Text(rect, "Subtitle", StoreTerms.DragonTVDescription, 36, ColorF.White.WithAlpha(0.75f), FontRole.Body, HorizontalAlignment.Left);
        line.RectTransform.Place(StoreLook.TopLeft, new Vector2(880, 60), new Vector2(60, -150), new Vector2(0, 0.5f));

        var steps = RectTransform.Create("Steps", rect);
        steps.Place(StoreLook.Top, new Vector2(860, 170), new Vector2(0, -290), StoreLook.Centre);
        var icons = new Image[3];
        var sliders = new Image[2];
        for (int i = 0; i < 2; i++)
        {
            sliders[i] = UIFactory.Panel(steps, "Slider " + (i + 1), ColorF.White, PanelStyle.Rounded(12));
            sliders[i].RaycastTarget = false;
            // The steps are spaced 320 apart: sliders sit at -160 and 160, video icons at -320 and
            // 0, and the egg takes 320. A slider 150 wide between icons 100 wide leaves 35 on
            // either side.
            sliders[i].RectTransform.Place(StoreLook.Centre, new Vector2(150, 24), new Vector2(-160 + (i * 320), 0));
            icons[i] = SelectionStyle.Icon(steps, "Video " + (i + 1), look.Icons.Get(StoreIconPainter.Video), ColorF.White, new Vector2(100, 100), StoreLook.Centre, new Vector2(-320 + (i * 320), 0));
        }

        // The array holds the round frame, whose corner radius of 70 is half its side of 140; the
        // egg picture is a separate child that the caller does not receive.
        icons[2] = UIFactory.Panel(steps, "Egg Step", ColorF.White, PanelStyle.Rounded(70).WithOutline(6, ColorF.White));
        icons[2].RaycastTarget = false;
        icons[2].RectTransform.Place(StoreLook.Centre, new Vector2(140, 140), new Vector2(320, 0));
        SelectionStyle.Icon(icons[2].RectTransform, "Mystery Egg", look.Art.MysteryEgg, ColorF.White, new Vector2(110, 110), StoreLook.Centre);

        var watch = StoreLook.Pressable(rect, "Watch", StoreLook.Green, ScreenStyle.ButtonStyle, new Vector2(460, 130));
        ((Image)watch.TargetGraphic!).BottomColor = StoreLook.GreenDark;
        watch.RectTransform().Place(StoreLook.Bottom, new Vector2(460, 130), new Vector2(0, 100), StoreLook.Centre);
        var (_, watchText) = StoreLook.Pill(watch.RectTransform(), "Caption", new Vector2(420, 110), StoreLook.Centre, Vector2.Zero, ColorF.Clear, look.Icons.Get(StoreIconPainter.Video), ColorF.White, ColorF.White, 50);
        // Pill is given no term, so the caption is listed with one here; Upper asks for capitals,
        // which AW_StoreManager.Awake applies after translating.
        look.Texts.Add(new Settings.TermText(watchText, StoreTerms.Watch, Upper: true));
        return new Television(watch, icons, sliders);
    }
}
