using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>A crown bursting in the shower: a ring of light widening and fading, and sparks flying out from it.</summary>
public sealed class AW_LootPop : Component
{
    public const float Seconds = 0.6f;

    public Image ring = null!;
    public Image[] sparks = [];

    /// <summary>Bursts at <paramref name="at"/> (in the spawner's space), turned by <paramref name="degrees"/>.</summary>
    public void Play(Vector2 at, float degrees)
    {
        GameObject.SetActive(true);
        GetComponent<RectTransform>()!.AnchoredPosition = at;
        Transform.LocalRotation = degrees;
        Grow(ring.Transform, 2.2f);
        Fade(ring, 1f);
        for (int i = 0; i < sparks.Length; i++)
        {
            float a = i * MathF.Tau / sparks.Length;
            var spark = sparks[i];
            spark.RectTransform.AnchoredPosition = Vector2.Zero;
            Tweens.KillTarget(spark.RectTransform);
            Tweens.To(spark.RectTransform, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 150f, Seconds).SetEase(Ease.OutCubic);
            Grow(spark.Transform, 0.4f);
            Fade(spark, 1f);
        }
    }

    /// <summary>
    /// Makes ready the tweens <paramref name="pops"/> bursting all at once start, and the pop-in scale of
    /// <paramref name="crowns"/> crowns, so a shower's busiest moment makes none.
    /// </summary>
    public static void ReserveTweens(Runtime runtime, AW_LootPop[] pops, int crowns)
    {
        int sparks = 0;
        foreach (var pop in pops)
        {
            sparks += pop.sparks.Length;
        }

        var service = TweenService.Of(runtime);
        service.Reserve<Transform, Vector3>(pops.Length + sparks + crowns);
        service.Reserve<RectTransform, Vector2>(sparks);
        service.Reserve<Graphic, float>(pops.Length + sparks);
    }

    static void Grow(Transform t, float to)
    {
        t.KillTweens();
        t.TweenScale(to, Seconds).From(Vector3.One * 0.3f).SetEase(Ease.OutCubic);
    }

    static void Fade(Graphic graphic, float from)
    {
        Tweens.KillTarget(graphic);
        Tweens.To(graphic, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a), 0f, Seconds).From(from).SetEase(Ease.InQuad);
    }
}
