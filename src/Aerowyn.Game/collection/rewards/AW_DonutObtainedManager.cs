/*
 * Plays the donut reward: sounds, colours, flash, zoom and rays start at once, then the name fades
 * in and the button wakes. The base class owns the button's state and the way back, while this
 * class supplies the timing through scheduled calls.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Collection.Reveal;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Rewards;

/// <summary>The donut-obtained screen: the stellar donut just bought, turning in its light, and the way back to the store.</summary>
public sealed class AW_DonutObtainedManager : ObtainedScreen
{
    public static readonly ColorF DonutColour = ColorF.FromHex("#FF6FB5");

    public Label stellarDonutTMP { get; set; } = null!;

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
        // The name is set at 0.5 s, waits another 0.5 s and fades for 0.75 s, ending near 1.75 s.
        // The button already wakes at 1 s; the second call when the fade ends cannot wake it again
        // after a press.
        Schedule(nameof(ShowObtainedEgg), 0.5f, ShowObtainedEgg);
        Schedule(nameof(EnableSkipButton), 1f, EnableSkipButton);
    }

    void ShowObtainedEgg()
    {
        stellarDonutTMP.Text = Runtime.Services.Get<ILocalization>().Translate(RewardTerms.Donut);
        LabelAlpha.Of(stellarDonutTMP).Fade(1f, 0.75f).SetDelay(0.5f).OnComplete(EnableSkipButton);
    }
}
