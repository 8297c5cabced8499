/*
 * Makes the nest screen's dialogs under one parent and keeps each in its own property and in All.
 * The constructor sets what never changes with the language: flags and pictures. FillLabels then
 * writes the texts, and WireTo connects the choices to the screen's methods; neither is run by
 * Create, so the caller must call both. FillLabels overwrites and can be repeated, for instance
 * after a language change, whereas WireTo adds handlers and must run only once for a set of
 * dialogs.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Nests;

/// <summary>The nest screen's twelve dialogs: made together, their texts filled once, their choices bound to the screen.</summary>
public sealed class NestPopups
{
    public const string LevelUpTitle = "S_NEST.UPGRADE_NEST_POPUP.TITLE";
    public const string LevelUpDescription = "S_NEST.UPGRADE_NEST_POPUP.DESCRIPTION";
    /// <summary>
    /// Used by the single-egg and the remove-all dialogs alike, so a change to this term's text
    /// shows in both.
    /// </summary>
    const string RemoveSubtitle = "S_NEST.REMOVE_EGG_POPUP_SUBTITLE";
    /// <summary>
    /// Yes and No are named after the buy-more-eggs dialog, but the level-up dialog and both fill
    /// dialogs use them too, so their wording has to suit all four.
    /// </summary>
    const string Yes = "S_NEST.BUY_MORE_EGGS_POPUP_YES";
    const string No = "S_NEST.BUY_MORE_EGGS_POPUP_NO";

    /// <summary>
    /// Compared exactly, case included, with the localization's CurrentLanguage; a name spelt
    /// differently there would get the full stop.
    /// </summary>
    static readonly string[] NoPunctuationLanguages = ["Japanese", "Chinese", "Chinese (Simplified)", "Korean"];

    readonly ILocalization localization;

    NestPopups(RectTransform parent, ContentArt art, ILocalization localization)
    {
        this.localization = localization;
        popup = Make(parent);
        unlockPopup = Make(parent);
        accelerationPopup = Make(parent);
        watchAdPopup = Make(parent);
        goToShopPopup = Make(parent);
        goToShopEggPopup = Make(parent);
        carefulOpenEggsPopup = Make(parent);
        carefulFreeNestsPopup = Make(parent);
        levelUpNestPopup = Make(parent);
        removeAllEggsPopup = Make(parent);
        populateLowQualityEggsPopup = Make(parent);
        populateHighQualityEggsPopup = Make(parent);
        // Must come after the dialogs are made, since the list takes the references as they are at
        // this point. A new dialog has to be added here too, or it misses the isNest flag set in
        // the loop below.
        All =
        [
            popup, unlockPopup, accelerationPopup, watchAdPopup, goToShopPopup, goToShopEggPopup, carefulOpenEggsPopup,
            carefulFreeNestsPopup, levelUpNestPopup, removeAllEggsPopup, populateLowQualityEggsPopup, populateHighQualityEggsPopup,
        ];
        foreach (var p in All)
        {
            p.isNest = true;
        }

        // The same three dialogs are priced and transactional: buying a nest, finishing an egg and
        // levelling up a nest. The two flags are set separately, so a new paid dialog needs both.
        unlockPopup.hasPrice = accelerationPopup.hasPrice = levelUpNestPopup.hasPrice = true;
        unlockPopup.isTransactional = accelerationPopup.isTransactional = levelUpNestPopup.isTransactional = true;
        // These five dialogs are the ones that FillLabels gives a subtitle; the others get an
        // empty string. Keep the two in step when a subtitle is added or dropped.
        popup.hasSubtitle = carefulOpenEggsPopup.hasSubtitle = carefulFreeNestsPopup.hasSubtitle = true;
        levelUpNestPopup.hasSubtitle = removeAllEggsPopup.hasSubtitle = true;
        goToShopPopup.isError = true;
        Picture(popup, art.Find(NestIconPainter.Remove));
        Picture(unlockPopup, art.Find(NestIconPainter.Lock));
        Picture(accelerationPopup, art.Find(NestIconPainter.Bolt));
        Picture(watchAdPopup, art.Find(NestIconPainter.Advert));
        Picture(goToShopPopup, art.Find(MenuIconPainter.CrownName));
        Picture(goToShopEggPopup, art.Find("MenuStore"));
        Picture(carefulOpenEggsPopup, art.Find(MenuIconPainter.EggsBrokenName));
        Picture(carefulFreeNestsPopup, art.Find("MenuEggs"));
        Picture(levelUpNestPopup, art.Find(NestIconPainter.LevelUp));
        Picture(removeAllEggsPopup, art.Find(NestIconPainter.TakeOut));
        Picture(populateLowQualityEggsPopup, art.Find(NestIconPainter.FillPlain));
        Picture(populateHighQualityEggsPopup, art.Find(NestIconPainter.FillBest));
    }

    public AW_Popup popup { get; }

    public AW_Popup unlockPopup { get; }

    public AW_Popup accelerationPopup { get; }

    public AW_Popup watchAdPopup { get; }

    public AW_Popup goToShopPopup { get; }

    public AW_Popup goToShopEggPopup { get; }

    public AW_Popup carefulOpenEggsPopup { get; }

    public AW_Popup carefulFreeNestsPopup { get; }

    public AW_Popup levelUpNestPopup { get; }

    public AW_Popup removeAllEggsPopup { get; }

    public AW_Popup populateLowQualityEggsPopup { get; }

    public AW_Popup populateHighQualityEggsPopup { get; }

    public IReadOnlyList<AW_Popup> All { get; }

    /// <summary>
    /// The dialogs come back with pictures and flags but with no texts and no handlers from this
    /// class.
    /// </summary>
    public static NestPopups Create(RectTransform parent, ContentArt art, ILocalization localization) => new(parent, art, localization);

    /// <summary>A "." after the remove subtitles, except where the language writes none.</summary>
    public static string AddPunctuation(string text, string language)
    {
        // The length test has to come before text[^1], which would throw on an empty string. In
        // English "Remove it" becomes "Remove it.", while "Remove it?" and an empty text come back
        // unchanged, as does any text in a listed language.
        if (NoPunctuationLanguages.Contains(language) || text.Length == 0 || text[^1] is '.' or '!' or '?' or '¡' or '¿')
        {
            return text;
        }

        return text + ".";
    }

    public void FillLabels()
    {
        string T(string term) => localization.Translate(term);
        // Read once, so both remove subtitles are punctuated by the same language's rule.
        string language = localization.CurrentLanguage;
        // The last two texts are the right choice and then the left one, the same order in which
        // WireTo passes the action and the refusal. Swapping them here would put the wrong words
        // on a button without changing what it does.
        Texts(popup, T("S_NEST.REMOVE_EGG_POPUP_TITLE"), AddPunctuation(T(RemoveSubtitle), language), T("S_NEST.REMOVE_EGG_POPUP_REMOVE"), T("S_NEST.REMOVE_EGG_POPUP_KEEP"));
        Texts(unlockPopup, T("S_NEST.BUY_NEST_POPUP_TITLE"), "", T("S_NEST.BUY_NEST_POPUP_BUY"), T("S_NEST.BUY_NEST_POPUP_NO"));
        Texts(accelerationPopup, T("S_NEST.ACCELERATE_EGG_POPUP_TITLE"), "", T("S_NEST.ACCELERATE_EGG_POPUP_YES"), T("S_NEST.ACCELERATE_EGG_POPUP_NO"));
        Texts(watchAdPopup, T("S_NEST.WATCH_AD_POPUP_TITLE"), "", T("S_NEST.WATCH_AD_POPUP_YES"), T("S_NEST.WATCH_AD_POPUP_NO"));
        Texts(goToShopPopup, T("S_NEST.NOT_ENOUGH_CROWNS_POPUP_TITLE"), "", T("S_NEST.NOT_ENOUGH_CROWNS_POPUP_YES"), T("S_NEST.NOT_ENOUGH_CROWNS_POPUP_NO"));
        Texts(goToShopEggPopup, T("S_NEST.BUY_MORE_EGGS_POPUP_TITLE"), "", T(Yes), T(No));
        Texts(carefulOpenEggsPopup, T("S_NEST.CAREFUL_EGGS_READY_TO_OPEN_POPUP_TITLE"), T("S_NEST.CAREFUL_EGGS_READY_TO_OPEN_POPUP_SUBTITLE"), T("S_NEST.CAREFUL_EGGS_READY_TO_OPEN_POPUP_LEAVE"), T("S_NEST.CAREFUL_EGGS_READY_TO_OPEN_POPUP_STAY"));
        Texts(carefulFreeNestsPopup, T("S_NEST.CAREFUL_FREE_SLOTS_TITLE"), T("S_NEST.CAREFUL_FREE_SLOTS_SUBTITLE"), T("S_NEST.CAREFUL_FREE_SLOTS_LEAVE"), T("S_NEST.CAREFUL_FREE_SLOTS_STAY"));
        Texts(levelUpNestPopup, T(LevelUpTitle), T(LevelUpDescription), T(Yes), T(No));
        Texts(removeAllEggsPopup, T("S_NEST.REMOVE_ALL_EGGS_POPUP.TITLE"), AddPunctuation(T(RemoveSubtitle), language), T("S_NEST.REMOVE_EGG_POPUP_REMOVE"), T("S_NEST.REMOVE_EGG_POPUP_KEEP"));
        Texts(populateLowQualityEggsPopup, T("S_NEST.AUTOPOPULATE_LOW_QUALITY_EGGS_POPUP.TITLE"), "", T(Yes), T(No));
        Texts(populateHighQualityEggsPopup, T("S_NEST.AUTOPOPULATE_HIGH_QUALITY_EGGS_POPUP.TITLE"), "", T(Yes), T(No));
    }

    /// <summary>The right (first) choice runs the screen's action, the left one its refusal.</summary>
    public void WireTo(AW_NestManager screen)
    {
        // With null as the refusal, the left choice gets no handler here, so keeping the egg calls
        // nothing on the screen.
        Bind(popup, screen.RemoveEggFromNest, null);
        Bind(unlockPopup, screen.UnlockNest, screen.DontUnlockNest);
        Bind(accelerationPopup, screen.AccelerateEgg, screen.DontAccelerateEgg);
        Bind(watchAdPopup, screen.WatchRewardedAd, screen.DontWatchRewardedAd);
        Bind(goToShopPopup, screen.GoToShop, screen.DontGoToShop);
        // Being short of crowns and being short of eggs lead to the same pair of methods, so the
        // screen cannot tell from the call which dialog was answered.
        Bind(goToShopEggPopup, screen.GoToShop, screen.DontGoToShop);
        // For both warnings on leaving, the right choice goes home and the left one stays, which
        // calls ResetBackButton.
        Bind(carefulOpenEggsPopup, screen.GoHome, screen.ResetBackButton);
        Bind(carefulFreeNestsPopup, screen.GoHome, screen.ResetBackButton);
        Bind(levelUpNestPopup, screen.LevelUpNest, screen.DontLevelUpNest);
        Bind(removeAllEggsPopup, screen.RemoveAllEggs, null);
        // The flag chooses which eggs are used: true for the low-quality dialog, false for the
        // high-quality one. The lambdas are there only to fix that argument, as the choice events
        // pass none.
        Bind(populateLowQualityEggsPopup, () => screen.PopulateNestWithEggs(true), null);
        Bind(populateHighQualityEggsPopup, () => screen.PopulateNestWithEggs(false), null);
    }

    static AW_Popup Make(RectTransform parent) => AW_Popup.Create(parent);

    static void Picture(AW_Popup p, Sprite? sprite) => p.detailsSprite = sprite;

    static void Texts(AW_Popup p, string title, string subtitle, string right, string left)
    {
        p.titleTMP.Text = title;
        p.subtitleTMP.Text = subtitle;
        p.rightOptionTMP.Text = right;
        p.leftOptionTMP.Text = left;
    }

    static void Bind(AW_Popup p, Action yes, Action? no)
    {
        // Adds to the handlers already there and does not replace them, so binding the same dialog
        // twice would run its action twice for one press. The dialog also keeps the screen
        // referenced through these handlers, as nothing here removes them.
        p.RightChosen += yes;
        if (no is not null)
        {
            p.LeftChosen += no;
        }
    }
}
