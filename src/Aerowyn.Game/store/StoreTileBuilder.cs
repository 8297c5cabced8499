/*
 * Builds the tiles that fill a store section: Row lays out the strip, Width shares its space out,
 * and ForCrowns or ForVideo adds one tile to it. Both of those go through Tile, which creates the
 * button, picture, name label and two overlapping pills, then hands the parts back in a
 * StoreOfferSlot. Nothing here reacts to presses or tracks claims; the holder of the slot does
 * that through the returned references. Translated wording is not set directly but queued in
 * look.Texts, so it shows once those entries are applied.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Settings;

namespace Aerowyn.Game.Store;

/// <summary>The offer tiles of the store's rows: a picture, a name, and a price (or "free") that turns into a claimed mark.</summary>
static class StoreTileBuilder
{
    public const float TileHeight = 410;
    const float TileRadius = 40;

    /// <summary>A row of equal tiles across a section card, under its heading.</summary>
    public static RectTransform Row(RectTransform section, string name)
    {
        // The row hangs from the section's top edge, pushed down by the heading's height, and
        // leaves 80 units of the card's width free.
        var row = RectTransform.Create(name, section);
        row.Place(StoreLook.Top, new Vector2(StoreLook.CardWidth - 80, TileHeight), new Vector2(0, -StoreLook.HeadingHeight), StoreLook.Top);
        var line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 26;
        line.ControlCrossSize = true;
        line.Alignment = ChildAlignment.MiddleCenter;
        return row;
    }

    /// <summary>The width of each of <paramref name="count"/> tiles in a row.</summary>
    public static float Width(int count) => (StoreLook.CardWidth - 80 - (26 * (count - 1))) / count;

    /// <summary>An egg or donut for crowns: the price beside a crown, or claimed.</summary>
    public static StoreOfferSlot ForCrowns(StoreLook look, RectTransform row, string name, float width, int price, Sprite? picture)
    {
        var slot = Tile(look, row, name, width, picture, look.Crown, ColorF.White, ColorF.White, ScreenStyle.Ink);
        // The price is a plain number with no term behind it, so it is written once here and a
        // language change does not affect it.
        slot.price.Text = price.ToString(CultureInfo.InvariantCulture);
        return slot;
    }

    /// <summary>A free egg: a video gives it, once a day.</summary>
    public static StoreOfferSlot ForVideo(StoreLook look, RectTransform row, string name, float width)
    {
        var slot = Tile(look, row, name, width, null, look.Icons.Get(StoreIconPainter.Video), ColorF.White, StoreLook.Green, ColorF.White);
        // "Free" is a translated word, so the price label is registered as a term instead of being
        // given text here.
        look.Texts.Add(new TermText(slot.price, StoreTerms.Free, Upper: true));
        return slot;
    }

    static StoreOfferSlot Tile(StoreLook look, RectTransform row, string name, float width, Sprite? picture, Sprite? priceIcon, ColorF iconTint, ColorF pillColor, ColorF priceColor)
    {
        var button = StoreLook.Pressable(row, name, StoreLook.Tile, PanelStyle.Rounded(TileRadius).WithOutline(4, ColorF.FromHex("#E4E2F2")), new Vector2(width, TileHeight));
        var rect = button.RectTransform();
        var group = button.GameObject.AddComponent<CanvasGroup>();
        var image = Collection.Selection.SelectionStyle.Icon(rect, "Picture", picture, ColorF.White, new Vector2(190, 190), StoreLook.Top, new Vector2(0, -116));
        // The name starts empty; the caller fills it through the slot. Wrapping and auto-sizing
        // let a long translation fit the fixed 94-unit height.
        var label = UIFactory.Label(rect, "Name", "", 34, ScreenStyle.Ink, FontRole.Title);
        label.RectTransform.Place(StoreLook.Top, new Vector2(width - 28, 94), new Vector2(0, -262), StoreLook.Centre);
        label.Wrap = true;
        label.AutoSize = true;

        var pillSize = new Vector2(width - 44, 80);
        var (pill, price) = StoreLook.Pill(rect, "Price", pillSize, StoreLook.Bottom, new Vector2(0, 54), pillColor, priceIcon, iconTint, priceColor, 44);
        // Has the same size and position as the price pill, so a claim is shown by hiding one and
        // showing the other. It starts hidden, because with both active they would cover each
        // other.
        var (claimed, claimedText) = StoreLook.Pill(rect, "Claimed", pillSize, StoreLook.Bottom, new Vector2(0, 54), ColorF.FromHex("#DDF7E8"), look.Check, StoreLook.GreenDark, StoreLook.GreenDark, 36);
        look.Texts.Add(new TermText(claimedText, StoreTerms.Claimed, Upper: true));
        claimed.GameObject.SetActive(false);
        return new StoreOfferSlot { button = button, group = group, picture = image, name = label, priceMark = pill.GameObject, price = price, claimedMark = claimed.GameObject };
    }
}
