using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Billing;

namespace Aerowyn.Game.Store;

/// <summary>
/// What a crowns pack and the mythic egg offer share: the price of the product a tap would buy (the
/// store's own text, or the fallback while it gives none), the double flag until the first purchase,
/// and the purchase's progress shown from the reports. Goods are granted by the purchases manager, never here.
/// </summary>
public abstract class RealMoneyOfferDisplay : Component
{
    public const string InitializationErrorLine = "ERROR when initializing the store => ";

    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    public Product? product;

    IBilling? listenedBilling;
    AW_PurchasesManager? listenedPurchases;

    public AW_StoreManager storeManager { get; set; } = null!;

    public GameObject x2Flag { get; set; } = null!;

    public Label priceTMP { get; set; } = null!;

    public Button button { get; set; } = null!;

    /// <summary>The regular product id ("Tiny Pack of Crowns", "Mythic Egg").</summary>
    public abstract string productID { get; }

    /// <summary>Whose first-purchase flag this is: pack 1..6, or 0 for the mythic egg.</summary>
    protected abstract int FlagIndex { get; }

    protected abstract string FallbackPrice { get; }

    protected IBilling Billing => Runtime.Services.Get<IBilling>();

    protected static AW_SaveData Save => AW_PersistenceManager.instance.saveData;

    protected bool HasPurchased => StoreProducts.HasPurchased(Save, FlagIndex);

    /// <summary>The product a tap buys now; its price is the one shown.</summary>
    protected string ProductToBuy => StoreProducts.ToBuy(Save, productID, FlagIndex);

    public void OnInitializeStoreComplete(IReadOnlyList<Product>? products, string? error)
    {
        if (error is not null || products is null)
        {
            Log.Warning(InitializationErrorLine + error);
        }

        UpdateDisplay();
    }

    /// <summary>The price of the product a tap would buy; "0.99" or nothing from the store means no real price yet.</summary>
    public virtual void UpdateDisplay()
    {
        var billing = Billing;
        product = billing.IsAvailable ? billing.FindProduct(ProductToBuy) : null;
        string price = product?.LocalizedPrice ?? "";
        priceTMP.Text = price is "" or "0.99" ? FallbackPrice : price;
        x2Flag.SetActive(!HasPurchased);
    }

    /// <summary>Walks a handled report: every transaction of this display's product, the others skipped.</summary>
    public void OnTransactionStateChange(IReadOnlyList<Transaction> transactions)
    {
        foreach (var transaction in transactions)
        {
            if (!transaction.ProductId.Contains(productID, StringComparison.Ordinal))
            {
                continue;
            }

            switch (transaction.State)
            {
                case TransactionState.Purchasing:
                    storeManager.EnablePurchasingScreen();
                    break;
                case TransactionState.Failed:
                    AW_AudioManager.instance.PlayAudioClip("Error");
                    OnFailed();
                    storeManager.DisablePurchasingScreen();
                    storeManager.ShowPurchaseFailed();
                    break;
                case TransactionState.Purchased:
                    AW_AudioManager.instance.PlayAudioClip("Transaction");
                    AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Success);
                    OnPurchased();
                    storeManager.DisablePurchasingScreen();
                    break;
                case TransactionState.Restored:
                    UpdateDisplay();
                    break;
            }
        }
    }

    /// <summary>The shared tap: nothing during a screen change or without a working store; otherwise the purchase starts.</summary>
    protected bool TryBuy()
    {
        var billing = Billing;
        if (!billing.IsAvailable || !billing.CanMakePayments)
        {
            return false;
        }

        billing.Buy(ProductToBuy);
        UpdateDisplay();
        return true;
    }

    protected void Punch() => ButtonFeedback.Play(Transform, "Click", scalePunch);

    protected abstract void OnPressed();

    /// <summary>The purchase has been granted: the display shows it.</summary>
    protected abstract void OnPurchased();

    protected virtual void OnFailed()
    {
    }

    protected override void OnEnable()
    {
        button.OnClick.AddListener(OnPressed);
        listenedBilling = Billing;
        listenedBilling.StoreInitialized += OnInitializeStoreComplete;
        listenedPurchases = AW_PurchasesManager.instance;
        listenedPurchases.TransactionsHandled += OnTransactionStateChange;
        UpdateDisplay();
    }

    protected override void OnDisable()
    {
        button.OnClick.RemoveListener(OnPressed);
        if (listenedBilling is not null)
        {
            listenedBilling.StoreInitialized -= OnInitializeStoreComplete;
        }

        if (listenedPurchases is not null)
        {
            listenedPurchases.TransactionsHandled -= OnTransactionStateChange;
        }

        listenedBilling = null;
        listenedPurchases = null;
    }
}
