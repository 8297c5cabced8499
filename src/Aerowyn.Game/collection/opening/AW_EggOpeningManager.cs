using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Collection.Reveal;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Nests;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Opening;

/// <summary>
/// The egg-opening screen: the ready egg waits to be cracked, breaks open after a held breath, and the
/// dragon it held flies out with its level, skill and stats. Everything the hatch gives is booked and saved
/// in the instant the egg breaks; the way back only opens once the stars have told the news.
/// </summary>
public sealed partial class AW_EggOpeningManager : Component
{
    public const string Tag = "<b><color=orange>EGG OPENING ► </color></b>";
    public const string CameraPanId = "CameraPan";
    public const float ZoomedIn = 0.1f;

    /// <summary>The egg's size on screen, times its picture.</summary>
    public const float EggSize = 1.65f;

    /// <summary>How high the egg, then the dragon, stands above the middle of the screen (world units).</summary>
    public const float EggLift = 0.55f;
    public const float DragonLift = 2.15f;

    public AW_EggItem? eggItem;
    public int dragonInsideID;
    public AW_Dragon? dragonInside;
    public int previousLevel;
    public bool isOpening;
    public bool backButtonPressed;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;

    /// <summary>Camera, backdrop and sparkle colours: entry 0 before the egg breaks, entry r + 1 for a dragon of rarity r.</summary>
    public RevealLook[] looks = [];
    public ColorF cameraColorBefore = RevealPalette.Before.Camera;

    RandomService effects = null!;
    ClickBindings? clicks;
    bool backUsable;

    public AW_RevealStage stage { get; set; } = null!;

    public RevealEgg eggView { get; set; } = null!;

    public AW_EggOpeningEgg eggTap { get; set; } = null!;

    public AW_EggOpeningDragonSlot dragonSlot { get; set; } = null!;

    public Label tapToOpenTMP { get; set; } = null!;

    public Label titleTMP { get; set; } = null!;

    public EggOpeningInfoPanel info { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public CanvasGroup backButtonGroup { get; set; } = null!;

    public Button oddsButton { get; set; } = null!;

    public AW_OddsSheet oddsSheet { get; set; } = null!;

    /// <summary>The egg's record in the catalogue (null when the screen was opened without an egg).</summary>
    public AW_Egg? egg { get; private set; }

    /// <summary>True from the last crack: the egg no longer idles and the chances are put away.</summary>
    public bool isBreaking { get; private set; }

    /// <summary>Crowns the hatch paid because the dragon was at the top level already.</summary>
    public int duplicateCrowns { get; private set; }

    public bool IsBackUsable => backUsable;

    static AW_SaveData Save => AW_PersistenceManager.instance.saveData;

    ILocalization Texts => Runtime.Services.Get<ILocalization>();

    /// <summary>The egg's motions while it waits: a shake, a heavier shake or a hop, again after a while.</summary>
    public void PlayEggAnimations()
    {
        if (isOpening || isBreaking)
        {
            return;
        }

        int k = effects.RangeInclusive(0, 3);
        var animator = eggView.animator;
        animator.speed = effects.Range(0.75f, 1f);
        if (k >= 2)
        {
            animator.speed = 1f;
        }

        animator.Play(k switch { 0 => EggAnimator.LightShake, 1 => EggAnimator.HeavyShake, _ => EggAnimator.Jumpy });
        Schedule(nameof(PlayEggAnimations), effects.Range(1.5f, 5f), PlayEggAnimations);
    }

    protected override void Awake()
    {
        effects = Random.NewEffectRandom();
        looks = RevealPalette.ByRarity(Runtime.Game.Database.rarityColors);
        tapToOpenTMP.Text = Texts.Translate(EggOpeningTerms.TapToOpen);
        eggItem = AW_GameMode.instance.currentOpeningEgg;
        egg = eggItem is null ? null : AW_EggManager.instance.GetEgg(eggItem.eggID);
        if (egg is null)
        {
            Log.Warning($"{Tag}The egg-opening screen was opened with no egg to open; it goes back to the nests.");
            return;
        }

        titleTMP.Text = EggTerms.Name(egg, EggTerms.ObtainedTerm(egg.id), Texts);
        eggView.Show(egg, EggSize, egg.shell.glowColor.A > 0.05f ? egg.shell.glowColor.WithAlpha(0.55f) : ColorF.White.WithAlpha(0.35f));
        var cracks = eggView.crackMaterial!;
        cracks.SetFloat(RevealShaders.BreakingLevel, RevealShaders.WholeLevel);
        cracks.SetColor(RevealShaders.EggBreakingColor, ColorF.Lerp(egg.shell.markColor, ColorF.FromHex("#FFE9A8"), 0.5f));
        eggTap.Tint(egg, cracks.GetColor(RevealShaders.EggBreakingColor));
        if (egg.id == 15)
        {
            eggView.angle = 90;
        }

        dragonInsideID = egg.GenerateDragon(Random)?.id ?? 0;
    }

    protected override void Start()
    {
        if (egg is null)
        {
            AW_GameManager.instance.Nest(false);
            return;
        }

        if (dragonInsideID == 0)
        {
            Log.Warning($"{Tag}Egg {egg.id} holds no dragon; the current dragon hatches instead.");
            dragonInsideID = AW_GameMode.instance.currentDragon?.id ?? 1;
        }

        dragonInside = AW_DragonManager.instance.GetDragon(dragonInsideID);
        ChangeColorsDefault();
        stage.PulseShockwave(3.4f);
        dragonSlot.GameObject.SetActive(false);
        info.levelUpTMP.GameObject.SetActive(false);
        info.newBadge.SetActive(false);
        SetBackUsable(false, instantly: true);
        info.group.Alpha = 0;
        LabelAlpha.Of(tapToOpenTMP).Fade(0.35f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Schedule(nameof(PlayEggAnimations), 1.5f, PlayEggAnimations);
        stage.Zoom(ZoomedIn, AW_RevealStage.ViewSize, 2f, Ease.OutBack, CameraPanId);
    }

    protected override void OnEnable()
    {
        var ui = AW_AudioManager.instance.UISource;
        ui.Volume = 1f;
        clicks ??= new ClickBindings().On(backButton, BackButtonPressed).On(oddsButton, ShowOdds);
        clicks.Bind();
    }

    protected override void OnDisable() => clicks?.Unbind();

    protected override void OnDestroy()
    {
        // The cracks raise the interface channel's pitch; no other screen should inherit it.
        if (AW_AudioManager.instanceOrNull is { } audio)
        {
            audio.UISource.Pitch = 1f;
        }
    }

    protected override void Update()
    {
        if (oddsSheet.IsShown || !Runtime.Input.BackPressed || !backUsable)
        {
            return;
        }

        Runtime.Input.ConsumeBack();
        BackButtonPressed();
    }

    void ChangeColorsDefault()
    {
        stage.ChangeColors(looks[0]);
        stage.view.BackgroundColor = cameraColorBefore;
    }

    void ShowOdds()
    {
        if (isBreaking || isOpening || egg is null)
        {
            return;
        }

        oddsSheet.ShowFrom(oddsButton, scalePunch, () => OddsTables.Hatching(egg, Runtime.Game.Database, Texts));
    }

    void SetBackUsable(bool usable, bool instantly = false)
    {
        backUsable = usable;
        backButton.Interactable = usable;
        backButtonGroup.Interactable = usable;
        backButtonGroup.BlocksRaycasts = usable;
        Tweens.KillTarget(backButtonGroup);
        if (instantly)
        {
            backButtonGroup.Alpha = usable ? 1 : 0;
            return;
        }

        Tweens.To(backButtonGroup, static g => g.Alpha, static (g, a) => g.Alpha = a, usable ? 1f : 0f, 0.35f);
        if (usable)
        {
            backButton.Transform.LocalScale = new Vector3(0.4f);
            backButton.Transform.TweenScale(1f, 0.6f).SetEase(Ease.OutBack);
        }
    }
}
