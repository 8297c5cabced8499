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
    public const string SkipLabel = "Skip";
    public const string LearnMoreLabel = "Learn more";

    readonly double seconds;
    readonly bool testMode;
    readonly Action<AdvertCompletion> finished;
    readonly Action clicked;
    readonly string[] countdownTexts;

    public AdvertOverlay(double seconds, bool testMode, Action<AdvertCompletion> finished, Action clicked)
    {
        this.seconds = seconds;
        this.testMode = testMode;
        this.finished = finished;
        this.clicked = clicked;
        countdownTexts = [.. Enumerable.Range(0, (int)Math.Ceiling(seconds) + 1).Select(i => i.ToString(CultureInfo.InvariantCulture))];
        AddButton(SkipLabel, 740, 110, 280, 100, Skip);
        AddButton(LearnMoreLabel, 290, 1440, 500, 130, () => clicked());
    }

    public double Remaining => Math.Max(0, seconds - Age);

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
        float t = (float)Math.Clamp(Age / seconds, 0, 1);
        list.Rectangle(0, 0, OverlayStyle.CanvasWidth, OverlayStyle.CanvasHeight, ColorF.FromBytes(12, 14, 30));

        // A slow sunrise behind a bouncing egg stands in for the video.
        var sky = ColorF.Lerp(ColorF.FromBytes(40, 52, 120), ColorF.FromBytes(250, 150, 90), t);
        list.Rectangle(0, 300, OverlayStyle.CanvasWidth, 1000, sky);
        list.Circle(540, 1100 - (t * 260), 170, ColorF.FromBytes(255, 214, 102));
        list.Rectangle(0, 1120, OverlayStyle.CanvasWidth, 180, ColorF.FromBytes(46, 120, 84));
        float bounce = MathF.Abs(MathF.Sin((float)Age * 5f)) * 60;
        list.Circle(540, 1040 - bounce, 80, ColorF.FromBytes(250, 248, 242));
        list.Circle(515, 1010 - bounce, 18, ColorF.FromBytes(120, 200, 220));
        list.Text(testMode ? "TEST ADVERT" : "ADVERT", 60, 160, 46, ColorF.White.WithAlpha(0.8f), TextAlign.Left);
        list.Text("Reward after the video", 540, 1380, 44, ColorF.White.WithAlpha(0.85f));

        // Countdown ring and number.
        int left = (int)Math.Ceiling(Remaining);
        list.Circle(540, 560, 110, ColorF.White.WithAlpha(0.18f));
        list.Rectangle(380, 690, 320 * (1 - t), 14, OverlayStyle.Gold, 7);
        list.Text(countdownTexts[Math.Clamp(left, 0, countdownTexts.Length - 1)], 540, 560, 120, ColorF.White);

        foreach (var button in Buttons)
        {
            OverlayStyle.Button(list, button, primary: button.Label == LearnMoreLabel);
        }

        // Progress along the bottom, like a video player.
        list.Rectangle(0, 1900, OverlayStyle.CanvasWidth, 20, ColorF.White.WithAlpha(0.2f));
        list.Rectangle(0, 1900, OverlayStyle.CanvasWidth * t, 20, OverlayStyle.Gold);
    }

    void Finish(AdvertCompletion completion)
    {
        if (Result is not null)
        {
            return;
        }

        Result = completion;
        Close();
        finished(completion);
    }
}
