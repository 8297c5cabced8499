using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Settings;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Course.Scenery;

/// <summary>
/// The contrast backdrop: a soft veil between the sky and the dragon that fades in when the dragon's colour is close
/// to the sky's (or always, or never, by the "ContrastSystemSettings" preference), so the dragon stays easy to see.
/// It follows the run's theme and, on the selection screen, the dragon in the centre slot.
/// </summary>
public sealed class AW_ClarityBackground : Component
{
    public CanvasGroup _canvasGroup = null!;
    public Image _clarityBackground = null!;
    public ICentreDragon? _dragonSelectionManager;
    public float _similiartyThreshold = 0.15f;
    public Material? _skyGradient;
    public ColorF _dragonColor;
    public ColorF _skyAverageColor;
    public AW_Theme? _currentTheme;
    public AW_Dragon? _currentDragon;

    /// <summary>A backdrop canvas above the scenery, below the course, reading the sky of <paramref name="worlds"/>.</summary>
    public static AW_ClarityBackground Create(Scene scene, AW_WorldManager worlds) => Create(scene, worlds.skyMaterial, null);

    /// <summary>A backdrop canvas above the sky <paramref name="sky"/>, below the dragons; on a selection screen it follows its centre dragon.</summary>
    public static AW_ClarityBackground Create(Scene scene, Material sky, ICentreDragon? selection)
    {
        var canvas = Canvas.Create(scene, "Contrast Canvas", RenderLayers.World + 50);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        var image = UIFactory.Panel(canvas.RectTransform, "Contrast Backdrop", ColorF.White.WithAlpha(0));
        image.RectTransform.Stretch();
        image.RaycastTarget = false;
        return canvas.GameObject.AddComponent(new AW_ClarityBackground { _canvasGroup = group, _clarityBackground = image, _skyGradient = sky, _dragonSelectionManager = selection });
    }

    /// <summary>Sets a sky material's two colours from <paramref name="theme"/>: its first sky colour on top, its last at the horizon.</summary>
    public static Material PaintSky(Material sky, AW_Theme? theme)
    {
        var colours = theme?.sky ?? [];
        sky.SetColor("Top_Color", colours.Length > 0 ? colours[0] : ColorF.White);
        sky.SetColor("Bot_Color", colours.Length > 0 ? colours[^1] : ColorF.White);
        return sky;
    }

    /// <summary>
    /// Where the veil should fade to for a setting: 0 automatic (shown when the colours differ by at most the
    /// threshold, summed over red, green and blue), 1 always, 2 never; null for any other value (no change).
    /// </summary>
    public static float? TargetAlpha(int setting, ColorF dragon, ColorF sky, float threshold) => setting switch
    {
        2 => 0f,
        1 => 1f,
        0 => MathF.Abs(dragon.R - sky.R) + MathF.Abs(dragon.G - sky.G) + MathF.Abs(dragon.B - sky.B) <= threshold ? 1f : 0f,
        _ => null,
    };

    /// <summary>The middle of the sky: halfway between its top and its horizon colour.</summary>
    public static ColorF SkyAverage(Material sky) =>
        ColorF.Lerp(sky.GetColor("Top_Color").WithAlpha(1), sky.GetColor("Bot_Color").WithAlpha(0), 0.5f);

    protected override void Start()
    {
        _canvasGroup.Alpha = 0;
        _currentTheme = AW_GameMode.instance.currentTheme;
        _currentDragon = AW_GameMode.instance.currentDragon;
        _dragonColor = _currentDragon?.primaryColor ?? ColorF.White;
        Recolour();
        Check();
    }

    protected override void Update()
    {
        int setting = Setting(PreferenceKeys.ContrastSystemSettings);
        if (setting == 2)
        {
            return;
        }

        if (_dragonSelectionManager?.CentreDragon is { } centre && !ReferenceEquals(centre, _currentDragon))
        {
            _currentDragon = centre;
            _dragonColor = centre.primaryColor;
            if (centre.IsUnlocked())
            {
                Check();
            }
            else
            {
                Fade(setting == 1 ? 1f : 0f);
            }
        }

        var theme = AW_GameMode.instance.currentTheme;
        if (theme is not null && !ReferenceEquals(theme, _currentTheme))
        {
            _currentTheme = theme;
            Recolour();
            _dragonColor = _currentDragon?.primaryColor ?? _dragonColor;
            Check();
        }
    }

    void Recolour()
    {
        if (_skyGradient is not null)
        {
            _skyAverageColor = SkyAverage(_skyGradient);
        }

        if (_currentTheme is { } theme)
        {
            var colour = theme.clarityBackgroundColor;
            float level = Setting(PreferenceKeys.ContrastLevel) / 10f;
            _clarityBackground.Color = colour.WithAlpha(Math.Clamp(colour.A + level, 0f, 1f));
        }
    }

    void Check()
    {
        if (TargetAlpha(Setting(PreferenceKeys.ContrastSystemSettings), _dragonColor, _skyAverageColor, _similiartyThreshold) is { } alpha)
        {
            Fade(alpha);
        }
    }

    void Fade(float alpha)
    {
        Tweens.KillTarget(_canvasGroup);
        Tweens.To(_canvasGroup, static g => g.Alpha, static (g, a) => g.Alpha = a, alpha, 1f).SetUnscaledTime();
    }

    int Setting(PreferenceKey key) => Runtime.Services.Get<IPreferenceStore>().Get(key);
}
