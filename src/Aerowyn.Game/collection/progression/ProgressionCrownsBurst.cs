using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Selection;

namespace Aerowyn.Game.Collection.Progression;

/// <summary>Crowns that pop out of a tower and fly up to the crowns balance when a crowns reward is collected.</summary>
public sealed class ProgressionCrownsBurst : Component
{
    public const float PopSeconds = 0.3f;
    public const float FlySeconds = 0.7f;

    /// <summary>The crowns that fly, reused burst after burst.</summary>
    public Image[] crowns { get; set; } = [];

    /// <summary>Where they fly to: the crowns balance.</summary>
    public RectTransform? target { get; set; }

    /// <summary>A layer over <paramref name="canvas"/> with five crowns ready to fly to <paramref name="target"/>.</summary>
    public static ProgressionCrownsBurst Create(RectTransform canvas, ContentArt art, RectTransform target)
    {
        var layer = RectTransform.Create("Crowns Burst", canvas);
        layer.Stretch();
        var crowns = new Image[5];
        for (int i = 0; i < crowns.Length; i++)
        {
            crowns[i] = SelectionStyle.Icon(layer, "Crown " + i, art.Find(MenuIconPainter.CrownName), ColorF.FromHex("#FFC93C"), new Vector2(110, 110), new Vector2(0.5f, 0.5f));
            crowns[i].GameObject.SetActive(false);
        }

        return layer.GameObject.AddComponent(new ProgressionCrownsBurst { crowns = crowns, target = target });
    }

    public void Burst(RectTransform from, int count)
    {
        var self = GameObject.GetComponent<RectTransform>()!;
        var start = ToLocal(self, from);
        var end = target is null ? start + new Vector2(0, 600) : ToLocal(self, target);
        for (int i = 0; i < crowns.Length; i++)
        {
            var crown = crowns[i];
            crown.Transform.KillTweens();
            Tweens.KillTarget(crown.RectTransform);
            crown.GameObject.SetActive(i < count);
            if (i >= count)
            {
                continue;
            }

            var rect = crown.RectTransform;
            float angle = (i - ((count - 1) / 2f)) * 0.6f;
            var spread = start + (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 170f);
            rect.AnchoredPosition = start;
            crown.Transform.LocalScale = Vector3.Zero;
            crown.Transform.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
            float delay = i * 0.06f;
            Tweens.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, spread, PopSeconds).SetEase(Ease.OutQuad).SetDelay(delay).SetUnscaledTime();
            Tweens.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, end, FlySeconds).SetEase(Ease.InCubic)
                .SetDelay(delay + PopSeconds).SetUnscaledTime().OnComplete(() => crown.GameObject.SetActive(false));
        }
    }

    /// <summary>The centre of <paramref name="rect"/> in the burst layer's own space.</summary>
    static Vector2 ToLocal(RectTransform self, RectTransform rect)
    {
        var centre = Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas);
        return self.CanvasToLocal(centre);
    }
}
