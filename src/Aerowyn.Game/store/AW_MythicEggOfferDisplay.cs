/*
 * Offers the mythic egg for real money and lets one purchase run at a time. A press sets
 * buyEggButtonPressed, which blocks further presses until OnFailed or the next OnEnable clears it;
 * OnPurchased leaves it set and goes on to present the egg.
 */
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Store;

/// <summary>The mythic egg sold for real money: two eggs for the first purchase, one after; one purchase at a time.</summary>
public sealed class AW_MythicEggOfferDisplay : RealMoneyOfferDisplay
{
    public bool buyEggButtonPressed;

    public override string productID => StoreProducts.MythicEgg;

    protected override int FlagIndex => 0;

    protected override string FallbackPrice => StoreProducts.MythicEggFallbackPrice;

    public void OnBuyEggButtonPressed()
    {
        var billing = Billing;
        if (AW_GameManager.instance.isChangingState || !billing.IsAvailable || !billing.CanMakePayments || buyEggButtonPressed)
        {
            return;
        }

        // Set before TryBuy, so a failure reported during that call can still clear it.
        buyEggButtonPressed = true;
        Punch();
        TryBuy();
    }

    protected override void OnPressed() => OnBuyEggButtonPressed();

    protected override void OnEnable()
    {
        buyEggButtonPressed = false;
        base.OnEnable();
    }

    protected override void OnFailed() => buyEggButtonPressed = false;

    protected override void OnPurchased()
    {
        UpdateDisplay();
        storeManager.RememberScroll();
        AW_GameManager.instance.EggObtained(StoreProducts.MythicEggID);
    }
}
