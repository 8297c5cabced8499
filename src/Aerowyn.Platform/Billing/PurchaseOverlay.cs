/*
 * Shows a purchase card that slides up and passes one yes or no to the answered callback. Buy,
 * Cancel and Back all lead to Answer, which accepts only the first reply, closes the overlay and
 * then calls back. Draw also moves the buttons, so they travel with the card.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Platform.Overlays;

namespace Aerowyn.Platform.Billing;

/// <summary>The store's confirmation dialog: the product, its price, Buy or Cancel.</summary>
public sealed class PurchaseOverlay : Overlay
{
    public const string BuyLabel = "Buy";
    public const string CancelLabel = "Cancel";

    const float CardX = 90;
    const float CardY = 1060;
    const float CardWidth = 900;
    const float CardHeight = 760;

    readonly Action<bool> answered;

    public PurchaseOverlay(Product product, Action<bool> answered)
    {
        Product = product;
        this.answered = answered;
        // Buy must be added before Cancel, because Draw picks them by index and styles the first
        // as primary.
        AddButton(BuyLabel, CardX + 60, CardY + 470, CardWidth - 120, 130, () => Answer(true));
        AddButton(CancelLabel, CardX + 60, CardY + 620, CardWidth - 120, 110, () => Answer(false));
    }

    public Product Product { get; }

    public bool? Accepted { get; private set; }

    public override void Back() => Answer(false);

    public override void Draw(DrawList list)
    {
        // The sheet slides up over a quarter of a second.
        float rise = (float)Math.Clamp(1 - (Age / 0.25), 0, 1);
        // Squaring makes the slide slow down as it lands: halfway, at 0.125 seconds, rise is 0.5
        // and the offset is 100 of 400.
        float offset = rise * rise * 400;
        OverlayStyle.Backdrop(list);
        foreach (var b in Buttons)
        {
            // Set from the constants each frame, not added to the last value, so the position
            // cannot drift.
            b.Y = (b.Label == BuyLabel ? CardY + 470 : CardY + 620) + offset;
        }

        float y = CardY + offset;
        // The extra 200 puts card behind the note at y + 840, which lies below CardHeight's 760.
        OverlayStyle.CardAt(list, CardX, y, CardWidth, CardHeight + 200);
        list.Rectangle(CardX + 390, y + 24, 120, 12, OverlayStyle.Quiet, 6);
        list.Text("Aerowyn Store", CardX + 60, y + 100, 40, OverlayStyle.SoftInk, TextAlign.Left);
        list.Circle(CardX + 120, y + 250, 70, OverlayStyle.Gold);
        list.Circle(CardX + 120, y + 250, 46, ColorF.FromBytes(255, 226, 140));
        list.Text(Product.Title, CardX + 220, y + 220, 48, OverlayStyle.Ink, TextAlign.Left);
        list.Text("In-app purchase", CardX + 220, y + 285, 36, OverlayStyle.SoftInk, TextAlign.Left);
        list.Rectangle(CardX + 60, y + 360, CardWidth - 120, 4, OverlayStyle.Quiet);
        list.Text("Total", CardX + 60, y + 415, 44, OverlayStyle.Ink, TextAlign.Left);
        list.Text(Product.LocalizedPrice, CardX + CardWidth - 60, y + 415, 52, OverlayStyle.Ink, TextAlign.Right);
        OverlayStyle.Button(list, Buttons[0], primary: true);
        OverlayStyle.Button(list, Buttons[1], primary: false);
        list.Text("Test purchase: no money is charged.", CardX + (CardWidth / 2), y + 840, 32, OverlayStyle.SoftInk);
    }

    void Answer(bool accept)
    {
        // Accepted is set before Close and the callback, so a second press or Back cannot answer
        // twice.
        if (Accepted is not null)
        {
            return;
        }

        Accepted = accept;
        Close();
        answered(accept);
    }
}
