using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Platform.GameServices;

namespace Aerowyn.Game.Services;

/// <summary>
/// Sign-in, the "Highscore" leaderboard and the achievements. Reports are fire-and-forget and skipped
/// while the player is signed out. An achievement is only sent when its progress rises past what this
/// session already reported, so a threshold reached again (every later run, every egg) is not resent;
/// a report the service refused is forgotten, so the next one tries again.
/// </summary>
public sealed class AW_GameServicesManager : SingletonBehaviour<AW_GameServicesManager>, IAchievementReporter
{
    public const string HighscoreLeaderboard = "Highscore";
    public const string Tag = "<b><color=lime>GAME SERVICES ► </color></b>";
    const string LoginTag = "<b><color=white>PERSISTENCE ► </color></b>";
    const string LoggedInLine = LoginTag + " Is LOGGED IN? True";
    const string LoggedOutLine = LoginTag + " Is LOGGED IN? False";

    const int ReportsAtSetUp = 4;

    // Room for every achievement, so the first report of a run makes no table.
    readonly Dictionary<string, double> reported = new(64, StringComparer.Ordinal);
    readonly Stack<SentAchievementProgress> spareReports = new();
    IGameServices? subscribed;
    PendingView pendingView;

    enum PendingView
    {
        None,
        Leaderboard,
        Achievements,
    }

    public IGameServices gameServices { get; set; } = null!;

    /// <summary>Whether the service can be reached at all (the home screen's arrival achievement asks).</summary>
    public bool IsAvailable => gameServices.IsAvailable;

    public bool IsLogged()
    {
        bool signedIn = gameServices.IsSignedIn;
        Log.Info(signedIn ? LoggedInLine : LoggedOutLine);
        return signedIn;
    }

    public void LogIn() => gameServices.SignIn();

    public void AuthenticateIfNotLoggedIn()
    {
        if (!gameServices.IsSignedIn)
        {
            gameServices.SignIn();
        }
    }

    /// <summary>Signs out by starting the game again from the loading screen; the state is Boot at once.</summary>
    public void LogOut()
    {
        AW_GameManager.instance.ChangeState(GameState.Boot);
        AW_TransitionManager.instance.CrossFadeScene(SceneNames.LoadingScreen, false, logOff: true);
    }

    public void UnlockAchievement(string achievement) => ReportAchievementProgress(achievement, 100);

    public void ReportAchievementProgress(string achievement, double progress)
    {
        if (string.IsNullOrEmpty(achievement) || double.IsNaN(progress) || !IsLogged())
        {
            return;
        }

        double percent = Math.Clamp(progress, 0, 100);
        if (reported.TryGetValue(achievement, out double already) && percent <= already)
        {
            return;
        }

        reported[achievement] = percent;
        Send(achievement, percent);
    }

    // Apart from the checks above, so a report that is not sent (the common case, every pickup) takes no spare.
    void Send(string achievement, double percent)
    {
        if (!spareReports.TryPop(out var report))
        {
            report = new SentAchievementProgress(reported, spareReports);
        }

        report.Set(achievement, percent);
        gameServices.ReportAchievementProgress(achievement, percent, report.Answered);
    }

    /// <summary>Reports the better of the run's score and the record's best score.</summary>
    public void ReportHighscore(int highscore)
    {
        if (!IsLogged())
        {
            return;
        }

        int best = Math.Max(highscore, AW_PersistenceManager.instance.saveData.GetHighscore());
        gameServices.ReportScore(HighscoreLeaderboard, best, error => Log.Info(error is null
            ? "Request to submit score finished successfully."
            : "Request to submit score failed with error: " + error));
    }

    public void ShowLeaderboard() => ShowOnceSignedIn(PendingView.Leaderboard);

    public void ShowAchievements() => ShowOnceSignedIn(PendingView.Achievements);

    void IAchievementReporter.SignIn() => LogIn();

    protected override void OnAwake()
    {
        gameServices ??= Runtime.Services.Get<IGameServices>();
        Runtime.Services.Set<IAchievementReporter>(this);

        // A run seldom has more than a couple of reports waiting for their answers at once.
        for (int i = 0; i < ReportsAtSetUp; i++)
        {
            spareReports.Push(new SentAchievementProgress(reported, spareReports));
        }

        // Made after this manager in the manager scene; already there only when this one is rebuilt alone.
        if (AW_PersistenceManager.instanceOrNull is { } persistence)
        {
            persistence.achievements = this;
        }
    }

    protected override void OnEnable()
    {
        subscribed = gameServices;
        if (subscribed is not null)
        {
            subscribed.SignInChanged += OnSignInChanged;
        }
    }

    protected override void OnDisable()
    {
        if (subscribed is not null)
        {
            subscribed.SignInChanged -= OnSignInChanged;
            subscribed = null;
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Runtime.Services.TryGet<IAchievementReporter>(), this))
        {
            Runtime.Services.Remove<IAchievementReporter>();
        }
    }

    void ShowOnceSignedIn(PendingView view)
    {
        var services = gameServices;
        if (services.IsSignedIn)
        {
            Show(view);
            return;
        }

        pendingView = view;
        services.SignIn();
    }

    void Show(PendingView view)
    {
        pendingView = PendingView.None;
        if (view == PendingView.Leaderboard)
        {
            gameServices.ShowLeaderboard(HighscoreLeaderboard, static () => Log.Info("Leaderboard UI closed"));
        }
        else if (view == PendingView.Achievements)
        {
            gameServices.ShowAchievements(static () => Log.Info("Achievements view closed"));
        }
    }

    void OnSignInChanged(SignInStatus status, string? error)
    {
        if (status == SignInStatus.Failed)
        {
            pendingView = PendingView.None;
            Log.Info(Tag + "User login failed..." + error);
            return;
        }

        Log.Info("Received auth status change event");
        Log.Info("Auth status: " + status);
        if (status == SignInStatus.SignedIn && pendingView != PendingView.None)
        {
            Show(pendingView);
        }
    }
}
