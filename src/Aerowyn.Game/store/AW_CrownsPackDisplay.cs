/*
 * Shows one crowns pack and passes its button press to the purchase code inherited from
 * RealMoneyOfferDisplay. The press only starts a purchase; OnPurchased then refreshes the top bar,
 * the currency counters and this display, and adds no crowns itself.
 */
using System.Globalization;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Quests;

namespace Aerowyn.Game.Store;

/// <summary>One crowns pack: its amount, its price and the double flag of its first purchase.</summary>
public sealed class AW_CrownsPackDisplay : RealMoneyOfferDisplay
{
    public AW_CrownsPack crownsPackData { get; set; } = new();

    public Label crownsPackAmountTMP { get; set; } = null!;

    public AW_CurrencyCounters currencyCounter { get; set; } = null!;

    public override string productID => crownsPackData.keyName;

    protected override int FlagIndex => StoreProducts.PackNumber(productID);

    protected override string FallbackPrice => crownsPackData.price;

    public override void UpdateDisplay()
    {
        crownsPackAmountTMP.Text = crownsPackData.amount.ToString(CultureInfo.InvariantCulture);
        base.UpdateDisplay();
        // Index 0 is also where the mythic egg's first purchase is marked, so it must not speak
        // for a pack. The check follows the base update so that its result stands.
        if (FlagIndex == 0)
        {
            // Not one of the six packs: no first purchase to offer.
            x2Flag.SetActive(false);
        }
    }

    public void OnCrownsPackButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        Punch();
        TryBuy();
    }

    protected override void OnPressed() => OnCrownsPackButtonPressed();

    protected override void OnPurchased()
    {
        storeManager.ShowTopBarAfterPurchase();
        currencyCounter.UpdateCurrenciesCountersAfterTransaction();
        UpdateDisplay();
    }
}
