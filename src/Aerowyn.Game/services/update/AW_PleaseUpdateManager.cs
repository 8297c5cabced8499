/*
 * Warns the player when the save carries a higher version number than the installed game. Update
 * subscribes to the game manager's state changes; the first change to the title compares the two
 * versions, ends the subscription and calls Show if needed. Hide, reached from the okay button or
 * the back key, fades the notice out. The canvas group's BlocksRaycasts doubles as the shown flag,
 * and the notice is hidden through the group rather than by deactivating the object, so Update
 * keeps running.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Services.Update;

/// <summary>
/// Tells the player when the save was written by a newer version of the game than the one installed:
/// once a session, as the title comes up, both versions side by side and a button to carry on.
/// </summary>
public sealed class AW_PleaseUpdateManager : SingletonBehaviour<AW_PleaseUpdateManager>
{
    public const string TitleTerm = "S_PLEASE_UPDATE.TITLE";
    public const string SubtitleTerm = "S_PLEASE_UPDATE.SUBTITLE";
    public const string SavedataVersionTerm = "S_PLEASE_UPDATE.SAVEDATA_VERSION";
    public const string CurrentVersionTerm = "S_PLEASE_UPDATE.INSTALLED_VERSION";
    /// <summary>
    /// Shared with the cloud-save popup, so changing that text changes this button too.
    /// </summary>
    public const string OkayTerm = "S_SETTINGS.CLOUD_SAVE_POPUP.OKAY";

    /// <summary>
    /// The manager whose event is currently held, or null. Only Watch changes it, so the handler is
    /// removed from the same object it was added to.
    /// </summary>
    AW_GameManager? subscribed;
    /// <summary>
    /// Set at the first title even when no notice is needed; it stops both the check and any new
    /// subscription.
    /// </summary>
    bool checkedThisSession;

    public CanvasGroup group { get; set; } = null!;

    public Transform panel { get; set; } = null!;

    public Label _titleTMP { get; set; } = null!;

    public Label _subtitleTMP { get; set; } = null!;

    public Label _savedataVersionTMP { get; set; } = null!;

    public Label _currentVersionTMP { get; set; } = null!;

    public Label okayTMP { get; set; } = null!;

    public Button okayButton { get; set; } = null!;

    /// <summary>
    /// Turns false as soon as Hide starts, while the fade is still visible.
    /// </summary>
    public bool IsShown => group.BlocksRaycasts;

    /// <summary>Whether a record of <paramref name="savedVersion"/> needs a newer game than <paramref name="installedVersion"/>.</summary>
    public static bool NeedsUpdate(int savedVersion, int installedVersion) => savedVersion > installedVersion;

    /// <summary>Fills the texts and shows the notice.</summary>
    public void Show(int savedVersion, int installedVersion)
    {
        var localization = Runtime.Services.Get<ILocalization>();
        _titleTMP.Text = Translate(localization, TitleTerm);
        _subtitleTMP.Text = Translate(localization, SubtitleTerm);
        // Both version lines read the same parameter, so each value must be set right before its
        // own line is translated; setting both first would show the installed version twice.
        localization.Parameters.Set(LocalizationParameters.PrimaryValue, AW_GameManager.FormatVersion(savedVersion));
        _savedataVersionTMP.Text = Translate(localization, SavedataVersionTerm);
        localization.Parameters.Set(LocalizationParameters.PrimaryValue, AW_GameManager.FormatVersion(installedVersion));
        _currentVersionTMP.Text = Translate(localization, CurrentVersionTerm);
        okayTMP.Text = Translate(localization, OkayTerm);
        // The theme is looked up at each showing, replacing the fallback colour the notice was
        // built with.
        var accent = Flow.Screens.ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        _titleTMP.Color = accent;
        okayButton.TargetGraphic!.Color = accent;

        AW_AudioManager.instance.PlayAudioClip("Popup");
        group.Interactable = true;
        group.BlocksRaycasts = true;
        // A fade-out left running by Hide would otherwise pull the alpha back down to 0.
        Tweens.KillTarget(group);
        group.Alpha = 1;
        panel.KillTweens();
        panel.LocalScale = System.Numerics.Vector3.Zero;
        // Unscaled time lets the panel pop in even while game time is stopped.
        panel.TweenScale(1f, 1.2f).SetEase(Ease.OutElastic).SetUnscaledTime();
    }

    public void Hide()
    {
        // Keeps a second press during the fade from playing the click feedback again.
        if (!IsShown)
        {
            return;
        }

        ButtonFeedback.Play(okayButton.Transform, "Click", ButtonFeedback.DefaultPunch);
        group.Interactable = false;
        group.BlocksRaycasts = false;
        UITweens.Fade(group, 0f, 0.25f);
    }

    protected override void OnAwake()
    {
        group.Alpha = 0;
        group.Interactable = false;
        group.BlocksRaycasts = false;
    }

    protected override void OnEnable() => okayButton.OnClick.AddListener(Hide);

    protected override void OnDisable()
    {
        okayButton.OnClick.RemoveListener(Hide);
        // Lets go of the event while disabled; once enabled again, Update subscribes anew unless
        // the check has been made.
        Watch(null);
    }

    protected override void Update()
    {
        // Picked up on the first frame, when every manager of the scene is awake.
        if (subscribed is null && !checkedThisSession)
        {
            // If there is no manager yet, subscribed stays null and the next frame tries again.
            Watch(AW_GameManager.instance);
        }

        if (IsShown && Runtime.Input.BackPressed)
        {
            Runtime.Input.ConsumeBack();
            Hide();
        }
    }

    static string Translate(ILocalization localization, string term) => localization.Translate(term);

    void Watch(AW_GameManager? manager)
    {
        // Dropping the old subscription first means that repeated calls never leave the handler
        // attached twice.
        if (subscribed is not null)
        {
            subscribed.OnGameStateChange -= OnGameStateChange;
        }

        subscribed = manager;
        if (manager is not null)
        {
            manager.OnGameStateChange += OnGameStateChange;
        }
    }

    void OnGameStateChange(GameState state)
    {
        if (state != GameState.Title || checkedThisSession)
        {
            return;
        }

        // The flag has to go with the unsubscribing: with subscribed null and the flag unset,
        // Update would subscribe again on the next frame.
        checkedThisSession = true;
        Watch(null);
        int saved = AW_PersistenceManager.instance.saveData.versionID;
        int installed = AW_GameManager.instance.versionID;
        if (NeedsUpdate(saved, installed))
        {
            Show(saved, installed);
        }
    }
}
