/*
 * Runs a two-sided popup whose input is gated by screenGroup.Interactable: the button handlers and
 * the back key do nothing while it is false, which covers the opening fade, the card turn and
 * leaving. OnEnable resets the view, binds the buttons and starts the fade; Meh swaps the rating
 * side for the feedback side. Cancel, submit, close and back all end in Return, which hands over
 * to the game manager. Five stars only asks for the review and leaves the screen open.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Services.RateUs;

/// <summary>
/// The rate-us screen: "do you love the game?" with five stars (the store's review prompt) or "meh",
/// which turns the card over to a feedback mail. Leaving goes back to the screen it was opened from.
/// </summary>
public sealed class AW_UIRateUs : Component
{
    // Screen state.
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    /// <summary>
    /// Set by the first Return that goes through and not cleared in this class, so a second press
    /// cannot start another way back.
    /// </summary>
    public bool leaving;

    ClickBindings? clicks;

    public CanvasGroup screenGroup { get; set; } = null!;

    public Transform ratePopup { get; set; } = null!;

    public Transform feedbackPopup { get; set; } = null!;

    public Button fiveStarsButton { get; set; } = null!;

    public Button mehButton { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    public Button cancelButton { get; set; } = null!;

    public Button submitButton { get; set; } = null!;

    public Transform[] stars { get; set; } = [];

    public List<Settings.TermText> termTexts { get; init; } = [];

    /// <summary>Where leaving goes, by the scene the screen was opened from (light transition).</summary>
    public static Action<AW_GameManager> ReturnFor(string? fromScene) => fromScene switch
    {
        SceneNames.Store => static m => m.Store(true),
        SceneNames.Nest => static m => m.Nest(true),

        // After a hatch the rating steps in on the player's way back from the egg to the nests.
        SceneNames.EggOpening => static m => m.Nest(true),
        SceneNames.Settings => static m => m.Settings(true),
        _ => static m => m.Home(true),
    };

    /// <summary>Five stars: the platform's review prompt.</summary>
    public void RateUs()
    {
        if (!screenGroup.Interactable)
        {
            return;
        }

        ButtonFeedback.Play(fiveStarsButton.Transform, "Success_2", scalePunch);
        AW_RateUsManager.instance.RateUs();
    }

    public void Meh()
    {
        if (!screenGroup.Interactable)
        {
            return;
        }

        ButtonFeedback.Play(mehButton.Transform, "Click", scalePunch);
        // Locked for the whole turn: 0.35 s to fold the rating side, then 0.35 s to unfold the
        // feedback side, whose completion unlocks it.
        screenGroup.Interactable = false;
        ratePopup.KillTweens();
        ratePopup.TweenScaleY(0f, 0.35f).SetEase(Ease.InBack).SetUnscaledTime().OnComplete(() =>
        {
            ratePopup.GameObject.SetActive(false);
            feedbackPopup.GameObject.SetActive(true);
            feedbackPopup.LocalScale = new Vector3(1, 0, 1);
        });
        // The delay equals the fold's duration above; change one without the other and the sides
        // overlap or leave a gap.
        feedbackPopup.TweenScaleY(1f, 0.35f).SetDelay(0.35f).SetEase(Ease.OutBack).SetUnscaledTime().OnComplete(() => screenGroup.Interactable = true);
    }

    public void Cancel()
    {
        if (screenGroup.Interactable)
        {
            ButtonFeedback.Play(cancelButton.Transform, "Cancel", scalePunch);
            Return();
        }
    }

    public void SendFeedbackEmail()
    {
        if (!screenGroup.Interactable)
        {
            return;
        }

        ButtonFeedback.Play(submitButton.Transform, "Click", scalePunch);
        AW_RateUsManager.instance.SendFeedbackEmail();
        Return();
    }

    /// <summary>Back to the screen the rate-us screen was opened from, once.</summary>
    public void Return()
    {
        var manager = AW_GameManager.instance;
        // While the manager is changing state the request is dropped with leaving still false, so
        // a later press can try again.
        if (leaving || manager.isChangingState)
        {
            return;
        }

        leaving = true;
        screenGroup.Interactable = false;
        // Undoes the muffling that OnEnable put on the audio.
        AW_AudioManager.instance.TransitionToDefaultSnapshot();
        ReturnFor(AW_GameMode.instance.fromScene)(manager);
    }

    protected override void Awake() => Settings.SettingsServices.ApplyTexts(Runtime, termTexts);

    protected override void OnEnable()
    {
        // Built once and bound again on each enable; OnDisable unbinds, so reopening does not
        // stack handlers.
        clicks ??= new ClickBindings()
            .On(fiveStarsButton, RateUs)
            .On(mehButton, Meh)
            .On(closeButton, OnClosePressed)
            .On(cancelButton, Cancel)
            .On(submitButton, SendFeedbackEmail);
        clicks.Bind();
        AW_AudioManager.instance.CrossFadeClip(ClipNames.StoreTheme);
        AW_AudioManager.instance.TransitionToMuffedSnapshot();
        screenGroup.Interactable = false;
        ratePopup.GameObject.SetActive(true);
        feedbackPopup.GameObject.SetActive(false);
        screenGroup.Alpha = 0;
        // Input opens 1.5 s after enabling: the 0.5 s delay plus the 1 s fade.
        UITweens.Fade(screenGroup, 1f, 1f).SetDelay(0.5f).OnComplete(() => screenGroup.Interactable = true);
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].LocalScale = Vector3.Zero;
            // Each star starts 0.12 s after the one before: index 4 waits 1.38 s and settles at
            // 1.98 s, when input is already open.
            stars[i].TweenScale(1f, 0.6f).SetDelay(0.9f + (i * 0.12f)).SetEase(Ease.OutBack).SetUnscaledTime();
        }
    }

    protected override void OnDisable() => clicks?.Unbind();

    protected override void Update()
    {
        if (screenGroup.Interactable && Runtime.Input.BackPressed)
        {
            // Consumed before acting, so the same press is not left for another reader; while
            // input is locked the press is not consumed here.
            Runtime.Input.ConsumeBack();
            OnClosePressed();
        }
    }

    void OnClosePressed()
    {
        if (screenGroup.Interactable)
        {
            ButtonFeedback.Play(closeButton.Transform, "Cancel", scalePunch);
            Return();
        }
    }
}
