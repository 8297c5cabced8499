/*
 * Draws one carousel place from its nest and the save data. AW_NestManager calls UpdateSlotData on
 * its slots every second, and each call works out the whole picture again: lab first, then locked
 * nest, then open nest with or without an egg. The advert and remove buttons are opened by their
 * own Show methods, while a refresh can only close them, when the nest is locked or its egg is
 * ready. Idle egg motions run apart from this, on a schedule that Start begins and
 * PlayEggAnimations keeps renewing.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Nests;

/// <summary>
/// One of the carousel's three places: it shows a nest (locked, empty, incubating or ready) with its egg,
/// level counter, advert and remove buttons and the action pill under it, or it holds the lab.
/// </summary>
public sealed class AW_NestSlot : Component
{
    public const string BuyTerm = "S_NEST.NEST_SLOT_BUY";
    public const string DragTerm = "S_NEST.NEST_SLOT_DRAG";
    public const string OpenTerm = "S_NEST.NEST_SLOT_OPEN";
    public const string LevelTerm = "S_NEST.LEVEL";
    public const string MaxTerm = "S_NEST.MAX";
    public const int TurnedEggID = 15;
    public const float SideAlpha = 0.55f;

    // Plain state of the slot.
    public AW_Nest? nest;
    /// <summary>
    /// When true, the slot shows the lab and nest is ignored, even if it is set.
    /// </summary>
    public bool isLab;
    public Vector3 initialScale = Vector3.One;
    public bool initialRotationSetup;

    public RectTransform slotRect { get; set; } = null!;

    /// <summary>Dims a side slot, so the middle one stands forward.</summary>
    public Engine.UI.Canvases.CanvasGroup slotGroup { get; set; } = null!;

    /// <summary>Everything of a nest position (hidden while the slot holds the lab).</summary>
    public RectTransform nestContent { get; set; } = null!;

    public NestEggView eggView { get; set; } = null!;

    public AW_DragAndRotateSlowDown eggSpin { get; set; } = null!;

    public Label eggTimeTMP { get; set; } = null!;

    public NestActionPill actionPill { get; set; } = null!;

    public Image nestBackground { get; set; } = null!;

    public Image nestImage { get; set; } = null!;

    public Image nestFrontImage { get; set; } = null!;

    public Image lockIcon { get; set; } = null!;

    public Button adButton { get; set; } = null!;

    public Button removeEggButton { get; set; } = null!;

    /// <summary>The lab's panel, hung under whichever slot shows the lab.</summary>
    public RectTransform labCanvas { get; set; } = null!;

    public Button levelCounter { get; set; } = null!;

    public Label levelCounterMaxText { get; set; } = null!;

    public Label levelCounterTMP { get; set; } = null!;

    public Image levelCounterBackground { get; set; } = null!;

    public Image levelCounterArrowIcon { get; set; } = null!;

    /// <summary>Covers a side slot: a press there moves the carousel to it.</summary>
    public Button peekButton { get; set; } = null!;

    public AW_SaveData Save => AW_PersistenceManager.instance.saveData;

    /// <summary>The egg incubating here, when the slot shows an open nest with one.</summary>
    public AW_EggItem? Egg => !isLab && nest is { isUnlocked: true, eggItem: { eggID: not 0 } egg } ? egg : null;

    public void UpdateSlotData()
    {
        if (isLab)
        {
            nestContent.GameObject.SetActive(false);
            // The panel moves to this slot instead of being copied; dropping the world position
            // and zeroing the anchored one centres it on its new parent's anchor.
            labCanvas.Transform.SetParent(slotRect.Transform, keepWorld: false);
            labCanvas.AnchoredPosition = Vector2.Zero;
            labCanvas.GameObject.SetActive(true);
            levelCounter.GameObject.SetActive(false);
            return;
        }

        // Hides the panel only while it still hangs here. If another slot has already taken it,
        // the parent differs and it is left alone, so the slots can refresh in either order.
        if (ReferenceEquals(labCanvas.Transform.Parent, slotRect.Transform))
        {
            labCanvas.GameObject.SetActive(false);
        }

        nestContent.GameObject.SetActive(true);
        if (nest is null)
        {
            return;
        }

        var localization = Runtime.Services.Get<ILocalization>();
        if (!nest.isUnlocked)
        {
            eggView.Hide();
            eggSpin.Enabled = false;
            SetLocked(true);
            eggTimeTMP.Text = localization.Translate(BuyTerm);
            actionPill.Show(NestAction.Buy, NestRules.UnlockPrice(nest.id));
            levelCounter.GameObject.SetActive(false);
            return;
        }

        SetLocked(false);
        // The text and action for an empty nest are set first; an egg found below overrides them.
        eggTimeTMP.Text = localization.Translate(DragTerm);
        var action = NestAction.Nothing;
        // An egg whose id the database doesn't know fails this test too, and the nest is then
        // drawn as empty.
        if (nest.eggItem is { eggID: not 0 } egg && Runtime.Game.Database.GetEgg(egg.eggID) is { } definition)
        {
            int level = Save.GetNestLevel(nest.id);
            if (egg.remainingTime > 0)
            {
                // The time shown depends on the nest's level as well as the stored seconds, so it
                // can differ from remainingTime.
                eggTimeTMP.Text = SecondsToHMS(NestRules.DisplayedSeconds(egg.remainingTime, level));
                action = NestAction.Accelerate;
            }
            else
            {
                eggTimeTMP.Text = localization.Translate(OpenTerm);
                action = NestAction.Open;
                HideAdButton();
                HideRemoveEggButton();
            }

            // incubationTime is in hours and remainingTime in seconds, so the total is converted
            // before the two are compared.
            eggView.Show(definition, CalculateBreakingLevel(definition.incubationTime * NestRules.SecondsPerHour, egg.remainingTime), egg.remainingTime == 0);
            eggSpin.Enabled = true;
            // Turned a single time while the flag stays set; without it, each one-second refresh
            // would put the angle back to 90 and undo any later rotation.
            if (definition.id == TurnedEggID && !initialRotationSetup)
            {
                initialRotationSetup = true;
                eggView.angle = 90;
            }
        }
        else
        {
            eggView.Hide();
            eggSpin.Enabled = false;
        }

        actionPill.Show(action, 0);
        levelCounter.GameObject.SetActive(true);
        SetupLevelCounter();
    }

    public void ShowAdButton()
    {
        // Egg is null for the lab, a locked nest or an empty one, so this one test turns those
        // away along with a ready egg.
        if (Egg is not { remainingTime: not 0 })
        {
            return;
        }

        var t = adButton.Transform;
        adButton.GameObject.SetActive(true);
        adButton.Interactable = true;
        // Running tweens are stopped before the start pose is set, or an earlier sway or pop-in
        // would keep overwriting it.
        t.KillTweens();
        t.LocalScale = Vector3.Zero;
        t.LocalRotation = -15;
        // Pops in over half a second, then sways between -15 and 15 degrees without end, until
        // KillTweens stops it here or in Collapse. Unscaled time keeps it moving when game time is
        // paused.
        t.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetUnscaledTime().OnComplete(() =>
            t.TweenLocalRotation(15, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime());
    }

    public void HideAdButton() => Collapse(adButton);

    public void ShowRemoveEggButton()
    {
        if (Egg is not { remainingTime: not 0 })
        {
            return;
        }

        var t = removeEggButton.Transform;
        removeEggButton.GameObject.SetActive(true);
        removeEggButton.Interactable = true;
        t.KillTweens();
        t.LocalScale = Vector3.Zero;
        // Rests at three quarters of full size and, unlike the advert button, does not sway.
        t.TweenScale(0.75f, 0.5f).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    public void HideRemoveEggButton() => Collapse(removeEggButton);

    /// <summary>0 for a fresh egg up to 0.35 for a ready one.</summary>
    public float CalculateBreakingLevel(int totalSeconds, int currentSeconds) => NestRules.BreakingLevel(totalSeconds, currentSeconds);

    public string SecondsToHMS(float currentSeconds) => NestRules.SecondsToHMS(currentSeconds);

    /// <summary>Shakes or hops the egg by how close it is to hatching, then waits 1.5..5 s for the next.</summary>
    public void PlayEggAnimations()
    {
        // A motion still running is left to finish: a hop takes the holder's current position as
        // its rest, so starting one in mid-air would leave the egg raised.
        if (!isLab && Egg is { } egg && Runtime.Game.Database.GetEgg(egg.eggID) is { } definition && !Tweens.IsTweening(eggView.holder))
        {
            float b = CalculateBreakingLevel(definition.incubationTime * NestRules.SecondsPerHour, egg.remainingTime);
            var animation = EggIdleAnimations.Pick(b, Random);
            // Speed divides the duration: a heavy shake at 0.5 takes 0.7 / 0.5 = 1.4 s, just under
            // the shortest wait of 1.5 s.
            float speed = animation == EggIdleAnimation.Jumpy ? 0.75f : Random.Range(0.5f, 1f);
            EggMotions.Play(eggView.holder, animation, speed);
        }

        // Renewed even when nothing was played, so an egg placed later starts moving without
        // anyone restarting the loop.
        Schedule("EggAnimations", Random.Range(1.5f, 5f), PlayEggAnimations);
    }

    /// <summary>"Lv." and the level with its arrow below level 10; the "max" text at 10.</summary>
    public void SetupLevelCounter()
    {
        // A slot without a nest counts as level 1.
        int level = nest is null ? 1 : Save.GetNestLevel(nest.id);
        bool max = level >= NestRules.MaxLevel;
        var localization = Runtime.Services.Get<ILocalization>();
        levelCounterMaxText.GameObject.SetActive(max);
        levelCounterTMP.GameObject.SetActive(!max);
        levelCounterArrowIcon.GameObject.SetActive(!max);
        levelCounter.Interactable = !max;
        if (max)
        {
            levelCounterMaxText.Text = localization.Translate(MaxTerm);
            return;
        }

        // The level must be set before Translate runs, so that the text can pick it up.
        localization.Parameters.Set(LocalizationParameters.NestLevel, level);
        levelCounterTMP.Text = localization.Translate(LevelTerm);
    }

    /// <summary>Whether the slot is a side one: it shows, but a press on it moves the carousel there.</summary>
    public void SetSide(bool side)
    {
        peekButton.GameObject.SetActive(side);
        // Ends a fade still under way, so that two fades don't pull the alpha toward different
        // values.
        Tweens.KillTarget(slotGroup);
        Flow.Feedback.UITweens.Fade(slotGroup, side ? SideAlpha : 1f, 0.25f);
    }

    protected override void Start() => Schedule("EggAnimations", 1f, PlayEggAnimations);

    void SetLocked(bool locked)
    {
        lockIcon.GameObject.SetActive(locked);
        var tint = locked ? new ColorF(0.55f, 0.55f, 0.62f, 0.85f) : ColorF.White;
        nestImage.Color = tint;
        nestFrontImage.Color = tint;
        if (locked)
        {
            // Unlocking does not bring these back; ShowAdButton and ShowRemoveEggButton do that.
            HideAdButton();
            HideRemoveEggButton();
        }
    }

    /// <summary>
    /// Hides by zero scale and leaves the GameObject active. Interactable goes off first, and
    /// killing the tweens ends the endless sway, which would otherwise go on turning the button.
    /// </summary>
    static void Collapse(Button button)
    {
        button.Interactable = false;
        var t = button.Transform;
        t.KillTweens();
        t.LocalRotation = 0;
        t.LocalScale = Vector3.Zero;
    }
}
