/*
 * Supplies the lookup keys for the store's wording, so that code names a constant instead of
 * repeating a raw string. The values are keys and not display text: StoreTileBuilder, for example,
 * wraps Free and Claimed in TermText entries, and the wording comes from the localization data. A
 * key therefore has to match its localization entry exactly, and renaming a constant is harmless
 * while editing its value is not. Being const, the values are compiled into the code that uses
 * them, so an assembly that references this one must be rebuilt after a change.
 */
namespace Aerowyn.Game.Store;

/// <summary>The localization terms of the store screen.</summary>
public static class StoreTerms
{
    /// <summary>
    /// Comes from the S_HOME group, so the store's heading and the home menu entry share one
    /// translation.
    /// </summary>
    public const string Title = "S_HOME.MENU.STORE";
    public const string MysteryEgg = "S_STORE.MYSTERY_EGG";
    public const string MysteryEggDescription = "S_STORE.MYSTERY_EGG_DESCRIPTION";
    public const string BuyNo = "S_STORE.BUY_MYSTERY_EGG_POPUP_NO";
    public const string BuySubtitle = "S_STORE.BUY_POPUP_SUBTITLE";
    public const string Free = "S_STORE.FREE";
    public const string Claimed = "S_STORE.CLAIMED";
    public const string Double = "S_STORE.X2";
    public const string NotEnoughTitle = "S_STORE.NOT_ENOUGH_CROWNS_POPUP_TITLE";
    public const string NotEnoughSubtitle = "S_STORE.NOT_ENOUGH_CROWNS_POPUP_SUBTITLE";
    public const string NotEnoughNo = "S_STORE.NOT_ENOUGH_CROWNS_POPUP_NO";
    public const string NotEnoughYes = "S_STORE.NOT_ENOUGH_CROWNS_POPUP_YES";
    public const string SeasonalEgg = "S_STORE.SEASONAL_EGG";
    /// <summary>
    /// This key and DonutNo belong to the S_NEST group: rewording the nest popup's buttons also
    /// rewords the donut popup's, although the donut title and subtitle have S_STORE keys of their
    /// own.
    /// </summary>
    public const string DonutBuy = "S_NEST.BUY_NEST_POPUP_BUY";
    public const string DonutNo = "S_NEST.BUY_NEST_POPUP_NO";
    public const string DonutTitle = "S_STORE.BUY_DONUT_POPUP_TITLE";
    public const string DonutSubtitle = "S_STORE.BUY_DONUT_POPUP_SUBTITLE";
    public const string Purchasing = "S_STORE.PURCHASING";
    public const string RefreshIn = "S_STORE.REFRESH_IN";
    public const string FreeEggs = "S_STORE.FREE_EGGS";
    public const string FreeEggsDescription = "S_STORE.FREE_EGGS_DESCRIPTION";
    public const string DailyOffers = "S_STORE.DAILY_OFFERS";
    public const string DailyOffersDescription = "S_STORE.DAILY_OFFERS_DESCRIPTION";
    public const string SeasonalEggs = "S_STORE.SEASONAL_EGGS";
    public const string SeasonalEggsDescription = "S_STORE.SEASONAL_EGGS_DESCRIPTION";
    public const string DragonTV = "S_STORE.DRAGON_TV";
    public const string DragonTVDescription = "S_STORE.DRAGON_TV_DESCRIPTION";
    public const string Watch = "S_STORE.WATCH_VIDEO";
    public const string StellarDonuts = "S_STORE.STELLAR_DONUTS";
    public const string StellarDonutsDescription = "S_STORE.STELLAR_DONUTS_DESCRIPTION";
    public const string OneDonut = "S_STORE.ONE_STELLAR_DONUT";
    public const string CrownsPacks = "S_STORE.CROWNS_PACKS";
    public const string CrownsPacksDescription = "S_STORE.CROWNS_PACKS_DESCRIPTION";
    public const string MythicEggOffer = "S_STORE.MYTHIC_EGG_OFFER";
    public const string MythicEggOfferDescription = "S_STORE.MYTHIC_EGG_OFFER_DESCRIPTION";
    public const string NoAdvertTitle = "S_STORE.NO_VIDEO_POPUP_TITLE";
    public const string NoAdvertSubtitle = "S_STORE.NO_VIDEO_POPUP_SUBTITLE";
    public const string PurchaseFailedTitle = "S_STORE.PURCHASE_FAILED_POPUP_TITLE";
    public const string PurchaseFailedSubtitle = "S_STORE.PURCHASE_FAILED_POPUP_SUBTITLE";
    public const string Ok = "S_STORE.POPUP_OK";
}
