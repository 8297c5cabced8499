/*
 * Creates the UI objects of one road row and returns the AW_ProgressionRewardDisplay that drives
 * them. Build works from the road outwards: the segment with its track, tower and score tag, then
 * the card with its button and reward content, then the hint, mark and ribbon, and last the
 * component that receives the references. It keeps no state between calls and leaves score,
 * quantity and egg picture empty. The caller must give each display its progressionManager before
 * rewards are shown or collected.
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
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Progression;

/// <summary>
/// Lays out one reward tower of the road: the tower on the road with its score under it, the road down to
/// the next tower, and beside it the card with the reward that collects it.
/// </summary>
static class ProgressionDisplayBuilder
{
    public const float RoadX = 300;
    public const float TowerY = -110;
    public const float CardWidth = 620;
    public const float TowerSize = 160;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 TopLeft = new(0, 1);
    static readonly ColorF Ink = SelectionStyle.Ink;

    /// <summary>
    /// A road with a single row passes both first and last as true and gets a start card with no
    /// track. The rank only decides whether a ribbon is made; it is not copied to the display's own
    /// rank field, which is still Normal when Build returns.
    /// </summary>
    public static AW_ProgressionRewardDisplay Build(RectTransform road, int index, bool first, bool last, ContentArt art, ILocalization texts, AW_ProgressionRewardDisplay.Rank rank)
    {
        var row = RectTransform.Create("Reward " + index, road);
        row.SizeDelta = new Vector2(1080, AW_ProgressionManager.RowHeight);

        var segment = RectTransform.Create("Segment", row);
        // The zero size makes the segment a bare point at the tower's centre, so its children take
        // offsets measured from the tower itself.
        segment.Place(TopLeft, Vector2.Zero, new Vector2(RoadX, TowerY), Centre);
        Image? track = null;
        Image? fill = null;
        // The last row has no next tower to lead to, so fill and track stay null and code that
        // uses fill or fillBackground must check for that.
        if (!last)
        {
            track = UIFactory.Panel(segment, "Road", ColorF.White, PanelStyle.Rounded(22));
            track.RaycastTarget = false;
            // Moving the centre down by half a row height puts the track's top at this tower's
            // centre and its bottom one RowHeight lower, level with the tower of a row stacked
            // directly below.
            track.RectTransform.Place(Centre, new Vector2(44, AW_ProgressionManager.RowHeight), new Vector2(0, -AW_ProgressionManager.RowHeight / 2));
            fill = UIFactory.Panel(track.RectTransform, "Fill", ColorF.White, PanelStyle.Rounded(22));
            fill.RaycastTarget = false;
            fill.RectTransform.Stretch(8, 0, 8, 0);
            // Filling from the top makes progress grow down towards the next tower, with the
            // amount in the 0 to 1 range that ProgressionRoad.FillAmount returns.
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Vertical;
            fill.FillOrigin = FillOrigin.Top;
            fill.FillAmount = 0;
        }

        var tower = SelectionStyle.Icon(segment, "Tower", art.Find(CollectionIconPainter.Tower), ColorF.White, new Vector2(TowerSize, TowerSize), Centre);
        var tag = UIFactory.Panel(segment, "Score Tag", new ColorF(0.05f, 0.04f, 0.18f, 0.72f), PanelStyle.Rounded(26));
        tag.RaycastTarget = false;
        // With a tower of 160 the centre lies at -80 - 22 = -102, so the 52 high tag spans -76 to
        // -128 and overlaps the tower's lower edge by 4.
        tag.RectTransform.Place(Centre, new Vector2(170, 52), new Vector2(0, -(TowerSize / 2) - 22));
        var progress = UIFactory.Label(tag.RectTransform, "Score", "", 36, ColorF.White, FontRole.Title);
        progress.RectTransform.Stretch(10, 2, 10, 2);
        progress.AutoSize = true;

        var card = UIFactory.Panel(row, "Card", ColorF.White, SelectionStyle.CardStyle(40));
        // The centre is at 300 + 110 + 310 = 720, so the card spans 410 to 1030 and stays inside
        // the 1080 wide row.
        card.RectTransform.Place(TopLeft, new Vector2(CardWidth, 196), new Vector2(RoadX + 110 + (CardWidth / 2), TowerY), Centre);
        // The whole card is the click area, which is why the hint and ribbon on it turn
        // RaycastTarget off. The white disabled tint keeps the start card, whose button is not
        // interactable, from being darkened.
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        button.DisabledTint = ColorF.White;
        button.Interactable = !first;
        var arrow = SelectionStyle.Icon(row, "Arrow", art.Find(CollectionIconPainter.Pointer), ColorF.White, new Vector2(46, 46), TopLeft, new Vector2(RoadX + 98, TowerY));
        // The progress marker uses the same picture unrotated on its right edge; the half turn
        // makes it face the other way, back to the tower.
        arrow.Transform.LocalRotation = 180f;

        // The display finds this object as the parent of the egg group when it folds the reward,
        // and dims it through the CanvasGroup. The egg group must therefore stay its direct child,
        // while the hint, mark and ribbon hang from the card and are not dimmed.
        var content = RectTransform.Create("Reward", card.RectTransform);
        content.Stretch();
        var group = content.GameObject.AddComponent<CanvasGroup>();
        var crowns = RectTransform.Create("Crowns", content);
        crowns.Stretch();
        SelectionStyle.Icon(crowns, "Crown", art.Find(MenuIconPainter.CrownName), ColorF.FromHex("#FFC93C"), new Vector2(120, 120), new Vector2(0, 0.5f), new Vector2(100, 0));
        var quantity = UIFactory.Label(crowns, "Quantity", "", 76, Ink, FontRole.Title, HorizontalAlignment.Left);
        quantity.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(300, 110), new Vector2(180, 0), new Vector2(0, 0.5f));
        quantity.AutoSize = true;

        var eggs = RectTransform.Create("Egg", content);
        eggs.Stretch();
        var egg = SelectionStyle.Icon(eggs, "Picture", null, ColorF.White, new Vector2(136, 136), new Vector2(0, 0.5f), new Vector2(84, 0));
        var eggName = UIFactory.Label(eggs, "Name", "", 46, Ink, FontRole.Title, HorizontalAlignment.Left);
        // The box runs from 158 to 404, ending just before the Collect hint, which covers 410 to
        // 600 of the 620 wide card.
        eggName.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(246, 120), new Vector2(158, 0), new Vector2(0, 0.5f));
        eggName.AutoSize = true;

        var hint = UIFactory.Panel(card.RectTransform, "Collect", ColorF.FromHex("#3DDC84"), PanelStyle.Rounded(34).WithShadow(8, new ColorF(0, 0, 0, 0.2f), new Vector2(0, -4)));
        hint.BottomColor = ColorF.FromHex("#1FA463");
        hint.RaycastTarget = false;
        hint.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(190, 78), new Vector2(-115, 0), Centre);
        var hintText = UIFactory.Label(hint.RectTransform, "Text", texts.Translate(ProgressionTerms.Collect), 40, ColorF.White, FontRole.Title);
        hintText.RectTransform.Stretch(10, 4, 10, 4);
        hintText.AutoSize = true;

        // Shares the card's right end with the hint; on a collect the display hides the hint
        // before the fold reveals this mark.
        var mark = SelectionStyle.Icon(card.RectTransform, "Collected", art.Find(CollectionIconPainter.Check), ColorF.FromHex("#3DDC84"), new Vector2(96, 96), new Vector2(1, 0.5f), new Vector2(-80, 0));
        Label? rankLabel = null;
        if (rank != AW_ProgressionRewardDisplay.Rank.Normal)
        {
            var ribbon = UIFactory.Panel(card.RectTransform, "Rank", Ink, PanelStyle.Rounded(24).WithOutline(4, ColorF.White));
            ribbon.RaycastTarget = false;
            ribbon.RectTransform.Place(new Vector2(1, 1), new Vector2(220, 52), new Vector2(-130, 4), Centre);
            rankLabel = UIFactory.Label(ribbon.RectTransform, "Text", texts.Translate(ProgressionTerms.RankTerm(rank)), 32, ColorF.White, FontRole.Title);
            rankLabel.RectTransform.Stretch(10, 2, 10, 2);
            rankLabel.AutoSize = true;
        }

        if (first)
        {
            crowns.GameObject.SetActive(false);
            // Placed beside the two reward groups, not inside one, because UpdateDisplay switches
            // both groups off for the start tower and would hide the label with them.
            var start = UIFactory.Label(content, "Start", texts.Translate(ProgressionTerms.Start), 64, Ink, FontRole.Title);
            start.RectTransform.Stretch(30, 10, 30, 10);
            start.AutoSize = true;
        }

        mark.GameObject.SetActive(false);
        hint.GameObject.SetActive(false);
        // The references are set in the initializer, before the component is attached, because
        // OnEnable subscribes to collectButton and needs it to exist.
        return row.GameObject.AddComponent(new AW_ProgressionRewardDisplay
        {
            fill = fill,
            fillBackground = track,
            segment = segment,
            progressTMP = progress,
            quantityTMP = quantity,
            towerImage = tower,
            backgroundImage = card,
            arrowImage = arrow,
            crownReward = crowns.GameObject,
            eggReward = eggs.GameObject,
            eggImage = egg,
            rewardNameTMP = eggName,
            collectedMark = mark.GameObject,
            collectedCanvasGroup = group,
            collectButton = button,
            collectHint = hint.GameObject,
            rankTMP = rankLabel,
            isStart = first,
        });
    }
}
