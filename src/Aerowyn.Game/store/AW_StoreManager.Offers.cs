/*
 * Sells eggs and donuts for crowns in two steps. A press on an offer raises that offer's flag and
 * opens a popup; the popup's accept reads the flags to learn what is being bought, runs the
 * matching Handle method and lowers them again. The Handle methods check the balance, take the
 * crowns, add the goods and move on to the screen that presents them. BindOffers and UnbindOffers
 * connect and release the buttons, those of the advert part included.
 */
using System.Globalization;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Store;

/// <summary>The store's part that sells for crowns: the mystery egg, the daily and seasonal eggs and the donuts.</summary>
public sealed partial class AW_StoreManager
{
    /// <summary>
    /// Price of one mystery egg; the accept multiplies it by the amount chosen.
    /// </summary>
    public const int MysteryEggPrice = 100;
    public const int SeasonalOfferPrice = 350;
    /// <summary>
    /// Compared with "greater than", so a player holding 98 may still buy one and reach 99, while
    /// one holding 99 is refused.
    /// </summary>
    public const int DonutsHeldLimit = 98;
    /// <summary>
    /// Indexed by offer number minus one: daily offer 1 costs 250, offer 3 costs 350. The length
    /// must match the number of offers.
    /// </summary>
    public static readonly int[] DailyOfferPrices = [250, 300, 350];
    public static readonly int[] DonutPrices = [500, 1000, 2000];

    /// <summary>
    /// These flags record which offer the open popup belongs to. Each opener clears the group
    /// before raising its own, so an accept finds a single offer; the chances flag stands apart,
    /// since the odds sheet sells nothing.
    /// </summary>
    public bool misteryEggButtonPressed;
    public bool misteryEggChancesButtonPressed;
    public bool dailyOfferButtonPressed1;
    public bool dailyOfferButtonPressed2;
    public bool dailyOfferButtonPressed3;
    public bool seasonalOfferButtonPressed1;
    public bool seasonalOfferButtonPressed2;
    public bool dailyDonutButtonPressed1;
    public bool dailyDonutButtonPressed2;
    public bool dailyDonutButtonPressed3;
    public AW_Egg? dailyOfferEgg1;
    public AW_Egg? dailyOfferEgg2;
    public AW_Egg? dailyOfferEgg3;
    public AW_Egg? seasonalOfferEgg1;
    public AW_Egg? seasonalOfferEgg2;
    public Sprite? misteryEggSprite;
    public Sprite? donutSprite;

    // The egg the buy popup shows: the one bought, even if the day's offers change while it is open.
    AW_Egg? popupEgg;

    public Button misteryEggButton { get; set; } = null!;

    public Button misteryEggChancesButton { get; set; } = null!;

    public StoreOfferSlot[] dailyOfferSlots { get; set; } = [];

    public StoreOfferSlot[] seasonalOfferSlots { get; set; } = [];

    public StoreOfferSlot[] donutSlots { get; set; } = [];

    public void MisteryEggButtonPressed()
    {
        if (Pressed(misteryEggButton, misteryEggButtonPressed))
        {
            AllPressedButtonToFalse();
            misteryEggButtonPressed = true;
            // No egg is passed, because the kind is not known at this point; MisteryEggYes
            // recognises this purchase by its flag instead.
            OpenBuyPopup(null, MysteryEggPrice, misteryEggSprite, Localization.Translate(StoreTerms.MysteryEgg));
        }
    }

    public void DailyOfferButtonPressed1() => DailyOffer(1);

    public void DailyOfferButtonPressed2() => DailyOffer(2);

    public void DailyOfferButtonPressed3() => DailyOffer(3);

    public void SeasonalOfferButtonPressed1() => SeasonalOffer(1);

    public void SeasonalOfferButtonPressed2() => SeasonalOffer(2);

    public void MisteryEggChancesButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        ButtonFeedback.Play(misteryEggChancesButton.Transform, "Click", scalePunch);
        // The flag stays up until MisteryEggChancesYes lowers it, so further taps give feedback
        // but do not build and show the odds again.
        if (!misteryEggChancesButtonPressed)
        {
            misteryEggChancesButtonPressed = true;
            misteryEggPopupChances.Show(OddsTables.MysteryEgg(Runtime.Game.Database, Localization));
        }
    }

    /// <summary>The odds have been read (the sheet closed): the button works again.</summary>
    public void MisteryEggChancesYes()
    {
        if (!AW_GameManager.instance.isChangingState)
        {
            misteryEggChancesButtonPressed = false;
        }
    }

    /// <summary>The buy popup's accept: the amount chosen, at the unit price shown, for the offer it was opened for.</summary>
    public void MisteryEggYes()
    {
        // Keeps the count within 1 to 99 whatever the popup holds: 0 becomes 1 and 150 becomes 99.
        // The dearest order is then 99 × 350 = 34650, far inside an int.
        int amount = Math.Clamp(misteryEggPopup.eggCounterValue, 1, 99);
        if (misteryEggButtonPressed)
        {
            HandleMisteryEggTransaction(amount * MysteryEggPrice, amount);
        }
        else if (popupEgg is { } egg && OpenOfferPrice() is int unit and > 0)
        {
            // The price comes from the raised flag and the egg from popupEgg, so both must belong
            // to the same offer. Four eggs of daily offer 2 cost 4 × 300 = 1200.
            HandleTransaction(egg, amount * unit, amount);
        }

        // Lowered whether or not the sale went through; otherwise the same offer button would
        // count as still pressed and not open its popup again.
        AllPressedButtonToFalse();
    }

    public void MisteryEggNo() => AllPressedButtonToFalse();

    /// <summary>
    /// Leaves misteryEggChancesButtonPressed alone, and popupEgg too: with the flags down,
    /// OpenOfferPrice gives null and an old egg cannot be sold.
    /// </summary>
    public void AllPressedButtonToFalse()
    {
        misteryEggButtonPressed = false;
        dailyOfferButtonPressed1 = dailyOfferButtonPressed2 = dailyOfferButtonPressed3 = false;
        seasonalOfferButtonPressed1 = seasonalOfferButtonPressed2 = false;
        dailyDonutButtonPressed1 = dailyDonutButtonPressed2 = dailyDonutButtonPressed3 = false;
    }

    /// <summary>
    /// The price is the total for the whole amount, not per egg. A refusal returns before anything
    /// in the save is touched.
    /// </summary>
    public void HandleTransaction(AW_Egg egg, int price, int amount)
    {
        var save = Save;
        if (!HasEnoughCrowns(price))
        {
            ShowNotEnoughCrowns(price);
            return;
        }

        // Paid first, so the save the eggs make already holds the payment.
        save.crowns -= price;
        save.AddEggs(egg, amount);
        PlayTransactionFeedback();
        // The scroll position is noted before EggObtained takes over, so it is the one the player
        // bought from.
        RememberScroll();
        AW_GameManager.instance.EggObtained(egg.id);
    }

    /// <summary>
    /// Takes a total price as HandleTransaction does, but adds unopened mystery eggs and starts
    /// their opening.
    /// </summary>
    public void HandleMisteryEggTransaction(int price, int misteryEggs)
    {
        var save = Save;
        if (!HasEnoughCrowns(price))
        {
            ShowNotEnoughCrowns(price);
            return;
        }

        Log.Info("Bought " + misteryEggs.ToString(CultureInfo.InvariantCulture) + " mistery eggs!");
        save.crowns -= price;
        save.AddMisteryEgg(misteryEggs);
        PlayTransactionFeedback();
        RememberScroll();
        AW_GameManager.instance.MisteryEggOpening();
        // Saved explicitly here, after both the payment and the eggs are in the record.
        AW_PersistenceManager.instance.SaveGame();
    }

    public void DailyDonutButtonPressed1() => DailyDonut(1);

    public void DailyDonutButtonPressed2() => DailyDonut(2);

    public void DailyDonutButtonPressed3() => DailyDonut(3);

    public void DailyDonutYes()
    {
        // Turns the raised flag into the donut's number, or 0 when none is up, in which case an
        // accept buys nothing.
        int k = dailyDonutButtonPressed1 ? 1 : dailyDonutButtonPressed2 ? 2 : dailyDonutButtonPressed3 ? 3 : 0;
        if (k > 0)
        {
            HandleDonutTransaction(DonutPrices[k - 1], k);
        }

        AllPressedButtonToFalse();
    }

    public void HandleDonutTransaction(int price, int index)
    {
        var save = Save;
        // DailyDonut made the same checks before opening the popup; they are repeated because the
        // record may have changed while it stood open.
        if (DonutClaimed(save, index) || save.stellarDonuts > DonutsHeldLimit)
        {
            return;
        }

        if (!HasEnoughCrowns(price))
        {
            ShowNotEnoughCrowns(price);
            return;
        }

        save.AddStellarDonuts(1);
        save.crowns -= price;
        PlayTransactionFeedback();
        RememberScroll();
        // Marked before the save, so the donut, its payment and its claim are written together and
        // the same donut cannot be bought again after a reload.
        SetDonutClaimed(save, index);
        AW_PersistenceManager.instance.SaveGame();
        AW_GameManager.instance.DonutObtained(true);
    }

    /// <summary>The not-enough-crowns popup, saying what the player holds and what it costs.</summary>
    void ShowNotEnoughCrowns(int price)
    {
        var localization = Localization;
        // Both values must be set before Translate, which builds the subtitle from them.
        localization.Parameters.Set(LocalizationParameters.PrimaryValue, Save.crowns.ToString(CultureInfo.InvariantCulture));
        localization.Parameters.Set(LocalizationParameters.SecondaryValue, price.ToString(CultureInfo.InvariantCulture));
        noCrownsPopup.subtitleTMP.Text = localization.Translate(StoreTerms.NotEnoughSubtitle);
        noCrownsPopup.Show();
    }

    /// <summary>The not-enough-crowns popup's "yes": down to the crowns packs.</summary>
    public void NotEnoughCrownsYes() => ScrollTo(crownsPacksSection);

    /// <summary>
    /// An index other than 1 or 2 is read as the third donut, and SetDonutClaimed follows the same
    /// rule; the two must stay in step.
    /// </summary>
    public static bool DonutClaimed(AW_SaveData save, int index) => index switch
    {
        1 => save.stellarDonut1Claimed,
        2 => save.stellarDonut2Claimed,
        _ => save.stellarDonut3Claimed,
    };

    static void SetDonutClaimed(AW_SaveData save, int index)
    {
        switch (index)
        {
            case 1: save.stellarDonut1Claimed = true; break;
            case 2: save.stellarDonut2Claimed = true; break;
            default: save.stellarDonut3Claimed = true; break;
        }
    }

    /// <summary>The shared press of an offer button: ignored during a screen change, feedback always, then whether its popup may open.</summary>
    bool Pressed(Button button, bool alreadyPressed)
    {
        if (AW_GameManager.instance.isChangingState)
        {
            return false;
        }

        ButtonFeedback.Play(button.Transform, "Click", scalePunch);
        // False also when this offer's popup is already open, so a repeated tap gets its click but
        // does not open it anew.
        return !alreadyPressed;
    }

    void DailyOffer(int k)
    {
        bool pressed = k switch { 1 => dailyOfferButtonPressed1, 2 => dailyOfferButtonPressed2, _ => dailyOfferButtonPressed3 };
        var egg = k switch { 1 => dailyOfferEgg1, 2 => dailyOfferEgg2, _ => dailyOfferEgg3 };
        // Pressed comes first in the test so that the tap gets its feedback even when the day has
        // no egg for this slot. k runs from 1 to 3, the slots from 0.
        if (!Pressed(dailyOfferSlots[k - 1].button, pressed) || egg is null)
        {
            return;
        }

        // Clearing first drops any other offer's flag; a leftover one could make OpenOfferPrice
        // return the wrong price.
        AllPressedButtonToFalse();
        switch (k)
        {
            case 1: dailyOfferButtonPressed1 = true; break;
            case 2: dailyOfferButtonPressed2 = true; break;
            default: dailyOfferButtonPressed3 = true; break;
        }

        OpenBuyPopup(egg, DailyOfferPrices[k - 1], egg.shopIcon, Localization.Translate(egg.localizedName));
    }

    void SeasonalOffer(int k)
    {
        var egg = k == 1 ? seasonalOfferEgg1 : seasonalOfferEgg2;
        // Slot and flag are chosen by the same k, 1 or 2. Both seasonal offers share one price, so
        // only the egg differs.
        if (!Pressed(seasonalOfferSlots[k - 1].button, k == 1 ? seasonalOfferButtonPressed1 : seasonalOfferButtonPressed2) || egg is null)
        {
            return;
        }

        AllPressedButtonToFalse();
        if (k == 1)
        {
            seasonalOfferButtonPressed1 = true;
        }
        else
        {
            seasonalOfferButtonPressed2 = true;
        }

        OpenBuyPopup(egg, SeasonalOfferPrice, egg.shopIcon, Localization.Translate(egg.localizedName));
    }

    void DailyDonut(int k)
    {
        var save = Save;
        bool pressed = k switch { 1 => dailyDonutButtonPressed1, 2 => dailyDonutButtonPressed2, _ => dailyDonutButtonPressed3 };
        // A claimed donut or a full purse stops here, after the feedback but before any flag is
        // raised.
        if (!Pressed(donutSlots[k - 1].button, pressed) || DonutClaimed(save, k) || save.stellarDonuts > DonutsHeldLimit)
        {
            return;
        }

        AllPressedButtonToFalse();
        switch (k)
        {
            case 1: dailyDonutButtonPressed1 = true; break;
            case 2: dailyDonutButtonPressed2 = true; break;
            default: dailyDonutButtonPressed3 = true; break;
        }

        // The popup receives the price only as text to show; DailyDonutYes looks the amount to
        // charge up again in DonutPrices.
        donutsPopup.price = DonutPrices[k - 1].ToString(CultureInfo.InvariantCulture);
        donutsPopup.detailsSprite = donutSprite;
        donutsPopup.Show();
    }

    /// <summary>The unit price of the egg offer the buy popup is open for.</summary>
    int? OpenOfferPrice() =>
        dailyOfferButtonPressed1 ? DailyOfferPrices[0] : dailyOfferButtonPressed2 ? DailyOfferPrices[1] : dailyOfferButtonPressed3 ? DailyOfferPrices[2]
        : seasonalOfferButtonPressed1 || seasonalOfferButtonPressed2 ? SeasonalOfferPrice : null;

    void OpenBuyPopup(AW_Egg? egg, int unitPrice, Sprite? picture, string title)
    {
        // Replaced on every opening, and set to null for the mystery egg, so an egg from an
        // earlier popup is not carried over.
        popupEgg = egg;
        misteryEggPopup.initialPrice = unitPrice;
        misteryEggPopup.detailsSprite = picture;
        misteryEggPopup.titleTMP.Text = title;
        misteryEggPopup.Show();
    }

    void BindOffers()
    {
        misteryEggButton.OnClick.AddListener(MisteryEggButtonPressed);
        misteryEggChancesButton.OnClick.AddListener(MisteryEggChancesButtonPressed);
        Bind(dailyOfferSlots, DailyOfferButtonPressed1, DailyOfferButtonPressed2, DailyOfferButtonPressed3);
        Bind(seasonalOfferSlots, SeasonalOfferButtonPressed1, SeasonalOfferButtonPressed2);
        Bind(donutSlots, DailyDonutButtonPressed1, DailyDonutButtonPressed2, DailyDonutButtonPressed3);
        // In these popups the right button accepts and the left one declines. Declining only
        // lowers the flags, which frees the offer buttons.
        misteryEggPopup.rightOptionButton.OnClick.AddListener(MisteryEggYes);
        misteryEggPopup.leftOptionButton.OnClick.AddListener(MisteryEggNo);
        donutsPopup.rightOptionButton.OnClick.AddListener(DailyDonutYes);
        donutsPopup.leftOptionButton.OnClick.AddListener(AllPressedButtonToFalse);
        noCrownsPopup.rightOptionButton.OnClick.AddListener(NotEnoughCrownsYes);
        BindAdverts();
    }

    void UnbindOffers()
    {
        misteryEggButton.OnClick.RemoveAllListeners();
        misteryEggChancesButton.OnClick.RemoveAllListeners();
        // The store's own offer buttons are cleared completely, while the popup buttons below lose
        // just the handlers added in BindOffers, which leaves other listeners on them in place.
        foreach (var slot in (StoreOfferSlot[])[.. dailyOfferSlots, .. seasonalOfferSlots, .. donutSlots])
        {
            slot.button.OnClick.RemoveAllListeners();
        }

        misteryEggPopup.rightOptionButton.OnClick.RemoveListener(MisteryEggYes);
        misteryEggPopup.leftOptionButton.OnClick.RemoveListener(MisteryEggNo);
        donutsPopup.rightOptionButton.OnClick.RemoveListener(DailyDonutYes);
        donutsPopup.leftOptionButton.OnClick.RemoveListener(AllPressedButtonToFalse);
        noCrownsPopup.rightOptionButton.OnClick.RemoveListener(NotEnoughCrownsYes);
        UnbindAdverts();
    }

    static void Bind(StoreOfferSlot[] slots, params Action[] actions)
    {
        // Stops at the shorter of the two lists, so a layout with fewer slots than handlers still
        // binds; slot i gets the handler for offer i + 1.
        for (int i = 0; i < slots.Length && i < actions.Length; i++)
        {
            slots[i].button.OnClick.AddListener(actions[i]);
        }
    }
}
