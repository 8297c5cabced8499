using System.Globalization;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Flow.Feedback;

/// <summary>The interface motions the menus share, all on real time so a paused game still animates its screens.</summary>
public static class UITweens
{
    public static Tween<float> Fade(CanvasGroup group, float to, float seconds) =>
        Tweens.To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, to, seconds).SetUnscaledTime();

    /// <summary>A counter's number and its icon breathing between two colours, every 2 s, for ever.</summary>
    public static void Pulse(Graphic text, Graphic icon, ColorF from, ColorF to)
    {
        foreach (var graphic in (ReadOnlySpan<Graphic>)[text, icon])
        {
            Tweens.KillTarget(graphic);
            graphic.Color = from;
            Tweens.To(graphic, static g => g.Color, static (g, c) => g.Color = c, to, 2f).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
        }
    }

    /// <summary>A whole number counting up in a label; it dies with the label.</summary>
    public static Tween<int> CountUp(Label label, int from, int to, float seconds)
    {
        label.Text = from.ToString(CultureInfo.InvariantCulture);
        return Tweens.Value(from, to, seconds, v => label.Text = v.ToString(CultureInfo.InvariantCulture)).SetTarget(label).SetUnscaledTime();
    }
}
