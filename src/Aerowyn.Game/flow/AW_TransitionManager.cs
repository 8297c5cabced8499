using System.Collections;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Time;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Powerups;
using Aerowyn.Game.Services;
using Aerowyn.Game.Settings;
using Aerowyn.Platform.GameServices;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Flow;

/// <summary>
/// Changes screens behind a circular cover: the cover closes, the scenes swap, a breath later it opens.
/// The cover's material has "_Cutoff": 1 shows the scene, 0 covers it.
/// </summary>
public sealed class AW_TransitionManager : SingletonBehaviour<AW_TransitionManager>
{
    public const float DefaultDuration = 0.25f;

    /// <summary>The cover material's cut-off property.</summary>
    public static readonly string Cutoff = BuiltInShaders.Cutoff;

    // Scene settings.
    public float duration = DefaultDuration;
    public ColorF darkColor = ColorF.FromHex("#11131F");
    public ColorF lightColor = ColorF.FromHex("#F6F1E7");
    public bool randomizeWorld;
    public string currentScene = "";

    public Material circularMaterial { get; private set; } = null!;

    public ScreenOverlay circle { get; private set; } = null!;

    /// <summary>True from the start of a cross-fade until the cover has opened again.</summary>
    public bool isCrossFading { get; private set; }

    public void CrossFadeScene(string scene, bool isLight, bool logOff = false)
    {
        // What the swap unloads is decided now, while the state is the one the fade started in. The loading screen
        // goes with the fade into the title; once it is gone, leaving the title unloads the home scene like any other.
        bool leavingBoot = AW_GameManager.instance.gameState == GameState.Title && Runtime.Scenes.IsLoaded(SceneNames.LoadingScreen);
        string toUnload = leavingBoot ? SceneNames.LoadingScreen : currentScene;
        StartSequence(CrossFade(scene, isLight, logOff, toUnload));
    }

    public void FadeIn(bool isLight)
    {
        Tweens.CompleteTarget(circularMaterial);
        circle.Enabled = true;
        circularMaterial.Color = isLight ? lightColor : darkColor;
        Tweens.To(circularMaterial, static m => m.GetFloat(Cutoff, 1f), static (m, v) => m.SetFloat(Cutoff, v), 0f, duration)
            .From(1f).SetEase(Ease.OutCubic).SetUnscaledTime();
    }

    public void FadeOut(bool isLight)
    {
        Tweens.CompleteTarget(circularMaterial);
        circularMaterial.Color = isLight ? lightColor : darkColor;
        Tweens.To(circularMaterial, static m => m.GetFloat(Cutoff, 1f), static (m, v) => m.SetFloat(Cutoff, v), 1f, duration)
            .From(0f).SetEase(Ease.InCubic).SetUnscaledTime().OnComplete(HideCover);
    }

    /// <summary>A cover wide open shows nothing: it stops drawing, which spares a full-screen pass every frame.</summary>
    void HideCover() => circle.Enabled = false;

    public void LoadLoading() => Runtime.Scenes.LoadAsync(SceneNames.Loading, LoadSceneMode.Additive);

    protected override void OnAwake()
    {
        circularMaterial = new Material("Transition cover", BuiltInShaders.CircleCutoff) { Color = darkColor };
        circularMaterial.SetFloat(Cutoff, 1f);
        var coverObject = GameObject.Create("Transition cover", Transform);
        circle = coverObject.AddComponent<ScreenOverlay>();
        circle.Order = RenderLayers.TransitionCover;
        circle.Material = circularMaterial;

        randomizeWorld = Runtime.Services.Get<IPreferenceStore>().IsOn(PreferenceKeys.RandomizeInitialWorldEnabled);
        Runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroyed() => Runtime.Scenes.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        currentScene = scene.Name;
        if (scene.Name == SceneNames.Home && randomizeWorld)
        {
            randomizeWorld = false;
            AW_GameMode.instance.RandomWorld();
        }
    }

    IEnumerator CrossFade(string scene, bool isLight, bool logOff, string toUnload)
    {
        isCrossFading = true;
        FadeIn(isLight);
        yield return Wait.ForRealSeconds(duration);

        var mode = AW_GameMode.instance;
        if (mode.currentTimeScale < 1f)
        {
            // Leaving a screen that was paused while a power-up had slowed time: time comes back whole.
            var powerUps = Runtime.FindFirst<AW_PowerUpManager>();
            powerUps?.DisableCurrentPowerUp();
            powerUps?.KillTimeTweens();
            if (mode.currentWorld is { } world)
            {
                AW_AudioManager.instance.CrossFadeClip(world.audioClip);
            }

            mode.currentTimeScale = 1f;
            mode.Unpause();
        }

        mode.fromScene = currentScene;

        // The manager scene stays for the life of the game; only a sign-out replaces it.
        if (toUnload.Length > 0 && toUnload != SceneNames.Boot && Runtime.Scenes.IsLoaded(toUnload))
        {
            Runtime.Scenes.UnloadAsync(toUnload);
        }

        if (logOff)
        {
            Runtime.Services.Get<IGameServices>().SignOut();
            Log.Info("<b><color=teal>GAMESTATE ► </color></b> Signing out: the game starts again.");
            Runtime.Scenes.LoadAsync(scene, LoadSceneMode.Single);
        }
        else
        {
            Runtime.Scenes.LoadAsync(scene, LoadSceneMode.Additive);
        }

        yield return Wait.ForRealSeconds(0.1f);
        AW_GameMode.instance.Unpause();
        FadeOut(isLight);
        yield return Wait.ForRealSeconds(duration);
        isCrossFading = false;
    }
}
