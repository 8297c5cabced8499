/*
 * Opens the nest and store popups in English and Spanish and measures whether their texts fit.
 * Each popup is shown, given time to open, and passed to Check, which passes its title, subtitle
 * and visible captions on to the label overload. Misfits are gathered in a shared list that must
 * be empty at the end, so one run reports them all instead of stopping at the first.
 */
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Tests.Flow.Popup;

public sealed class PopupTextFitTests
{
    // The smallest each text may shrink to and still read on a phone held at arm's length.
    const float ReadableTitle = 48;
    const float ReadableSubtitle = 34;
    const float ReadableCaption = 36;
    /// <summary>
    /// Compared with the card's laid out height, since a card that grows with its text could keep
    /// each label whole and still become too tall.
    /// </summary>
    const float TallestCard = 1500;

    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    public void Every_nest_popup_shows_its_texts_whole_at_a_readable_size(string language)
    {
        using var nests = new NestScreen();
        // The language is set before FillLabels, so the labels are written in the language under
        // test.
        nests.Game.Runtime.Services.Get<ILocalization>().SetLanguage(language);
        var popups = nests.Screen.popups;
        popups.FillLabels();

        var faults = new List<string>();
        foreach (var popup in popups.All)
        {
            popup.Show();
            Check(popup, nests.Game, faults);
        }

        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_store_popup_shows_its_texts_whole_at_a_readable_size(string language)
    {
        // With no crowns, pressing the buy button leads to the second popup, which lets one path
        // cover both.
        using var store = new StoreScreen(crowns: 0, language: language);
        var manager = store.Manager;
        var faults = new List<string>();

        // The buying popup, then the one its purchase brings up with no crowns to pay.
        manager.misteryEggButton.OnClick.Invoke();
        // The popup stays open here because its right button is pressed next.
        Check(manager.misteryEggPopup, store.Game, faults, hide: false);
        manager.misteryEggPopup.rightOptionButton.OnClick.Invoke();
        store.Wait(0.5);
        Assert.True(manager.noCrownsPopup.IsShown);
        Check(manager.noCrownsPopup, store.Game, faults);

        foreach (var popup in (AW_Popup[])[manager.donutsPopup, manager.noAdvertPopup, manager.purchaseFailedPopup])
        {
            popup.Show();
            Check(popup, store.Game, faults);
        }

        Assert.Empty(faults);
    }

    /// <summary>Lets the popup finish opening, then notes each shown text that is cut off or shrunk past reading.</summary>
    static void Check(AW_Popup popup, GameBoot game, List<string> faults, bool hide = true)
    {
        game.Host.Advance(1.6);
        Check(popup.titleTMP, ReadableTitle, faults);
        if (popup.hasSubtitle)
        {
            Check(popup.subtitleTMP, ReadableSubtitle, faults);
        }

        // A button that is switched off is skipped, as its caption may rightly be empty and would
        // otherwise count as a fault.
        foreach (var (button, caption) in ((Engine.UI.Widgets.Button, Label)[])[(popup.leftOptionButton, popup.leftOptionTMP), (popup.rightOptionButton, popup.rightOptionTMP)])
        {
            if (button.GameObject.ActiveSelf)
            {
                Check(caption, ReadableCaption, faults);
            }
        }

        float card = popup.popupTransform.GameObject.GetComponent<Engine.UI.Layout.RectTransform>()!.Size.Y;
        if (card > TallestCard)
        {
            faults.Add($"{popup.titleTMP.Text}: card {card} tall");
        }

        // Hiding and waiting a second keeps this popup from overlapping the next one measured.
        if (hide)
        {
            popup.Hide();
            game.Host.Advance(1);
        }
    }

    static void Check(Label label, float readable, List<string> faults)
    {
        // The layout is brought up to date first, so the size read belongs to the current text and
        // box.
        label.UpdateLayout();
        var box = label.RectTransform.Size;
        var layout = label.Layout;
        // Empty text is caught on its own, because it would fit in any box. Otherwise half a pixel
        // of overflow is tolerated as rounding, while a caption at 35 px fails against 36.
        if (label.Text.Length == 0)
        {
            faults.Add($"{label.GameObject.Name} has no text");
        }
        else if (layout.FontSize < readable || layout.Size.X > box.X + 0.5f || layout.Size.Y > box.Y + 0.5f)
        {
            faults.Add($"'{label.Text}': {layout.FontSize:0} px, {layout.Size.X:0}x{layout.Size.Y:0} in {box.X:0}x{box.Y:0}");
        }
    }
}
