/*
 * Clamps a panel's alpha to 0..1 inside the setter of a target-bound tween, so overshooting end
 * values stay in range.
 */
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Engine.Tests.Tweening;

internal static class ShortcutExample
{
    public static Tween<float> TweenAlpha(this Panel panel, float end, float duration) =>
        Tweens.To(panel, static p => p.Alpha, static (p, a) => p.Alpha = Math.Clamp(a, 0f, 1f), end, duration);

    public sealed class Panel
    {
        public float Alpha { get; set; } = 1f;
    }
}
