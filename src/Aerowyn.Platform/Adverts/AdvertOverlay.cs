/*
 * Draws a countdown scene in place of a video and reports once how it ended. Age drives it: OnTick
 * completes the advert when Age reaches the given seconds, while the skip button and Back end it
 * early. Both routes meet in Finish, which lets only the first through, closes the overlay and
 * calls the finished callback. The learn-more button calls the clicked callback and leaves the
 * countdown running.
 */
using System.Globalization;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Platform.Overlays;

namespace Aerowyn.Platform.Adverts;

/// <summary>
/// The rewarded "video": a short countdown with a skip button. Watching to the end completes it;
/// skip (or back) ends it skipped; a press on the advert itself counts as a click.
/// </summary>
public sealed class AdvertOverlay : Overlay
{
    public const string SkipButton = "skip";
    public const string LearnMoreButton = "learn-more";

    readonly double seconds;
    readonly bool testMode;
    readonly Action<AdvertCompletion> finished;
    readonly string[] countdownTexts;
    readonly OverlayTexts texts;

    public AdvertOverlay(double seconds, bool testMode, Action<AdvertCompletion> finished, Action clicked, OverlayTexts? texts = null)
    {
        this.texts = texts ?? OverlayTexts.English;
        this.seconds = seconds;
        this.testMode = testMode;
        this.finished = finished;
        // Built once so that Draw need not format a number each frame. The index equals the number
        // shown: 5 seconds gives "0" to "5", and so does 4.2, because the length is rounded up.
        countdownTexts = [.. Enumerable.Range(0, (int)Math.Ceiling(seconds) + 1).Select(i => i.ToString(CultureInfo.InvariantCulture))];
        AddButton(SkipButton, this.texts.Skip, 740, 110, 280, 100, Skip);
        AddButton(LearnMoreButton, this.texts.LearnMore, 240, 1440, 600, 130, clicked);
    }

    /// <summary>
    /// Age can step past the end within a frame, so 5.02 of 5 seconds gives 0 and not a negative
    /// time.
    /// </summary>
    public double Remaining => Math.Max(0, seconds - Age);

    /// <summary>
    /// Null while the advert runs; Finish sets it once and also uses it as its guard.
    /// </summary>
    public AdvertCompletion? Result { get; private set; }

    public void Skip() => Finish(AdvertCompletion.Skipped);

    public override void Back() => Skip();

    protected override void OnTick(double realSeconds)
    {
        if (Age >= seconds)
        {
            Finish(AdvertCompletion.Completed);
        }
    }

    public override void Draw(DrawList list)
    {
        // Share of the advert played: Age 2 of 5 seconds gives 0.4, which moves the sky 40%
        // towards its bright colours and fills 40% of the bottom bar.
        float t = (float)Math.Clamp(Age / seconds, 0, 1);
        list.Rectangle(0, 0, OverlayStyle.CanvasWidth, OverlayStyle.CanvasHeight, ColorF.FromBytes(12, 14, 30));

        // A little looping "video": a sky brightening over hills while an egg hops and wobbles.
        var skyTop = ColorF.Lerp(ColorF.FromBytes(44, 62, 150), ColorF.FromBytes(92, 150, 230), t);
        var skyBottom = ColorF.Lerp(ColorF.FromBytes(160, 110, 170), ColorF.FromBytes(255, 196, 140), t);
        for (int band = 0; band < 12; band++)
        {
            // Bands start 70 apart but are 71 tall, so the one-unit overlap leaves no seam.
            // Dividing by 11f gives the twelfth band the full bottom colour.
            list.Rectangle(0, 300 + (band * 70), OverlayStyle.CanvasWidth, 71, ColorF.Lerp(skyTop, skyBottom, band / 11f));
        }

        list.Circle(830, 520 - (t * 80), 70, ColorF.FromBytes(255, 226, 130));
        list.Circle(180, 1230, 260, ColorF.FromBytes(70, 150, 96));
        list.Circle(900, 1260, 300, ColorF.FromBytes(56, 132, 84));
        list.Rectangle(0, 1140, OverlayStyle.CanvasWidth, 160, ColorF.FromBytes(46, 120, 76));

        // The hills' lower halves are hidden under the player's frame.
        list.Rectangle(0, 1300, OverlayStyle.CanvasWidth, 620, ColorF.FromBytes(12, 14, 30));
        // The absolute sine bounces between 0 and 1, about 0.8 seconds per hop. At the top the egg
        // is 110 higher and its shadow narrows from 150 to 100, still centred on 540.
        float hop = MathF.Abs(MathF.Sin((float)Age * 4f));
        float shadow = 150 - (hop * 50);
        list.Rectangle(540 - (shadow / 2), 1112, shadow, 26, ColorF.FromBytes(20, 60, 40, 110), 13);
        float eggY = 1030 - (hop * 110);
        list.Circle(540, eggY + 20, 78, ColorF.FromBytes(250, 248, 242));
        list.Circle(540, eggY - 40, 62, ColorF.FromBytes(250, 248, 242));
        list.Circle(515, eggY - 20, 16, ColorF.FromBytes(120, 200, 220));
        list.Circle(566, eggY + 30, 12, ColorF.FromBytes(255, 170, 120));
        list.Circle(530, eggY + 60, 10, ColorF.FromBytes(120, 200, 220));
        list.Text(testMode ? texts.TestAdvert : texts.Advert, 60, 160, 46, ColorF.White.WithAlpha(0.8f), TextAlign.Left);
        list.Text(texts.RewardAfterVideo, 540, 1380, 44, ColorF.White.WithAlpha(0.85f));

        // Countdown ring and number.
        int left = (int)Math.Ceiling(Remaining);
        list.Circle(160, 420, 64, ColorF.FromBytes(12, 14, 30, 150));
        // The time left is rounded up, so 4.2 seconds shows 5 and 0 appears only at the end.
        list.Text(countdownTexts[Math.Clamp(left, 0, countdownTexts.Length - 1)], 160, 420, 64, ColorF.White);

        foreach (var button in Buttons)
        {
            OverlayStyle.Button(list, button, primary: button.Id == LearnMoreButton);
        }

        // Progress along the bottom, like a video player.
        list.Rectangle(0, 1900, OverlayStyle.CanvasWidth, 20, ColorF.White.WithAlpha(0.2f));
        list.Rectangle(0, 1900, OverlayStyle.CanvasWidth * t, 20, OverlayStyle.Gold);
    }

    void Finish(AdvertCompletion completion)
    {
        // A skip and the timer can both arrive, and the first wins. Result is set before Close and
        // the callback, so a call made from either returns here.
        if (Result is not null)
        {
            return;
        }

        Result = completion;
        Close();
        finished(completion);
    }
}
