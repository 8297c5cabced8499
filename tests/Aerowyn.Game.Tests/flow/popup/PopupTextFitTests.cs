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

    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    public void Every_nest_popup_shows_its_texts_whole_at_a_readable_size_on_a_card_that_fits_the_screen(string language)
    {
        using var nests = new NestScreen();
        nests.Game.Runtime.Services.Get<ILocalization>().SetLanguage(language);
        var popups = nests.Screen.popups;
        popups.FillLabels();

        var faults = new List<string>();
        foreach (var popup in popups.All)
        {
            popup.Show();
            nests.Game.Host.Advance(1.6);
            Check(popup.titleTMP, ReadableTitle, faults);
            if (popup.hasSubtitle)
            {
                Check(popup.subtitleTMP, ReadableSubtitle, faults);
            }

            Check(popup.leftOptionTMP, ReadableCaption, faults);
            Check(popup.rightOptionTMP, ReadableCaption, faults);
            float card = popup.popupTransform.GameObject.GetComponent<Engine.UI.Layout.RectTransform>()!.Size.Y;
            if (card > 1500)
            {
                faults.Add($"{popup.titleTMP.Text}: card {card} tall");
            }

            popup.Hide();
            nests.Game.Host.Advance(1);
        }

        Assert.Empty(faults);
    }

    static void Check(Label label, float readable, List<string> faults)
    {
        label.UpdateLayout();
        var box = label.RectTransform.Size;
        var layout = label.Layout;
        if (label.Text.Length == 0)
        {
            faults.Add($"{label.GameObject.Name}: no text");
        }
        else if (layout.FontSize < readable || layout.Size.X > box.X + 0.5f || layout.Size.Y > box.Y + 0.5f)
        {
            faults.Add($"'{label.Text}': {layout.FontSize:0} px, {layout.Size.X:0}x{layout.Size.Y:0} in {box.X:0}x{box.Y:0}");
        }
    }
}
