/*
 * Plays the reveal and handles the ways out of it. ScheduleReveal lines up the steps that end in
 * EggOpen, while a first skip press cancels them and goes to the same Reveal at once. Reveal swaps
 * the white egg for the obtained one and fades its name in; only then does NameShown make the
 * button usable again, now to leave. The egg is already booked by this time, so nothing here
 * changes what the player receives.
 */
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Collection.Reveal;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Collection.Mystery;

/// <summary>The reveal's timeline, skipping it, and leaving.</summary>
public sealed partial class AW_MisteryEggOpeningManager
{
    /// <summary>
    /// Falls 0.15 seconds after CameraZoomIn starts, exactly the length of that zoom, so the egg
    /// opens as the camera arrives.
    /// </summary>
    public const float RevealAt = 4.15f;

    /// <summary>
    /// One button with two meanings, chosen by isOpen: before the reveal it brings the reveal
    /// forward, afterwards it leaves for the next egg, the summary or the way back.
    /// </summary>
    public void OnSkipButtonPressed()
    {
        var manager = AW_GameManager.instance;
        if (!skipUsable || skipButtonPressed || manager.isChangingState)
        {
            return;
        }

        AW_AudioManager.instance.PlayAudioClip("Click");
        ButtonFeedback.Play(button.Transform, null, ButtonFeedback.DefaultPunch);
        // Shuts the button until NameShown, so a quick second press cannot leave before the name
        // has been seen.
        SetSkipUsable(false);
        if (!isOpen)
        {
            // Straight to the reveal: this screen's own steps and tweens stop, nothing of other screens.
            isOpen = true;
            // Must come before Reveal, which schedules and tweens steps of its own that would be
            // stopped too. Left pending, EggOpen would run the reveal a second time.
            CancelAllScheduled();
            Tweens.KillAll(OwnScene);
            Reveal();
            return;
        }

        skipButtonPressed = true;
        AW_AudioManager.instance.CrossFadeUISource();
        // The held count no longer includes this egg, as OnEnable removed it, so it tells how many
        // are still to open.
        var next = MysteryEggRoutes.After(Save.misteryEggs, AW_GameMode.instance.eggObtainedIDs.Count, AW_GameMode.instance.fromScene);
        if (next == MysteryEggRoutes.Next.NextEgg)
        {
            // The next egg: the same screen again, at once, with no cover (the scene it came from stays the origin).
            Runtime.Scenes.UnloadAsync(OwnScene);
            Runtime.Scenes.LoadAsync(SceneNames.MisteryEggOpening, LoadSceneMode.Additive);
            return;
        }

        if (next == MysteryEggRoutes.Next.Summary)
        {
            AW_GameMode.instance.fromMysteryEggScene = AW_GameMode.instance.fromScene;
        }

        MysteryEggRoutes.Go(next, manager);
    }

    /// <summary>
    /// Checks neither skipUsable nor isOpen, so it works even before the reveal; leaving early
    /// loses nothing because the egg was saved in OnEnable.
    /// </summary>
    public void OnSkipAllButtonPressed()
    {
        var manager = AW_GameManager.instance;
        if (skipButtonPressed || manager.isChangingState)
        {
            return;
        }

        // Set ahead of everything else so that a step still pending, such as EnableSkipButton,
        // cannot make the skip button usable again while the screen leaves.
        skipButtonPressed = true;
        SetSkipUsable(false);
        ButtonFeedback.Play(skipAllButton.Transform, "Click", ButtonFeedback.DefaultPunch);
        var mode = AW_GameMode.instance;
        mode.fromMysteryEggScene = mode.fromScene;
        manager.EggSummary();
    }

    /// <summary>
    /// The delays all count from this call, not from one another. The dissolve starts at 1 second
    /// and lasts 3, so it ends just as CameraZoomIn begins at 4.
    /// </summary>
    void ScheduleReveal()
    {
        InitialCameraZoomIn();
        PlayLightAnimation();
        Schedule(nameof(EnableSkipButton), 0.5f, EnableSkipButton);
        Schedule(nameof(DissolveWhiteEgg), 1f, DissolveWhiteEgg);
        Schedule(nameof(PlayHeavyAnimation), 1.5f, PlayHeavyAnimation);
        Schedule(nameof(DissolveSound), 2f, DissolveSound);
        Schedule(nameof(DisableQuestionMark), 2.5f, DisableQuestionMark);
        Schedule(nameof(CameraZoomIn), 4f, CameraZoomIn);
        Schedule(nameof(EggOpen), RevealAt, EggOpen);
    }

    /// <summary>
    /// Moves from ZoomedIn out to the full view, the reverse of CameraZoomIn.
    /// </summary>
    void InitialCameraZoomIn() => stage.Zoom(ZoomedIn, AW_RevealStage.ViewSize, 2f, Ease.OutBack);

    void EnableSkipButton() => SetSkipUsable(true);

    void PlayLightAnimation() => mysteryEgg.animator.Play(EggAnimator.LightShake);

    void PlayHeavyAnimation() => mysteryEgg.animator.Play(EggAnimator.HeavyShake);

    void PlayJumpyAnimation() => mysteryEgg.animator.Play(EggAnimator.Jumpy);

    void DissolveWhiteEgg()
    {
        whiteEgg.GameObject.SetActive(true);
        var material = whiteEgg.Material!;
        // Reset first, since the tween reads its starting value from the material.
        material.SetFloat(RevealShaders.Dissolve, 0);
        Tweens.To(whiteEgg, _ => material.GetFloat(RevealShaders.Dissolve), (_, v) => material.SetFloat(RevealShaders.Dissolve, v), 1f, 3f).SetEase(Ease.Linear);
        AW_AudioManager.instance.PlayOnUISource("Shiny");
    }

    void DissolveSound() => AW_AudioManager.instance.PlayAudioClip("EggOpening");

    void DisableQuestionMark()
    {
        questionMark.Transform.KillTweens();
        questionMark.Transform.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        PlayJumpyAnimation();
    }

    void CameraZoomIn() => stage.Zoom(AW_RevealStage.ViewSize, ZoomedIn, 0.15f, Ease.InQuad);

    void EggOpen()
    {
        isOpen = true;
        Reveal();
    }

    /// <summary>The reveal itself, whether its time came or skip brought it forward.</summary>
    void Reveal()
    {
        var egg = eggInside!;
        // Entry 0 is the look before the reveal, so the lower bound is 1, and ids past the table
        // take the last look. The table needs at least two entries, or Math.Clamp throws.
        stage.ChangeColors(looks[Math.Clamp(egg.id, 1, looks.Length - 1)]);
        stage.FlashScreen();
        ShowObtainedEgg();
        stage.Zoom(ZoomedIn, AW_RevealStage.ViewSize, 0.5f, Ease.OutCubic);
        stage.PlayRainbowRays(4f);
        PlayJumpyAnimationLooped();
    }

    void ShowObtainedEgg()
    {
        var audio = AW_AudioManager.instance;
        audio.PlayAudioClip("ShinyWin");
        ShowCounter();
        // A skip within the first second comes before DissolveWhiteEgg has started this sound, so
        // it is started here.
        if (!audio.UISource.IsPlaying)
        {
            audio.PlayOnUISource("Shiny");
        }

        stage.SetZoom(ZoomedIn);
        mysteryEgg.GameObject.SetActive(false);
        whiteEgg.GameObject.SetActive(false);
        rayShines.Stop(clear: true);
        obtainedEgg.GameObject.SetActive(true);
        var egg = eggInside!;
        eggNameTMP.Text = EggTerms.Name(egg, EggTerms.MysteryTerm(egg.id), Texts);
        eggNameTMP.Color = RevealPalette.EggColour(Runtime.Game.Database, egg);
        var opacity = LabelAlpha.Of(eggNameTMP);
        opacity.alpha = 0;
        // The name is fully shown 1.25 seconds after the reveal (0.5 delay plus 0.75 fade), and
        // the button comes back at that moment.
        opacity.Fade(1f, 0.75f).SetDelay(0.5f).OnComplete(NameShown);
    }

    void NameShown()
    {
        buttonTMP.Text = Texts.Translate(MysteryEggTerms.Continue);
        SetSkipUsable(true);
    }

    void PlayJumpyAnimationLooped()
    {
        obtainedEgg.animator.Play(EggAnimator.Jumpy);
        // Books its own next run after 2 to 4 seconds, so the egg keeps hopping for as long as the
        // screen's schedule lives.
        Schedule(nameof(PlayJumpyAnimationLooped), effects.Range(2f, 4f), PlayJumpyAnimationLooped);
    }
}
