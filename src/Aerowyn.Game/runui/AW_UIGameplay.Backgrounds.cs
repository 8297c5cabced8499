using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Runui;

/// <summary>The HUD's power-up timer bar and the tints behind the action: the dramatic background and the blood flash.</summary>
public sealed partial class AW_UIGameplay
{
    /// <summary>The dramatic background's alpha (125 of 255).</summary>
    public const float DramaticAlpha = 125f / 255f;

    public const float BloodAlpha = 0.75f;
    public static readonly ColorF BloodColor = new(0.6f, 0f, 0.12f, 1f);

    // The dramatic fade's end, made with the HUD rather than at every power-up's end.
    readonly Action hideDramaticBackground;

    public AW_UIGameplay() => hideDramaticBackground = HideDramaticBackground;

    public void EnableTimer()
    {
        timerMask.FillAmount = 1f;
        RefreshTimerIcon();
        timerCanvas.SetActive(true);
    }

    public void UpdateTimer(float fill)
    {
        timerMask.FillAmount = fill;
        RefreshTimerIcon();
    }

    public void DisableTimer() => timerCanvas.SetActive(false);

    /// <summary>The bar pulses between the power-up's two colours.</summary>
    public void UpdateTimerColor(ColorF c1, ColorF c2)
    {
        timerMask.Color = c1;
        Tweens.CompleteTarget(timerMask);
        Tweens.To(timerMask, imageColourOf, putImageColour, c2, 0.35f).From(c1).SetLoops(-1, LoopType.Yoyo);
    }

    public void EnableDramaticBackground(ColorF color, float seconds)
    {
        dramaticBackground.Color = color;
        Tweens.CompleteTarget(dramaticBackground);
        dramaticBackgroundCanvas.SetActive(true);
        FadeGraphic(dramaticBackground, DramaticAlpha, seconds).From(0f);
    }

    public void DisableDramaticBackground(float seconds, float delay)
    {
        Tweens.CompleteTarget(dramaticBackground);
        FadeGraphic(dramaticBackground, 0f, seconds).SetDelay(delay).OnComplete(hideDramaticBackground);
    }

    public void ShowBloodBackground()
    {
        dramaticBackgroundCanvas.SetActive(true);
        Tweens.CompleteTarget(dramaticBackground);
        dramaticBackground.Color = BloodColor;
        FadeGraphic(dramaticBackground, 0f, 1f).From(BloodAlpha);
    }

    void HideDramaticBackground() => dramaticBackgroundCanvas.SetActive(false);

    /// <summary>The running power-up's picture beside its bar (a reference compare, so the per-frame update stays free).</summary>
    void RefreshTimerIcon()
    {
        var sprite = AW_GameMode.instance.currentPowerUp?.sprite;
        if (!ReferenceEquals(timerImage.Sprite, sprite))
        {
            timerImage.Sprite = sprite;
            timerImage.Enabled = sprite is not null;
        }
    }
}
