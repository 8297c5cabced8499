/*
 * Handles what the player can buy or trigger for the middle nest: opening a locked nest, finishing
 * an egg, levelling up, watching an advert and going to the store. A purchase takes two steps: a
 * button shows a popup with the price, then the confirming method checks the nest again and works
 * the price out afresh. Pay takes the crowns, the method applies the change, and Finish saves both
 * together, so that order matters. The nestUnlockButtonPressed and moreEggsButtonPressed flags
 * stop a second popup from being opened and must be cleared on each way out. Adverts skip crowns
 * and remember their egg in advertEgg until a callback arrives.
 */
using System.Globalization;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Runui;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Haptics;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Nests;

// The action button, buying and levelling nests, finishing eggs with crowns, the advert hour and the store.
public sealed partial class AW_NestManager : IRewardedAdvertAsker
{
    public const string SpeedTerm = "S_NEST.UPGRADE_NEST_POPUP.SPEED";

    /// <summary>The egg an advert was asked for: the hour goes to it, wherever the carousel is when the advert ends.</summary>
    AW_EggItem? advertEgg;

    /// <summary>
    /// Zero stands for no nest in the middle, as on the lab; UnlockNest rules that case out before
    /// it pays.
    /// </summary>
    public int CalculateUnlockPrice() => MiddleNest is { } nest ? NestRules.UnlockPrice(nest.id) : 0;

    public int CalculateNestLevelUpPrice() => MiddleNest is { } nest ? NestRules.LevelUpPrice(nest.id, Save.GetNestLevel(nest.id)) : 0;

    /// <summary>
    /// Depends on the time left at the moment of the call, so the amount charged can differ from
    /// the one the popup showed if the egg's time has moved on meanwhile.
    /// </summary>
    public int CalculateAccelerateEggPrice() => MiddleNest?.eggItem is { } egg ? NestRules.AcceleratePrice(egg.remainingTime) : 0;

    /// <summary>The action button: buy a locked nest, pay to finish its egg, or open a ready one.</summary>
    public void NestUnlockButtonPressed()
    {
        // Null while the lab is in the middle; an action without a case below does nothing.
        var nest = MiddleNest;
        switch (NestActions.Of(nest))
        {
            case NestAction.Buy:
                ButtonFeedback.Play(MiddleSlot.actionPill.Transform, "Click", scalePunch);
                // The press is animated even when the flag blocks it; only the popup is held back.
                if (!nestUnlockButtonPressed && canShowPopup)
                {
                    nestUnlockButtonPressed = true;
                    ShowPricePopup(popups.unlockPopup, CalculateUnlockPrice());
                }

                break;
            case NestAction.Accelerate:
                ButtonFeedback.Play(MiddleSlot.actionPill.Transform, "Click", scalePunch);
                if (!nestUnlockButtonPressed && canShowPopup)
                {
                    nestUnlockButtonPressed = true;
                    ShowPricePopup(popups.accelerationPopup, CalculateAccelerateEggPrice());
                }

                break;
            case NestAction.Open:
                ButtonFeedback.Play(MiddleSlot.actionPill.Transform, "Click", scalePunch);
                if (!nestUnlockButtonPressed && !AW_GameManager.instance.isChangingState)
                {
                    // Leaving and opening must not both start, so the back button is blocked along
                    // with this one.
                    backButtonPressed = true;
                    nestUnlockButtonPressed = true;
                    var mode = AW_GameMode.instance;
                    // The opening flow reads its nest and egg from the game mode, so both are set
                    // before EggOpening is called.
                    mode.currentNest = eggIndex;
                    mode.currentOpeningEgg = nest!.eggItem;
                    AW_GameManager.instance.EggOpening();
                }

                break;
        }
    }

    public void UnlockNest()
    {
        // Pay stands last because it takes crowns as soon as it succeeds: on the lab or an open
        // nest the test ends before it, and nothing is charged.
        if (MiddleNest is not { isUnlocked: false } nest || !Pay(CalculateUnlockPrice(), "UNLOCK NEST POPUP", "You pay and unlock an extra nest!"))
        {
            nestUnlockButtonPressed = false;
            UpdateSlotIndicator();
            return;
        }

        Save.UnlockNest(nest.id);
        Finish();
        // The order counts: LoadNestsStates rereads the open flags and clears every nest's egg
        // link, and LoadEggs then links the eggs again while rebuilding the grid. The other way
        // round would leave the nests looking empty.
        LoadNestsStates();
        LoadEggs();
        nestUnlockButtonPressed = false;
        var achievements = AW_GameServicesManager.instance;
        achievements.UnlockAchievement(AW_Achievements.NestExpansionist);
        // The cast to double keeps the fraction, which integer division would drop; with half the
        // nests open this reports 50.
        achievements.ReportAchievementProgress(AW_Achievements.NestImperialist, Save.unlockedNests.Count(open => open) / (double)SaveLimits.NestCount * 100.0);
        foreach (var slot in nestSlots)
        {
            slot.UpdateSlotData();
        }

        RefreshSlotButtons();
        UpdateSlotIndicator();
    }

    public void DontUnlockNest()
    {
        FadeOutCounters();
        Log.Info("<b><color=red>UNLOCK NEST POPUP ► </color></b> Dont unlock nest...");
        nestUnlockButtonPressed = false;
    }

    public void AccelerateEgg()
    {
        // A locked nest or the lab gives null, which the pattern below rejects together with an
        // egg that is already ready.
        var egg = MiddleNest is { isUnlocked: true } nest ? nest.eggItem : null;
        if (egg is not { remainingTime: > 0 } || !Pay(CalculateAccelerateEggPrice(), "ACCELERATE POPUP", "You pay and accelerated the egg!"))
        {
            nestUnlockButtonPressed = false;
            UpdateSlotIndicator();
            return;
        }

        // Changed before Finish, so the save holds the finished egg and the lowered balance
        // together.
        egg.remainingTime = 0;
        Finish();
        nestUnlockButtonPressed = false;
        MiddleSlot.UpdateSlotData();
        UpdateSlotIndicator();
    }

    public void DontAccelerateEgg()
    {
        UpdateSlotIndicator();
        FadeOutCounters();
        Log.Info("<b><color=red>ACCELERATE POPUP ► </color></b> Dont accelerate egg...");
        nestUnlockButtonPressed = false;
    }

    /// <summary>The level counter of slot <paramref name="buttonID"/> (1..3) asks to level up the middle nest.</summary>
    public void LevelCounterButtonPressed(int buttonID)
    {
        if (!DragAllowed || !canShowPopup || MiddleNest is not { isUnlocked: true } nest)
        {
            return;
        }

        // Level-ups use no pressed flag, so neither LevelUpNest nor DontLevelUpNest has one to
        // clear.
        int level = Save.GetNestLevel(nest.id);
        if (level >= NestRules.MaxLevel)
        {
            return;
        }

        // The button number only picks which counter is animated; the level and price come from
        // the middle nest. The clamp keeps the index in range, so 0 gives the first slot and 5 the
        // third.
        ButtonFeedback.Play(nestSlots[Math.Clamp(buttonID - 1, 0, 2)].levelCounter.Transform, "Click", scalePunch);
        var localization = Runtime.Services.Get<ILocalization>();
        var parameters = localization.Parameters;
        // Parameters are set before the text that uses them is translated. At level 2 the title
        // gets 3, and the description gets 2 and 3.
        parameters.Set(LocalizationParameters.NestLevel, Math.Min(NestRules.MaxLevel, level + 1));
        var popup = popups.levelUpNestPopup;
        popup.titleTMP.Text = localization.Translate(NestPopups.LevelUpTitle);
        parameters.Set(LocalizationParameters.PrimaryValue, level);
        parameters.Set(LocalizationParameters.SecondaryValue, level + 1);
        popup.subtitleTMP.Text = localization.Translate(NestPopups.LevelUpDescription) + "\n" + localization.Translate(SpeedTerm);
        ShowPricePopup(popup, CalculateNestLevelUpPrice());
    }

    public void LevelUpNest()
    {
        // The level is checked again at confirmation, ahead of Pay, so a nest at the top level is
        // never charged.
        if (MiddleNest is not { isUnlocked: true } nest || Save.GetNestLevel(nest.id) >= NestRules.MaxLevel
            || !Pay(CalculateNestLevelUpPrice(), "LEVEL UP NEST POPUP", "You payed - nest level up!"))
        {
            UpdateSlotIndicator();
            return;
        }

        Save.IncreaseNestLevel(nest.id);
        Finish();
        MiddleSlot.UpdateSlotData();
        MiddleSlot.levelCounter.Transform.PunchScale(new System.Numerics.Vector3(0.3f), 0.5f).SetUnscaledTime();
        UpdateSlotIndicator();
    }

    public void DontLevelUpNest() => FadeOutCounters();

    public void GoToShop()
    {
        // Counters faded in for a price popup are still showing if the player was sent here for
        // lack of crowns.
        FadeOutCounters();
        Log.Info("<b><color=green>GOTOSHOP POPUP ► </color></b> Go to shop!");
        // Both flags are cleared because the store can be offered from a failed purchase or from
        // the more-eggs tile.
        nestUnlockButtonPressed = false;
        moreEggsButtonPressed = false;
        AW_GameManager.instance.Store(false);
    }

    public void DontGoToShop()
    {
        FadeOutCounters();
        Log.Info("<b><color=red>GOTOSHOP POPUP ► </color></b> Dont go to shop...");
        nestUnlockButtonPressed = false;
        moreEggsButtonPressed = false;
    }

    /// <summary>The more-eggs tile at the end of the grid offers the store.</summary>
    public void MoreEggsButtonPressed()
    {
        ButtonFeedback.Play(moreEggsButton.Transform, "Click", scalePunch);
        if (!moreEggsButtonPressed && canShowPopup)
        {
            moreEggsButtonPressed = true;
            popups.goToShopEggPopup.Show();
        }
    }

    /// <summary>The middle nest's advert button.</summary>
    public void ShowWatchAdPopup()
    {
        if (canShowPopup && MiddleSlot.Egg is { remainingTime: > 0 })
        {
            ButtonFeedback.Play(MiddleSlot.adButton.Transform, "Click", scalePunch);
            popups.watchAdPopup.Show();
        }
    }

    public void WatchRewardedAd()
    {
        // Stored before the advert is requested, so a callback finds its egg even if it comes
        // during the call; a refused request clears it again.
        advertEgg = MiddleSlot.Egg;
        if (advertEgg is null || !AW_AdvertisingManager.instance.ShowRewardedVideo(AW_AdvertisingManager.AdRewardType.AccelerateEgg, this))
        {
            advertEgg = null;
        }
    }

    public void AdvertWatched(AW_AdvertisingManager.AdRewardType reward) => AdWatched();

    /// <summary>A skipped or failed advert gives nothing; the egg it was for is let go.</summary>
    public void AdvertNotWatched(AW_AdvertisingManager.AdRewardType reward, bool failed) => advertEgg = null;

    public void DontWatchRewardedAd() => Log.Info("No REWARDS nor AD for you!");

    /// <summary>An advert was watched to the end: one hour at its nest's speed comes off the egg it was asked for.</summary>
    public void AdWatched()
    {
        Log.Info("Should watch a REWARDED AD here!");
        var egg = advertEgg;
        // Cleared before use, so a repeated callback finds no egg and cannot take off a second
        // hour.
        advertEgg = null;
        var save = Save;
        // The egg may have left the save or its nest since the request, and the reward needs a
        // valid nest index to look up the speed.
        if (egg is null || !save.eggItems.Contains(egg) || egg.nestedSlot is < 0 or >= SaveLimits.NestCount)
        {
            return;
        }

        Log.Info("Egg Remaining Time reduced");
        egg.remainingTime = NestRules.AfterAdvert(egg.remainingTime, save.GetNestLevel(egg.nestedSlot));
        AW_GameServicesManager.instance.UnlockAchievement(AW_Achievements.Eggcelerator);
        // The egg's nest may now be in a side slot, so all three are refreshed, not just the
        // middle.
        foreach (var slot in nestSlots)
        {
            slot.UpdateSlotData();
        }

        UpdateSlotIndicator();
    }

    void ShowPricePopup(Flow.Popup.AW_Popup popup, int price)
    {
        popup.price = price.ToString(CultureInfo.InvariantCulture);
        popup.Show();
        FadeInCounters();
    }

    /// <summary>The purchase pattern: too few crowns offers the store; otherwise the price is taken (and saved by the caller's <see cref="Finish"/>).</summary>
    bool Pay(int price, string popupName, string paidLine)
    {
        var save = Save;
        // An exact balance is enough: 100 crowns pay a price of 100 and leave 0.
        if (save.crowns < price)
        {
            if (canShowPopup)
            {
                popups.goToShopPopup.Show();
            }

            Log.Info($"<b><color=red>{popupName} ► </color></b> Dont have enough crowns...");
            return false;
        }

        Log.Info($"<b><color=green>{popupName} ► </color></b> {paidLine}");
        // Only the balance in memory changes here; a caller that gets true must apply its purchase
        // and then call Finish.
        save.crowns -= price;
        return true;
    }

    /// <summary>After a purchase: the sound, the counters settling and one save.</summary>
    void Finish()
    {
        AW_AudioManager.instance.PlayAudioClip("Transaction");
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
        FadeOutCounters();
        AW_PersistenceManager.instance.SaveGame();
    }

    void FadeInCounters()
    {
        currencyCounters.UpdateCurrenciesCounters();
        // Stops a fade-out still waiting on its delay, which would otherwise hide the counters
        // while the new popup is open.
        Engine.Tweening.Tweens.KillTarget(currencyCountersGroup);
        UITweens.Fade(currencyCountersGroup, 1f, 0.35f);
    }

    /// <summary>The counters count to the new balance, then fade away after a second.</summary>
    void FadeOutCounters()
    {
        currencyCounters.UpdateCurrenciesCountersAfterTransaction();
        Engine.Tweening.Tweens.KillTarget(currencyCountersGroup);
        UITweens.Fade(currencyCountersGroup, 0f, 1f).SetDelay(1f);
    }
}
