/*
 * Builds the widgets of the egg inventory and hands back, as Parts, the pieces that change later.
 * Build makes the card, its header and the scrolling grid, and goes through BulkButton and
 * MoreEggsTile for the buttons. Tile works apart from Build: each call adds one egg tile under the
 * grid it is given, such as the one in Parts. No state is kept here between calls, so the
 * counter's text, the cap warning's visibility and the egg pictures are left to the holder of the
 * returned objects.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Nests;

/// <summary>
/// Lays out the egg inventory: a dark card with the egg counter and the three bulk buttons along its top, and
/// under them the scrolling grid of egg tiles that ends with the more-eggs tile.
/// </summary>
static class InventoryBuilder
{
    public const string BestTerm = "S_NEST.FILL_BEST";
    public const string PlainTerm = "S_NEST.FILL_PLAIN";
    public const string TakeOutTerm = "S_NEST.TAKE_OUT";
    public const string MoreTerm = "S_NEST.MORE_EGGS";
    public const string CapTerm = "S_NEST.INVENTORY_CAP_WARNING";
    /// <summary>
    /// Shared by the grid, the egg tiles and the more-eggs tile, so they stay the same size. Five
    /// columns take 5 × 176 + 4 × 10 = 920 of the scroll view's 950 units, which leaves 30 for the
    /// side padding; a wider cell needs fewer columns or a wider view.
    /// </summary>
    public static readonly Vector2 CellSize = new(176, 204);
    static readonly ColorF TileColor = ColorF.FromHex("#FFFFFF1A");

    /// <summary>
    /// BestImage, PlainImage and TakeOutImage are the icons inside the buttons, not the button
    /// faces, so a tint set through them leaves the face alone. Grid is the scroll view's content,
    /// the parent to pass to Tile.
    /// </summary>
    public sealed record Parts(
        Label Counter,
        Label CapWarning,
        Button Best, Image BestImage,
        Button Plain, Image PlainImage,
        Button TakeOut, Image TakeOutImage,
        ScrollView Scroll, RectTransform Grid,
        GameObject MoreEggs, Button MoreEggsButton);

    public static Parts Build(RectTransform parent, ColorF accent, ContentArt art, ILocalization localization)
    {
        var card = UIFactory.Panel(parent, "Inventory", ColorF.FromHex("#1D1B3AE6"), PanelStyle.Rounded(56).WithOutline(5, accent.WithAlpha(0.9f)).WithShadow(26, new ColorF(0, 0, 0, 0.3f), new Vector2(0, -10)));
        card.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1020, 790), new Vector2(0, 36));

        NestWidgets.Picture(card.RectTransform, "Eggs Icon", art.Find("MenuEggs"), ColorF.FromHex("#FFF3E3"), new Vector2(0, 1), new Vector2(84, 84), new Vector2(36, -30));
        var counter = UIFactory.Label(card.RectTransform, "Egg Counter", "", 56, ColorF.White, FontRole.Title, HorizontalAlignment.Left);
        counter.RectTransform.Place(new Vector2(0, 1), new Vector2(300, 84), new Vector2(130, -22), new Vector2(0, 1));
        var warning = UIFactory.Label(card.RectTransform, "Cap Warning", localization.Translate(CapTerm), 28, ColorF.FromHex("#FF7375"), FontRole.Title, HorizontalAlignment.Left);
        warning.RectTransform.Place(new Vector2(0, 1), new Vector2(420, 40), new Vector2(40, -112), new Vector2(0, 1));
        warning.AutoSize = true;
        // The text is already translated, so showing the warning later takes only SetActive(true).
        warning.GameObject.SetActive(false);

        var bulk = RectTransform.Create("Bulk", card.RectTransform);
        bulk.Place(new Vector2(1, 1), new Vector2(540, 140), new Vector2(-28, -14), new Vector2(1, 1));
        var row = bulk.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Three buttons of 160 and two gaps of 14 take 508 of the row's 540 units; aligning right
        // leaves the spare 32 on the side of the counter.
        row.Alignment = ChildAlignment.MiddleRight;
        row.Spacing = 14;
        var (best, bestImage) = BulkButton(bulk, "Fill Best", art.Find(NestIconPainter.FillBest), localization.Translate(BestTerm), ColorF.FromHex("#FFD23F"));
        var (plain, plainImage) = BulkButton(bulk, "Fill Plain", art.Find(NestIconPainter.FillPlain), localization.Translate(PlainTerm), ColorF.FromHex("#9BE7FF"));
        var (takeOut, takeOutImage) = BulkButton(bulk, "Take Out", art.Find(NestIconPainter.TakeOut), localization.Translate(TakeOutTerm), ColorF.FromHex("#FF9AA2"));

        var rule = UIFactory.Panel(card.RectTransform, "Rule", ColorF.White.WithAlpha(0.12f), PanelStyle.Rounded(3));
        rule.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(940, 6), new Vector2(0, -160));
        // The line is decoration, so it must not catch presses or drags.
        rule.RaycastTarget = false;

        var scroll = UIFactory.ScrollView(card.RectTransform, "Grid Scroll", vertical: true, out var content);
        // The view stands 18 above the card's bottom and is 600 high, so it ends at 618 of 790 and
        // leaves 172 for the header and the rule. A taller header means a lower view.
        scroll.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(950, 600), new Vector2(-12, 18), new Vector2(0.5f, 0f));
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.CellSpacing = new Vector2(10, 12);
        grid.Columns = 5;
        grid.Padding = new UIPadding(14, 14, 12, 16);
        grid.FitContent = true;
        UIFactory.ScrollBar(scroll, ColorF.White.WithAlpha(0.08f), ColorF.White.WithAlpha(0.45f), 10);

        // Made before any egg tile exists, so code that adds tiles to the grid has to see to it
        // that this one stays last; the returned GameObject is there for that.
        var (moreEggs, moreButton) = MoreEggsTile(content, art, localization.Translate(MoreTerm), accent);
        return new Parts(counter, warning, best, bestImage, plain, plainImage, takeOut, takeOutImage, scroll, content, moreEggs, moreButton);
    }

    /// <summary>One egg's tile: its picture, and its hours of incubation under it.</summary>
    public static AW_EggItemSlot Tile(RectTransform grid)
    {
        var face = UIFactory.Panel(grid, "Egg Tile", TileColor, PanelStyle.Rounded(36));
        face.RectTransform.SizeDelta = CellSize;
        var egg = NestWidgets.Picture(face.RectTransform, "Egg", null, ColorF.White, new Vector2(0.5f, 1), new Vector2(120, 150), new Vector2(0, -8));
        var hours = UIFactory.Label(face.RectTransform, "Hours", "", 34, ColorF.White.WithAlpha(0.85f), FontRole.Title);
        hours.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(160, 44), new Vector2(0, 6), new Vector2(0.5f, 0));
        // The slot gets its image and label here because both start blank: the picture has no
        // sprite and the hours are an empty string until they are filled through the slot.
        return face.GameObject.AddComponent(new AW_EggItemSlot { eggItemImage = egg, hoursTMP = hours });
    }

    /// <summary>
    /// The caption is set once from already translated text and its label is not returned, so it
    /// keeps the language that was current during Build.
    /// </summary>
    static (Button, Image) BulkButton(RectTransform row, string name, Sprite? sprite, string caption, ColorF tint)
    {
        var (button, face) = NestWidgets.Button(row, name, ColorF.White.WithAlpha(0.1f), PanelStyle.Rounded(30), NestWidgets.Centre, new Vector2(160, 136), Vector2.Zero);
        var icon = NestWidgets.Picture(face.RectTransform, "Icon", sprite, tint, new Vector2(0.5f, 1), new Vector2(78, 78), new Vector2(0, -10));
        var label = UIFactory.Label(face.RectTransform, "Caption", caption, 30, ColorF.White, FontRole.Title);
        label.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(150, 42), new Vector2(0, 6), new Vector2(0.5f, 0));
        label.AutoSize = true;
        return (button, icon);
    }

    static (GameObject, Button) MoreEggsTile(RectTransform grid, ContentArt art, string caption, ColorF accent)
    {
        var (button, face) = NestWidgets.Button(grid, "More Eggs", accent.WithAlpha(0.35f), PanelStyle.Rounded(36).WithOutline(5, accent), NestWidgets.Centre, CellSize, Vector2.Zero);
        NestWidgets.Picture(face.RectTransform, "Plus", art.Find(NestIconPainter.Plus), ColorF.White, new Vector2(0.5f, 1), new Vector2(96, 96), new Vector2(0, -30));
        var label = UIFactory.Label(face.RectTransform, "Caption", caption, 34, ColorF.White, FontRole.Title);
        label.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(160, 48), new Vector2(0, 14), new Vector2(0.5f, 0));
        label.AutoSize = true;
        // The GameObject is returned beside the button so the whole tile can be moved or hidden,
        // not just its press.
        return (face.GameObject, button);
    }
}
