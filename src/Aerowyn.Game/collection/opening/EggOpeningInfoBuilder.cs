/*
 * Builds the info card as a tree of panels, labels and images under the content rect it is given,
 * and hands the parts back in an EggOpeningInfoPanel. It fills in no data: no text is set and the
 * skill icon has no sprite, so whoever holds the panel must supply them for the dragon shown. The
 * parts hang from the card's own top edge, so moving the card moves them together. Their offsets
 * are fixed numbers that depend on one another, from the rarity pill at the top to the stat bars
 * at the foot.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Collection.Opening;

/// <summary>Lays out the egg-opening screen's info card at the foot of the screen.</summary>
static class EggOpeningInfoBuilder
{
    /// <summary>
    /// The rows below are placed downwards from the card's top; the lowest bar sits at -874, so a
    /// smaller height must still leave room for it.
    /// </summary>
    public const float CardHeight = 960;
    public const float CardBottom = 36;
    public const int Stars = 10;
    public static readonly ColorF Gold = ColorF.FromHex("#FFC93C");
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 TopLeft = new(0f, 1f);

    public static EggOpeningInfoPanel Build(RectTransform content, ContentArt art)
    {
        var card = UIFactory.Panel(content, "Info Card", ColorF.White, SelectionStyle.CardStyle(48));
        // The panels here take no raycasts, so the card does not catch taps meant for what lies
        // under it.
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(980, CardHeight), new Vector2(0, CardBottom), new Vector2(0.5f, 0f));
        var group = card.GameObject.AddComponent<CanvasGroup>();
        var rect = card.RectTransform;

        var pill = UIFactory.Panel(rect, "Rarity", ColorF.White, PanelStyle.Rounded(38).WithOutline(6, ColorF.White).WithShadow(12, SelectionStyle.Shadow, new Vector2(0, -5)));
        pill.RaycastTarget = false;
        // Anchored to the card's top edge with its own pivot in the middle, so the pill straddles
        // the edge: with a height of 76 and an offset of 4, it stands 42 above and reaches 34
        // below.
        pill.RectTransform.Place(Top, new Vector2(320, 76), new Vector2(0, 4), new Vector2(0.5f, 0.5f));
        var rarity = SelectionStyle.Text(pill.RectTransform, "Label", 42, ColorF.White, FontRole.Title, new Vector2(0.5f, 0.5f), new Vector2(290, 64));
        rarity.ShadowColor = new ColorF(0, 0, 0, 0.25f);

        var badge = UIFactory.Panel(rect, "New Badge", ColorF.FromHex("#FF3D7F"), PanelStyle.Rounded(40).WithOutline(6, ColorF.White).WithShadow(14, SelectionStyle.Shadow, new Vector2(0, -6)));
        badge.RaycastTarget = false;
        badge.BottomColor = ColorF.FromHex("#E0245E");
        badge.RectTransform.Place(new Vector2(1f, 1f), new Vector2(230, 84), new Vector2(-70, -8), new Vector2(0.5f, 0.5f));
        badge.Transform.LocalRotation = -9f;
        var newText = SelectionStyle.Text(badge.RectTransform, "Label", 46, ColorF.White, FontRole.Title, new Vector2(0.5f, 0.5f), new Vector2(200, 70));
        newText.ShadowColor = new ColorF(0, 0, 0, 0.3f);

        var name = SelectionStyle.Text(rect, "Name", 88, ColorF.White, FontRole.Title, Top, new Vector2(880, 120), new Vector2(0, -112));
        name.OutlineWidth = 8;
        name.OutlineColor = ScreenStyle.Ink;
        name.Wrap = false;

        var stars = new Image[Stars];
        var star = art.Find(CollectionIconPainter.Star);
        for (int i = 0; i < Stars; i++)
        {
            // The row is centred by 4.5, which is (Stars - 1) / 2: star 0 sits at -369 and star 9
            // at 369, with a gap of 12 between pictures 70 wide. A change to Stars needs a new
            // middle here.
            var at = new Vector2((i - 4.5f) * 82, -214);
            SelectionStyle.Icon(rect, "Star Slot " + i, star, ScreenStyle.Ink.WithAlpha(0.12f), new Vector2(70, 70), Top, at);
            stars[i] = SelectionStyle.Icon(rect, "Star " + i, star, Gold, new Vector2(70, 70), Top, at);
            // Lit stars start at zero scale, so just the faint slot shows until a star is scaled
            // up. The slots are not kept in the array.
            stars[i].Transform.LocalScale = Vector3.Zero;
        }

        var levelUp = SelectionStyle.Text(rect, "Level Up", 54, Gold, FontRole.Title, Top, new Vector2(900, 120), new Vector2(0, -316));
        levelUp.OutlineWidth = 7;
        levelUp.OutlineColor = ScreenStyle.Ink;
        levelUp.Wrap = true;

        var divider = UIFactory.Panel(rect, "Divider", ScreenStyle.Ink.WithAlpha(0.08f), PanelStyle.Rounded(3));
        divider.RaycastTarget = false;
        divider.RectTransform.Place(Top, new Vector2(860, 6), new Vector2(0, -388));

        var tile = UIFactory.Panel(rect, "Skill Tile", ColorF.White, PanelStyle.Rounded(40));
        tile.RaycastTarget = false;
        tile.RectTransform.Place(TopLeft, new Vector2(170, 170), new Vector2(135, -500), new Vector2(0.5f, 0.5f));
        var icon = SelectionStyle.Icon(tile.RectTransform, "Icon", null, ColorF.White, new Vector2(140, 140), new Vector2(0.5f, 0.5f));
        var skillName = UIFactory.Label(rect, "Skill Name", "", 48, ScreenStyle.Ink, FontRole.Title, HorizontalAlignment.Left);
        // The name box runs from -414 down 66 to -480, exactly where the description starts, so a
        // taller name box would overlap it.
        skillName.RectTransform.Place(TopLeft, new Vector2(700, 66), new Vector2(245, -414), TopLeft);
        skillName.AutoSize = true;
        skillName.Wrap = false;
        var description = UIFactory.Label(rect, "Skill Description", "", 36, ScreenStyle.Ink, FontRole.Body, HorizontalAlignment.Left);
        description.RectTransform.Place(TopLeft, new Vector2(700, 150), new Vector2(245, -480), TopLeft);
        description.AutoSize = true;
        description.VerticalAlignment = VerticalAlignment.Top;

        var controlTitle = UIFactory.Label(rect, "Control Title", "", 36, ScreenStyle.Ink.WithAlpha(0.6f), FontRole.Title, HorizontalAlignment.Left);
        controlTitle.RectTransform.Place(TopLeft, new Vector2(250, 60), new Vector2(60, -628), TopLeft);
        controlTitle.AutoSize = true;
        var control = UIFactory.Label(rect, "Control", "", 44, ScreenStyle.Ink, FontRole.Title, HorizontalAlignment.Left);
        control.RectTransform.Place(TopLeft, new Vector2(560, 60), new Vector2(330, -628), TopLeft);
        control.AutoSize = true;

        // Used only to name the objects; the visible titles start empty. The order fixes what each
        // index of statTitles and statBars stands for.
        string[] names = ["Speed", "Force", "Weight"];
        var titles = new Label[3];
        var bars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            float y = -742 - (i * 66);
            titles[i] = UIFactory.Label(rect, names[i] + " Title", "", 36, ScreenStyle.Ink.WithAlpha(0.6f), FontRole.Title, HorizontalAlignment.Left);
            // Half of the height of 56 is added because the title is pivoted at its top left,
            // which puts its middle at y, level with the bar. The rows fall at -742, -808 and
            // -874.
            titles[i].RectTransform.Place(TopLeft, new Vector2(250, 56), new Vector2(60, y + 28), TopLeft);
            titles[i].AutoSize = true;
            // 330 is the left edge shared with the control label and 290 is half of the bar's
            // width, giving a centre of 620.
            var (track, fill) = SelectionStyle.Bar(rect, names[i] + " Bar", new Vector2(580, 34), TopLeft, new Vector2(330 + 290, y));
            track.Color = ScreenStyle.Ink.WithAlpha(0.08f);
            bars[i] = fill;
        }

        return new EggOpeningInfoPanel
        {
            group = group, card = card, rarityPill = pill, rarityTMP = rarity, newBadge = badge.GameObject, newTMP = newText, nameTMP = name,
            starImages = stars, levelUpTMP = levelUp, skillTile = tile, skillIcon = icon, skillNameTMP = skillName, skillDescriptionTMP = description,
            controlTitleTMP = controlTitle, controlTMP = control, statTitles = titles, statBars = bars,
        };
    }
}
