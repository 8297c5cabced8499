using System.Diagnostics;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flight.Dev;
using Aerowyn.Game.Flow.Home;
using Aerowyn.Game.Flow.Title;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Flow.Dev.Soak;

/// <summary>
/// The developer's <c>--soak N</c>: N seeded autopilot runs in one process, the dragons and worlds in turn (each run
/// capped at <see cref="RunFrameCap"/> frames of steering, then the bot lets go); then random presses on every game
/// state for <see cref="PressSeconds"/> each; then the save is checked and read back. It prints the summary and
/// quits with 1 when anything went wrong.
/// </summary>
public sealed class SoakDriver : Component
{
    /// <summary>Frames the bot steers a run for before it lets go (a minute of play).</summary>
    public const int RunFrameCap = 3600;

    /// <summary>Seconds of random presses on each game state.</summary>
    public const float PressSeconds = 6f;

    /// <summary>Frames after the bot let go before the soak's own finger ends a run that goes on.</summary>
    const int NudgeFrames = 600;

    /// <summary>Seconds a run may go on after the bot let go, or a screen may hold the soak, before it counts as stuck.</summary>
    const float StuckSeconds = 90f;

    readonly Stopwatch wall = new();
    readonly SoakErrorCounter errors = new();
    SoakReport report = null!;
    SoakInput input = null!;
    DeveloperFinger finger = null!;
    FlightAutopilot pilot = null!;
    SoakPresses presses = null!;
    Phase phase;
    int run;
    bool planApplied;
    bool runCounted;
    long runStartFrame = -1;
    long startFrame;
    long stateSince;
    GameState lastState;
    int pressState;
    long pressUntil;
    double nextKey;

    enum Phase
    {
        Boot,
        Runs,
        Presses,
        Done,
    }

    public int runs { get; init; }

    public ulong seed { get; init; }

    /// <summary>The summary, filled as the soak goes.</summary>
    public SoakReport Report => report;

    /// <summary>Puts the soak's hand, the bot and the skill presser in place; the soak starts once the title is up.</summary>
    public static SoakDriver Install(Runtime runtime, int runs, ulong seed)
    {
        var pilot = new FlightAutopilot(runtime);
        var finger = new DeveloperFinger(runtime.Input.Source) { Pilot = pilot };
        var hand = new SoakInput(finger);
        runtime.Input.Source = hand;
        runtime.RootScene.CreateObject("Developer Skill Presser").AddComponent<Flight.Skills.Dev.DeveloperSkillPresser>();
        return runtime.RootScene.CreateObject("Developer Soak").AddComponent(new SoakDriver { runs = runs, seed = seed, input = hand, finger = finger, pilot = pilot });
    }

    protected override void Awake()
    {
        report = new SoakReport(runs);
        presses = new SoakPresses(input, new SeededRandomSource(seed ^ 0x50A4UL));
        Log.AddSink(errors);
        startFrame = Time.FrameCount;
        wall.Start();
        Log.Notice($"SOAK {runs} runs with seed {seed}, {RunFrameCap} frames of steering at most each, then {PressSeconds:0} s of random presses on every game state.");
    }

    protected override void OnDestroy() => Log.RemoveSink(errors);

    protected override void Update()
    {
        if (AW_GameManager.instanceOrNull is not { } manager || AW_GameMode.instanceOrNull is not { } mode || AW_PersistenceManager.instanceOrNull is null || !Runtime.Game.HasContent)
        {
            return;
        }

        if (!planApplied && phase is Phase.Boot)
        {
            ApplyPlan(mode, 0);
        }

        if (manager.gameState != lastState)
        {
            lastState = manager.gameState;
            stateSince = Time.FrameCount;
        }

        switch (phase)
        {
            case Phase.Boot:
                LeaveTitle(manager);
                break;
            case Phase.Runs:
                DriveRuns(manager, mode);
                break;
            case Phase.Presses:
                DrivePresses(manager);
                break;
        }
    }

    /// <summary>The first run's dragon, world and seed (before the home screen is built); later runs' on their way home.</summary>
    void ApplyPlan(AW_GameMode mode, int index)
    {
        planApplied = true;
        var db = Runtime.Game.Database;
        var plan = SoakPlan.For(index, db.dragons.Count, db.worlds.Count, seed);
        var persistence = AW_PersistenceManager.instance;
        persistence.sessionDragonID = plan.DragonId;
        persistence.LoadCurrentDragon();
        var world = db.worlds[plan.WorldIndex];
        mode.currentWorld = world;
        mode.currentTheme = world.themes.Count > 0 ? world.themes[0] : null;
        mode.initialWorld = world;
        if (AW_TransitionManager.instanceOrNull is { } transition)
        {
            transition.randomizeWorld = false;
        }

        Runtime.Random.Source = new SeededRandomSource(plan.Seed);
        Log.Info($"SOAK run {index + 1}: dragon {plan.DragonId}, world {world.id}, seed {plan.Seed}.");
    }

    void LeaveTitle(AW_GameManager manager)
    {
        if (manager.gameState != GameState.Title || !IsStill(manager))
        {
            return;
        }

        // The pictures painted behind the title must be there first (a headless run waits for them here).
        if (Runtime.IsHeadless)
        {
            ContentBoot.FinishRest(Runtime);
        }

        if (!Runtime.Game.ArtComplete || Runtime.FindFirst<AW_UITitle>() is not { } title)
        {
            return;
        }

        if (AW_TransitionManager.instanceOrNull is { } transition)
        {
            transition.randomizeWorld = false;
        }

        title.Hide();
        phase = runs > 0 ? Phase.Runs : Phase.Presses;
    }

    void DriveRuns(AW_GameManager manager, AW_GameMode mode)
    {
        var state = manager.gameState;
        if (manager.isChangingState && AW_TransitionManager.instanceOrNull is { } transition)
        {
            // The postgame's home button asks for a random world; the soak's plan has chosen it.
            transition.randomizeWorld = false;
        }

        var dragon = Runtime.FindFirst<AW_DragonController>();
        if (state is GameState.Gameplay or GameState.Revived)
        {
            // A run goes on through a revive (a stored Dragon Heart brings the dragon back on a fresh home screen).
            FlyRun(dragon);
            return;
        }

        if (input.Overriding)
        {
            input.Overriding = false;
            input.Down = false;
        }

        if (runStartFrame >= 0 && (state == GameState.Postgame || (state == GameState.Home && IsStill(manager))))
        {
            report.AddRun(mode.currentScore, mode.difficulty);
            runStartFrame = -1;
            runCounted = true;
            planApplied = false;
        }

        if (runCounted && state == GameState.Postgame && !planApplied && IsStill(manager) && run + 1 < runs)
        {
            ApplyPlan(mode, run + 1);
        }

        if (runCounted && state == GameState.Home && !manager.isChangingState)
        {
            NextRun(manager, mode);
            return;
        }

        // Between runs: the postgame, bonus and egg screens are left with the back key.
        if (state is not GameState.Home)
        {
            PressBack();
        }

        Watch(manager, state);
    }

    void FlyRun(AW_DragonController? dragon)
    {
        if (dragon is null)
        {
            return;
        }

        if (runStartFrame < 0)
        {
            runStartFrame = Time.FrameCount;
        }

        long flown = Time.FrameCount - runStartFrame;
        if (flown > RunFrameCap)
        {
            pilot.released = true;
        }

        if (dragon.isDead)
        {
            // The revive offer is declined.
            PressBack();
        }
        else if (flown > RunFrameCap + NudgeFrames && !input.Overriding)
        {
            // A dragon that holds its height without a finger (go-to-tap) flies on when the bot lets go: the soak's
            // finger sends it to the top of the screen, as a player who has had enough would.
            input.Overriding = true;
            input.Down = true;
            input.Position = new Vector2(ScreenMetrics.ReferenceWidth / 2f, ScreenMetrics.ReferenceHeight - 10f);
        }
        else if (flown > RunFrameCap + (StuckSeconds * 60))
        {
            report.AddProblem($"run {run + 1} (dragon {dragon.dragon?.id}) flew on {StuckSeconds:0} s after the bot let go; the soak ended it");
            runStartFrame = Time.FrameCount - RunFrameCap;
            dragon.Death();
        }
    }

    void PressBack()
    {
        if (Time.UnscaledTime >= nextKey)
        {
            nextKey = Time.UnscaledTime + 0.5f;
            input.PressKey(Key.Escape);
        }
    }

    void NextRun(AW_GameManager manager, AW_GameMode mode)
    {
        runCounted = false;
        run++;
        if (run >= runs)
        {
            // The presses play the player's own collection, not the last run's borrowed dragon, and start their own runs.
            finger.Pilot = null;
            var persistence = AW_PersistenceManager.instance;
            persistence.sessionDragonID = 0;
            persistence.LoadCurrentDragon();
            phase = Phase.Presses;
            return;
        }

        if (!planApplied)
        {
            // A run with nothing to show goes home without the postgame: the plan comes in with a fresh home screen.
            ApplyPlan(mode, run);
            manager.Home(false);
        }
    }

    /// <summary>A screen that holds the soak far longer than any should is a fault; the soak goes home and on.</summary>
    void Watch(AW_GameManager manager, GameState state)
    {
        if (Time.FrameCount - stateSince < StuckSeconds * 60 || manager.isChangingState)
        {
            return;
        }

        report.AddProblem($"the soak was held on {state} for {StuckSeconds:0} s (run {run + 1})");
        stateSince = Time.FrameCount;
        manager.Home(false);
    }

    void DrivePresses(AW_GameManager manager)
    {
        var states = GameLaunch.GotoStates;
        if (pressUntil == 0)
        {
            if (!IsStill(manager))
            {
                return;
            }

            if (pressState >= states.Count)
            {
                Finish();
                return;
            }

            string state = states[pressState];
            Log.Info($"SOAK random presses on {state}.");
            // A run starts from home: the random presses there start it, as a player's first tap does.
            manager.EnterByName(state == nameof(GameState.Gameplay) ? nameof(GameState.Home) : state);
            pressUntil = Time.FrameCount + (long)(PressSeconds * 60);
            report.StatesPressed++;
            return;
        }

        if (Time.FrameCount < pressUntil)
        {
            var dialogs = Runtime.FindFirst<HomeDialogs>();
            presses.Step(manager.gameState, dialogs is { IsAskingToQuit: true });
            return;
        }

        presses.Stop();
        pressUntil = 0;
        pressState++;
        if (manager.gameState != GameState.Home && !manager.isChangingState)
        {
            manager.Home(false);
        }
    }

    void Finish()
    {
        phase = Phase.Done;
        var persistence = AW_PersistenceManager.instance;
        persistence.SaveGame();
        persistence.saveStore?.WaitUntilDurable();
        var db = Runtime.Game.Database;
        foreach (var problem in SaveAudit.Check(persistence.saveData, db))
        {
            report.AddProblem("the live save: " + problem);
        }

        var stored = new AW_SaveData();
        if (persistence.saveStore is not { } store || !store.LoadInto(AW_PersistenceManager.SaveKey, stored).Ok)
        {
            report.AddProblem("the save file could not be read back");
        }
        else
        {
            foreach (var problem in SaveAudit.Check(stored, db))
            {
                report.AddProblem("the stored save: " + problem);
            }
        }

        wall.Stop();
        report.Frames = Time.FrameCount - startFrame;
        report.WallSeconds = wall.Elapsed.TotalSeconds;
        report.Errors = errors.Count;
        foreach (var line in errors.First)
        {
            Log.Notice("SOAK error: " + line);
        }

        foreach (var line in report.Summary())
        {
            Log.Notice(line);
        }

        Runtime.RequestQuit(report.Passed ? 0 : 1);
    }

    bool IsStill(AW_GameManager manager) => !manager.isChangingState && AW_TransitionManager.instanceOrNull is { isCrossFading: false };
}
