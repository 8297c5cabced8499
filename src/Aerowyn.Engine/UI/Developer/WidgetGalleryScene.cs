/*
 * Builds the widget showcase: one screen of fixed sections inside the safe area, plus a hidden
 * popup on a canvas of its own. Build makes the canvas, backdrop and safe-area container, then
 * passes that container to one builder per section, which places itself through Section by its
 * distance from the top. Two objects link the steps: the popup canvas, which a button opens, and
 * the animator, whose lists BuildFills supplies. The scene object keeps no state afterwards;
 * movement comes from the components and click listeners it attached.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Engine.UI.Developer;

/// <summary>Every interface widget on one screen, for looking at and for screenshots (<c>--dev --scene Dev_Widgets</c>).</summary>
public sealed class WidgetGalleryScene : IDeveloperScene
{
    static readonly ColorF Ink = ColorF.FromHex("#1B1F3B");
    /// <summary>
    /// Also paints the holes of the progress rings, which look cut out only while they match the
    /// card behind them.
    /// </summary>
    static readonly ColorF Card = ColorF.FromHex("#FFFFFF");
    static readonly ColorF Gold = ColorF.FromHex("#FFC93C");
    static readonly ColorF Green = ColorF.FromHex("#3DDC84");
    static readonly ColorF Blue = ColorF.FromHex("#4D8DFF");
    static readonly ColorF Pink = ColorF.FromHex("#FF5C8A");
    static readonly ColorF Shadow = new(0.05f, 0.04f, 0.2f, 0.45f);

    public string SceneName => "Dev_Widgets";

    public void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Gallery Canvas", RenderLayers.Hud);
        var root = canvas.RectTransform;
        var animator = canvas.GameObject.AddComponent<GalleryAnimator>();

        // Created first so that it is drawn first, behind the rest. It hangs on the canvas root,
        // not the safe area, so the colour still reaches behind a notch.
        var sky = UIFactory.Panel(root, "Backdrop", ColorF.FromHex("#5B4BDB"));
        sky.BottomColor = ColorF.FromHex("#1E9BD7");
        sky.RectTransform.Stretch();

        var safe = RectTransform.Create("Safe Area", root);
        safe.GameObject.AddComponent<SafeAreaFitter>();

        BuildHeader(safe);
        // Must come before BuildButtons, whose POPUP button captures this canvas in its click
        // listener.
        var popup = BuildPopup(scene);
        BuildButtons(safe, popup);
        BuildFills(safe, animator);
        BuildRichText(safe);
        BuildCarousel(safe);
        BuildList(safe);
        BuildGrid(safe);
    }

    /// <summary>
    /// Anchors and pivots at the parent's top-left corner. Since y grows upwards, the distance from
    /// the top is negated: top 280 gives y = -280, and a height of 150 then covers 280 to 430 below
    /// the edge. The default width of 980 leaves 50 on both sides of the 1080 canvas.
    /// </summary>
    static RectTransform Section(RectTransform parent, string name, float top, float height, float left = 50, float width = 980)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Place(new Vector2(0, 1), new Vector2(width, height), new Vector2(left, -top), new Vector2(0, 1));
        return rt;
    }

    /// <summary>A heading just above a section (a sibling, so the section's layout group leaves it alone).</summary>
    static Label Caption(RectTransform section, string text)
    {
        var parent = section.ParentRect!;
        var label = UIFactory.Label(parent, section.GameObject.Name + " Caption", text, 34, new ColorF(1, 1, 1, 0.85f), FontRole.Body, HorizontalAlignment.Left);
        label.Settings = label.Settings with { Vertical = VerticalAlignment.Bottom };
        var at = section.AnchoredPosition;
        // Relies on the section having been placed by Section: with its anchors on one point,
        // SizeDelta.X is the real width. For a section at y = -280 the caption's top is -228 and
        // its bottom -274, leaving a gap of 6 above the section.
        label.RectTransform.Place(new Vector2(0, 1), new Vector2(section.SizeDelta.X, 46), new Vector2(at.X + 6, at.Y + 52), new Vector2(0, 1));
        return label;
    }

    /// <summary>
    /// Shared card look; the negative y offset drops the shadow downwards.
    /// </summary>
    static PanelStyle CardStyle(float radius) => PanelStyle.Rounded(radius).WithShadow(28, Shadow, new Vector2(0, -10));

    static void BuildHeader(RectTransform safe)
    {
        var header = Section(safe, "Header", 40, 150);
        var title = UIFactory.Label(header, "Title", "Widgets", 104, ColorF.White, FontRole.Title, HorizontalAlignment.Left);
        // The right inset of 420 equals the width of the currency row, so the title's box ends
        // where the pills begin.
        title.RectTransform.Stretch(10, 0, 420, 0);
        title.OutlineWidth = 6;
        title.OutlineColor = Ink;
        title.ShadowColor = new ColorF(0, 0, 0, 0.3f);
        title.ShadowOffset = new Vector2(0, -8);

        var pills = RectTransform.Create("Currencies", header);
        // Pinned to the middle of the header's right edge. The two pills need 230 + 20 + 160 = 410
        // of the 420 available.
        pills.Place(new Vector2(1, 0.5f), new Vector2(420, 96), Vector2.Zero, new Vector2(1, 0.5f));
        var row = pills.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20;
        row.Alignment = ChildAlignment.MiddleRight;
        Pill(pills, "Crowns", "12,450", Gold);
        Pill(pills, "Donuts", "38", Pink);
    }

    /// <summary>
    /// The name does more than label the object: "Crowns" selects the wider pill and "Donuts" swaps
    /// the plain icon for the gem sprite, so renaming a pill changes its look.
    /// </summary>
    static void Pill(RectTransform parent, string name, string value, ColorF iconColor)
    {
        var pill = UIFactory.Panel(parent, name, new ColorF(0.08f, 0.06f, 0.25f, 0.55f), PanelStyle.Rounded(48).WithOutline(3, new ColorF(1, 1, 1, 0.25f)));
        pill.RectTransform.SizeDelta = new Vector2(name == "Crowns" ? 230 : 160, 84);
        var icon = UIFactory.Panel(pill.RectTransform, "Icon", iconColor, PanelStyle.Rounded(32).WithOutline(4, ColorF.White));
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(10, 0), new Vector2(0, 0.5f));
        if (name == "Donuts")
        {
            // A sprite image keeping its own proportions inside a square box.
            icon.Color = ColorF.White;
            // Drops the rounding and white outline given to the plain icon above, which would
            // otherwise still apply to the picture.
            icon.Style = default;
            icon.Sprite = GalleryArt.Gem();
            icon.PreserveAspect = true;
            // The gem is 96 × 128, so keeping its proportions in this box gives about 54 × 72.
            icon.RectTransform.SizeDelta = new Vector2(72, 72);
        }
        var text = UIFactory.Label(pill.RectTransform, "Value", value, 40, ColorF.White, FontRole.Title, HorizontalAlignment.Right);
        // The left inset starts the value past the plain icon, which ends at 10 + 64 = 74.
        text.RectTransform.Stretch(80, 0, 22, 0);
    }

    static void BuildButtons(RectTransform safe, Canvas popup)
    {
        var section = Section(safe, "Buttons", 280, 150);
        Caption(section, "Buttons");
        // Three buttons of 300 and two gaps of 40 make 980, exactly the section's width; a wider
        // or an extra button would no longer fit.
        var row = section.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40;
        row.Alignment = ChildAlignment.MiddleCenter;
        var style = CardStyle(44).WithOutline(5, new ColorF(1, 1, 1, 0.9f));

        var play = UIFactory.Button(section, "Play", "PLAY ►", Green, style, 56);
        play.RectTransform().SizeDelta = new Vector2(300, 140);
        ((Image)play.TargetGraphic!).BottomColor = ColorF.FromHex("#1FA463");
        // Looked up once and captured by the listener. The button must already have its label
        // child here, or the tap would fail on null.
        var label = play.GameObject.GetComponentInChildren<Label>()!;
        play.OnClick.AddListener(() => label.Text = "TAPPED ★");

        var open = UIFactory.Button(section, "Popup", "POPUP", Blue, style, 56);
        open.RectTransform().SizeDelta = new Vector2(300, 140);
        ((Image)open.TargetGraphic!).BottomColor = ColorF.FromHex("#2F5FD0");
        // Activating the object enables its Canvas, which registers it for touches and adds its
        // render pass.
        open.OnClick.AddListener(() => popup.GameObject.SetActive(true));

        var locked = UIFactory.Button(section, "Locked", "LOCKED", ColorF.FromHex("#9AA3B8"), style, 56);
        locked.RectTransform().SizeDelta = new Vector2(300, 140);
        locked.Interactable = false;
    }

    static void BuildFills(RectTransform safe, GalleryAnimator animator)
    {
        var section = Section(safe, "Fills", 510, 260);
        Caption(section, "Fills");
        var card = UIFactory.Panel(section, "Card", Card, CardStyle(40));
        card.RectTransform.Stretch();

        ColorF[] colors = [Gold, Green, Pink];
        // Rings start at x = 40, 265 and 490 and are 200 wide, so the last ends at 690. The bars
        // below are anchored to the right edge and begin at 980 - 40 - 230 = 710, which leaves 20
        // between the two groups.
        for (int i = 0; i < 3; i++)
        {
            var track = UIFactory.Panel(card.RectTransform, "Ring Track " + i, new ColorF(0.1f, 0.12f, 0.3f, 0.08f), PanelStyle.Rounded(100));
            track.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(200, 200), new Vector2(40 + (i * 225), 0), new Vector2(0, 0.5f));
            // This is a full disc, not a ring. The hole created after it is drawn on top and hides
            // the middle: 200 - 2 × 28 = 144 across, matching its radius of 72, so a band 28 thick
            // remains visible.
            var ring = UIFactory.Panel(track.RectTransform, "Ring", colors[i], PanelStyle.Rounded(100));
            ring.RectTransform.Stretch();
            // A radial fill starting at the top turns the disc into a progress arc;
            // GalleryAnimator sets its amount every frame.
            ring.Type = ImageType.Filled;
            ring.FillMethod = FillMethod.Radial360;
            ring.FillOrigin = FillOrigin.Top;
            var hole = UIFactory.Panel(track.RectTransform, "Hole", Card, PanelStyle.Rounded(72));
            hole.RectTransform.Stretch(28, 28, 28, 28);
            var value = UIFactory.Label(hole.RectTransform, "Percent", "0%", 44, Ink, FontRole.Title);
            value.RectTransform.Stretch();
            // Registers the ring with its percentage label; the "0%" text lasts only until the
            // animator's first update. The phases are 0.35, 0.60 and 0.85, so the rings show
            // different amounts at the same moment.
            animator.Rings.Add((ring, value, 0.35f + (i * 0.25f)));
        }

        for (int i = 0; i < 2; i++)
        {
            var bar = UIFactory.Panel(card.RectTransform, "Bar Track " + i, new ColorF(0.1f, 0.12f, 0.3f, 0.1f), PanelStyle.Rounded(22));
            // Offsets of 40 and -40 put the bars on either side of the card's middle; at 44 high
            // they stand 36 apart.
            bar.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(230, 44), new Vector2(-40, 40 - (i * 80)), new Vector2(1, 0.5f));
            var fill = UIFactory.Panel(bar.RectTransform, "Fill", i == 0 ? Blue : Green, PanelStyle.Rounded(22));
            fill.RectTransform.Stretch();
            fill.BottomColor = i == 0 ? ColorF.FromHex("#2F5FD0") : ColorF.FromHex("#1FA463");
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillOrigin = FillOrigin.Left;
            animator.Bars.Add((fill, 0.2f + (i * 0.45f)));
        }
    }

    static void BuildRichText(RectTransform safe)
    {
        var section = Section(safe, "Rich Text", 850, 290);
        Caption(section, "Text");
        var card = UIFactory.Panel(section, "Card", Card, CardStyle(40));
        card.RectTransform.Stretch();
        // Exercises the markup and the glyph coverage in one label. The fade has no closing tag:
        // it ends where the second alpha tag restores full opacity, before the word "and".
        var rich = UIFactory.Label(card.RectTransform, "Rich", "<b>Bold</b>, <color=#E8A317>gold</color>, <color=teal>teal</color>, <alpha=#66>faded<alpha=#FF> and <size=150%>big</size> text, wrapped in its card. ★ ► • × «¿Sí?» Łódź", 40, Ink, FontRole.Body, HorizontalAlignment.Left);
        rich.Settings = rich.Settings with { Vertical = VerticalAlignment.Top };
        // The inset of 96 keeps the wrapped text above the auto-sized line, which occupies 22 to
        // 78 from the card's bottom.
        rich.RectTransform.Stretch(36, 96, 36, 28);
        var fit = UIFactory.Label(card.RectTransform, "Auto Size", "Auto-sized to fit this line", 60, ColorF.FromHex("#5B4BDB"), FontRole.Title, HorizontalAlignment.Left);
        // The requested size of 60 is larger than the 56-high box, and wrapping is off, so the
        // line has to be fitted by changing its size instead of breaking.
        fit.AutoSize = true;
        fit.Wrap = false;
        fit.RectTransform.Place(new Vector2(0, 0), new Vector2(560, 56), new Vector2(36, 22), Vector2.Zero);
    }

    static void BuildCarousel(RectTransform safe)
    {
        var section = Section(safe, "Carousel", 1220, 250);
        Caption(section, "Horizontal scroll");
        var scroll = UIFactory.ScrollView(section, "Carousel View", vertical: false, out var content);
        scroll.RectTransform().Stretch();
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24;
        // Lets the layout pass resize the content to its tiles. Eight tiles and seven gaps come to
        // 8 × 200 + 7 × 24 = 1768 before padding, well over the 980 of the view, so there is
        // something to scroll.
        row.FitContent = true;
        row.Padding = new UIPadding(10, 10, 10, 24);
        string[] names = ["Ember", "Frost", "Gale", "Moss", "Nova", "Tide", "Umbra", "Zephyr"];
        for (int i = 0; i < names.Length; i++)
        {
            // Spreads the hues from 0 to 0.875. The divisor matches the eight names and must
            // follow their number: at i = 8 the hue would reach 1, the same colour as 0.
            var tile = UIFactory.Panel(content, names[i], ColorF.FromHsv(i / 8f, 0.55f, 0.98f), PanelStyle.Rounded(36).WithOutline(5, ColorF.White).WithShadow(18, Shadow, new Vector2(0, -8)));
            tile.RectTransform.SizeDelta = new Vector2(200, 210);
            // Same hue, but more saturated and darker, which gives the tile a vertical gradient.
            tile.BottomColor = ColorF.FromHsv(i / 8f, 0.75f, 0.8f);
            var badge = UIFactory.Panel(tile.RectTransform, "Badge", new ColorF(1, 1, 1, 0.9f), PanelStyle.Rounded(40));
            badge.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(80, 80), new Vector2(0, -28), new Vector2(0.5f, 1));
            var star = UIFactory.Label(badge.RectTransform, "Star", "★", 52, ColorF.FromHsv(i / 8f, 0.8f, 0.85f), FontRole.Body);
            star.RectTransform.Stretch();
            var name = UIFactory.Label(tile.RectTransform, "Name", names[i], 38, ColorF.White, FontRole.Title);
            name.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(190, 60), new Vector2(0, 24), new Vector2(0.5f, 0));
            name.OutlineWidth = 3;
            name.OutlineColor = new ColorF(0, 0, 0, 0.35f);
            // No listener is attached, so tapping a tile triggers no action in the scene.
            tile.GameObject.AddComponent<Button>();
        }
    }

    static void BuildList(RectTransform safe)
    {
        var section = Section(safe, "List", 1550, 330, 50, 560);
        Caption(section, "Vertical scroll");
        var card = UIFactory.Panel(section, "Card", Card, CardStyle(36));
        card.RectTransform.Stretch();
        var scroll = UIFactory.ScrollView(card.RectTransform, "List View", vertical: true, out var content);
        // The view ends at 12 + 500 = 512 of the card's 560, leaving a strip on the right for the
        // scroll bar.
        scroll.RectTransform().Place(new Vector2(0, 0.5f), new Vector2(500, 306), new Vector2(12, 0), new Vector2(0, 0.5f));
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12;
        // Content height follows the rows: 16 × 84 + 15 × 12 = 1524 before padding, about five
        // times the 306 of the view.
        column.FitContent = true;
        column.ControlCrossSize = true;
        column.Padding = new UIPadding(6, 6, 8, 8);
        for (int i = 0; i < 16; i++)
        {
            var row = UIFactory.Panel(content, "Row " + i, i % 2 == 0 ? ColorF.FromHex("#EEF1FF") : ColorF.FromHex("#F7F8FF"), PanelStyle.Rounded(22));
            // The width of 0 is a placeholder for the column to replace, because ControlCrossSize
            // is on; the height of 84 is the row's own.
            row.RectTransform.SizeDelta = new Vector2(0, 84);
            row.GameObject.AddComponent<Button>();
            var dot = UIFactory.Panel(row.RectTransform, "Dot", ColorF.FromHsv(i / 16f, 0.6f, 0.95f), PanelStyle.Rounded(24));
            dot.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(48, 48), new Vector2(18, 0), new Vector2(0, 0.5f));
            // The amounts look random but are computed from the index, so screenshots stay
            // comparable between runs. Row 3 gives 3 × 37 % 100 + 5 = 16, and results lie between
            // 5 and 104.
            string text = string.Create(CultureInfo.InvariantCulture, $"Quest {i + 1}  <color=#8A90B0>• {(i * 37 % 100) + 5} royals</color>");
            var label = UIFactory.Label(row.RectTransform, "Text", text, 34, Ink, FontRole.Body, HorizontalAlignment.Left);
            label.RectTransform.Stretch(84, 0, 12, 0);
            label.Wrap = false;
        }

        var bar = UIFactory.ScrollBar(scroll, new ColorF(0.1f, 0.12f, 0.3f, 0.08f), new ColorF(0.36f, 0.3f, 0.86f, 0.8f), 10);
        bar.RectTransform().AnchoredPosition = new Vector2(-10, 0);
        // Spans 536 to 546 across the card, inside the strip beside the view, with 24 between it
        // and the rows' view.
        bar.RectTransform().Place(new Vector2(1, 0.5f), new Vector2(10, 290), new Vector2(-14, 0), new Vector2(1, 0.5f));
    }

    static void BuildGrid(RectTransform safe)
    {
        var section = Section(safe, "Grid", 1550, 330, 640, 390);
        Caption(section, "Grid and drag");
        var card = UIFactory.Panel(section, "Card", Card, CardStyle(36));
        card.RectTransform.Stretch();
        // Insets of 20 leave 350 × 290. Three columns take 3 × 106 + 2 × 16 = 350 and two rows 2 ×
        // 134 + 20 = 288, so cell size, spacing and insets must be changed together.
        var cells = RectTransform.Create("Cells", card.RectTransform).Stretch(20, 20, 20, 20);
        var grid = cells.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(106, 134);
        grid.CellSpacing = new Vector2(16, 20);
        grid.Columns = 3;
        grid.Alignment = ChildAlignment.MiddleCenter;
        for (int i = 0; i < 6; i++)
        {
            var slot = UIFactory.Panel(cells, "Slot " + i, ColorF.FromHex("#EEF1FF"), PanelStyle.Rounded(53).WithOutline(4, ColorF.FromHex("#D5DAF5")));
            // Slots 0, 2 and 4 get an egg, with hues 0.08, 0.38 and 0.68; the others stay empty.
            if (i % 2 == 0)
            {
                // The egg is a child of the slot, not of the cells, so the grid arranges the slots
                // and leaves a dragged egg's position alone.
                var egg = UIFactory.Panel(slot.RectTransform, "Egg", ColorF.FromHsv(0.08f + (i * 0.15f), 0.5f, 1f), PanelStyle.Rounded(42).WithShadow(10, Shadow, new Vector2(0, -4)));
                egg.BottomColor = ColorF.FromHsv(0.08f + (i * 0.15f), 0.75f, 0.85f);
                egg.RectTransform.Stretch(12, 14, 12, 14);
                egg.GameObject.AddComponent<GalleryDraggable>();
            }
        }
    }

    /// <summary>
    /// Uses a separate canvas in the popup band, so it can block the gallery and be shown or hidden
    /// as a whole. The caller receives it already hidden.
    /// </summary>
    static Canvas BuildPopup(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Popup Canvas", RenderLayers.Popups);
        canvas.BlocksLowerCanvases = true;
        // Dims the whole canvas; it is created before the panel so that it lies behind it.
        var dim = UIFactory.Panel(canvas.RectTransform, "Dim", new ColorF(0.02f, 0.02f, 0.1f, 0.6f));
        dim.RectTransform.Stretch();
        var panel = UIFactory.Panel(canvas.RectTransform, "Panel", Card, CardStyle(56).WithOutline(6, Gold));
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(800, 640));
        var title = UIFactory.Label(panel.RectTransform, "Title", "Popup", 80, Ink, FontRole.Title);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(700, 120), new Vector2(0, -50), new Vector2(0.5f, 1));
        var body = UIFactory.Label(panel.RectTransform, "Body", "Everything beneath this popup ignores the finger until it closes.", 44, ColorF.FromHex("#4A5070"));
        body.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(680, 220), new Vector2(0, 20));
        var close = UIFactory.Button(panel.RectTransform, "Close", "CLOSE", Pink, CardStyle(40).WithOutline(5, ColorF.White), 52);
        close.RectTransform().Place(new Vector2(0.5f, 0), new Vector2(320, 130), new Vector2(0, 50), new Vector2(0.5f, 0));
        // Deactivates instead of destroying, so the same popup can be opened again.
        close.OnClick.AddListener(() => canvas.GameObject.SetActive(false));
        // Done once the tree is complete. Disabling the canvas unregisters it and removes its
        // render pass, so it neither draws nor blocks touches until the POPUP button activates it.
        canvas.GameObject.SetActive(false);
        return canvas;
    }
}
