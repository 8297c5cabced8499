using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Data;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Store;

/// <summary>The store's part that shows the day's contents: which eggs are offered, what is claimed, and the time to the next day.</summary>
public sealed partial class AW_StoreManager
{
    public AW_Egg? freeOfferEgg1;
    public AW_Egg? freeOfferEgg2;
    public AW_Egg? freeOfferEgg3;

    // Daily refreshes seen while the screen is open.
    int refreshes;

    public Label refreshTMP { get; set; } = null!;

    /// <summary>The day's eggs from the record, their pictures and names, then what is claimed.</summary>
    public void GenerateDailyOffers()
    {
        var save = Save;
        freeOfferEgg1 = Egg(save.freeOfferEgg1ID);
        freeOfferEgg2 = Egg(save.freeOfferEgg2ID);
        freeOfferEgg3 = Egg(save.freeOfferEgg3ID);
        dailyOfferEgg1 = Egg(save.dailyOfferEgg1ID);
        dailyOfferEgg2 = Egg(save.dailyOfferEgg2ID);
        dailyOfferEgg3 = Egg(save.dailyOfferEgg3ID);
        ShowEgg(freeEggSlots, 0, freeOfferEgg1);
        ShowEgg(freeEggSlots, 1, freeOfferEgg2);
        ShowEgg(freeEggSlots, 2, freeOfferEgg3);
        ShowEgg(dailyOfferSlots, 0, dailyOfferEgg1);
        ShowEgg(dailyOfferSlots, 1, dailyOfferEgg2);
        ShowEgg(dailyOfferSlots, 2, dailyOfferEgg3);
        ShowEgg(seasonalOfferSlots, 0, seasonalOfferEgg1);
        ShowEgg(seasonalOfferSlots, 1, seasonalOfferEgg2);
        UpdateFreeEggDisplays();
        UpdateDailyDonutsDisplays();
    }

    public void UpdateFreeEggDisplays()
    {
        for (int i = 0; i < freeEggSlots.Length; i++)
        {
            bool claimed = FreeEggClaimed(i + 1);
            freeEggSlots[i].ShowClaimed(claimed, claimed);
        }
    }

    /// <summary>A claimed donut, or all of them once the purse is nearly full, dim.</summary>
    public void UpdateDailyDonutsDisplays()
    {
        var save = Save;
        for (int i = 0; i < donutSlots.Length; i++)
        {
            bool claimed = DonutClaimed(save, i + 1);
            donutSlots[i].ShowClaimed(claimed, claimed || save.stellarDonuts > DonutsHeldLimit);
        }
    }

    public void UpdateRefreshCounter()
    {
        var localization = Localization;
        localization.Parameters.Set(LocalizationParameters.PrimaryValue, StoreClock.SecondsToHMS(Save.dailyRefreshRemainingTime));
        refreshTMP.Text = localization.Translate(StoreTerms.RefreshIn);
    }

    bool FreeEggClaimed(int index) => index switch
    {
        1 => Save.freeOfferEgg1Claimed,
        2 => Save.freeOfferEgg2Claimed,
        _ => Save.freeOfferEgg3Claimed,
    };

    void SetFreeEggClaimed(int index)
    {
        var save = Save;
        switch (index)
        {
            case 1: save.freeOfferEgg1Claimed = true; break;
            case 2: save.freeOfferEgg2Claimed = true; break;
            default: save.freeOfferEgg3Claimed = true; break;
        }
    }

    AW_Egg? FreeOfferEgg(int index) => index switch { 1 => freeOfferEgg1, 2 => freeOfferEgg2, _ => freeOfferEgg3 };

    /// <summary>The persistence renewed the day's contents: the page shows the new day at once.</summary>
    void OnDailyRefreshed()
    {
        refreshes++;
        if (dailyOfferButtonPressed1 || dailyOfferButtonPressed2 || dailyOfferButtonPressed3)
        {
            // Yesterday's offer is gone: its popup closes rather than sell it.
            AllPressedButtonToFalse();
            popupEgg = null;
            misteryEggPopup.Hide();
        }

        GenerateDailyOffers();
        UpdateRefreshCounter();
    }

    void ShowEgg(StoreOfferSlot[] slots, int i, AW_Egg? egg)
    {
        if (i >= slots.Length)
        {
            return;
        }

        var slot = slots[i];
        slot.picture.Sprite = egg?.shopIcon;
        slot.name.Text = egg is null ? "" : Localization.Translate(egg.localizedName);
        slot.button.Interactable = egg is not null;
    }
}
