/*
 * Runs a round on/off switch backed by an integer preference, 1 for on and 0 for off. OnEnable
 * settles the key from settingType, draws the state and, with accent colouring, fades and scales
 * the button in; OnButtonClicked flips the stored number, redraws and then triggers sound, volumes
 * and vibration. Value reads the preference afresh each time, so the new number must be stored
 * before anything that depends on it runs.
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
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Settings;

/// <summary>
/// One of the three big round switches (music, sound, vibration): the key holds 1 for on, 0 for off;
/// the picture shows which, and a press flips it, applies the volumes and gives the usual feedback.
/// </summary>
public sealed class AW_SettingsButton : Component
{
    // Scene settings.
    public SettingType settingType;
    public PanelStyle filledCircle;
    public PanelStyle unfilledCircle;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    /// <summary>
    /// Also decides whether the entrance animation plays; when false, the colours set in the scene
    /// stay untouched.
    /// </summary>
    public bool useUIAccentColor = true;
    public string settingKey = "";

    public enum SettingType
    {
        Vibration = 0,
        Music = 1,
        Sound = 2,
        Other = 3,
    }

    public Button button { get; set; } = null!;

    public Image buttonImage { get; set; } = null!;

    public Image settingOnImage { get; set; } = null!;

    public Image settingOffImage { get; set; } = null!;

    /// <summary>
    /// Found once in Awake; null when the switch does not sit inside a scroll view.
    /// </summary>
    public ScrollView? ScrollRectParent { get; private set; }

    /// <summary>The key a switch of <paramref name="type"/> writes; other types keep their own.</summary>
    public static string KeyOf(SettingType type, string settingKey) => type switch
    {
        SettingType.Vibration => PreferenceKeys.VibrationEnabled.Key,
        SettingType.Music => PreferenceKeys.MusicEnabled.Key,
        SettingType.Sound => PreferenceKeys.SoundEnabled.Key,
        _ => settingKey,
    };

    /// <summary>The same hue and saturation at half brightness.</summary>
    public static ColorF InvertColor(ColorF color)
    {
        // Scales the colour so that its largest channel becomes 0.5: (1, 0.5, 0) gives (0.5, 0.25,
        // 0), while the darker (0.2, 0.4, 0.1) is raised to (0.25, 0.5, 0.125). Black has no
        // channel to scale by and would divide by zero, so it stays black; alpha is kept.
        float max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        return max <= 0 ? new ColorF(0, 0, 0, color.A) : new ColorF(color.R * 0.5f / max, color.G * 0.5f / max, color.B * 0.5f / max, color.A);
    }

    /// <summary>
    /// A switch that was never stored counts as on.
    /// </summary>
    public int Value => SettingsServices.Preferences(Runtime).GetInt(settingKey, 1);

    public void UpdateButtonVisuals()
    {
        int value = Value;
        buttonImage.Style = value == 1 ? filledCircle : unfilledCircle;
        // Each picture checks for its own number, so a value other than 0 or 1 would show neither
        // of them over the unfilled circle; the next click then stores 1.
        settingOnImage.GameObject.SetActive(value == 1);
        settingOffImage.GameObject.SetActive(value == 0);
        if (useUIAccentColor)
        {
            var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
            buttonImage.Color = value == 1 ? accent : ColorF.White;
            settingOffImage.Color = accent;
            // When on, the circle itself has the accent colour, so the picture on it takes the
            // half-bright shade to remain visible; when off, the accent goes on a white circle.
            settingOnImage.Color = InvertColor(accent);
        }
    }

    public void OnButtonClicked()
    {
        // A press during a state change is dropped whole, without feedback.
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        ButtonClickAnimation();
        var preferences = SettingsServices.Preferences(Runtime);
        preferences.SetInt(settingKey, Value == 1 ? 0 : 1);
        UpdateButtonVisuals();
        AW_AudioManager.instance.PlayAudioClip("Click");
        AW_AudioManager.instance.UpdateVolumes();

        // After switching vibration off this press stays silent too.
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
    }

    public void ButtonClickAnimation()
    {
        var target = button.Transform;
        // Finishes a running entrance or earlier punch, so that quick presses do not start from a
        // half-scaled button.
        target.CompleteTweens();
        ButtonFeedback.Punch(target, scalePunch);
    }

    protected override void Awake() => ScrollRectParent = GameObject.GetComponentInParent<ScrollView>();

    protected override void OnEnable()
    {
        button.OnClick.AddListener(OnButtonClicked);
        // Has to precede the drawing, which reads through this key. Other gets its own key back,
        // so enabling again changes nothing.
        settingKey = KeyOf(settingType, settingKey);
        UpdateButtonVisuals();
        if (useUIAccentColor)
        {
            // The colour just drawn supplies the fade's final alpha, so it is saved before being
            // made transparent.
            var color = buttonImage.Color;
            buttonImage.Color = color.WithAlpha(0);
            Tweens.To(buttonImage, static i => i.Color.A, static (i, a) => i.Color = i.Color.WithAlpha(a), color.A, 1.5f).SetUnscaledTime();
            button.Transform.LocalScale = Vector3.Zero;
            button.Transform.TweenScale(1f, 1f).SetUnscaledTime();
        }
    }

    protected override void OnDisable() => button.OnClick.RemoveListener(OnButtonClicked);
}
