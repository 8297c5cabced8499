using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Settings;

/// <summary>The little course behind the contrast choices: its dark backdrop shows the chosen aid and level.</summary>
public sealed class AW_ContrastSystemPreviewImage : Component
{
    // Scene settings.
    public ColorF offColor = new(0, 0, 0, 0);
    public ColorF lowColor = new(0.05f, 0.04f, 0.15f, 0.3f);
    public ColorF midColor = new(0.05f, 0.04f, 0.15f, 0.5f);
    public ColorF highColor = new(0.05f, 0.04f, 0.15f, 0.7f);

    public Image darkBackground { get; set; } = null!;

    /// <summary>The colour the backdrop goes to for the stored aid and level.</summary>
    public ColorF Target
    {
        get
        {
            var preferences = SettingsServices.Preferences(Runtime);
            if (preferences.Get(PreferenceKeys.ContrastSystemSettings) == 2)
            {
                return offColor;
            }

            return preferences.Get(PreferenceKeys.ContrastLevel) switch { 1 => midColor, 2 => highColor, _ => lowColor };
        }
    }

    public void UpdatePreviewImage()
    {
        Tweens.KillTarget(darkBackground);
        Tweens.To(darkBackground, static i => i.Color, static (i, c) => i.Color = c, Target, 0.5f).SetUnscaledTime();
    }

    protected override void Start() => darkBackground.Color = Target;
}
