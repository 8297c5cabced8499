/*
 * Turns a chosen idle motion into tweens on the egg's holder, all in unscaled time and with
 * durations multiplied by 1 / speed; None, or a hop on a holder without a RectTransform, plays
 * nothing.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Game.Nests;

/// <summary>The three idle motions of an egg in its nest, as tweens on its holder; a slower speed stretches them.</summary>
public static class EggMotions
{
    public static void Play(Transform holder, EggIdleAnimation animation, float speed)
    {
        // Speeds below 0.1 count as 0.1, so zero can't give an infinite duration and the stretch
        // stops at 10 times.
        float k = 1f / Math.Max(0.1f, speed);
        switch (animation)
        {
            case EggIdleAnimation.LightShake:
                holder.ShakeRotation(0.5f * k, 5f, 8, 20f).SetUnscaledTime();
                break;
            case EggIdleAnimation.HeavyShake:
                holder.ShakeRotation(0.7f * k, 12f, 12, 30f).SetUnscaledTime();
                holder.PunchScale(new Vector3(0.06f, -0.04f, 0), 0.7f * k, 8, 0.5f).SetUnscaledTime();
                break;
            case EggIdleAnimation.Jumpy when holder.GameObject.GetComponent<RectTransform>() is { } rect:
                // Read once, before moving: the landing returns to this height, and x is held at
                // its value throughout.
                var rest = rect.AnchoredPosition;
                Tweens.To(rect, static r => r.AnchoredPosition.Y, (r, y) => r.AnchoredPosition = new Vector2(rest.X, y), rest.Y + 50, 0.22f * k)
                    .SetEase(Ease.OutQuad).SetUnscaledTime()
                    .OnComplete(() => Tweens.To(rect, static r => r.AnchoredPosition.Y, (r, y) => r.AnchoredPosition = new Vector2(rest.X, y), rest.Y, 0.4f * k)
                        .SetEase(Ease.OutBounce).SetUnscaledTime());
                // Lasts as long as the hop, 0.22 up plus 0.4 down; at speed 0.75 that is about
                // 0.83 s.
                holder.PunchScale(new Vector3(-0.08f, 0.1f, 0), 0.62f * k, 4, 0.6f).SetUnscaledTime();
                break;
        }
    }
}
