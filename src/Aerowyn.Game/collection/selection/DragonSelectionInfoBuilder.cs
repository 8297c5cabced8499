/*
 * Builds the object tree of the dragon info card in code and returns the parts that change later,
 * bundled in a Card. Build is the single entry point: it makes the card and its button, then the
 * row of icons, then calls one helper per panel, each of which creates its objects under the card
 * and hands back references to them. All five panels cover the same rectangle, so Build leaves
 * just the skill panel active. Labels start with empty text and the button gets no click handler
 * here; both are reached through the returned Card. The class keeps no state between calls.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The info card: a row of four pictograms over the panel showing (skill, stats, description, mastery) or the locked panel.</summary>
static class DragonSelectionInfoBuilder
{
    public static readonly Vector2 CardSize = new(980, 500);
    /// <summary>
    /// Sized to sit inside CardSize: 940 of 980 leaves 20 at each side, and a panel starting 96
    /// down ends at 96 + 390 = 486, 14 short of the card's bottom. Changing either size, or the 96
    /// in Panel, means checking this sum again.
    /// </summary>
    public static readonly Vector2 PanelSize = new(940, 390);
    /// <summary>
    /// Top and TopLeft serve as anchors and often as pivots too. Y grows upwards, so offsets from
    /// them are negative to go down into the parent.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>
    /// Description and Locked have the same type, as do their two labels, and Build fills the
    /// record by position, so swapping them would still compile and mix up the panels. These two
    /// have no panel class of their own, which is why root and label travel separately.
    /// </summary>
    public sealed record Card(Button Button, Image[] Icons, SelectionSkillPanel Skill, SelectionStatsPanel Stats, GameObject Description, Label DescriptionText,
        SelectionProgressionPanel Progression, GameObject Locked, Image LockIcon, Label LockedText);

    /// <summary>
    /// The top argument is a positive distance down from the content's upper edge; it is negated
    /// when the card is placed.
    /// </summary>
    public static Card Build(RectTransform content, ContentArt art, float top)
    {
        var card = UIFactory.Panel(content, "Info Card", SelectionStyle.Card, SelectionStyle.CardStyle());
        card.RectTransform.Place(Top, CardSize, new Vector2(0, -top), Top);
        var button = card.GameObject.AddComponent<Button>();
        // With the whole card as the target graphic, a press tints all of it and not one small
        // part.
        button.TargetGraphic = card;
        button.PressedTint = new ColorF(0.94f, 0.94f, 0.97f);
        button.DisabledTint = ColorF.White;

        // The order here is the order of Card.Icons, so code that picks an icon by index depends
        // on it. The locked panel has no icon.
        string[] names = [CollectionIconPainter.Skill, CollectionIconPainter.Stats, CollectionIconPainter.Description, CollectionIconPainter.Mastery];
        var icons = new Image[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Subtracting 1.5, half of the last index 3, centres the row: x runs -144, -48, 48,
            // 144. A fifth icon would need 2 instead. The step of 96 leaves 38 between icons 58
            // wide.
            icons[i] = SelectionStyle.Icon(card.RectTransform, "Tab " + i, art.Find(names[i]), ColorF.White, new Vector2(58, 58), Top, new Vector2((i - 1.5f) * 96, -50));
        }

        var skill = SkillPanel(card.RectTransform, art);
        var stats = StatsPanel(card.RectTransform);
        var (description, descriptionText) = DescriptionPanel(card.RectTransform);
        var progression = ProgressionPanel(card.RectTransform, art);
        var (locked, lockIcon, lockedText) = LockedPanel(card.RectTransform, art);

        // The skill shows first; the others wait their turn.
        foreach (var hidden in (GameObject[])[stats.root, description, progression.root, locked])
        {
            hidden.SetActive(false);
        }

        return new Card(button, icons, skill, stats, description, descriptionText, progression, locked, lockIcon, lockedText);
    }

    static RectTransform Panel(RectTransform card, string name)
    {
        var panel = RectTransform.Create(name, card);
        panel.Place(Top, PanelSize, new Vector2(0, -96), Top);
        return panel;
    }

    static SelectionSkillPanel SkillPanel(RectTransform card, ContentArt art)
    {
        var panel = Panel(card, "Skill Panel");
        var tile = UIFactory.Panel(panel, "Icon Background", ColorF.White, PanelStyle.Rounded(40));
        // The tile ignores raycasts so that a tap on it still reaches the card's button behind it.
        tile.RaycastTarget = false;
        tile.RectTransform.Place(TopLeft, new Vector2(190, 190), new Vector2(120, -110), new Vector2(0.5f, 0.5f));
        // Created without a picture, since the skill depends on the dragon shown.
        var icon = SelectionStyle.Icon(tile.RectTransform, "Icon", null, ColorF.White, new Vector2(160, 160), new Vector2(0.5f, 0.5f));

        var cooldown = RectTransform.Create("Cooldown", panel);
        cooldown.Place(TopLeft, new Vector2(110, 110), new Vector2(120, -295), new Vector2(0.5f, 0.5f));
        var track = SelectionStyle.Icon(cooldown, "Track", art.Find(CollectionIconPainter.Ring), ColorF.White, new Vector2(110, 110), new Vector2(0.5f, 0.5f));
        var fill = SelectionStyle.Icon(cooldown, "Fill", art.Find(CollectionIconPainter.Ring), ColorF.White, new Vector2(110, 110), new Vector2(0.5f, 0.5f));
        // FillMethod and FillOrigin matter only for a Filled image. Track and fill use the same
        // ring picture, size and centre, so the fill covers the track exactly as it sweeps round
        // from the top.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        var seconds = SelectionStyle.Text(cooldown, "Seconds", 36, ColorF.White, FontRole.Title, new Vector2(0.5f, 0.5f), new Vector2(80, 60));

        var name = UIFactory.Label(panel, "Name", "", 50, ColorF.White, FontRole.Title, HorizontalAlignment.Left);
        name.RectTransform.Place(TopLeft, new Vector2(670, 80), new Vector2(250, -14), TopLeft);
        name.AutoSize = true;
        // Without wrapping the name stays on one line, so it cannot run into the description that
        // starts just below its box.
        name.Wrap = false;
        var description = UIFactory.Label(panel, "Description", "", 40, ColorF.White, FontRole.Body, HorizontalAlignment.Left);
        description.RectTransform.Place(TopLeft, new Vector2(670, 280), new Vector2(250, -100), TopLeft);
        description.AutoSize = true;
        description.VerticalAlignment = VerticalAlignment.Top;
        return new SelectionSkillPanel
        {
            root = panel.GameObject, nameTMP = name, descriptionTMP = description, iconBackground = tile, icon = icon,
            cooldownIndicator = cooldown.GameObject, cooldownFill = fill, cooldownTrack = track, cooldownTMP = seconds,
        };
    }

    static SelectionStatsPanel StatsPanel(RectTransform card)
    {
        var panel = Panel(card, "Stats Panel");
        var rarityTitle = Column(panel, "Rarity Title", 34, FontRole.Body, 0, -30, 50);
        var rarity = Column(panel, "Rarity", 52, FontRole.Title, 0, -84, 70);
        var controlTitle = Column(panel, "Control Title", 34, FontRole.Body, 1, -30, 50);
        var control = Column(panel, "Control", 52, FontRole.Title, 1, -84, 70);
        var titles = new Label[3];
        var bars = new Image[3];
        var tracks = new Image[3];
        // The order must match the indices in the returned object: 0 is speed, 1 force, 2 weight.
        // The strings themselves only name the objects.
        string[] names = ["Speed", "Force", "Weight"];
        for (int i = 0; i < 3; i++)
        {
            // The middle line of the row: -178, -250, -322. The title is 60 high and hangs from
            // its top edge, hence y + 30, while the bar's x of 305 + 295 is its left edge plus
            // half its width of 590.
            float y = -178 - (i * 72);
            titles[i] = UIFactory.Label(panel, names[i] + " Title", "", 38, ColorF.White, FontRole.Title, HorizontalAlignment.Left);
            titles[i].RectTransform.Place(TopLeft, new Vector2(250, 60), new Vector2(40, y + 30), TopLeft);
            titles[i].AutoSize = true;
            (tracks[i], bars[i]) = SelectionStyle.Bar(panel, names[i] + " Bar", new Vector2(590, 36), TopLeft, new Vector2(305 + 295, y));
        }

        return new SelectionStatsPanel
        {
            root = panel.GameObject, rarityTitleTMP = rarityTitle, rarityTMP = rarity, controlTitleTMP = controlTitle, controlTMP = control,
            speedTitleTMP = titles[0], forceTitleTMP = titles[1], weightTitleTMP = titles[2], speedBar = bars[0], forceBar = bars[1], weightBar = bars[2],
            barTracks = tracks,
        };
    }

    /// <summary>
    /// Column 0 lands at x 245 and column 1 at 695; the step of 450 keeps boxes 440 wide from
    /// overlapping.
    /// </summary>
    static Label Column(RectTransform panel, string name, float size, FontRole font, int column, float y, float height) =>
        SelectionStyle.Text(panel, name, size, ColorF.White, font, TopLeft, new Vector2(440, height), new Vector2(245 + (column * 450), y));

    static (GameObject Root, Label Text) DescriptionPanel(RectTransform card)
    {
        var panel = Panel(card, "Description Panel");
        var text = UIFactory.Label(panel, "Description", "", 46, ColorF.White, FontRole.Body);
        // Stretching ties the label to the panel's size, so it follows a change of PanelSize,
        // unlike the fixed boxes elsewhere.
        text.RectTransform.Stretch(40, 30, 40, 20);
        text.AutoSize = true;
        return (panel.GameObject, text);
    }

    static SelectionProgressionPanel ProgressionPanel(RectTransform card, ContentArt art)
    {
        var panel = Panel(card, "Progression Panel");
        var (mastery, masteryTitle, masteryNumber) = Tile(panel, "Mastery", -1);
        SelectionStyle.Icon(mastery.RectTransform, "Medal", art.Find(CollectionIconPainter.Mastery), ColorF.White.WithAlpha(0.9f), new Vector2(56, 56), new Vector2(0.5f, 0.5f), new Vector2(-70, 4));
        // Moves the number right to make room for the medal on its left; adding to the position
        // keeps the height Tile chose.
        masteryNumber.RectTransform.AnchoredPosition += new Vector2(40, 0);
        var (barTrack, bar) = SelectionStyle.Bar(mastery.RectTransform, "Bar", new Vector2(230, 30), new Vector2(0.5f, 0), new Vector2(0, 52));
        // Set here because this track is not part of the returned panel, unlike the stats tracks.
        barTrack.Color = ColorF.White.WithAlpha(0.7f);
        var (highscore, highscoreTitle, highscoreNumber) = Tile(panel, "Highscore", 0);
        var (hatched, hatchedTitle, hatchedNumber) = Tile(panel, "Hatched", 1);
        return new SelectionProgressionPanel
        {
            root = panel.GameObject, masteryTitleTMP = masteryTitle, masteryTMP = masteryNumber, masteryBar = bar, masteryBackground = mastery,
            highscoreTitleTMP = highscoreTitle, highscoreTMP = highscoreNumber, highscoreBackground = highscore,
            hatchedTitleTMP = hatchedTitle, hatchedTMP = hatchedNumber, hatchedBackground = hatched,
        };
    }

    /// <summary>
    /// Column is -1, 0 or 1, counted from the panel's middle: x is -310, 0 or 310, which leaves 20
    /// between tiles 290 wide.
    /// </summary>
    static (Image Tile, Label Title, Label Number) Tile(RectTransform panel, string name, int column)
    {
        var tile = UIFactory.Panel(panel, name, ColorF.White, PanelStyle.Rounded(36));
        tile.RaycastTarget = false;
        tile.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(290, 320), new Vector2(column * 310, -4));
        var title = SelectionStyle.Text(tile.RectTransform, "Title", 34, ColorF.White, FontRole.Title, Top, new Vector2(260, 70), new Vector2(0, -52));
        var number = SelectionStyle.Text(tile.RectTransform, "Number", 84, ColorF.White, FontRole.Title, new Vector2(0.5f, 0.5f), new Vector2(250, 110), new Vector2(0, 0));
        return (tile, title, number);
    }

    static (GameObject Root, Image Lock, Label Text) LockedPanel(RectTransform card, ContentArt art)
    {
        var panel = Panel(card, "Locked Panel");
        var icon = SelectionStyle.Icon(panel, "Lock", art.Find(CollectionIconPainter.Lock), ColorF.White, new Vector2(170, 170), Top, new Vector2(0, -110));
        var text = UIFactory.Label(panel, "Hint", "", 42, ColorF.White, FontRole.Title);
        // Hung from its top edge at -215, the box ends at -365, still inside the panel's 390.
        text.RectTransform.Place(Top, new Vector2(820, 150), new Vector2(0, -215), Top);
        text.AutoSize = true;
        return (panel.GameObject, icon, text);
    }
}
