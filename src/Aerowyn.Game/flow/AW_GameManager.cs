using System.Collections;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Time;
using Aerowyn.Game.Data;
using Aerowyn.Game.Runui;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Settings;
using Aerowyn.Platform.Localization;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Flow;

/// <summary>
/// Owns the game state: every screen's entry operation (the state-entry operations of the other part of
/// this class), the logged and announced state change, the boot's first steps and the stored settings.
/// </summary>
public sealed partial class AW_GameManager : SingletonBehaviour<AW_GameManager>, IPersistenceFlow
{
    public const string Tag = "<b><color=teal>GAMESTATE ► </color></b> ";

    // Plain state other screens read.
    public bool isChangingState;
    public bool goToTitleControl;
    public LoadingState loadingState;
    public bool firstTime;

    /// <summary>Build version: 123 reads 1.2.3 on the title.</summary>
    public int versionID { get; set; } = 100;

    public GameState gameState { get; private set; } = GameState.Boot;

    public AW_FPSCounter? FPSCounter { get; set; }

    /// <summary>The shared holder of named text parameters.</summary>
    public LocalizationParameters localizationParamsManager => Runtime.Services.Get<ILocalization>().Parameters;

    public event Action<GameState>? OnGameStateChange;

    // The persistence manager whose boot decision leads on to the title.
    AW_PersistenceManager? bootListenedTo;

    IPreferenceStore Preferences => Runtime.Services.Get<IPreferenceStore>();

    public void ChangeState(GameState newGameState)
    {
        Log.Info(Tag + gameState + " → " + newGameState);
        gameState = newGameState;
        OnGameStateChange?.Invoke(newGameState);
    }

    /// <summary>The delayed change: waits the cover's duration of real time, then changes the state.</summary>
    public IEnumerator WaitAndChangeState(GameState newState)
    {
        isChangingState = true;
        yield return Wait.ForRealSeconds(AW_TransitionManager.instance.duration);
        ChangeState(newState);
        isChangingState = false;
    }

    /// <summary>Reads the stored render scale and frame rate, rewriting values the game does not offer.</summary>
    public void InitializeSettings()
    {
        var preferences = Preferences;
        int renderScale = preferences.Get(PreferenceKeys.RenderScale);
        if (!PreferenceKeys.RenderScale.IsAllowed(renderScale))
        {
            renderScale = PreferenceKeys.RenderScale.Default;
            preferences.Set(PreferenceKeys.RenderScale, renderScale);
        }

        Runtime.Display.RenderScale = PreferenceKeys.RenderScaleFactor(renderScale);

        int framerate = preferences.Get(PreferenceKeys.Framerate);
        if (!PreferenceKeys.Framerate.IsAllowed(framerate))
        {
            framerate = PreferenceKeys.Framerate.Default;
            preferences.Set(PreferenceKeys.Framerate, framerate);
        }

        Runtime.Display.TargetFrameRate = framerate;
        AW_AudioManager.instance.UpdateVolumes();
        UpdateFPSCounterStatus();
    }

    public void UpdateFPSCounterStatus() => FPSCounter?.GameObject.SetActive(Preferences.IsOn(PreferenceKeys.FPSCounterEnabled));

    public void DeletePlayerPref() => Preferences.DeleteAll();

    /// <summary>The version as the title shows it: a dot after the first and the second digit.</summary>
    public static string FormatVersion(int versionID)
    {
        string digits = versionID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (digits.Length < 3 || versionID < 0)
        {
            return digits;
        }

        return digits[..1] + "." + digits[1..2] + "." + digits[2..];
    }

    void IPersistenceFlow.SetCurrentDragon(AW_Dragon dragon) => AW_GameMode.instance.currentDragon = dragon;

    protected override void OnAwake()
    {
        firstTime = true;
        Runtime.Services.Set<IPersistenceFlow>(this);

        // Made after this manager in the manager scene; already there only when this one is rebuilt alone.
        if (AW_PersistenceManager.instanceOrNull is { } persistence)
        {
            persistence.flow = this;
        }

        InitializeSettings();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Runtime.Services.TryGet<IPersistenceFlow>(), this))
        {
            Runtime.Services.Remove<IPersistenceFlow>();
        }

        if (bootListenedTo is not null)
        {
            bootListenedTo.OnBootDecisionMade -= Title;
        }
    }

    protected override void Start()
    {
        ChangeState(GameState.Boot);
        if (Runtime.Scenes.GetScene(SceneNames.LoadingScreen) is { } loading)
        {
            Runtime.Scenes.SetActiveScene(loading);
        }

        var persistence = AW_PersistenceManager.instance;
        persistence.LoadLocalSaveData();

        // Optional: registered only when the developer asked for the sample record.
        Runtime.Services.TryGet<Save.Dev.SampleSaveRequest>()?.ApplyTo(persistence);

        AW_AdvertisingManager.instance.Initialize();
        loadingState = LoadingState.Authenticating;
        bootListenedTo = persistence;
        persistence.OnBootDecisionMade += Title;
        persistence.StartCloudSynchronization();
    }
}
