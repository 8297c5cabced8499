/*
 * A rating dialog that moves from choosing stars to a short thank-you and then closes itself. Star
 * buttons set Stars, OnTick enables the submit button accordingly, and Submit reports the rating
 * through the callback and records the time in thankedAt. That field decides which of the two
 * pictures Draw makes and when OnTick closes the dialog. Leaving by "Not now" or the back key
 * before submitting closes it without calling back.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Platform.Overlays;

namespace Aerowyn.Platform.Review;

/// <summary>The rating dialog: five stars to tap, then thanks; or "Not now".</summary>
public sealed class ReviewOverlay : Overlay
{
    public const string NotNowLabel = "Not now";
    public const string SubmitLabel = "Submit";

    readonly Action<int> rated;
    readonly OverlayButton submit;
    /// <summary>
    /// Age at which the rating was sent; negative means not yet, which no real Age can be.
    /// </summary>
    double thankedAt = -1;

    public ReviewOverlay(Action<int> rated)
    {
        this.rated = rated;
        for (int i = 1; i <= 5; i++)
        {
            // A copy per pass: capturing i itself would make every button set 6.
            int stars = i;
            AddButton($"{i}", 170 + ((i - 1) * 150), 1000, 140, 140, () => Stars = stars);
        }

        submit = AddButton(SubmitLabel, 150, 1200, 780, 120, Submit);
        // Added last, after five stars and submit, so it is Buttons[6]; Draw relies on this order.
        AddButton(NotNowLabel, 150, 1340, 780, 110, Close);
    }

    /// <summary>Stars chosen so far (0: none).</summary>
    public int Stars { get; private set; }

    public override void Back() => Close();

    protected override void OnTick(double realSeconds)
    {
        // The host handles presses before it advances the overlay, so a star tap enables submit in
        // the same tick.
        submit.Enabled = Stars > 0 && thankedAt < 0;
        // Sent at Age 4.0, it closes on the first tick past 5.2.
        if (thankedAt >= 0 && Age - thankedAt > 1.2)
        {
            Close();
        }
    }

    public override void Draw(DrawList list)
    {
        OverlayStyle.Backdrop(list);
        OverlayStyle.CardAt(list, 90, 640, 900, 860);
        list.Circle(540, 760, 70, OverlayStyle.Accent);
        list.Text("A", 540, 760, 80, ColorF.White);
        if (thankedAt >= 0)
        {
            list.Text("Thank you!", 540, 1000, 64, OverlayStyle.Ink);
            list.Text("Your rating was sent.", 540, 1080, 40, OverlayStyle.SoftInk);
            return;
        }

        list.Text("Enjoying Aerowyn?", 540, 880, 56, OverlayStyle.Ink);
        list.Text("Tap a star to rate it.", 540, 950, 38, OverlayStyle.SoftInk);
        for (int i = 0; i < 5; i++)
        {
            var b = Buttons[i];
            // With Stars at 3, indexes 0 to 2 are lit.
            bool lit = i < Stars;
            list.Circle(b.X + 70, b.Y + 70, 58, lit ? OverlayStyle.Gold : OverlayStyle.Quiet);
            list.Text("★", b.X + 70, b.Y + 72, 70, lit ? ColorF.White : OverlayStyle.SoftInk);
        }

        OverlayStyle.Button(list, submit, primary: true);
        OverlayStyle.Button(list, Buttons[6], primary: false);
    }

    void Submit()
    {
        // Needed besides Enabled, which starts true and is only updated on a tick; it also keeps
        // the rating from being reported twice.
        if (Stars == 0 || thankedAt >= 0)
        {
            return;
        }

        thankedAt = Age;
        rated(Stars);
    }
}
