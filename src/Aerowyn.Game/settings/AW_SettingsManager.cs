/*
 * Runs the settings screen between its widgets and the preference store, the game managers and the
 * cloud store. Awake hides the connecting overlay and brings the controls in line with the stored
 * values, OnEnable binds the clicks and follows the cloud store, and OnDisable undoes both. Plain
 * actions go through Press and exits through LeaveOnce, while the toggles write a preference and
 * then refresh what shows it. An upload runs from the first popup to UploadProgress, then through
 * the store back to OnSynchronizeComplete, which opens the second popup; synchronizingInSettings
 * marks the time in between.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Cloud;

namespace Aerowyn.Game.Settings;

/// <summary>
/// The settings screen: every preference control, the links to game services, the cloud upload with
/// its two popups, rating, support mail, how-to-play and the credits. The controls write their keys
/// themselves; this screen keeps their texts in the current language and runs the screen's buttons.
/// </summary>
public sealed class AW_SettingsManager : Component
{
    public const string PersistenceTag = "<b><color=white>PERSISTENCE ► </color></b>";
    public const string StudioName = "Cloudberry Games";
    public const string SoundClubName = "Brightwater Sound Club";
    public const string ComposerName = "Lumen Hartwell";

    // Screen state.
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    /// <summary>
    /// Set by LeaveOnce at the first exit and cleared in OnEnable, so it blocks further exits until
    /// the screen is enabled again.
    /// </summary>
    public bool signButtonPressed;
    /// <summary>
    /// True from UploadProgress until the result arrives. While it is true no second upload or
    /// upload popup can start, and while it is false OnSynchronizeComplete drops the result it is
    /// given.
    /// </summary>
    public bool synchronizingInSettings;
    /// <summary>
    /// Unscaled seconds added up in Update and capped at canGoBackTimerLimit. OnSignButtonClick
    /// refuses to leave until the cap is reached.
    /// </summary>
    public float canGoBackTimer;
    public float canGoBackTimerLimit = 0.5f;
    public ColorF successColor = ColorF.FromHex("#2BB673");
    public ColorF errorColor = ColorF.FromHex("#E5484D");

    /// <summary>
    /// Created at the first enable and kept; OnDisable only makes it follow null, so the next
    /// enable can point the same listener at the store again.
    /// </summary>
    CloudSyncListener? cloudSync;
    ClickBindings? clicks;
    /// <summary>
    /// Lets the opening scroll start in the first Update only, not at each enable.
    /// </summary>
    bool started;

    public ScrollView scroll { get; set; } = null!;

    public Button signButton { get; set; } = null!;

    public Button loginButton { get; set; } = null!;

    public Label loginTMP { get; set; } = null!;

    public Button rateUsButton { get; set; } = null!;

    public Button achievementsButton { get; set; } = null!;

    public Button leaderboardsButton { get; set; } = null!;

    public Button restorePurchasesButton { get; set; } = null!;

    public Button supportButton { get; set; } = null!;

    public Button howToPlayButton { get; set; } = null!;

    public Button cloudSaveButton { get; set; } = null!;

    /// <summary>Opens the cloud save screen (the local and cloud records side by side).</summary>
    public Button cloudSaveScreenButton { get; set; } = null!;

    public Button deathParticlesButton { get; set; } = null!;

    public Button pausePositionButton { get; set; } = null!;

    /// <summary>Developer aids, present only with --dev.</summary>
    public Button? unlockAllDragonsButton { get; set; }

    public Button? debugConsoleButton { get; set; }

    public Label? debugConsoleTMP { get; set; }

    public Image bonesParticles { get; set; } = null!;

    public Image ghostParticles { get; set; } = null!;

    public Label deathParticlesTMP { get; set; } = null!;

    public Image leftPause { get; set; } = null!;

    public Image rightPause { get; set; } = null!;

    public Label pausePositionTMP { get; set; } = null!;

    public List<AW_QualityButton> qualityButtons { get; } = [];

    public List<AW_FramerateButton> framerateButtons { get; } = [];

    public List<AW_LanguageButton> languageButtons { get; } = [];

    public List<AW_ContrastSystemButton> contrastSystemButtons { get; } = [];

    public List<AW_ContrastLevelButton> contrastLevelButtons { get; } = [];

    public List<AW_WindowModeButton> windowButtons { get; } = [];

    public AW_ContrastSystemPreviewImage contrastSystemPreviewImage { get; set; } = null!;

    public Label contrastLevelTitle { get; set; } = null!;

    public GameObject contrastLevelPreviewImage { get; set; } = null!;

    public Label contrastWarning { get; set; } = null!;

    public Label creditsTMP { get; set; } = null!;

    public Label versionTMP { get; set; } = null!;

    public Label renderScaleTMP { get; set; } = null!;

    public AW_Popup cloudSaveUploadProgressPopup { get; set; } = null!;

    public AW_Popup cloudSaveCloudConfirmationPopup { get; set; } = null!;

    public CanvasGroup connectingCanvasGroup { get; set; } = null!;

    public Transform? connectingSpinner { get; set; }

    public Sprite? uploadSprite { get; set; }

    public Sprite? successSprite { get; set; }

    public Sprite? errorSprite { get; set; }

    /// <summary>
    /// May be assigned before Awake, which looks the store up in the services only when this is
    /// still null.
    /// </summary>
    public ICloudStore cloudStore { get; set; } = null!;

    /// <summary>Every label that shows one term (the builder lists them).</summary>
    public List<TermText> termTexts { get; init; } = [];

    /// <summary>
    /// Called from Awake, so the widgets must be assigned by then. It reads the stored preferences
    /// and writes none.
    /// </summary>
    public void Initialize()
    {
        // The two pictures are switched here because UpdateTMPLanguage renews only the caption of
        // the death particles, not the picture.
        bool ghost = SettingsServices.Preferences(Runtime).Get(PreferenceKeys.DeathParticlesType) == 1;
        ghostParticles.GameObject.SetActive(ghost);
        bonesParticles.GameObject.SetActive(!ghost);
        CheckPausePositionButton();
        UpdateTMPLanguage();
        contrastSystemPreviewImage.UpdatePreviewImage();
        CheckIfHideContrastLevels();
    }

    /// <summary>Every text of the screen in the current language.</summary>
    public void UpdateTMPLanguage()
    {
        // The one-term labels are handled through their list; the calls below rebuild texts that
        // depend on a preference or are put together from several pieces.
        SettingsServices.ApplyTexts(Runtime, termTexts);

        CheckLoginStatus();
        CheckPausePositionButton();
        CheckIfHideContrastLevels();
        UpdateDeathParticlesText();
        UpdateRenderScaleNote();
        UpdateDebugConsoleText();
        // Only the translated role names change with the language; the studio, club and composer
        // names are constants. The bold tags enclose the first role alone.
        creditsTMP.Text = "<b>" + SettingsServices.Translate(Runtime, "S_SETTINGS.ART_AND_PROGRAMMING") + "</b> - " + StudioName + "\n"
            + SettingsServices.Translate(Runtime, "S_SETTINGS.CLUB_NAME") + " - " + SoundClubName + "\n"
            + SettingsServices.Translate(Runtime, "S_SETTINGS.COMPOSER") + " - " + ComposerName;
        versionTMP.Text = AW_GameManager.FormatVersion(AW_GameManager.instance.versionID);
        foreach (var button in AllChoiceButtons())
        {
            button.Refresh();
        }
    }

    public void CheckPausePositionButton()
    {
        // One stored value drives both pictures, so exactly one of them is active. With no stored
        // value the key's default of 1 applies and the left one shows.
        bool left = SettingsServices.Preferences(Runtime).Get(PreferenceKeys.PauseButtonOnLeft) == 1;
        leftPause.GameObject.SetActive(left);
        rightPause.GameObject.SetActive(!left);
        pausePositionTMP.Text = SettingsServices.TranslateUpper(Runtime, left ? "S_SETTINGS.PAUSE_BUTTON_POSITION.LEFT" : "S_SETTINGS.PAUSE_BUTTON_POSITION.RIGHT");
    }

    public void CheckIfHideContrastLevels()
    {
        int system = SettingsServices.Preferences(Runtime).Get(PreferenceKeys.ContrastSystemSettings);
        // Value 2 is the disabled contrast system, for which a level has no meaning, so the title,
        // the preview and the warning go away together.
        bool shown = system != 2;
        contrastLevelTitle.GameObject.SetActive(shown);
        contrastLevelPreviewImage.SetActive(shown);
        contrastWarning.GameObject.SetActive(shown);
        if (shown)
        {
            // Of the allowed values 0 gives the AUTO warning and 1 the ALWAYS_ENABLED one. The
            // text is left alone while hidden and written again once the system is back on.
            contrastWarning.Text = SettingsServices.Translate(Runtime, system != 0 ? "S_SETTINGS.CONTRAST_SYSTEM.WARNING_ALWAYS_ENABLED" : "S_SETTINGS.CONTRAST_SYSTEM.WARNING_AUTO");
        }
    }

    /// <summary>The render scale the chosen quality draws at, under the quality choices.</summary>
    public void UpdateRenderScaleNote()
    {
        // A stored 0, 1 or 2 becomes the factor 0.5, 0.75 or 1, shown as 50, 75 or 100. Rounding
        // comes before the cast because a cast alone would cut off a product that lands just under
        // a whole number.
        int percent = (int)MathF.Round(PreferenceKeys.RenderScaleFactor(SettingsServices.Preferences(Runtime).Get(PreferenceKeys.RenderScale)) * 100);
        // The parameter has to be set before the term is translated, so that the number is in
        // place when the text is built.
        Runtime.Services.Get<Platform.Localization.ILocalization>().Parameters.Set(Platform.Localization.LocalizationParameters.PrimaryValue, percent.ToString(System.Globalization.CultureInfo.InvariantCulture));
        renderScaleTMP.Text = SettingsServices.Translate(Runtime, "S_SETTINGS.RENDER_SCALE");
    }

    public void DeselectQualityButtons() => Deselect(qualityButtons);

    public void DeselectFramerateButtons() => Deselect(framerateButtons);

    public void DeselectLanguageButtons() => Deselect(languageButtons);

    public void DeselectContrastSystemButtons() => Deselect(contrastSystemButtons);

    public void DeselectContrastLevelButtons() => Deselect(contrastLevelButtons);

    /// <summary>
    /// Reached from AW_WindowModeButton.DeselectGroup, which lets one button clear the marks of its
    /// whole group through this screen.
    /// </summary>
    public void DeselectWindowButtons() => Deselect(windowButtons);

    public void OnSignButtonClick()
    {
        // The back key ends up here too, so both ways share these guards. With the limit at 0.5, a
        // press 0.3 seconds after the screen's first update does nothing, without even a click
        // sound.
        if (IsChangingState || canGoBackTimer < canGoBackTimerLimit)
        {
            return;
        }

        LeaveOnce(signButton, "Cancel", static m => m.Home(false));
    }

    public void OnLoginButtonClick()
    {
        if (IsChangingState)
        {
            return;
        }

        Feedback(loginButton, "Click");
        loginTMP.Text = SettingsServices.Translate(Runtime, "S_SETTINGS.LOGIN");
        AW_GameServicesManager.instance.LogOut();
    }

    public void CheckLoginStatus() => loginTMP.Text = SettingsServices.Translate(Runtime, "S_SETTINGS.LOGIN");

    /// <summary>
    /// The static lambdas capture nothing and look the manager up when the button is pressed, so
    /// the instance need not exist when the screen is built.
    /// </summary>
    public void OnRateUsButtonClick() => Press(rateUsButton, static () => AW_GameManager.instance.RateUs(false));

    public void OnAchievementsButtonClick() => Press(achievementsButton, static () => AW_GameServicesManager.instance.ShowAchievements());

    public void OnLeaderboardsButtonClick() => Press(leaderboardsButton, static () => AW_GameServicesManager.instance.ShowLeaderboard());

    public void OnRestorePurchasesButtonClick() => Press(restorePurchasesButton, static () => Store.AW_PurchasesManager.instance.RestorePurchases());

    public void OnUnlockAllDragonsClick()
    {
        // The button is null without the developer switch, and Press needs a button to animate, so
        // the call is skipped.
        if (unlockAllDragonsButton is not null)
        {
            Press(unlockAllDragonsButton, static () => AW_PersistenceManager.instance.UnlockAllDragons());
        }
    }

    public void OnDebugConsoleButtonClick()
    {
        if (debugConsoleButton is null)
        {
            return;
        }

        // This lambda is not static because it needs the screen's Runtime and label.
        Press(debugConsoleButton, () =>
        {
            var preferences = SettingsServices.Preferences(Runtime);
            // Anything but a stored 1 turns into 1, and 1 turns into 0.
            preferences.Set(PreferenceKeys.DebugConsoleEnabled, preferences.Get(PreferenceKeys.DebugConsoleEnabled) == 1 ? 0 : 1);
            Log.Info("Debug Console ENABLED!");
            // Must follow Set, as the caption is read back from the store.
            UpdateDebugConsoleText();
        });
    }

    public void OnSupportButtonClick() => Press(supportButton, static () => AW_RateUsManager.instance.SendSupportEmail());

    /// <summary>Not held back by a screen change: it only flips a preference.</summary>
    public void OnDeathParticlesButtonClick()
    {
        Feedback(deathParticlesButton, "Click");
        var preferences = SettingsServices.Preferences(Runtime);
        // A stored 1 becomes 0 and a 0 becomes 1. A missing key reads as its default of 1, so the
        // first press ever switches from ghost to bones.
        int value = preferences.Get(PreferenceKeys.DeathParticlesType) == 1 ? 0 : 1;
        preferences.Set(PreferenceKeys.DeathParticlesType, value);
        ghostParticles.GameObject.SetActive(value == 1);
        bonesParticles.GameObject.SetActive(value == 0);
        UpdateDeathParticlesText();
        Log.Info("DEATH PARTICLES TYPE === " + value);
    }

    public void OnPausePositionButtonClick()
    {
        Feedback(pausePositionButton, "Click");
        var preferences = SettingsServices.Preferences(Runtime);
        // Written before CheckPausePositionButton runs, because that method reads the preference
        // again to choose the picture and the caption.
        preferences.Set(PreferenceKeys.PauseButtonOnLeft, preferences.Get(PreferenceKeys.PauseButtonOnLeft) == 1 ? 0 : 1);
        CheckPausePositionButton();
    }

    public void OnHowToPlayButtonPressed()
    {
        if (IsChangingState)
        {
            return;
        }

        LeaveOnce(howToPlayButton, "Cancel", static m => m.HowToPlay(false));
    }

    public void OnCloudSaveScreenButtonPressed()
    {
        // Also refused during an upload: if the screen were disabled meanwhile, OnDisable would
        // stop following the store and the result would not reach OnSynchronizeComplete.
        if (IsChangingState || synchronizingInSettings)
        {
            return;
        }

        LeaveOnce(cloudSaveScreenButton, "Click", static m => m.CloudSave(false));
    }

    /// <summary>
    /// Only fills and opens the popup. The upload itself waits for the right option, which OnEnable
    /// binds to UploadProgress.
    /// </summary>
    public void OnCloudSaveButtonPressed()
    {
        if (IsChangingState || synchronizingInSettings)
        {
            return;
        }

        Feedback(cloudSaveButton, "Click");
        Log.Info("OPENING UPLOAD POPUP...");
        var popup = cloudSaveUploadProgressPopup;
        // The texts are translated at each opening, so a language changed on this same screen
        // shows here without the popup being part of UpdateTMPLanguage.
        popup.titleTMP.Text = SettingsServices.Translate(Runtime, "S_CLOUD_SAVE.POPUP_UPLOAD_TITLE");
        popup.subtitleTMP.Text = SettingsServices.Translate(Runtime, "S_CLOUD_SAVE.POPUP_UPLOAD_SUBTITLE");
        popup.leftOptionTMP.Text = SettingsServices.Translate(Runtime, "S_NEST.NOT_ENOUGH_CROWNS_POPUP_NO");
        popup.rightOptionTMP.Text = SettingsServices.Translate(Runtime, "S_NEST.WATCH_AD_POPUP_YES");
        popup.detailsSprite = uploadSprite;
        popup.Show();
    }

    /// <summary>The upload popup's confirming choice: brings the cloud copy up to date and synchronises it.</summary>
    public void UploadProgress()
    {
        if (IsChangingState || synchronizingInSettings)
        {
            return;
        }

        Log.Info("SYNCHRONIZING DATA TO THE CLOUD...");
        // Raised before Synchronize is called, so a result that comes back during that very call
        // is still accepted.
        synchronizingInSettings = true;
        // Stops a fade-out still running from an earlier upload; otherwise two tweens would pull
        // the same alpha in opposite directions.
        Tweens.KillTarget(connectingCanvasGroup);
        // Input is blocked at once, ahead of the quarter-second fade, and IsThereActivePopups
        // counts this flag, so the back key is held off too.
        connectingCanvasGroup.BlocksRaycasts = true;
        connectingCanvasGroup.Interactable = true;
        UITweens.Fade(connectingCanvasGroup, 1f, 0.25f);

        // The settings screen is not entered with a save, so the copy to send is made now.
        AW_PersistenceManager.instance.SaveGame();
        // The outcome arrives through CloudSyncListener in OnSynchronizeComplete, and the overlay
        // stays up until then.
        cloudStore.Synchronize();
    }

    public void OnSynchronizeComplete(bool result)
    {
        // The listener reports whatever synchronisation the store completes while the screen is
        // enabled; only one started by UploadProgress may open the result popup.
        if (!synchronizingInSettings)
        {
            return;
        }

        synchronizingInSettings = false;
        Log.Info(PersistenceTag + "Synchronized complete! Result = " + (result ? "True" : "False"));
        var popup = cloudSaveCloudConfirmationPopup;
        if (result)
        {
            popup.titleTMP.Text = SettingsServices.Translate(Runtime, "S_SETTINGS.CLOUD_SAVE_POPUP.SUCCESS");
            // The warning in a deep orange that reads on the white popup.
            popup.subtitleTMP.Text = "<alpha=#96>" + SettingsServices.Translate(Runtime, "S_SETTINGS.CLOUD_SAVE.PROGRESS_UPLOADED_SUCCESSFULLY")
                + "<color=#E0763A><alpha=#FF> " + SettingsServices.Translate(Runtime, "S_SETTINGS.CLOUD_SAVE.PROGRESS_UPLOADED_SUCCESSFULLY_WARNING") + "</color>";
            // The label colour is the base for the text, and the colour tag inside it overrides it
            // for the warning. The first alpha tag, hex 96 or 150 of 255, dims the first sentence
            // to about 59 percent, and the second brings the warning back to full.
            popup.subtitleTMP.Color = successColor;
            popup.titleTMP.Color = successColor;
            popup.detailsSprite = successSprite;
            popup.detailsImage.Color = successColor;
            popup.isError = false;
        }
        else
        {
            Log.Info(PersistenceTag + "Synchronized failed - due to login cancel or network error....");
            popup.titleTMP.Text = SettingsServices.Translate(Runtime, "S_SETTINGS.CLOUD_SAVE_POPUP.ERROR");
            popup.subtitleTMP.Text = SettingsServices.Translate(Runtime, "S_SETTINGS.CLOUD_SAVE_POPUP.ERROR_DESCRIPTION");
            // The same popup serves both outcomes, so each branch sets the colours, the sprite and
            // isError in full; anything left out would keep its look from the previous result.
            popup.subtitleTMP.Color = errorColor;
            popup.titleTMP.Color = errorColor;
            popup.detailsSprite = errorSprite;
            popup.detailsImage.Color = errorColor;
            popup.isError = true;
        }

        popup.rightOptionTMP.Text = SettingsServices.Translate(Runtime, "S_SETTINGS.CLOUD_SAVE_POPUP.OKAY");
        popup.Show();
        // The fade takes a quarter of a second, but the overlay stops taking input immediately, so
        // it cannot catch the press meant for the popup just shown.
        Tweens.KillTarget(connectingCanvasGroup);
        UITweens.Fade(connectingCanvasGroup, 0f, 0.25f);
        connectingCanvasGroup.BlocksRaycasts = false;
        connectingCanvasGroup.Interactable = false;
    }

    /// <summary>
    /// Bound to the result popup's right option. When that popup was opened by
    /// OnSynchronizeComplete the flag is already down, so the assignment then changes nothing.
    /// </summary>
    public void CloudPopupClose() => synchronizingInSettings = false;

    /// <summary>
    /// The overlay is judged by BlocksRaycasts rather than by alpha, since the flag flips at the
    /// start and end of an upload while alpha trails behind with the fade.
    /// </summary>
    public bool IsThereActivePopups() =>
        PopupUp(cloudSaveUploadProgressPopup) || PopupUp(cloudSaveCloudConfirmationPopup) || connectingCanvasGroup.BlocksRaycasts;

    /// <summary>Text escaped for a link, spaces as "%20".</summary>
    public static string MyEscapeURL(string text) => SupportMail.MyEscapeURL(text);

    protected override void Awake()
    {
        cloudStore ??= Runtime.Services.Get<ICloudStore>();
        // A group with zero alpha can still catch clicks, so both input flags are cleared along
        // with it; otherwise the unseen overlay would cover the screen's buttons.
        connectingCanvasGroup.Alpha = 0;
        connectingCanvasGroup.BlocksRaycasts = false;
        connectingCanvasGroup.Interactable = false;
        Initialize();
    }

    protected override void OnEnable()
    {
        // The previous visit ended by raising this flag; left up, it would keep all the exits shut
        // on the next one.
        signButtonPressed = false;
        // Built once and bound again at each enable, so a click is not wired twice. The buttons
        // and both popups must be assigned by the first enable; the two developer buttons may be
        // null.
        clicks ??= new ClickBindings()
            .On(signButton, OnSignButtonClick)
            .On(loginButton, OnLoginButtonClick)
            .On(rateUsButton, OnRateUsButtonClick)
            .On(achievementsButton, OnAchievementsButtonClick)
            .On(leaderboardsButton, OnLeaderboardsButtonClick)
            .On(restorePurchasesButton, OnRestorePurchasesButtonClick)
            .On(unlockAllDragonsButton, OnUnlockAllDragonsClick)
            .On(debugConsoleButton, OnDebugConsoleButtonClick)
            .On(supportButton, OnSupportButtonClick)
            .On(deathParticlesButton, OnDeathParticlesButtonClick)
            .On(pausePositionButton, OnPausePositionButtonClick)
            .On(howToPlayButton, OnHowToPlayButtonPressed)
            .On(cloudSaveButton, OnCloudSaveButtonPressed)
            .On(cloudSaveScreenButton, OnCloudSaveScreenButtonPressed)
            .On(cloudSaveUploadProgressPopup.rightOptionButton, UploadProgress)
            .On(cloudSaveCloudConfirmationPopup.rightOptionButton, CloudPopupClose);
        clicks.Bind();
        (cloudSync ??= new CloudSyncListener(OnSynchronizeComplete)).Follow(cloudStore);
    }

    /// <summary>
    /// Clicks and store results must not reach a disabled screen. Both helper objects are kept for
    /// the next OnEnable.
    /// </summary>
    protected override void OnDisable()
    {
        clicks?.Unbind();
        cloudSync?.Follow(null);
    }

    protected override void Update()
    {
        if (!started)
        {
            started = true;
            // Starts at 0 and glides to 1 within a second, slowing towards the end. Unscaled time
            // keeps it moving when the game's time scale is zero.
            scroll.VerticalNormalizedPosition = 0;
            Tweens.To(scroll, static s => s.VerticalNormalizedPosition, static (s, v) => s.VerticalNormalizedPosition = v, 1f, 1f).SetEase(Ease.OutQuad).SetUnscaledTime();
        }

        canGoBackTimer = MathF.Min(canGoBackTimer + Time.UnscaledDeltaTime, canGoBackTimerLimit);
        if (connectingSpinner is not null && connectingCanvasGroup.Alpha > 0)
        {
            // Depends on elapsed time, not on frames: at 60 frames a second each frame takes off
            // 4. The spinner keeps turning during the fade-out and rests once alpha is 0.
            connectingSpinner.LocalRotation -= 240f * Time.UnscaledDeltaTime;
        }

        // With a popup or the overlay up, the press is left unconsumed. Otherwise it is used up
        // even when OnSignButtonClick then refuses to leave.
        if (Runtime.Input.BackPressed && !IsThereActivePopups())
        {
            Runtime.Input.ConsumeBack();
            OnSignButtonClick();
        }
    }

    static bool IsChangingState => AW_GameManager.instance.isChangingState;

    /// <summary>
    /// A popup flagged as shown but scaled to exactly zero counts as closed.
    /// </summary>
    static bool PopupUp(AW_Popup popup) => popup.IsShown && popup.popupTransform.LocalScale != Vector3.Zero;

    /// <summary>
    /// Clears the whole list with no exception for the button just chosen, so the new choice has to
    /// be marked after this runs.
    /// </summary>
    static void Deselect<T>(List<T> buttons)
        where T : AW_ChoiceButton
    {
        foreach (var button in buttons)
        {
            button.DeselectButton();
        }
    }

    /// <summary>
    /// Gathers the six groups afresh at each call. A new group has to be added here, or
    /// UpdateTMPLanguage will not refresh its buttons.
    /// </summary>
    IEnumerable<AW_ChoiceButton> AllChoiceButtons() =>
        [.. qualityButtons, .. framerateButtons, .. languageButtons, .. contrastSystemButtons, .. contrastLevelButtons, .. windowButtons];

    void UpdateDeathParticlesText()
    {
        bool ghost = SettingsServices.Preferences(Runtime).Get(PreferenceKeys.DeathParticlesType) == 1;
        deathParticlesTMP.Text = SettingsServices.TranslateUpper(Runtime, ghost ? "S_SETTINGS.DEATH_PARTICLES.GHOST" : "S_SETTINGS.DEATH_PARTICLES.BONES");
    }

    void UpdateDebugConsoleText()
    {
        // The label exists only with the developer aids, while UpdateTMPLanguage calls this in
        // either case.
        if (debugConsoleTMP is not null)
        {
            bool on = SettingsServices.Preferences(Runtime).Get(PreferenceKeys.DebugConsoleEnabled) == 1;
            debugConsoleTMP.Text = SettingsServices.Translate(Runtime, on ? "S_SETTINGS.DEBUG_CONSOLE_ON" : "S_SETTINGS.DEBUG_CONSOLE_OFF");
        }
    }

    void Press(Button button, Action action)
    {
        // A press during a screen change is dropped entirely, with neither feedback nor action.
        if (IsChangingState)
        {
            return;
        }

        Feedback(button, "Click");
        action();
    }

    /// <summary>The screen's ways out share one pressed flag, so back and another exit pressed together leave once.</summary>
    void LeaveOnce(Button button, string clip, Action<AW_GameManager> go)
    {
        // The feedback plays at every press; only the navigation is held to one. If back and
        // how-to-play come in the same frame, the first handled decides where to go.
        Feedback(button, clip);
        if (!signButtonPressed)
        {
            signButtonPressed = true;
            go(AW_GameManager.instance);
        }
    }

    void Feedback(Button button, string clip) => ButtonFeedback.Play(button.Transform, clip, scalePunch);
}
