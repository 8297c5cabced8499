using System.Globalization;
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
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Store;

/// <summary>The store's popups (buy, chances, not enough crowns, donut, no video, purchase failed), the purchasing veil and the back block.</summary>
static class StorePopupsBuilder
{
    const float OddsRow = 74;
    const float OddsTop = 440;
    const float ButtonsRoom = 230;

    public sealed record Popups(AW_Popup Buy, AW_Popup Chances, AW_Popup NoCrowns, AW_Popup Donut, AW_Popup NoAdvert, AW_Popup PurchaseFailed, GameObject Purchasing, Label PurchasingText, Image PurchasingPill, GameObject BackBlock);

    public static Popups Build(StoreLook look, Scene scene, AW_Database db)
    {
        var canvas = Canvas.Create(scene, "Store Popups", RenderLayers.Popups);
        var root = canvas.RectTransform;

        var buy = Popup(look, root, null, StoreTerms.BuySubtitle, StoreTerms.BuyNo, null);
        buy.hasPrice = true;
        buy.hasSlider = true;
        buy.isTransactional = true;

        var chances = Popup(look, root, StoreTerms.ChancesTitle, StoreTerms.ChancesSubtitle, null, StoreTerms.ChancesSure);
        chances.detailsSprite = look.Art.MysteryEgg;
        Odds(look, chances, db);

        var noCrowns = Popup(look, root, StoreTerms.NotEnoughTitle, null, StoreTerms.NotEnoughNo, StoreTerms.NotEnoughYes);
        noCrowns.isError = true;

        // Its line names the balance and the price, so the store writes it each time it opens.
        noCrowns.hasSubtitle = true;
        noCrowns.detailsSprite = look.Crown;

        var donut = Popup(look, root, StoreTerms.DonutTitle, StoreTerms.DonutSubtitle, StoreTerms.DonutNo, StoreTerms.DonutBuy);
        donut.hasPrice = true;
        donut.isTransactional = true;

        var noAdvert = Popup(look, root, StoreTerms.NoAdvertTitle, StoreTerms.NoAdvertSubtitle, null, StoreTerms.Ok);
        noAdvert.isError = true;
        noAdvert.detailsSprite = look.Icons.Get(StoreIconPainter.Video);

        var failed = Popup(look, root, StoreTerms.PurchaseFailedTitle, StoreTerms.PurchaseFailedSubtitle, null, StoreTerms.Ok);
        failed.isError = true;
        failed.detailsSprite = look.Crown;

        var (purchasing, text, pill) = Purchasing(look, root);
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

        if (right is not null)
        {
            look.Texts.Add(new Settings.TermText(popup.rightOptionTMP, right));
        }

        return popup;
    }

    /// <summary>The mystery egg's odds, one row per egg it can be, counted from the draw's own table.</summary>
    static void Odds(StoreLook look, AW_Popup popup, AW_Database db)
    {
        var chances = MysteryEggChances.All();
        float compact = PopupBuilder.FullHeight - PopupBuilder.SliderRow - PopupBuilder.PriceRow;
        popup.extraHeight = OddsTop + (chances.Count * OddsRow) + ButtonsRoom - compact;
        var card = popup.popupTransform.GameObject.GetComponent<RectTransform>()!;
        var list = RectTransform.Create("Odds", card);
        list.Place(StoreLook.Top, new Vector2(740, chances.Count * OddsRow), new Vector2(0, -OddsTop), StoreLook.Top);
        for (int i = 0; i < chances.Count; i++)
        {
            var chance = chances[i];
            var egg = db.GetEgg(chance.EggID);
            var row = UIFactory.Panel(list, "Odds " + chance.EggID, i % 2 == 0 ? ColorF.FromHex("#F3F2FA") : ColorF.White, PanelStyle.Rounded(22));
            row.RaycastTarget = false;
            row.RectTransform.Place(StoreLook.Top, new Vector2(740, OddsRow - 6), new Vector2(0, -(i * OddsRow) - (OddsRow / 2)), StoreLook.Centre);
            SelectionStyle.Icon(row.RectTransform, "Egg", egg?.shopIcon, ColorF.White, new Vector2(58, 58), new Vector2(0, 0.5f), new Vector2(50, 0));
            var name = look.Text(row.RectTransform, "Name", egg?.localizedName ?? "", 36, ScreenStyle.Ink, FontRole.Title, HorizontalAlignment.Left);
            name.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(460, 60), new Vector2(100, 0), new Vector2(0, 0.5f));
            var percent = UIFactory.Label(row.RectTransform, "Percent", chance.Percent.ToString("0.0", CultureInfo.InvariantCulture) + "%", 38, look.Accent, FontRole.Title, HorizontalAlignment.Right);
            percent.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(180, 60), new Vector2(-30, 0), new Vector2(1, 0.5f));
        }
    }

    static (GameObject Veil, Label Text, Image Pill) Purchasing(StoreLook look, RectTransform root)
    {
        var veil = UIFactory.Panel(root, "Purchasing", new ColorF(0.05f, 0.04f, 0.15f, 0.55f));
        veil.RectTransform.Stretch();
        var pill = UIFactory.Panel(veil.RectTransform, "Background", ScreenStyle.Ink, PanelStyle.Rounded(54).WithOutline(5, ColorF.White.WithAlpha(0.8f)));
        pill.RaycastTarget = false;
        pill.RectTransform.Place(StoreLook.Centre, new Vector2(500, 108), new Vector2(0, 0));
        var text = look.Text(pill.RectTransform, "Text", StoreTerms.Purchasing, 48, ColorF.White, FontRole.Title);
        text.AutoSize = false;
        text.RectTransform.Place(StoreLook.Centre, new Vector2(900, 100));
        return (veil.GameObject, text, pill);
    }
}
