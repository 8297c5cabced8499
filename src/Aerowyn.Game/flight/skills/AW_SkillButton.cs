using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Powerups;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// The HUD button that fires the dragon's active skill. Its icon fills up round the clock as the cooldown runs
/// down, and it pops when the skill is ready again. It fades in when a run shows it and switches itself off in
/// the revived state until the run goes on. This part holds the showing and the cooldown; the firing has its own.
/// </summary>
public sealed partial class AW_SkillButton : Component
{
    public const string FadeTween = "SkillButtonFade";

    // The button's parts and state, named as the game names them.
    public CanvasGroup canvasGroup = null!;
    public Button skillButton = null!;
    public Image skillImage = null!;
    public Image skillBackground = null!;

    /// <summary>Seconds left until the skill is ready; 0 is ready.</summary>
    public float cooldown;
    public float skillCooldown;
    public bool refreshed;
    public AW_Skill? skill;
    public ColorF fullColor;
    public ColorF halfColor;
    public ColorF quarterColor;
    public ColorF emptyColor;
    public float primaryValue;
    public float secondaryValue;
    public AW_UIManager? UIManager;
    public AW_PowerUpManager? powerUpManager;
    public AW_DragonController? dragonController;

    /// <summary>How many times the ready animation ran since the button came on.</summary>
    public int auxCounter;

    readonly Action activateSkill;
    readonly Action fadeEnded;

    public AW_SkillButton()
    {
        activateSkill = ActivateSkill;
        fadeEnded = () => canvasGroup.Interactable = true;
    }

    /// <summary>The share of the cooldown already run, 0..1; a skill without a cooldown is always full.</summary>
    public float fill => skillCooldown > 0f ? Math.Clamp((skillCooldown - cooldown) / skillCooldown, 0f, 1f) : 1f;

    /// <summary>Takes the dragon's skill, its values at the dragon's level and the theme's colours.</summary>
    public void Refresh()
    {
        var mode = AW_GameMode.instance;
        skill = mode.currentDragon?.skill;
        skillImage.Sprite = skill is null ? null : SkillArt.ButtonFace(Runtime, skill);
        skillBackground.Sprite = skill is null ? null : SkillArt.ButtonFace(Runtime, skill, faint: true);
        TakeAccent(ScreenStyle.Accent(mode.currentTheme));
        emptyColor = new ColorF(1f, 1f, 1f, 0f);
        int level = dragonController?.level ?? 1;
        skillCooldown = skill?.GetSkillCooldownValue(level) ?? 0f;
        primaryValue = skill?.GetSkillPrimaryValue(level) ?? 0f;
        secondaryValue = skill?.GetSkillSecondaryValue(level) ?? 0f;
    }

    /// <summary>The skill is ready: the icon in full colour, and from the second readiness on a pop and a chime.</summary>
    public void RefreshAnimation()
    {
        skillImage.Color = fullColor;
        if (auxCounter == 0)
        {
            auxCounter = 1;
            return;
        }

        AW_AudioManager.instance.PlayAudioClip(ClipNames.CrownPop);
        auxCounter++;
        Punch();
    }

    /// <summary>A press: the button pops, and its sound says whether the skill was ready.</summary>
    public void ButtonClickAnimation()
    {
        Punch();
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
        AW_AudioManager.instance.PlayAudioClip(cooldown == 0f ? ClipNames.Click : ClipNames.Error);
    }

    /// <summary>Puts the dragon's forward speed back to its own.</summary>
    public void ResetDragonSpeed()
    {
        if (dragonController is { dragon: { } dragon } controller)
        {
            controller.horizontalSpeed = dragon.horizontalSpeed;
        }
    }

    protected override void OnEnable()
    {
        skillButton.OnClick.AddListener(activateSkill);
        UIManager = Runtime.FindFirst<AW_UIManager>();
        powerUpManager = Runtime.FindFirst<AW_PowerUpManager>();
        dragonController = Runtime.FindFirst<AW_DragonController>();
        auxCounter = 0;
        Refresh();

        canvasGroup.Interactable = false;
        Tweens.KillById(FadeTween);
        var fade = Tweens.To(canvasGroup, static g => g.Alpha, static (g, a) => g.Alpha = a, 1f, 1f).From(0f).SetEase(Ease.InQuad).SetId(FadeTween).OnComplete(fadeEnded);
        if (AW_GameMode.instance.adReviveAvailable)
        {
            fade.SetDelay(1f);
        }
    }

    protected override void OnDisable() => skillButton.OnClick.RemoveListener(activateSkill);

    protected override void Update()
    {
        if (AW_GameManager.instance.gameState == GameState.Revived)
        {
            GameObject.SetActive(false);
            return;
        }

        if (Tweens.IsRunning(FadeTween))
        {
            return;
        }

        var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        if (fullColor != accent)
        {
            TakeAccent(accent);
            skillImage.Color = fullColor;
        }

        if (cooldown > 0f)
        {
            refreshed = false;
            cooldown = MathF.Max(0f, cooldown - Time.DeltaTime);
            skillImage.Color = quarterColor;
        }

        if (cooldown <= 0f && !refreshed)
        {
            refreshed = true;
            RefreshAnimation();
        }

        skillImage.FillAmount = fill;
    }

    void TakeAccent(ColorF accent)
    {
        fullColor = accent;
        halfColor = accent.WithAlpha(0.5f);
        quarterColor = accent.WithAlpha(0.25f);
        skillImage.Color = fullColor;
        skillBackground.Color = quarterColor;
    }

    void Punch()
    {
        var t = skillButton.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.One;
        t.PunchScale(ButtonFeedback.DefaultPunch, ButtonFeedback.PunchSeconds, ButtonFeedback.Vibrato, ButtonFeedback.Elasticity);
    }
}
