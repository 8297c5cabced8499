/*
 * Assembles the whole store screen for a scene and wires it to its manager. Build makes the frame,
 * the balances and a scrolling column, then adds the sections from top to bottom, the popups, and
 * last the AW_StoreManager component that receives the finished parts. One StoreLook runs through
 * all the builders and carries the accent, the art and a single list of translatable texts, which
 * the manager gets too. The crowns packs and the mythic egg are built before the manager, so their
 * link back to it is set at the very end.
 */
using System.Numerics;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Quests;
using Aerowyn.Game.Settings;

namespace Aerowyn.Game.Store;

/// <summary>
/// Builds the store screen: the shared frame with the balances beside the back button, then one scrolling
/// page (title and refresh time, the mystery egg, free eggs, daily and seasonal offers, the Dragon TV,
/// donuts, crowns packs and the mythic egg), and above it the popups and the purchasing veil.
/// </summary>
public static class StoreScene
{
    /// <summary>The two eggs of the season.</summary>
    public static readonly int[] SeasonalEggIds = [17, 15];

    /// <summary>
    /// Height of a card with one row of tiles: the heading, the tile and 44 of space beneath it.
    /// </summary>
    const float SectionHeight = StoreLook.HeadingHeight + StoreTileBuilder.TileHeight + 44;

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var db = runtime.Game.Database;
        // The game mode instance must already exist, since its current theme gives the frame its
        // look and the store its accent.
        var theme = AW_GameMode.instance.currentTheme;
        var frame = ScreenFrame.Build(scene, "Store", theme, runtime.Game.Art.Find(CollectionIconPainter.Back)!);
        // The frame's own title is switched off because the balances go beside the back button;
        // the store's title is part of the scrolling page.
        frame.Title.GameObject.SetActive(false);
        // This same list object goes into StoreLook and later into the manager, so terms added by
        // any builder in between reach the manager. Replacing it with a copy midway would lose
        // them.
        var texts = new List<TermText>();
        var look = new StoreLook(ScreenStyle.Accent(theme), texts, runtime.Game.Art, StoreIcons.For(runtime));

        var top = RectTransform.Create("Top Bar", frame.Content);
        top.Place(new Vector2(0, 1), new Vector2(900, 128), new Vector2(210, -51), new Vector2(0, 1));
        var topGroup = top.GameObject.AddComponent<CanvasGroup>();
        var counters = AW_CurrencyCounters.Create(top);

        var scroll = UIFactory.ScrollView(frame.Body, "Page", vertical: true, out var page);
        scroll.GameObject.GetComponent<RectTransform>()!.Stretch();
        var column = page.GameObject.AddComponent<VerticalLayoutGroup>();
        // The side padding centres the cards on the page: (1080 - 980) / 2 = 50 on each side. The
        // larger padding of 120 at the bottom leaves room under the last card.
        column.Padding = new UIPadding((StoreLook.PageWidth - StoreLook.CardWidth) / 2, (StoreLook.PageWidth - StoreLook.CardWidth) / 2, 0, 120);
        column.Spacing = 44;
        column.FitContent = true;
        column.Alignment = ChildAlignment.UpperCenter;

        // The column stacks its children in the order they are created, so the order of the calls
        // from here to the mythic egg is the order on the page.
        var refresh = StoreFeatureBuilder.Banner(look, page);
        var mystery = StoreFeatureBuilder.MysteryEgg(look, page);

        var free = look.Section(page, "Free Eggs", SectionHeight, look.Icons.Get(StoreIconPainter.Video), true, StoreTerms.FreeEggs, StoreTerms.FreeEggsDescription);
        var freeRow = StoreTileBuilder.Row(free, "Offers");
        // The row is captured by the lambda, so it has to be made before Slots runs.
        var freeSlots = Slots(3, i => StoreTileBuilder.ForVideo(look, freeRow, "Free Egg " + (i + 1), StoreTileBuilder.Width(3)));

        var daily = look.Section(page, "Daily Offers", SectionHeight, look.Art.Find(MenuIconPainter.EggsBrokenName), true, StoreTerms.DailyOffers, StoreTerms.DailyOffersDescription);
        var dailyRow = StoreTileBuilder.Row(daily, "Offers");
        // Each tile takes the price at its own index, so DailyOfferPrices needs at least three
        // entries.
        var dailySlots = Slots(3, i => StoreTileBuilder.ForCrowns(look, dailyRow, "Daily Offer " + (i + 1), StoreTileBuilder.Width(3), AW_StoreManager.DailyOfferPrices[i], null));

        var seasonal = look.Section(page, "Seasonal Offers", SectionHeight, look.Art.Find(CollectionIconPainter.Star), true, StoreTerms.SeasonalEggs, StoreTerms.SeasonalEggsDescription);
        var seasonalRow = StoreTileBuilder.Row(seasonal, "Offers");
        // The two slots go with the two entries of SeasonalEggIds, which the manager receives as
        // separate eggs below; a third slot would need an egg of its own there.
        var seasonalSlots = Slots(2, i =>
        {
            var slot = StoreTileBuilder.ForCrowns(look, seasonalRow, "Seasonal Offer " + (i + 1), StoreTileBuilder.Width(2), AW_StoreManager.SeasonalOfferPrice, null);
            // The ribbon is centred 116 left of the tile's right edge and is 260 wide, so before
            // its tilt it reaches 14 past that edge. RibbonLabel lists its term itself, so the
            // returned label and object can be dropped.
            look.RibbonLabel(slot.button.RectTransform(), StoreTerms.SeasonalEgg, new Vector2(260, 52), new Vector2(1, 1), new Vector2(-116, -28), look.Accent, out _);
            return slot;
        });

        var tv = StoreFeatureBuilder.DragonTV(look, page);

        var donuts = look.Section(page, "Stellar Donuts", SectionHeight, look.Art.StellarDonut, false, StoreTerms.StellarDonuts, StoreTerms.StellarDonutsDescription);
        var donutRow = StoreTileBuilder.Row(donuts, "Offers");
        var donutSlots = Slots(3, i =>
        {
            var slot = StoreTileBuilder.ForCrowns(look, donutRow, "Donut " + (i + 1), StoreTileBuilder.Width(3), AW_StoreManager.DonutPrices[i], look.Art.StellarDonut);
            // All donut tiles carry the same fixed name, so the term is listed here; the daily and
            // seasonal tiles get no name term in this method.
            look.Texts.Add(new TermText(slot.name, StoreTerms.OneDonut));
            return slot;
        });

        // The counters are passed along so that each pack's display refers to the same balances as
        // the top bar.
        var (packsSection, packs) = StorePacksBuilder.CrownsPacks(look, page, db, counters);
        var mythic = StorePacksBuilder.MythicEgg(look, page, db);
        var popups = StorePopupsBuilder.Build(look, scene);

        // Created after the page and the popups because its initializer takes references to parts
        // of both.
        var manager = frame.Canvas.GameObject.AddComponent(new AW_StoreManager
        {
            scrollbar = scroll,
            topCanvasGroup = topGroup,
            currencyCounters = counters,
            backButton = frame.Back,
            backBlock = popups.BackBlock,
            misteryEggPopup = popups.Buy,
            misteryEggPopupChances = popups.Chances,
            noCrownsPopup = popups.NoCrowns,
            donutsPopup = popups.Donut,
            noAdvertPopup = popups.NoAdvert,
            purchaseFailedPopup = popups.PurchaseFailed,
            crownsPacksSection = packsSection,
            termTexts = texts,
            misteryEggButton = mystery.Buy,
            misteryEggChancesButton = mystery.Chances,
            dailyOfferSlots = dailySlots,
            seasonalOfferSlots = seasonalSlots,
            donutSlots = donutSlots,
            freeEggSlots = freeSlots,
            dragonTVButton = tv.Watch,
            dragonTVIcons = tv.Icons,
            dragonTVSliders = tv.Sliders,
            refreshTMP = refresh,
            purchasing = popups.Purchasing,
            purchasingTMP = popups.PurchasingText,
            purchasingBackground = popups.PurchasingPill,
            misteryEggSprite = look.Art.MysteryEgg,
            donutSprite = look.Art.StellarDonut,
            seasonalOfferEgg1 = db.GetEgg(SeasonalEggIds[0]),
            seasonalOfferEgg2 = db.GetEgg(SeasonalEggIds[1]),
            dragonTVAdDefaultIcon = look.Icons.Get(StoreIconPainter.Video),
            dragonTVAdWatchedIcon = look.Check,
        });

        // The displays point to the manager, while the manager is given just the section that
        // holds them, so this loop is what connects each pack to it.
        foreach (var pack in packs)
        {
            pack.storeManager = manager;
        }

        mythic.storeManager = manager;
    }

    /// <summary>
    /// Calls make once per index, rising from 0, so a slot's place in the array matches its price
    /// index and the order in which its tile was created.
    /// </summary>
    static StoreOfferSlot[] Slots(int count, Func<int, StoreOfferSlot> make)
    {
        var slots = new StoreOfferSlot[count];
        for (int i = 0; i < count; i++)
        {
            slots[i] = make(i);
        }

        return slots;
    }
}
