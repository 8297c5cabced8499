/*
 * Drives the platform services from a touch menu and logs what they report. Awake subscribes to
 * the services and starts them; their events and the advert callbacks become text lines through
 * Report. Update turns a tap, or the preset OpenAtStart, into a call to Open. Report marks the
 * picture dirty, and Picture rebuilds its draw list only then. The layout numbers in Update and
 * Picture must agree, or taps miss the cards.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Platform.Adverts;
using Aerowyn.Platform.Billing;
using Aerowyn.Platform.Overlays;

namespace Aerowyn.Platform.Developer;

/// <summary>
/// A developer screen that opens each platform dialog from a menu and shows what the services
/// reported. The gallery scenes open one dialog straight away, for screenshots.
/// </summary>
public sealed class PlatformGallery : Component, IAdvertListener
{
    const string Placement = "Rewarded_Android";
    /// <summary>
    /// The position is the menu index: it must match the cases in Open and the OpenAtStart values
    /// of the gallery scenes, such as 3 for achievements.
    /// </summary>
    static readonly string[] Entries = ["Rewarded advert", "Buy crowns", "Leaderboard", "Achievements", "Rate the game", "Synchronise cloud"];

    readonly DrawList list = new();
    readonly List<string> reports = [];
    DrawListPass? pass;
    DesktopPlatform? platform;
    /// <summary>
    /// Starts true so that the first call to Picture builds the list.
    /// </summary>
    bool dirty = true;

    /// <summary>The dialog to open once the services are ready (index into the menu), or -1.</summary>
    public int OpenAtStart { get; set; } = -1;

    /// <summary>
    /// Uses the platform already registered with the runtime, so the gallery shows the game's own
    /// services; the sample setup is installed only when there is none. The result is kept for
    /// later calls.
    /// </summary>
    public DesktopPlatform Platform => platform ??= Runtime.Services.TryGet<DesktopPlatform>() ?? DesktopPlatform.Install(Runtime, GallerySetup.Create());

    public void OnInitializationComplete()
    {
        Report("Adverts ready");
        Platform.Adverts.Load(Placement);
    }

    public void OnInitializationFailed(AdvertError error, string message) => Report($"Adverts failed: {error}");

    public void OnAdvertLoaded(string placementId) => Report("Advert loaded");

    public void OnAdvertFailedToLoad(string placementId, AdvertError error, string message) => Report($"No advert: {error}");

    public void OnShowFailure(string placementId, AdvertError error, string message) => Report($"Advert failed: {error}");

    public void OnShowStart(string placementId) => Report("Advert started");

    public void OnShowClick(string placementId) => Report("Advert clicked");

    public void OnShowComplete(string placementId, AdvertCompletion completion)
    {
        Report($"Advert {completion.ToString().ToLowerInvariant()}");
        // Loads the next advert after a show, so the menu entry can be used again.
        Platform.Adverts.Load(Placement);
    }

    protected override void Awake()
    {
        // Handlers are attached before the store, adverts and sign-in are started, so that no
        // early result goes unreported.
        var p = Platform;
        p.Billing.TransactionsChanged += t => Report(string.Join(", ", t.Select(x => $"{x.ProductId}: {x.State}")));
        p.Billing.StoreInitialized += (products, error) => Report(products is null ? $"Store failed: {error}" : $"Store: {products.Count} products");
        p.Cloud.SynchronizeCompleted += ok => Report(ok ? "Cloud synchronised" : "Cloud failed");
        p.GameServices.SignInChanged += (status, _) => Report($"Game services: {status}");
        p.Billing.InitializeStore();
        p.Adverts.Initialize("aerowyn-desktop", testMode: true, this);
        GallerySetup.SeedScores(p.GameServices);
    }

    protected override void OnEnable()
    {
        // The pass is made once and kept, so OnDisable removes the same instance that was added
        // and enabling again reuses it.
        pass ??= new DrawListPass(RenderLayers.Popups, Picture);
        Runtime.AddRenderPass(pass);
    }

    protected override void OnDisable()
    {
        if (pass is not null)
        {
            Runtime.RemoveRenderPass(pass);
        }
    }

    protected override void Update()
    {
        // Waits for both the advert and the store, whichever dialog is wanted. Resetting to -1
        // makes it open once rather than on every frame.
        if (OpenAtStart >= 0 && Platform.Adverts.IsLoaded(Placement) && Platform.Billing.IsAvailable)
        {
            Open(OpenAtStart);
            OpenAtStart = -1;
        }

        var input = Runtime.Input;
        // While a dialog is showing, taps belong to it and must not reach the menu underneath.
        if (Platform.Overlays.IsShowing || !input.PointerBegan)
        {
            return;
        }

        // The pointer's Y is measured from the bottom, but the picture is laid out from the top,
        // so it is flipped before comparing.
        float y = ScreenMetrics.ReferenceHeight - input.PointerCanvasPosition.Y;
        for (int i = 0; i < Entries.Length; i++)
        {
            // These bounds repeat the card drawn in Picture: x 140 to 940 and 130 high. Cards
            // start 160 apart, which leaves a gap of 30, so one tap matches at most one entry.
            if (input.PointerCanvasPosition.X is > 140 and < 940 && y > EntryY(i) && y < EntryY(i) + 130)
            {
                Open(i);
            }
        }
    }

    void Open(int entry)
    {
        var p = Platform;
        switch (entry)
        {
            case 0:
                p.Adverts.Show(Placement, this);
                break;
            case 1:
                p.Billing.Buy(GallerySetup.FeaturedProduct);
                break;
            case 2:
                p.GameServices.ShowLeaderboard("Highscore", () => Report("Leaderboard UI closed"));
                break;
            case 3:
                p.GameServices.ShowAchievements(() => Report("Achievements view closed"));
                break;
            case 4:
                p.Review.RequestReview();
                break;
            default:
                p.Cloud.Synchronize();
                break;
        }
    }

    void Report(string line)
    {
        reports.Add(line);
        // Keeps the newest six lines, which is what the panel holds: the last is drawn at 1590 + 5
        // * 46 = 1820, and the panel ends at 1860.
        if (reports.Count > 6)
        {
            reports.RemoveAt(0);
        }

        dirty = true;
    }

    /// <summary>
    /// Top edge of a card, shared by hit testing and drawing: entry 0 is at 560 and entry 5 at
    /// 1360, ending at 1490, above the report panel at 1540.
    /// </summary>
    static float EntryY(int i) => 560 + (i * 160);

    DrawList Picture()
    {
        if (!dirty)
        {
            return list;
        }

        dirty = false;
        list.Clear();
        var top = ColorF.FromBytes(58, 96, 196);
        var bottom = ColorF.FromBytes(255, 176, 128);
        for (int band = 0; band < 24; band++)
        {
            // Bands are 80 apart but 81 high, so neighbours overlap by one unit and leave no seam.
            // Dividing by 23 makes the last of the 24 bands exactly the bottom colour.
            list.Rectangle(0, band * 80, 1080, 81, ColorF.Lerp(top, bottom, band / 23f));
        }

        list.Circle(930, 130, 80, ColorF.FromBytes(255, 232, 150, 220));
        list.Text("PLATFORM SERVICES", 540, 260, 44, ColorF.White.WithAlpha(0.85f));
        list.Text("Developer gallery", 540, 340, 76, ColorF.White);
        for (int i = 0; i < Entries.Length; i++)
        {
            float y = EntryY(i);
            list.Rectangle(146, y + 10, 800, 130, ColorF.FromBytes(20, 30, 70, 90), 65);
            list.Rectangle(140, y, 800, 130, OverlayStyle.Card, 65);
            list.Text(Entries[i], 540, y + 65, 50, OverlayStyle.Ink);
        }

        list.Rectangle(100, 1540, 880, 320, ColorF.FromBytes(16, 22, 48, 150), 40);
        for (int i = 0; i < reports.Count; i++)
        {
            list.Text(reports[i], 150, 1590 + (i * 46), 34, ColorF.White.WithAlpha(0.9f), TextAlign.Left);
        }

        return list;
    }
}
