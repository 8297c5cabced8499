/*
 * Builds the two real-money parts of the store page, a card with a grid of crowns packs and the
 * mythic egg card, from the shared pieces in StoreLook. Each offer is one large button with a
 * display component on it, which holds the labels, button and ribbon that were just made. The
 * price and amount labels start empty, and their text is not written here. The displays also leave
 * here without their storeManager, which StoreScene sets once the manager exists. Terms shown
 * through StoreLook join its list of texts to translate.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Quests;

namespace Aerowyn.Game.Store;

/// <summary>The real-money part of the page: the six crowns packs in two rows, then the mythic egg offer.</summary>
static class StorePacksBuilder
{
    const float PackHeight = 440;
    const float PackSpacing = 26;

    public static (RectTransform Section, List<AW_CrownsPackDisplay> Packs) CrownsPacks(StoreLook look, RectTransform page, AW_Database db, AW_CurrencyCounters counters)
    {
        // The card must hold the heading, two rows, the gap between them and 44 below: 170 + 880 +
        // 26 + 44 = 1120. PackHeight and PackSpacing feed both this sum and the grid, so change
        // them there and not in one place alone.
        float height = StoreLook.HeadingHeight + (2 * PackHeight) + PackSpacing + 44;
        var section = look.Section(page, "Crowns Packs", height, look.Crown, false, StoreTerms.CrownsPacks, StoreTerms.CrownsPacksDescription);
        var grid = RectTransform.Create("Packs", section);
        grid.Place(StoreLook.Top, new Vector2(StoreLook.CardWidth - 80, (2 * PackHeight) + PackSpacing), new Vector2(0, -StoreLook.HeadingHeight), StoreLook.Top);
        float width = StoreTileBuilder.Width(3);
        var packs = new List<AW_CrownsPackDisplay>();
        for (int i = 0; i < db.crownsPacks.Count; i++)
        {
            var pack = db.crownsPacks[i];
            // Kept ahead of the icon below, because pack.shopIcon is read just once, when the
            // picture is made.
            look.Art.EnsureFor(db, pack);
            // Positions are tile centres measured from the grid's top left corner, with y going
            // down as a negative number. The integer division picks the row and the remainder the
            // column: i = 4 is row 1, column 1, so y is -(440 + 26) - 220 = -686. Two rows fit,
            // which means at most six packs.
            float x = (i % 3 * (width + PackSpacing)) + (width / 2);
            float y = -(i / 3 * (PackHeight + PackSpacing)) - (PackHeight / 2);
            var button = StoreLook.Pressable(grid, "Pack " + (i + 1), ColorF.FromHex("#FFF7E0"), PanelStyle.Rounded(40).WithOutline(4, ColorF.FromHex("#FFE2A0")), new Vector2(width, PackHeight));
            button.RectTransform().Place(StoreLook.TopLeft, new Vector2(width, PackHeight), new Vector2(x, y), StoreLook.Centre);
            var rect = button.RectTransform();
            SelectionStyle.Icon(rect, "Pile", pack.shopIcon, ColorF.White, new Vector2(230, 230), StoreLook.Top, new Vector2(0, -140));
            // The clear fill makes Pill leave out its rounded, shadowed style, so just the crown
            // and the golden number show.
            var (_, amount) = StoreLook.Pill(rect, "Amount", new Vector2(width - 40, 80), StoreLook.Top, new Vector2(0, -290), ColorF.Clear, look.Crown, ColorF.White, StoreLook.Gold, 54);
            amount.OutlineWidth = 6;
            amount.OutlineColor = ScreenStyle.Ink;
            var (price, _) = PriceButton(rect, width - 44);
            look.RibbonLabel(rect, StoreTerms.Double, new Vector2(110, 64), StoreLook.TopLeft, new Vector2(58, -36), StoreLook.Ribbon, out var flag);
            // storeManager is left unset here, since the manager is created after the whole page.
            packs.Add(button.GameObject.AddComponent(new AW_CrownsPackDisplay
            {
                crownsPackData = pack,
                crownsPackAmountTMP = amount,
                priceTMP = price,
                button = button,
                x2Flag = flag,
                currencyCounter = counters,
            }));
        }

        return (section, packs);
    }

    /// <summary>A golden card with the mythic egg, its promise and its price.</summary>
    public static AW_MythicEggOfferDisplay MythicEgg(StoreLook look, RectTransform page, AW_Database db)
    {
        var button = StoreLook.Pressable(page, "Mythic Egg Offer", ColorF.FromHex("#FFD56B"), SelectionStyle.CardStyle(56).WithOutline(6, ColorF.White), new Vector2(StoreLook.CardWidth, 440));
        ((Image)button.TargetGraphic!).BottomColor = ColorF.FromHex("#F28C38");
        var rect = button.RectTransform();
        // If the database has no such egg, a null sprite is passed on and the rest of the card is
        // still built.
        StoreLook.GlowingPicture(rect, "Egg", db.GetEgg(StoreProducts.MythicEggID)?.shopIcon, 300, new Vector2(0, 0.5f), new Vector2(230, 0), ColorF.FromHex("#FFE49A"));
        var title = look.Text(rect, "Name", StoreTerms.MythicEggOffer, 64, ColorF.White, FontRole.Title);
        // The text column is centred 300 left of the card's right edge: on a card 980 wide it
        // spans 420 to 940, clear of the egg's glow, which ends at 230 + 168 = 398.
        title.RectTransform.Place(new Vector2(1, 1), new Vector2(520, 96), new Vector2(-300, -100), StoreLook.Centre);
        title.OutlineWidth = 7;
        title.OutlineColor = ScreenStyle.Ink;
        var description = look.Text(rect, "Description", StoreTerms.MythicEggOfferDescription, 36, ScreenStyle.Ink, FontRole.Body);
        description.RectTransform.Place(new Vector2(1, 1), new Vector2(520, 130), new Vector2(-300, -210), StoreLook.Centre);
        description.Wrap = true;
        var (price, pill) = PriceButton(rect, 380);
        // PriceButton centres its pill at the bottom of the parent, so it is placed again here to
        // stand under the text column.
        pill.RectTransform.Place(new Vector2(1, 0), new Vector2(380, 100), new Vector2(-300, 84), StoreLook.Centre);
        look.RibbonLabel(rect, StoreTerms.Double, new Vector2(130, 72), StoreLook.TopLeft, new Vector2(90, -56), StoreLook.Ribbon, out var flag);
        return button.GameObject.AddComponent(new AW_MythicEggOfferDisplay { priceTMP = price, button = button, x2Flag = flag });
    }

    /// <summary>The green price pill at the bottom of an offer; the store's price text fills it.</summary>
    static (Label Price, Image Pill) PriceButton(RectTransform parent, float width)
    {
        // With no icon the text keeps a left inset of 16. Pill returns the panel first and the
        // label second, while this method hands them back the other way round.
        var (pill, price) = StoreLook.Pill(parent, "Price", new Vector2(width, 92), StoreLook.Bottom, new Vector2(0, 62), StoreLook.Green, null, ColorF.White, ColorF.White, 46);
        pill.BottomColor = StoreLook.GreenDark;
        price.ShadowColor = new ColorF(0, 0, 0, 0.25f);
        return (price, pill);
    }
}
