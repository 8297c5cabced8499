/*
 * Creates the store's popups, odds sheet, purchasing veil and back block on a canvas of their own
 * in the popups layer, apart from the scrolling page. Build makes each popup through Popup, which
 * lists its terms for translation, and then sets the flags and pictures that differ. The parts
 * share one root, and the order in which they are created sets what lies over what. Everything is
 * returned in one record, whose members StoreScene hands to the store manager.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Store;

/// <summary>The store's popups (buy, not enough crowns, donut, no video, purchase failed), the odds sheet, the purchasing veil and the back block.</summary>
static class StorePopupsBuilder
{
    public sealed record Popups(AW_Popup Buy, AW_OddsSheet Chances, AW_Popup NoCrowns, AW_Popup Donut, AW_Popup NoAdvert, AW_Popup PurchaseFailed, GameObject Purchasing, Label PurchasingText, Image PurchasingPill, GameObject BackBlock);

    public static Popups Build(StoreLook look, Scene scene)
    {
        var canvas = Canvas.Create(scene, "Store Popups", RenderLayers.Popups);
        var root = canvas.RectTransform;

        // The title and right-hand terms are null, so those two labels are not listed for
        // translation and get no text from this builder.
        var buy = Popup(look, root, null, StoreTerms.BuySubtitle, StoreTerms.BuyNo, null);
        buy.hasPrice = true;
        buy.hasSlider = true;
        buy.isTransactional = true;

        // The null subtitle keeps that label off the translation list, so translating the listed
        // terms does not overwrite the line written at opening. It also means Popup does not set
        // hasSubtitle, which is why it is set by hand below.
        var noCrowns = Popup(look, root, StoreTerms.NotEnoughTitle, null, StoreTerms.NotEnoughNo, StoreTerms.NotEnoughYes);
        noCrowns.isError = true;

        // Its line names the balance and the price, so the store writes it each time it opens.
        noCrowns.hasSubtitle = true;
        noCrowns.detailsSprite = look.Crown;

        var donut = Popup(look, root, StoreTerms.DonutTitle, StoreTerms.DonutSubtitle, StoreTerms.DonutNo, StoreTerms.DonutBuy);
        donut.hasPrice = true;
        donut.isTransactional = true;

        // The null left term leaves a single button, with the Ok text on the right-hand one.
        var noAdvert = Popup(look, root, StoreTerms.NoAdvertTitle, StoreTerms.NoAdvertSubtitle, null, StoreTerms.Ok);
        noAdvert.isError = true;
        noAdvert.detailsSprite = look.Icons.Get(StoreIconPainter.Video);

        var failed = Popup(look, root, StoreTerms.PurchaseFailedTitle, StoreTerms.PurchaseFailedSubtitle, null, StoreTerms.Ok);
        failed.isError = true;
        failed.detailsSprite = look.Crown;

        var (purchasing, text, pill) = Purchasing(look, root);
        // The published odds of the mystery egg, over the popups.
        var chances = AW_OddsSheet.Create(root);
        // An invisible panel stretched over the whole canvas; it is created last so that it lies
        // above the popups, the veil and the odds sheet.
        var block = UIFactory.Panel(root, "Back Block", ColorF.Clear);
        block.RectTransform.Stretch();
        return new Popups(buy, chances, noCrowns, donut, noAdvert, failed, purchasing, text, pill, block.GameObject);
    }

    /// <summary>A popup with its texts' terms; without a left term it has one button, in the middle.</summary>
    static AW_Popup Popup(StoreLook look, RectTransform root, string? title, string? subtitle, string? left, string? right)
    {
        var popup = AW_Popup.Create(root);
        popup.getUIColor = true;
        if (title is not null)
        {
            look.Texts.Add(new Settings.TermText(popup.titleTMP, title));
        }

        // The flag and the term go together: a popup whose subtitle is written later has to set
        // hasSubtitle itself.
        if (subtitle is not null)
        {
            popup.hasSubtitle = true;
            look.Texts.Add(new Settings.TermText(popup.subtitleTMP, subtitle));
        }

        if (left is not null)
        {
            look.Texts.Add(new Settings.TermText(popup.leftOptionTMP, left));
        }
        else
        {
            popup.leftOptionButton.GameObject.SetActive(false);
            popup.rightOptionButton.RectTransform().AnchoredPosition = new Vector2(0, 130);
        }

        // Unlike the left side, a missing right term does not hide the button; it only leaves the
        // label unlisted, as in the buy popup.
        if (right is not null)
        {
            look.Texts.Add(new Settings.TermText(popup.rightOptionTMP, right));
        }

        return popup;
    }

    /// <summary>
    /// Returns the veil as the object to show or hide as a whole, with the pill and label inside it
    /// given separately because the manager receives all three.
    /// </summary>
    static (GameObject Veil, Label Text, Image Pill) Purchasing(StoreLook look, RectTransform root)
    {
        var veil = UIFactory.Panel(root, "Purchasing", new ColorF(0.05f, 0.04f, 0.15f, 0.55f));
        veil.RectTransform.Stretch();
        var pill = UIFactory.Panel(veil.RectTransform, "Background", ScreenStyle.Ink, PanelStyle.Rounded(54).WithOutline(5, ColorF.White.WithAlpha(0.8f)));
        pill.RaycastTarget = false;
        pill.RectTransform.Place(StoreLook.Centre, new Vector2(500, 108), new Vector2(0, 0));
        var text = look.Text(pill.RectTransform, "Text", StoreTerms.Purchasing, 48, ColorF.White, FontRole.Title);
        // StoreLook.Text turns AutoSize on, so it is turned off again to hold the text at size 48.
        // The label's box is 900 wide against the pill's 500, so the pill does not limit the text.
        text.AutoSize = false;
        text.RectTransform.Place(StoreLook.Centre, new Vector2(900, 100));
        return (veil.GameObject, text, pill);
    }
}
