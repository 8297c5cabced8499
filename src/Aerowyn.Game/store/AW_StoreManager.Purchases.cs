using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Flow.Feedback;

namespace Aerowyn.Game.Store;

/// <summary>The store's part the real-money displays use: the purchasing veil, the balances' flash and the failure notice.</summary>
public sealed partial class AW_StoreManager
{
    const float PurchasingPadding = 54 + 27;
    const float PurchasingHeight = 108;

    bool purchasingSized;

    public GameObject purchasing { get; set; } = null!;

    public Label purchasingTMP { get; set; } = null!;

    public Image purchasingBackground { get; set; } = null!;

    /// <summary>The veil that says a purchase is under way; its pill fits the text.</summary>
    public void EnablePurchasingScreen()
    {
        purchasing.SetActive(true);
        purchasingSized = false;
    }

    /// <summary>Once the veil's text has been laid out (the end of the frame it showed in), its pill takes the text's width.</summary>
    void FitPurchasingPill()
    {
        if (purchasingSized || !purchasing.ActiveSelf || purchasingTMP.RectTransform.Size.X <= 0)
        {
            return;
        }

        purchasingSized = true;
        purchasingTMP.UpdateLayout();
        purchasingBackground.RectTransform.SizeDelta = new Vector2(purchasingTMP.Layout.Size.X + PurchasingPadding, PurchasingHeight);
    }

    public void DisablePurchasingScreen() => purchasing.SetActive(false);

    /// <summary>The balances come into full view to show new crowns, then settle back to the page's fade.</summary>
    public void ShowTopBarAfterPurchase()
    {
        Tweens.KillTarget(topCanvasGroup);
        UITweens.Fade(topCanvasGroup, 1f, 1f).OnComplete(() =>
            UITweens.Fade(topCanvasGroup, scrollbar.VerticalNormalizedPosition, 1f).SetDelay(2f));
    }

    public void ShowPurchaseFailed() => purchaseFailedPopup.Show();
}
