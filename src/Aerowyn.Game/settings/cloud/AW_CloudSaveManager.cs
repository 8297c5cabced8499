/*
 * Drives the cloud save screen from a status held by the persistence manager and shared with it.
 * Update compares that status with the last one it saw and calls ShowStatus, which lays out the
 * texts, the cloud card and the buttons. A refresh goes from RefreshCloudSave through the store to
 * OnSynchronizeComplete, which reads the copy and forces a layout. Upload, retrieve and remove
 * pass through ShowPopup, which fades the screen down and rearms the press flags; their handlers
 * fade it up again. Start has to come before the first Update, because it resets the remembered
 * statuses and begins the first synchronisation.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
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
using static Aerowyn.Game.Save.AW_PersistenceManager;

namespace Aerowyn.Game.Settings.Cloud;

/// <summary>
/// The cloud save screen: this device's record and the cloud's side by side, with upload and retrieve
/// behind their confirmations. It synchronises as it opens (and on refresh), so a copy saved on another
/// device shows; retrieve is offered only for a cloud copy that was read as a record.
/// </summary>
public sealed class AW_CloudSaveManager : Component
{
    public const string UnreadableTerm = "S_CLOUD_SAVE.STATUS_UNREADABLE";
    /// <summary>
    /// Above zero, so upload, retrieve and refresh stay visible while switched off; the remove
    /// button goes to zero instead.
    /// </summary>
    const float Dimmed = 0.25f;

    // Screen state.
    public CloudSaveDataStatus previousCloudSaveDataStatus;
    /// <summary>
    /// The status now laid out, set by ShowStatus. previousCloudSaveDataStatus is the last one
    /// Update polled, so the two can differ after a forced layout.
    /// </summary>
    public CloudSaveDataStatus currentCloudSaveDataStatus;
    /// <summary>
    /// This flag and the next three each let one press through per popup opening: the handler sets
    /// its flag, and ShowPopup clears all four.
    /// </summary>
    public bool popupCancelButtonPressed;
    public bool uploadPopupUploadButtonPressed;
    public bool retrievePopupRetrieveButtonPressed;
    public bool removePopupRemoveButtonPressed;
    public bool backButtonPressed;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    /// <summary>
    /// Unscaled seconds counted by Update. BackButtonPressed ignores presses until it reaches 0.5,
    /// so a press made just as the screen opens does not close it.
    /// </summary>
    public float canGoBackTimer;

    CloudSyncListener? cloudSync;
    ClickBindings? clicks;
    /// <summary>
    /// True from the request until its completion. It stops a second request from starting and
    /// makes OnSynchronizeComplete ignore completions this screen did not ask for.
    /// </summary>
    bool refreshing;

    public Button uploadProgressButton { get; set; } = null!;

    public Button retrieveProgressButton { get; set; } = null!;

    public Button refreshButton { get; set; } = null!;

    public Image refreshButtonImage { get; set; } = null!;

    public Button removeButton { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public CanvasGroup uploadProgressCanvasGroup { get; set; } = null!;

    public CanvasGroup retrieveProgressCanvasGroup { get; set; } = null!;

    public CanvasGroup refreshButtonCanvasGroup { get; set; } = null!;

    public CanvasGroup removeButtonCanvasGroup { get; set; } = null!;

    public CanvasGroup backButtonCanvasGroup { get; set; } = null!;

    public CanvasGroup mainCanvasGroup { get; set; } = null!;

    public Label cloudSaveProgressTMP { get; set; } = null!;

    public AW_SaveDataDisplay cloudSaveDisplay { get; set; } = null!;

    public AW_SaveDataDisplay localSaveDisplay { get; set; } = null!;

    public AW_Popup uploadPopup { get; set; } = null!;

    public AW_Popup retrievePopup { get; set; } = null!;

    public AW_Popup removePopup { get; set; } = null!;

    /// <summary>
    /// Labels whose term is fixed. The status label is not among them, since ShowText picks its
    /// term from the cloud status.
    /// </summary>
    public List<TermText> termTexts { get; init; } = [];

    public ICloudStore cloudStore { get; set; } = null!;

    /// <summary>True when the cloud holds a value that could not be read as a record.</summary>
    public bool cloudCopyUnreadable { get; private set; }

    static AW_PersistenceManager Persistence => AW_PersistenceManager.instance;

    static bool IsChangingState => AW_GameManager.instance.isChangingState;

    /// <summary>
    /// Turns input off at once instead of at the end of the fade, so nothing behind the popup can
    /// be pressed while the alpha is still falling.
    /// </summary>
    public void FadeDownCanvases()
    {
        backButtonCanvasGroup.Interactable = false;
        mainCanvasGroup.Interactable = false;
        Fade(backButtonCanvasGroup, 0.25f);
        Fade(mainCanvasGroup, 0.5f);
    }

    public void FadeUpCanvases()
    {
        backButtonCanvasGroup.Interactable = true;
        mainCanvasGroup.Interactable = true;
        Fade(backButtonCanvasGroup, 1f);
        Fade(mainCanvasGroup, 1f);
    }

    public void ShowUploadProgressPopup() => ShowPopup(uploadPopup, uploadProgressButton);

    /// <summary>
    /// Checks the record again although ShowStatus has already set the button, because the shared
    /// status can change between two polls by Update.
    /// </summary>
    public void ShowRetrieveProgressPopup()
    {
        // Only a cloud copy that was read as a record can be brought back.
        if (!Persistence.cloudRecordDecoded || Persistence.cloudSaveDataStatus != CloudSaveDataStatus.Openned)
        {
            return;
        }

        ShowPopup(retrievePopup, retrieveProgressButton);
    }

    public void ShowRemovePopup() => ShowPopup(removePopup, removeButton);

    public void Cancel()
    {
        if (popupCancelButtonPressed)
        {
            return;
        }

        popupCancelButtonPressed = true;
        FadeUpCanvases();
    }

    /// <summary>
    /// Clears the unreadable flag before the layout, because the Empty case reads it to choose its
    /// text. The layout is forced so that it also runs when the save leaves the status at Default.
    /// </summary>
    public void UploadProgress()
    {
        if (uploadPopupUploadButtonPressed)
        {
            return;
        }

        uploadPopupUploadButtonPressed = true;
        FadeUpCanvases();
        Persistence.SaveGame();
        cloudCopyUnreadable = false;
        ShowStatus(Persistence.cloudSaveDataStatus, force: true);
    }

    /// <summary>
    /// The sound depends on the override succeeding, but the local card is redrawn either way from
    /// whatever record the persistence manager then holds.
    /// </summary>
    public void RetrieveProgress()
    {
        if (retrievePopupRetrieveButtonPressed)
        {
            return;
        }

        retrievePopupRetrieveButtonPressed = true;
        FadeUpCanvases();
        if (Persistence.OverrideLocalSaveWithCloud())
        {
            AW_AudioManager.instance.PlayAudioClip("Success_2");
        }

        localSaveDisplay.UpdateSaveDataDisplay(Persistence.saveData);
    }

    /// <summary>
    /// Makes no layout call of its own: the screen follows when Update sees the shared status
    /// change.
    /// </summary>
    public void RemoveCloudData()
    {
        if (removePopupRemoveButtonPressed)
        {
            return;
        }

        removePopupRemoveButtonPressed = true;
        FadeUpCanvases();
        Persistence.RemoveCloudData();
        cloudCopyUnreadable = false;
    }

    /// <summary>Synchronises with the cloud and reads its copy again.</summary>
    public void RefreshCloudSave()
    {
        if (refreshing)
        {
            return;
        }

        var persistence = Persistence;

        // Set before Synchronize, so a completion raised from inside that call still passes the
        // guard in OnSynchronizeComplete.
        refreshing = true;
        persistence.cloudSaveDataStatus = CloudSaveDataStatus.Connecting;
        cloudStore.Synchronize();
    }

    public void OnSynchronizeComplete(bool result)
    {
        if (!refreshing)
        {
            return;
        }

        var persistence = Persistence;

        refreshing = false;
        if (!result)
        {
            // Only the status is set here; the error layout comes from Update, once it sees a
            // value different from the last one polled.
            persistence.cloudSaveDataStatus = CloudSaveDataStatus.Error;
            return;
        }

        bool read = persistence.ReadCloudCopy();
        string? value = cloudStore.GetString(CloudKey);
        // Tells an unreadable copy from a missing one. With read false, a value of "abc" gives
        // true, while null, an empty string or the text "null" gives false and the ordinary empty
        // message.
        cloudCopyUnreadable = !read && !string.IsNullOrEmpty(value) && value != "null";
        ShowStatus(persistence.cloudSaveDataStatus, force: true);
    }

    /// <summary>
    /// Feedback plays for each accepted press, but backButtonPressed lets only the first one ask
    /// the game manager to leave the settings.
    /// </summary>
    public void BackButtonPressed()
    {
        if (IsChangingState || canGoBackTimer < 0.5f)
        {
            return;
        }

        ButtonFeedback.Play(backButton.Transform, "Cancel", scalePunch);
        if (!backButtonPressed)
        {
            backButtonPressed = true;
            AW_GameManager.instance.Settings(false);
        }
    }

    /// <summary>Lays the screen out for a cloud status (Default changes nothing).</summary>
    public void ShowStatus(CloudSaveDataStatus status, bool force = false)
    {
        // A forced Default passes this test and matches no case below, so texts and groups stay as
        // they are while the remove button is hidden.
        if (status == CloudSaveDataStatus.Default && !force)
        {
            return;
        }

        currentCloudSaveDataStatus = status;
        bool decoded = Persistence.cloudRecordDecoded;
        switch (status)
        {
            case CloudSaveDataStatus.Connecting:
                ShowText("S_CLOUD_SAVE.STATUS_CONNECTING");
                SetGroups(upload: false, retrieve: false, refresh: false);
                break;
            case CloudSaveDataStatus.Error:
                ShowText("S_CLOUD_SAVE.STATUS_ERROR");
                SetGroups(upload: false, retrieve: false, refresh: true);
                TurnRefreshIcon();
                break;
            case CloudSaveDataStatus.Empty:
                ShowText(cloudCopyUnreadable ? UnreadableTerm : "S_CLOUD_SAVE.STATUS_EMPTY");
                SetGroups(upload: true, retrieve: false, refresh: true);
                TurnRefreshIcon();
                break;
            // The guarded case comes first: an opened copy that was decoded shows its card, and
            // one that was not falls to the next case, which shows the empty text and keeps
            // retrieve off.
            case CloudSaveDataStatus.Openned when decoded:
                cloudSaveProgressTMP.GameObject.SetActive(false);
                cloudSaveDisplay.GameObject.SetActive(true);
                cloudSaveDisplay.UpdateSaveDataDisplay(Persistence.cloudSaveData);
                SetGroups(upload: true, retrieve: true, refresh: true);
                TurnRefreshIcon();
                break;
            case CloudSaveDataStatus.Openned:
                ShowText("S_CLOUD_SAVE.STATUS_EMPTY");
                SetGroups(upload: true, retrieve: false, refresh: true);
                break;
        }

        removeButtonCanvasGroup.Alpha = status == CloudSaveDataStatus.Openned && decoded ? 1 : 0;
        removeButtonCanvasGroup.Interactable = status == CloudSaveDataStatus.Openned && decoded;
        // An alpha of zero alone would leave an invisible button catching presses meant for what
        // lies beneath it, so raycasts follow the same condition.
        removeButtonCanvasGroup.BlocksRaycasts = removeButtonCanvasGroup.Interactable;
    }

    /// <summary>Every text of the screen in the current language.</summary>
    public void UpdateTexts() => SettingsServices.ApplyTexts(Runtime, termTexts);

    protected override void Awake()
    {
        // Keeps a store assigned before Awake and asks the services for one only when none was
        // given.
        cloudStore ??= Runtime.Services.Get<ICloudStore>();
        UpdateTexts();
    }

    protected override void OnEnable()
    {
        // Built once and kept, so enabling the screen again rebinds the same handlers. In each
        // popup the left option cancels and the right one confirms.
        clicks ??= new ClickBindings()
            .On(uploadProgressButton, ShowUploadProgressPopup)
            .On(retrieveProgressButton, ShowRetrieveProgressPopup)
            .On(refreshButton, OnRefreshPressed)
            .On(removeButton, ShowRemovePopup)
            .On(backButton, BackButtonPressed)
            .On(uploadPopup.leftOptionButton, Cancel)
            .On(retrievePopup.leftOptionButton, Cancel)
            .On(removePopup.leftOptionButton, Cancel)
            .On(uploadPopup.rightOptionButton, UploadProgress)
            .On(retrievePopup.rightOptionButton, RetrieveProgress)
            .On(removePopup.rightOptionButton, RemoveCloudData);
        clicks.Bind();
        (cloudSync ??= new CloudSyncListener(OnSynchronizeComplete)).Follow(cloudStore);
    }

    protected override void OnDisable()
    {
        clicks?.Unbind();
        cloudSync?.Follow(null);
    }

    protected override void Start()
    {
        localSaveDisplay.UpdateSaveDataDisplay(Persistence.saveData);
        // Resetting to Default guarantees that the Connecting status set by RefreshCloudSave
        // counts as a change in the first Update. The layout below covers the time until then.
        previousCloudSaveDataStatus = CloudSaveDataStatus.Default;
        currentCloudSaveDataStatus = CloudSaveDataStatus.Default;
        ShowText("S_CLOUD_SAVE.STATUS_CONNECTING");
        SetGroups(upload: false, retrieve: false, refresh: false);
        removeButtonCanvasGroup.Alpha = 0;
        removeButtonCanvasGroup.Interactable = false;
        removeButtonCanvasGroup.BlocksRaycasts = false;
        RefreshCloudSave();
    }

    protected override void Update()
    {
        canGoBackTimer += Time.UnscaledDeltaTime;
        var status = Persistence.cloudSaveDataStatus;
        if (status != previousCloudSaveDataStatus)
        {
            previousCloudSaveDataStatus = status;
            ShowStatus(status);
        }

        if (currentCloudSaveDataStatus == CloudSaveDataStatus.Connecting)
        {
            // Turns by 240 per unscaled second, so a frame of 0.1 s moves the icon by 24.
            // TurnRefreshIcon later brings it back to zero.
            refreshButtonImage.Transform.LocalRotation -= Time.UnscaledDeltaTime * 240f;
        }

        // With a popup open the press is left unconsumed. Otherwise it is consumed first, even if
        // BackButtonPressed then rejects it.
        if (Runtime.Input.BackPressed && !uploadPopup.IsShown && !retrievePopup.IsShown && !removePopup.IsShown)
        {
            Runtime.Input.ConsumeBack();
            BackButtonPressed();
        }
    }

    static void Fade(CanvasGroup group, float to)
    {
        // Ends a fade still running on this group; without it, a quick open and cancel would leave
        // two tweens pulling the alpha in opposite directions.
        Tweens.KillTarget(group);
        UITweens.Fade(group, to, 0.35f);
    }

    static void SetGroup(CanvasGroup group, bool on)
    {
        group.Alpha = on ? 1 : Dimmed;
        group.Interactable = on;
    }

    void OnRefreshPressed()
    {
        if (IsChangingState)
        {
            return;
        }

        ButtonFeedback.Play(refreshButton.Transform, "Click", scalePunch);
        RefreshCloudSave();
    }

    void ShowPopup(AW_Popup popup, Button pressed)
    {
        if (IsChangingState)
        {
            return;
        }

        ButtonFeedback.Play(pressed.Transform, "Click", scalePunch);
        FadeDownCanvases();
        // Rearmed before the popup appears; a flag left set from the last opening would make its
        // button do nothing.
        popupCancelButtonPressed = false;
        uploadPopupUploadButtonPressed = false;
        retrievePopupRetrieveButtonPressed = false;
        removePopupRemoveButtonPressed = false;
        popup.Show();
    }

    /// <summary>
    /// Swaps the record card for a message. The decoded case in ShowStatus does the reverse, so the
    /// two are not shown together.
    /// </summary>
    void ShowText(string term)
    {
        cloudSaveProgressTMP.GameObject.SetActive(true);
        cloudSaveProgressTMP.Text = SettingsServices.Translate(Runtime, term);
        cloudSaveDisplay.GameObject.SetActive(false);
    }

    void SetGroups(bool upload, bool retrieve, bool refresh)
    {
        SetGroup(uploadProgressCanvasGroup, upload);
        SetGroup(retrieveProgressCanvasGroup, retrieve);
        SetGroup(refreshButtonCanvasGroup, refresh);
    }

    void TurnRefreshIcon()
    {
        refreshButtonImage.Transform.KillTweens();
        refreshButtonImage.Transform.TweenLocalRotation(0f, 0.25f).SetUnscaledTime();
    }
}
