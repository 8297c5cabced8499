/*
 * Lays out the quests screen inside the body of a shared ScreenFrame, from the crowns balance down
 * to the scrolling list. Build calls Pips for the set's progress row and QuestCardBuilder for each
 * card, then passes all the parts to an AW_QuestsManager on the frame's canvas. The hint and the
 * egg's sprite are left empty and the cards inactive, so the screen shows no quest until they are
 * filled in. The manager is added last because it takes references to everything before it.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Progression;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Quests;

/// <summary>
/// Builds the quests screen: the shared frame, the crowns balance, a card with the quest egg and the set's
/// progress towards it, the scrolling list of quest cards, and the crowns that fly in on a collection.
/// </summary>
public static class QuestsScene
{
    /// <summary>
    /// HeroTop and HeroHeight also decide where the list begins, so the egg card can be moved or
    /// resized without the two overlapping.
    /// </summary>
    const float HeroTop = 170;
    const float HeroHeight = 430;
    const float PipSize = 100;
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var art = runtime.Game.Art;
        var theme = AW_GameMode.instance.currentTheme;
        var accent = ScreenStyle.Accent(theme);
        var frame = ScreenFrame.Build(scene, "Quests", theme, art.Find(CollectionIconPainter.Back)!);
        frame.Title.Text = runtime.Services.Get<ILocalization>().Translate(QuestTerms.Title);
        var body = frame.Body;

        var counters = AW_CurrencyCounters.Create(body);
        counters.RectTransform().AnchoredPosition = new Vector2(60, -16);
        // Only the crowns matter on this screen; a counter without a donuts panel is accepted.
        counters.donutsPanel?.GameObject.SetActive(false);

        var hero = UIFactory.Panel(body, "Quest Egg Card", ColorF.White, SelectionStyle.CardStyle(56));
        hero.RectTransform.Place(Top, new Vector2(960, HeroHeight), new Vector2(0, -HeroTop), Top);
        var halo = UIFactory.Panel(hero.RectTransform, "Halo", ColorF.FromHex("#FFF3D6"), PanelStyle.Rounded(170).WithOutline(10, ColorF.FromHex("#FFE4A0")));
        halo.RaycastTarget = false;
        halo.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(340, 340), new Vector2(210, 0), Centre);
        var egg = SelectionStyle.Icon(hero.RectTransform, "Quest Egg", null, ColorF.White, new Vector2(296, 296), new Vector2(0, 0.5f), new Vector2(210, 0));

        var hint = UIFactory.Label(hero.RectTransform, "Complete Quests", "", 46, ScreenStyle.Ink, FontRole.Title);
        hint.RectTransform.Place(new Vector2(1, 1), new Vector2(500, 170), new Vector2(-280, -120), Centre);
        hint.Wrap = true;
        hint.AutoSize = true;
        var (pips, bars) = Pips(hero.RectTransform, art);

        var list = UIFactory.ScrollView(body, "Quest List", vertical: true, out var column);
        // The top inset is 170 + 430 + 20 = 620, which starts the list 20 below the egg card.
        list.GameObject.GetComponent<RectTransform>()!.Stretch(0, 0, 0, HeroTop + HeroHeight + 20);
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new UIPadding(60, 60, 24, 80);
        group.Spacing = 50;
        // The cards are built with zero width, so without this they would have no width of their
        // own to show.
        group.ControlCrossSize = true;
        group.FitContent = true;
        // Three cards match the three pips and the set of three that QuestSetProgress counts;
        // change them together.
        var cards = new AW_ActiveQuestDisplay[3];
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i] = QuestCardBuilder.Build(column, i, accent, art);
        }

        // Takes the counter's crown icon, so the counters must be created first. Its parent is the
        // canvas, not the body, so the crowns are not confined to the list.
        var burst = ProgressionCrownsBurst.Create(frame.Canvas.RectTransform, art, counters.crownsIcon.RectTransform);
        // Pips and bars are assigned by index from left to right, which relies on Pips returning
        // three and two of them.
        frame.Canvas.GameObject.AddComponent(new AW_QuestsManager
        {
            activeQuestPool = cards,
            verticalGroup = group,
            scrollView = list,
            backButton = frame.Back,
            eggRenderer = egg,
            quest1Progress = pips[0],
            quest2Progress = pips[1],
            quest3Progress = pips[2],
            quest1Fillbar = bars[0],
            quest2Fillbar = bars[1],
            currencyCounters = counters,
            completeQuestsTMP = hint,
            crownsParticles = burst,
        });
    }

    /// <summary>Three round pips joined by two bars, under the hint; each pip holds a check.</summary>
    static (Image[] Pips, Image[] Bars) Pips(RectTransform hero, ContentArt art)
    {
        // The row is 440 wide, exactly the span of the pips: centres at -170, 0 and 170 with a
        // radius of 50 reach from -220 to 220.
        var row = RectTransform.Create("Set Progress", hero);
        row.Place(new Vector2(1, 0), new Vector2(440, PipSize), new Vector2(-280, 100), Centre);
        var bars = new Image[2];
        for (int i = 0; i < bars.Length; i++)
        {
            bars[i] = UIFactory.Panel(row, "Bar " + (i + 1), ColorF.White, PanelStyle.Rounded(11));
            bars[i].RaycastTarget = false;
            // The bars are made before the pips so that the pips cover their ends. The first spans
            // -140 to -30, running 20 under the pip that ends at -120 and 20 under the one that
            // starts at -50.
            bars[i].RectTransform.Place(Centre, new Vector2(110, 22), new Vector2(-85 + (i * 170), 0));
        }

        var pips = new Image[3];
        for (int i = 0; i < pips.Length; i++)
        {
            pips[i] = UIFactory.Panel(row, "Pip " + (i + 1), ColorF.White, PanelStyle.Rounded(PipSize / 2).WithOutline(6, ColorF.White).WithShadow(10, SelectionStyle.Shadow, new Vector2(0, -4)));
            pips[i].RaycastTarget = false;
            pips[i].RectTransform.Place(Centre, new Vector2(PipSize, PipSize), new Vector2(-170 + (i * 170), 0));
            // The check is a child of its pip and is not returned, so code holding the pip reaches
            // it through the hierarchy.
            SelectionStyle.Icon(pips[i].RectTransform, "Check", art.Find(CollectionIconPainter.Check), ColorF.White, new Vector2(58, 58), Centre);
        }

        return (pips, bars);
    }
}
