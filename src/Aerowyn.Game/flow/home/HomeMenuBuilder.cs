/*
 * Builds the home menu's whole widget tree in code and returns the component that runs it. Build
 * creates a switched-off, transparent root, adds the balances and the settings card, then loops
 * over the dock, where one index ties together a card's name, icon, caption and badge. The helpers
 * each make one piece, and the finished parts are handed over in a single AW_UIHome. Nothing here
 * shows the menu: its root must be enabled and the component's Show called.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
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
using Aerowyn.Game.Quests;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Flow.Home;

/// <summary>
/// Lays out the home menu: balances top left, settings top right, and a dock of five cards along the
/// bottom, leaving the middle of the screen to the dragon.
/// </summary>
public static class HomeMenuBuilder
{
    const float CardWidth = 188;
    const float CardHeight = 224;
    const float CardGap = 14;
    static readonly ColorF BadgeRed = ColorF.FromHex("#FF3B5C");
    static readonly PanelStyle CardStyle = PanelStyle.Rounded(46).WithShadow(20, new ColorF(0.05f, 0.04f, 0.2f, 0.35f), new Vector2(0, -8));

    public static AW_UIHome Build(RectTransform parent)
    {
        var localization = parent.Runtime.Services.Get<ILocalization>();
        var art = parent.Runtime.Game.Art;
        var root = RectTransform.Create("Home", parent);
        root.Stretch();
        // Off before any component is added, so the menu neither handles presses nor draws until
        // it is enabled.
        root.GameObject.SetActive(false);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;

        var counters = AW_CurrencyCounters.Create(root);
        counters.RectTransform().AnchoredPosition = new Vector2(40, -44);

        var settings = RoundCard(root, art.Find("MenuSettings"), out var settingsImage);

        var dock = RectTransform.Create("Dock", root);
        // Five cards and four gaps: 5 x 188 + 4 x 14 = 996 units wide, set in the middle of the
        // bottom edge and raised by 110.
        dock.Place(new Vector2(0.5f, 0f), new Vector2((5 * CardWidth) + (4 * CardGap), CardHeight), new Vector2(0, 110));
        // The left-to-right order of the cards, which must match the icon names below and the
        // fixed indices used at the end; each name also completes a translation key, such as
        // S_HOME.MENU.EGGS.
        string[] names = ["EGGS", "DRAGONS", "QUESTS", "STORE", "MASTERY"];
        string[] icons = ["MenuEggs", "MenuDragons", "MenuQuests", "MenuStore", "MenuMastery"];
        var cards = new Button[names.Length];
        var images = new Image[names.Length];
        var captions = new Label[names.Length];
        var badges = new HomeBadge?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            string caption = localization.Translate("S_HOME.MENU." + names[i]);
            cards[i] = DockCard(dock, i, names[i], caption, art.Find(icons[i]), out images[i], out captions[i]);
            // The dragons card, at index 1, has no badge; its slot stays null and is not read
            // below.
            if (i != 1)
            {
                badges[i] = Badge(cards[i].RectTransform());
            }
        }

        // The object is filled before it is attached because its Awake reads the buttons. The
        // first card's current sprite is kept as the whole egg, so the icon can return to it after
        // showing the broken one.
        return root.GameObject.AddComponent(new AW_UIHome
        {
            UIHome = group,
            settings = settings,
            eggs = cards[0],
            dragons = cards[1],
            quests = cards[2],
            store = cards[3],
            mastery = cards[4],
            settingsImage = settingsImage,
            eggsImage = images[0],
            dragonsImage = images[1],
            questsImage = images[2],
            storeImage = images[3],
            masteryImage = images[4],
            captions = captions,
            eggsSprite = images[0].Sprite,
            eggsBrokenSprite = art.Find(MenuIconPainter.EggsBrokenName),
            eggsNotificationsPanel = badges[0]!,
            questsNotificationsPanel = badges[2]!,
            storeNotificationsPanel = badges[3]!,
            masteryNotificationsPanel = badges[4]!,
            currencyCounters = counters,
            currencyButton = counters.crownsCounterButton,
        });
    }

    static Button RoundCard(RectTransform root, Engine.Art.Sprite? sprite, out Image icon)
    {
        var button = UIFactory.Button(root, "Settings", "", ColorF.White, CardStyle, 10);
        button.RectTransform().Place(new Vector2(1f, 1f), new Vector2(136, 136), new Vector2(-110, -108), new Vector2(0.5f, 0.5f));
        icon = Icon(button.RectTransform(), sprite, new Vector2(104, 104), Vector2.Zero, new Vector2(0.5f, 0.5f));
        return button;
    }

    static Button DockCard(RectTransform dock, int index, string name, string caption, Engine.Art.Sprite? sprite, out Image icon, out Label label)
    {
        // The card's centre from the dock's left edge: index 0 gives 94, index 4 gives 4 x 202 +
        // 94 = 902, whose right side at 996 meets the end of the dock.
        float x = (index * (CardWidth + CardGap)) + (CardWidth / 2);
        var button = UIFactory.Button(dock, name, "", ColorF.White, CardStyle, 10);
        button.RectTransform().Place(new Vector2(0f, 0.5f), new Vector2(CardWidth, CardHeight), new Vector2(x, 0), new Vector2(0.5f, 0.5f));
        icon = Icon(button.RectTransform(), sprite, new Vector2(136, 136), new Vector2(0, -16), new Vector2(0.5f, 1f));
        label = UIFactory.Label(button.RectTransform(), "Caption", caption, 34, ScreenStyle.Fallback, FontRole.Title);
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 16, 56), new Vector2(0, 14));
        label.AutoSize = true;
        return button;
    }

    static Image Icon(RectTransform card, Engine.Art.Sprite? sprite, Vector2 size, Vector2 position, Vector2 anchor)
    {
        var icon = UIFactory.Panel(card, "Icon", ScreenStyle.Fallback);
        icon.Sprite = sprite;
        icon.PreserveAspect = true;
        // Lets a press on the icon reach the card's button beneath.
        icon.RaycastTarget = false;
        icon.RectTransform.Place(anchor, size, position);
        return icon;
    }

    static HomeBadge Badge(RectTransform card)
    {
        var panel = UIFactory.Panel(card, "Badge", BadgeRed, PanelStyle.Rounded(38).WithOutline(5, ColorF.White).WithShadow(8, new ColorF(0, 0, 0, 0.3f), new Vector2(0, -4)));
        panel.RaycastTarget = false;
        // Centred 8 units in from the card's top right corner, so the 76-unit badge sticks out by
        // 30 at the top and the right; its corner radius of 38 makes it round.
        panel.RectTransform.Place(new Vector2(1f, 1f), new Vector2(76, 76), new Vector2(-8, -8), new Vector2(0.5f, 0.5f));
        var text = UIFactory.Label(panel.RectTransform, "Count", "0", 42, ColorF.White, FontRole.Title);
        text.RectTransform.Stretch(4, 2, 4, 0);
        text.AutoSize = true;
        var badge = new HomeBadge(panel, text);
        badge.Collapse();
        return badge;
    }
}
