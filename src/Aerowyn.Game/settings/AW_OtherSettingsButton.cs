/*
 * Runs an on/off row backed by an integer preference in which exactly 1 means on. OnEnable finds
 * the key and default from settingType, draws the state and then fades and scales the circle in;
 * OnButtonClicked flips the stored number and redraws. The state is not cached: Value reads the
 * preference each time, so storing must come before drawing. Every redraw also refreshes the frame
 * counter and every click the volumes, whichever setting the row belongs to.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Settings;

/// <summary>
/// A row switch of the gameplay aids (screen shake, power-up music, best-score marker, random first
/// world, frame counter, one-tap egg opening): a tick in a circle and the label's colour say on or off.
/// </summary>
public sealed class AW_OtherSettingsButton : Component
{
    // Scene settings.
    public OtherSettingType settingType;
    public PanelStyle filledCircle;
    public PanelStyle unfilledCircle;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    public ColorF onColor = ColorF.White;
    public ColorF offColor = ColorF.Grey;
    public ColorF circleColor = ColorF.White;
    /// <summary>
    /// Overwritten in OnEnable for the known types; only Other keeps the key given here.
    /// </summary>
    public string settingKey = "";

    public enum OtherSettingType
    {
        ScreenShake = 0,
        PowerUpMusic = 1,
        HighscoreIndicator = 2,
        RandomizeInitialWorld = 3,
        FPSCounter = 4,
        OpenEggsWithOneTap = 5,
        Other = 6,
    }

    public Button button { get; set; } = null!;

    public Image buttonImage { get; set; } = null!;

    /// <summary>The tick shown inside the filled circle.</summary>
    public Image? tickImage { get; set; }

    public Label buttonTextTMP { get; set; } = null!;

    /// <summary>
    /// Stands in while the key has no stored value. It stays 1 for Other and is replaced in
    /// OnEnable for the known types.
    /// </summary>
    public int defaultValue { get; private set; } = 1;

    /// <summary>The key and default a row of <paramref name="type"/> uses (any other type keeps its own key, default 1).</summary>
    public static PreferenceKey? KeyOf(OtherSettingType type) => type switch
    {
        OtherSettingType.ScreenShake => PreferenceKeys.ScreenShakeEnabled,
        OtherSettingType.PowerUpMusic => PreferenceKeys.PowerUpMusicEnabled,
        OtherSettingType.HighscoreIndicator => PreferenceKeys.HighscoreIndicatorEnabled,
        OtherSettingType.RandomizeInitialWorld => PreferenceKeys.RandomizeInitialWorldEnabled,
        OtherSettingType.FPSCounter => PreferenceKeys.FPSCounterEnabled,
        OtherSettingType.OpenEggsWithOneTap => PreferenceKeys.OpenEggsWithOneTap,
        _ => null,
    };

    /// <summary>
    /// Meaningful only after OnEnable has settled the key and default.
    /// </summary>
    public int Value => SettingsServices.Preferences(Runtime).GetInt(settingKey, defaultValue);

    public void UpdateButtonVisuals()
    {
        // Any number but 1 counts as off, so a stored 2 shows as off and the next click stores 1.
        bool on = Value == 1;
        buttonImage.Style = on ? filledCircle : unfilledCircle;
        buttonImage.Color = on ? circleColor : ColorF.White;
        tickImage?.GameObject.SetActive(on);
        buttonTextTMP.Color = on ? onColor : offColor;
        AW_GameManager.instance.UpdateFPSCounterStatus();
    }

    public void OnButtonClicked()
    {
        // Presses are ignored while the game is changing state, so nothing is stored or played
        // then.
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        ButtonClickAnimation();
        SettingsServices.Preferences(Runtime).SetInt(settingKey, Value == 1 ? 0 : 1);
        UpdateButtonVisuals();
        AW_AudioManager.instance.PlayAudioClip("Click");
        AW_AudioManager.instance.UpdateVolumes();
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
    }

    public void ButtonClickAnimation()
    {
        // Brings a running scale tween, such as the entrance, to its end first, so that the punch
        // starts from full size rather than from a half-grown circle.
        buttonImage.Transform.CompleteTweens();
        ButtonFeedback.Punch(buttonImage.Transform, scalePunch);
    }

    protected override void OnEnable()
    {
        button.OnClick.AddListener(OnButtonClicked);
        // Must come before UpdateButtonVisuals, which reads the preference through this key.
        if (KeyOf(settingType) is { } key)
        {
            settingKey = key.Key;
            defaultValue = key.Default;
        }

        UpdateButtonVisuals();
        // Taken after the visuals are set, because its alpha is where the fade has to end.
        var color = buttonImage.Color;
        buttonImage.Color = color.WithAlpha(0);
        // Writes only the alpha onto whatever colour is current, so a click during the fade keeps
        // its new colour.
        Tweens.To(buttonImage, static i => i.Color.A, static (i, a) => i.Color = i.Color.WithAlpha(a), color.A, 1.5f).SetUnscaledTime();
        buttonImage.Transform.LocalScale = Vector3.Zero;
        buttonImage.Transform.TweenScale(1f, 1f).SetUnscaledTime();
    }

    protected override void OnDisable() => button.OnClick.RemoveListener(OnButtonClicked);
}
