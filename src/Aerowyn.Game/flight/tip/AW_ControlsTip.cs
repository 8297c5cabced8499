/*
 * Fills in and animates the bubble that tells the player how the current dragon is controlled.
 * ControlsTipBuilder creates the parts and assigns them, and Start then does the rest once: it
 * picks the term, translates it, colours and sizes the bubble, and starts two tweens. A dragon or
 * theme changed after Start is not picked up.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Flight.Tip;

/// <summary>The hint bubble above the home dragon that names its controls; it fades in and bobs for as long as it shows.</summary>
public sealed class AW_ControlsTip : Component
{
    public const string HoldTerm = "S_HOME.CONTROLS_HOLD";
    public const string FollowTerm = "S_HOME.CONTROLS_FOLLOW";
    public const string TapTerm = "S_DRAGON_SELECTION.DRAGON_STATS_CONTROL_TAP";

    public CanvasGroup canvasGroup = null!;
    public RectTransform rectTransform = null!;
    public Label controlsTMP = null!;
    public Image backgroundRoundImage = null!;
    public Image circleRightImage = null!;
    public Image circleLeftImage = null!;
    public Image backgroundTriangleImage = null!;
    /// <summary>
    /// Width allowed for each character, used instead of measuring the text.
    /// </summary>
    public float characterSize = 40f;
    public float initialPosition;
    public float finalPosition = 18f;
    public float duration = 1.1f;
    public float delay = 1.2f;
    public Ease easeType = Ease.InOutSine;

    /// <summary>The term naming a control scheme.</summary>
    public static string TermFor(AW_Dragon.ControllerType controlType) => controlType switch
    {
        AW_Dragon.ControllerType.Hold or AW_Dragon.ControllerType.RHold => HoldTerm,
        AW_Dragon.ControllerType.GoToTap or AW_Dragon.ControllerType.Follow => FollowTerm,
        _ => TapTerm,
    };

    protected override void Start()
    {
        var mode = AW_GameMode.instance;
        // With no current dragon the tip falls back to the Tap scheme.
        var controlType = mode.currentDragon?.controlType ?? AW_Dragon.ControllerType.Tap;
        string term = TermFor(controlType);
        string text = Runtime.Services.Get<ILocalization>().Translate(term);
        controlsTMP.Text = text.ToUpper(CultureInfo.InvariantCulture);

        var accent = mode.currentTheme?.UIAccentColor ?? ColorF.FromHex("#4F8DFF");
        backgroundRoundImage.Color = accent;
        circleRightImage.Color = accent;
        circleLeftImage.Color = accent;
        backgroundTriangleImage.Color = accent;

        // The text must be set before this, as the width comes from its length: 12 characters at
        // 40 give 480.
        rectTransform.SizeDelta = rectTransform.SizeDelta with { X = characterSize * controlsTMP.Text.Length };

        canvasGroup.Alpha = 0f;
        // The fade takes one second and starts after the delay, so the bubble is invisible for the
        // first 1.2 seconds by default.
        Tweens.To(canvasGroup, static g => g.Alpha, static (g, a) => g.Alpha = a, 1f, 1f).SetDelay(delay);
        rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { Y = initialPosition };
        // The bob has no delay and is already moving when the fade begins. Minus one loops it
        // without end, so at the defaults it rises from 0 to 18 in 1.1 seconds and returns in the
        // same time.
        Tweens.To(rectTransform, static r => r.AnchoredPosition.Y, static (r, y) => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, finalPosition, duration)
            .SetEase(easeType)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
