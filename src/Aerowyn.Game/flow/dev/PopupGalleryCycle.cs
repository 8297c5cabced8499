/*
 * Polls the popup each frame and, once it is no longer shown, fills it with the next variant and
 * shows it again. The one popup is reused, so each turn sets every property that differs between
 * variants; one left out would keep its value from the turn before.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow.Popup;

namespace Aerowyn.Game.Flow.Dev;

/// <summary>Shows the gallery's popup as a mystery-egg purchase, a money purchase and an error in turn.</summary>
public sealed class PopupGalleryCycle : Component
{
    /// <summary>
    /// Starts at -1 so that the first step gives 0, the mystery-egg purchase.
    /// </summary>
    int shown = -1;

    public AW_Popup popup { get; set; } = null!;

    protected override void Update()
    {
        if (popup.IsShown)
        {
            return;
        }

        // Runs 0, 1, 2 and back to 0, since (2 + 1) % 3 is 0.
        shown = (shown + 1) % 3;
        var art = Runtime.Game.Art;
        popup.hasSubtitle = true;
        popup.hasPrice = shown < 2;
        popup.hasSlider = shown == 0;
        popup.isRealMoney = shown == 1;
        popup.isError = shown == 2;
        popup.getUIColor = true;
        popup.price = shown == 1 ? "4.99" : "100";
        popup.detailsSprite = shown == 2 ? art.Find("Rift") : art.MysteryEgg;
        popup.titleTMP.Text = shown switch { 0 => "Mystery Eggs", 1 => "Mythic Egg", _ => "Not enough crowns" };
        popup.subtitleTMP.Text = shown switch
        {
            0 => "Each one hatches into a surprise!",
            1 => "A guaranteed Mythic egg, ready for your nests.",
            _ => "Collect royals and chests in flight to earn more.",
        };
        popup.leftOptionTMP.Text = shown == 2 ? "OK" : "No, thanks";
        popup.rightOptionTMP.Text = shown == 1 ? "Buy" : "OK";
        popup.Show();
    }
}
