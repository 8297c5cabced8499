using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Runui;

/// <summary>The full-screen flash: the picture fills with a colour and clears again, each over the given time.</summary>
public sealed class AW_UIFlash : Component
{
    public Image image = null!;

    // Made with the flash, so a power-up's flash mid-run makes no delegate.
    readonly Func<Image, float> alphaOf = static i => i.Color.A;
    readonly Action<Image, float> setAlpha = static (i, a) => i.Color = i.Color.WithAlpha(a);
    readonly Action clear;
    readonly Action hide;
    float clearSeconds;

    public AW_UIFlash()
    {
        clear = Clear;
        hide = Hide;
    }

    /// <summary>A flash canvas above the run's overlays, switched off until it flashes.</summary>
    public static AW_UIFlash Create(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Flash Canvas", RenderLayers.Flash);
        var image = UIFactory.Panel(canvas.RectTransform, "Flash", ColorF.Black.WithAlpha(0));
        image.RectTransform.Stretch();
        image.RaycastTarget = false;
        var flash = canvas.GameObject.AddComponent<AW_UIFlash>();
        flash.image = image;
        image.GameObject.SetActive(false);
        return flash;
    }

    /// <summary>Takes <paramref name="colour"/>, grows opaque over <paramref name="seconds"/>, then clears over as long and switches off.</summary>
    public void ScreenFlash(ColorF colour, float seconds)
    {
        image.GameObject.SetActive(true);
        Tweens.CompleteTarget(image);
        image.Color = colour;
        clearSeconds = seconds;
        Tweens.To(image, alphaOf, setAlpha, 1f, seconds).OnComplete(clear);
    }

    // The clear starts from the fill's end, before the fill has gone back to the pool, so two run at once.
    protected override void Awake() => Tweens.Service.Reserve<Image, float>(2);

    void Clear() => Tweens.To(image, alphaOf, setAlpha, 0f, clearSeconds).OnComplete(hide);

    void Hide() => image.GameObject.SetActive(false);
}
