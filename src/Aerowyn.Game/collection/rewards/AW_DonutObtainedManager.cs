using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection.Reveal;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Rewards;

/// <summary>The donut-obtained screen: the stellar donut just bought, turning in its light, and the way back to the store.</summary>
public sealed class AW_DonutObtainedManager : Component
{
    public static readonly ColorF DonutColour = ColorF.FromHex("#FF6FB5");

    bool skipUsable;
    bool pressed;

    public AW_RevealStage stage { get; set; } = null!;

    public Label stellarDonutTMP { get; set; } = null!;

    public Label titleTMP { get; set; } = null!;

    public Button button { get; set; } = null!;

    public Label buttonTMP { get; set; } = null!;

    public bool IsSkipUsable => skipUsable;

    public void OnSkipButtonPressed()
    {
        var manager = AW_GameManager.instance;
        if (!skipUsable || pressed || manager.isChangingState)
        {
            return;
        }

        pressed = true;
        ButtonFeedback.Play(button.Transform, "Click", ButtonFeedback.DefaultPunch);
        AW_AudioManager.instance.CrossFadeUISource();
        SetSkipUsable(false);
        ObtainedRoutes.Back(AW_GameMode.instance.fromScene, manager);
    }

    protected override void OnEnable()
    {
        SetSkipUsable(false);
        button.OnClick.AddListener(OnSkipButtonPressed);
    }

    protected override void OnDisable() => button.OnClick.RemoveListener(OnSkipButtonPressed);

    protected override void Start()
    {
        var audio = AW_AudioManager.instance;
        audio.PlayAudioClip("ShinyWin");
        audio.PlayOnUISource("Shiny");
        titleTMP.Text = "";
        buttonTMP.Text = Runtime.Services.Get<ILocalization>().Translate(RewardTerms.DonutContinue);
        stellarDonutTMP.Color = DonutColour;
        LabelAlpha.Of(stellarDonutTMP).alpha = 0;
        stage.ChangeColors(RevealPalette.Donut);
        stage.FlashScreen();
        stage.Zoom(0.1f, AW_RevealStage.ViewSize, 2f, Ease.OutCubic);
        stage.PlayRainbowRays(4f);
        Schedule(nameof(ShowObtainedEgg), 0.5f, ShowObtainedEgg);
        Schedule(nameof(EnableSkipButton), 1f, EnableSkipButton);
    }

    protected override void Update()
    {
        if (skipUsable && Runtime.Input.BackPressed)
        {
            Runtime.Input.ConsumeBack();
            OnSkipButtonPressed();
        }
    }

    void ShowObtainedEgg()
    {
        stellarDonutTMP.Text = Runtime.Services.Get<ILocalization>().Translate(RewardTerms.Donut);
        LabelAlpha.Of(stellarDonutTMP).Fade(1f, 0.75f).SetDelay(0.5f).OnComplete(EnableSkipButton);
    }

    void EnableSkipButton() => SetSkipUsable(!pressed);

    void SetSkipUsable(bool usable)
    {
        skipUsable = usable;
        button.Interactable = usable;
    }
}
