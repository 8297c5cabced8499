/*
 * Holds the account in one record, read from a JSON file by the constructor and written back as it
 * changes. A report first checks for sign-in, then updates the record, writes it and queues its
 * completion through the platform callbacks, so the caller hears back after the method has
 * returned. Sign-in takes two steps: the outcome is chosen at once, then applied and announced
 * after the configured latency. The two Show methods build an overlay from the record and hand it
 * to the overlay host.
 */
using Aerowyn.Engine.IO;
using Aerowyn.Platform.Dispatch;
using Aerowyn.Platform.Overlays;
using Aerowyn.Platform.Storage;

namespace Aerowyn.Platform.GameServices;

/// <summary>
/// A game-services account kept on this computer: sign-in state, best scores and achievement
/// progress survive restarts, and the leaderboard and achievements open as in-game overlays.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public const string FileName = "game-services.json";
    const int TopScoresKept = 10;
    const string NotSignedIn = "The player is not signed in.";
    const string What = "game-services account";

    readonly PlatformCallbacks callbacks;
    readonly OverlayHost overlays;
    readonly GameServicesOptions options;
    readonly IWallClock clock;
    /// <summary>
    /// Outcomes waiting for coming sign-ins, used one per attempt. While any are left they decide
    /// instead of the Offline option.
    /// </summary>
    readonly Queue<bool> scripted = new();
    readonly GameServicesRecord record;
    readonly JsonFileWriter<GameServicesRecord> writer;
    /// <summary>
    /// True from the start of a sign-in until its delayed callback runs, so that attempts cannot
    /// overlap.
    /// </summary>
    bool signingIn;

    public LocalGameServices(string dataDir, PlatformCallbacks callbacks, OverlayHost overlays, GameServicesOptions? options = null, IWallClock? clock = null)
    {
        string path = Path.Combine(dataDir, FileName);
        this.callbacks = callbacks;
        this.overlays = overlays;
        this.options = options ?? new GameServicesOptions();
        this.clock = clock ?? SystemWallClock.Instance;
        record = JsonFile.Read(path, PlatformLog.GameServices, What, PlatformJson.Default.GameServicesRecord);
        writer = new JsonFileWriter<GameServicesRecord>(path, PlatformLog.GameServices, What, PlatformJson.Default.GameServicesRecord);

        // A hand-edited file may hold nulls where the account keeps tables.
        record.BestScores ??= [];
        record.TopScores ??= [];
        record.Achievements ??= [];

        // Progress is written mid-run (a power-up's first use): the table has room for every achievement now.
        record.Achievements.EnsureCapacity(this.options.Achievements.Count);
        // ToList completes the search before the loop assigns to the same table. A null list
        // becomes an empty one; a list holding nulls keeps its other entries in order.
        foreach (string board in record.TopScores.Where(p => p.Value is null || p.Value.Contains(null!)).Select(p => p.Key).ToList())
        {
            record.TopScores[board] = [.. record.TopScores[board]?.Where(e => e is not null) ?? []];
        }

        // A remembered sign-in is restored without raising SignInChanged. Offline, the account
        // starts signed out but the record keeps its flag, so a later online start can still
        // restore it.
        IsSignedIn = record.SignedIn && !this.options.Offline;
    }

    public event Action<SignInStatus, string?>? SignInChanged;

    public bool IsAvailable => !options.Offline;

    public bool IsSignedIn { get; private set; }

    public string PlayerName => options.PlayerName;

    /// <summary>Makes the next sign-ins succeed or fail, in order.</summary>
    public void ScriptSignIns(params bool[] outcomes)
    {
        foreach (bool o in outcomes)
        {
            scripted.Enqueue(o);
        }
    }

    public long? BestScore(string leaderboardId) => record.BestScores.TryGetValue(leaderboardId, out long v) ? v : null;

    /// <summary>
    /// Returns the account's own list, not a copy, so later reports show up in it. An unknown board
    /// gives an empty list.
    /// </summary>
    public IReadOnlyList<ScoreEntry> TopScores(string leaderboardId) =>
        record.TopScores.TryGetValue(leaderboardId, out var list) ? list : [];

    public double AchievementPercent(string achievementId) => record.Achievements.TryGetValue(achievementId, out double v) ? v : 0;

    /// <summary>Every achievement to list: the game's own first, then any others reported.</summary>
    public IReadOnlyList<string> AchievementIds => [.. options.Achievements, .. record.Achievements.Keys.Where(k => !options.Achievements.Contains(k)).Order(StringComparer.Ordinal)];

    public void SignIn()
    {
        if (IsSignedIn || signingIn)
        {
            return;
        }

        signingIn = true;
        bool ok = scripted.Count > 0 ? scripted.Dequeue() : !options.Offline;
        // The flag is cleared before the event is raised, so a handler told of a failure can call
        // SignIn again straight away.
        callbacks.After(options.LatencySeconds, () =>
        {
            signingIn = false;
            if (!ok)
            {
                SignInChanged?.Invoke(SignInStatus.Failed, options.Offline ? "The service cannot be reached." : "Sign-in was cancelled.");
                return;
            }

            IsSignedIn = true;
            record.SignedIn = true;
            Write();
            SignInChanged?.Invoke(SignInStatus.SignedIn, null);
        });
    }

    /// <summary>
    /// The state changes and is written at once, while the event comes later and only if the player
    /// was signed in.
    /// </summary>
    public void SignOut()
    {
        bool was = IsSignedIn;
        IsSignedIn = false;
        record.SignedIn = false;
        Write();
        if (was)
        {
            callbacks.Later(() => SignInChanged?.Invoke(SignInStatus.SignedOut, null));
        }
    }

    public void ReportAchievementProgress(string achievementId, double percent, Action<string?>? completed = null)
    {
        if (!IsSignedIn)
        {
            Complete(completed, NotSignedIn);
            return;
        }

        // NaN has to be refused here because Math.Clamp would pass it through.
        if (!double.IsFinite(percent) || string.IsNullOrWhiteSpace(achievementId))
        {
            Complete(completed, "The achievement or its progress is not valid.");
            return;
        }

        double clamped = Math.Clamp(percent, 0, 100);
        // Progress only rises: after 60, a report of 40 changes nothing yet still completes
        // without an error. A first report of 0 is not stored either, since an unknown achievement
        // already reads as 0.
        if (clamped > AchievementPercent(achievementId))
        {
            record.Achievements[achievementId] = clamped;
            Write();
        }

        Complete(completed, null);
    }

    public void ReportScore(string leaderboardId, long score, Action<string?>? completed = null)
    {
        if (!IsSignedIn)
        {
            Complete(completed, NotSignedIn);
            return;
        }

        // A board without a best score takes any first score, even zero or a negative one.
        if (BestScore(leaderboardId) is not { } best || score > best)
        {
            record.BestScores[leaderboardId] = score;
        }

        if (!record.TopScores.TryGetValue(leaderboardId, out var top))
        {
            top = [];
            record.TopScores[leaderboardId] = top;
        }

        // A score already in the list is not added again, so it keeps the date it was first made.
        if (!top.Any(e => e.Score == score))
        {
            top.Add(new ScoreEntry(score, clock.Now.ToUniversalTime()));
            top.Sort((a, b) => b.Score.CompareTo(a.Score));
            // The list is sorted highest first, so cutting the tail drops the lowest. With ten
            // kept, a new score below them all is added, sorted to the end and removed again here.
            if (top.Count > TopScoresKept)
            {
                top.RemoveRange(TopScoresKept, top.Count - TopScoresKept);
            }
        }

        Write();
        Complete(completed, null);
    }

    public void ShowLeaderboard(string leaderboardId, Action? closed = null) =>
        Show(new LeaderboardOverlay(leaderboardId, PlayerName, TopScores(leaderboardId), overlays.Texts), closed);

    public void ShowAchievements(Action? closed = null) =>
        Show(new AchievementsOverlay([.. AchievementIds.Select(id => (id, AchievementPercent(id)))], overlays.Texts), closed);

    void Show(Overlay overlay, Action? closed)
    {
        // The handler is attached before the overlay opens so that no close is missed. The
        // caller's callback is queued instead of running inside the overlay's own closing.
        overlay.Closed += () =>
        {
            if (closed is not null)
            {
                callbacks.Later(closed);
            }
        };
        overlays.Open(overlay);
    }

    void Complete(Action<string?>? completed, string? error)
    {
        if (completed is not null)
        {
            callbacks.Later(completed, error);
        }
    }

    // Progress is written as it is made, during play too: the writer's buffers and paths are made once.
    void Write() => writer.Write(record);
}
