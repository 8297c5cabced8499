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
        Tweens.To(image, static i => i.Color.A, static (i, a) => i.Color = i.Color.WithAlpha(a), 1f, seconds)
            .OnComplete(() => Tweens.To(image, static i => i.Color.A, static (i, a) => i.Color = i.Color.WithAlpha(a), 0f, seconds)
                .OnComplete(() => image.GameObject.SetActive(false)));
    }
}
