/*
 * Assembles the mastery road scene in one pass and ends by connecting it to an
 * AW_ProgressionManager. A backdrop canvas holds the coloured background, and a second canvas
 * holds the scrolling column, the progress marker, the top bar and the crowns burst. The column is
 * stacked from the header, one display per row of the first progress tree, and the footer. The
 * manager receives references to these parts, after which each display is given the manager in
 * return.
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
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Quests;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Progression;

/// <summary>
/// Builds the mastery road scene: the rank-coloured backdrop, the scrolling road with the current dragon
/// at its head and a tower per row of the progress tree, and over it back, the balances and the stats card.
/// </summary>
public static class ProgressionScene
{
    /// <summary>
    /// Passed to the header builder, whose fixed offsets reach down to -892, so it cannot go much
    /// lower without overlapping the first tower.
    /// </summary>
    const float HeaderHeight = 930;
    /// <summary>
    /// Empty space after the last row, so the final tower can be scrolled clear of the screen's
    /// bottom edge.
    /// </summary>
    const float FooterHeight = 360;

    public static void Build(Scene scene)
    {
        var art = scene.Runtime.Game.Art;
        var db = scene.Runtime.Game.Database;
        var texts = scene.Runtime.Services.Get<ILocalization>();
        // Only the first progress tree is used. Without one, tree is null and the road is built
        // with a header and footer but no towers.
        var tree = db.progressTrees.Count > 0 ? db.progressTrees[0] : null;

        var backdrop = Canvas.Create(scene, "Progression Backdrop", RenderLayers.World);
        // These two colours equal the first entries of ProgressionRankColors.Camera and Outer, so
        // the backdrop opens in the Normal rank's colours.
        var background = UIFactory.Panel(backdrop.RectTransform, "Background", ColorF.FromHex("#23305E"));
        background.BottomColor = ColorF.FromHex("#5D7FE0");
        background.RaycastTarget = false;
        background.RectTransform.Stretch();

        var canvas = Canvas.Create(scene, "Progression Canvas", RenderLayers.Hud);
        var safe = RectTransform.Create("Safe Area", canvas.RectTransform);
        safe.Stretch();
        canvas.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });
        var scroll = UIFactory.ScrollView(safe, "Road View", vertical: true, out var road);
        scroll.GameObject.GetComponent<RectTransform>()!.Stretch();
        // The column stacks its children in the order they are created, so header, rows and footer
        // must be made in that sequence. FitContent lets the road's height follow its content,
        // which gives the scroll view its range.
        var column = road.GameObject.AddComponent<VerticalLayoutGroup>();
        column.FitContent = true;
        column.Alignment = ChildAlignment.UpperCenter;

        var header = ProgressionHeaderBuilder.Build(road, HeaderHeight, art);
        var rows = tree?.TableListWithIndexLabels ?? [];
        var displays = new List<AW_ProgressionRewardDisplay>();
        for (int i = 0; i < rows.Count; i++)
        {
            // RankOf needs the whole list because it compares a row with the one before it: only
            // the row where the mastery level rises gets a rank, the others get Normal.
            displays.Add(ProgressionDisplayBuilder.Build(road, i, i == 0, i == rows.Count - 1, art, texts, ProgressionRoad.RankOf(rows, i)));
        }

        RectTransform.Create("Footer", road).SizeDelta = new Vector2(1080, FooterHeight);
        // Parented to the safe area and not to the road, since the column would otherwise stack
        // the marker as one more row.
        var marker = Marker(safe, art);

        var overlay = RectTransform.Create("Top Bar", safe);
        overlay.Stretch();
        var (back, backGroup) = BackButton(overlay, art);
        var counters = AW_CurrencyCounters.Create(overlay);
        counters.RectTransform().AnchoredPosition = new Vector2(190, -44);
        // The counters and the back button each get their own CanvasGroup, so the manager can
        // change the opacity of either as a whole.
        var countersGroup = counters.GameObject.AddComponent<CanvasGroup>();
        var stats = ProgressionHeaderBuilder.StatsCard(overlay, art, texts);
        // Created after the counters because it needs their crown icon as its target. Its layer
        // covers the whole canvas, not just the safe area, and converts positions between the two
        // itself.
        var burst = ProgressionCrownsBurst.Create(canvas.RectTransform, art, counters.crownsIcon.RectTransform);

        // The towers must exist by now, as the manager takes them as a list. The four colour lists
        // are indexed by rank, Normal to Master, and must each keep seven entries to match
        // ProgressionRoad.RankScrolls.
        var manager = canvas.GameObject.AddComponent(new AW_ProgressionManager
        {
            progressTree = tree,
            rewardDisplays = displays,
            dragonSlot = header.Slot,
            currentProgressIndicator = marker.Rect,
            currentProgressIndicatorTMP = marker.Text,
            scrollView = scroll,
            backButton = back,
            backButtonCanvasGroup = backGroup,
            currencyCounters = counters,
            currencyCountersCanvasGroup = countersGroup,
            playAndEarnTMP = header.PlayAndEarn,
            background = background,
            secondaryStatsPanel = stats.Panel,
            moreStatsButton = header.MoreStats,
            lessStatsButton = stats.Close,
            moreStatsArrow = header.Arrow,
            dragonNameTMP = header.Name,
            rankTMP = header.Rank,
            scoreTMP = header.Score,
            secondaryStatsTMP = stats.Values,
            crownsParticles = burst,
            misteryEggSprite = art.MysteryEgg,
            cameraColors = ProgressionRankColors.Camera(),
            outerColors = ProgressionRankColors.Outer(),
            primaryRanksColors = ProgressionRankColors.Primary(),
            secondaryRanksColors = ProgressionRankColors.Secondary(),
        });
        foreach (var display in displays)
        {
            // Closes the circle between manager and towers. Until this runs progressionManager is
            // null, and updating a tower other than the start, or collecting from one, would fail.
            display.progressionManager = manager;
        }
    }

    /// <summary>The bubble with the dragon's score, hung beside the road where the score has reached.</summary>
    static (RectTransform Rect, Label Text) Marker(RectTransform parent, ContentArt art)
    {
        var pill = UIFactory.Panel(parent, "Progress Marker", ColorF.White, PanelStyle.Rounded(32).WithShadow(12, SelectionStyle.Shadow, new Vector2(0, -5)));
        pill.RaycastTarget = false;
        var rect = pill.RectTransform;
        // The pivot on the right edge makes the marker's position the point it touches: the 176
        // wide pill extends left from there, and the tip is set 12 beyond that edge.
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(176, 64), Vector2.Zero, new Vector2(1, 0.5f));
        var tip = SelectionStyle.Icon(rect, "Tip", art.Find(CollectionIconPainter.Pointer), ColorF.White, new Vector2(40, 40), new Vector2(1, 0.5f), new Vector2(12, 0));
        tip.RaycastTarget = false;
        var text = UIFactory.Label(rect, "Score", "0", 40, SelectionStyle.Ink, FontRole.Title);
        text.RectTransform.Stretch(14, 4, 14, 4);
        text.AutoSize = true;

        // Shown once it hangs under the segment the score has reached.
        pill.GameObject.SetActive(false);
        return (rect, text);
    }

    /// <summary>
    /// Returns the group with the button so the caller does not have to look it up again.
    /// </summary>
    static (Engine.UI.Widgets.Button Button, CanvasGroup Group) BackButton(RectTransform overlay, ContentArt art)
    {
        var (button, _) = Flow.Screens.ScreenFrame.BackButton(overlay, art.Find(CollectionIconPainter.Back), ScreenStyleAccent(), 124, new Vector2(96, -96));
        return (button, button.GameObject.AddComponent<CanvasGroup>());
    }

    /// <summary>
    /// Read once while the scene is built, so AW_GameMode.instance must already exist, and a later
    /// change of theme does not recolour the button from here.
    /// </summary>
    static ColorF ScreenStyleAccent() => Flow.Screens.ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
}
