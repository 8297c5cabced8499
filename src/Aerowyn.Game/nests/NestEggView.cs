using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Nests;

/// <summary>
/// The egg sitting in a nest: its turning frames, cross-faded by <see cref="angle"/> so a slow turn is smooth,
/// the cracks of its breaking level over it, and a warm glow once it is ready. The idle motions move
/// <see cref="holder"/>; growing in and out scales <see cref="scaler"/>; the two never fight.
/// </summary>
public sealed class NestEggView : Component
{
    public const string GrowTweenId = "NestEggScalingUp";

    IReadOnlyList<Sprite>? frames;
    AW_Egg? shownEgg;

    /// <summary>Degrees turned about the egg's upright axis.</summary>
    public float angle { get; set; }

    public Transform holder { get; set; } = null!;

    public Transform scaler { get; set; } = null!;

    public Image frontImage { get; set; } = null!;

    public Image blendImage { get; set; } = null!;

    public Image cracksImage { get; set; } = null!;

    public Image glowImage { get; set; } = null!;

    /// <summary>The egg's size multiplier (its record's scale), the size it grows to.</summary>
    public float eggScale { get; private set; } = 1f;

    public bool IsShown => frontImage.GameObject.ActiveSelf;

    public void Show(AW_Egg egg, float breakingLevel, bool ready)
    {
        if (!ReferenceEquals(shownEgg, egg))
        {
            shownEgg = egg;
            frames = Runtime.Game.EggSpin.FramesOf(egg);
            eggScale = egg.eggScale.Y;
            if (!Tweens.IsTweening(scaler))
            {
                scaler.LocalScale = new Vector3(eggScale);
            }
        }

        frontImage.GameObject.SetActive(true);
        blendImage.GameObject.SetActive(true);
        int stage = ready ? EggCrackPainter.Stages : breakingLevel < 0.06f ? 0 : breakingLevel < 0.12f ? 1 : breakingLevel < 0.24f ? 2 : 3;
        cracksImage.GameObject.SetActive(stage > 0);
        if (stage > 0)
        {
            cracksImage.Sprite = Runtime.Game.Art.Find(EggCrackPainter.NameOf(EggPainter.NarrowOf(egg), stage));
        }

        bool glowing = glowImage.GameObject.ActiveSelf;
        glowImage.GameObject.SetActive(ready);
        if (ready && !glowing)
        {
            Tweens.KillTarget(glowImage);
            glowImage.Color = ColorF.FromHex("#FFE9A8").WithAlpha(0.35f);
            Tweens.To(glowImage, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a), 0.9f, 1.1f)
                .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUnscaledTime();
        }

        Draw();
    }

    public void Hide()
    {
        frontImage.GameObject.SetActive(false);
        blendImage.GameObject.SetActive(false);
        cracksImage.GameObject.SetActive(false);
        glowImage.GameObject.SetActive(false);
        Tweens.KillTarget(glowImage);
        frames = null;
        shownEgg = null;
    }

    /// <summary>Grows the egg in from nothing (the id lets a drag wait until it is done).</summary>
    public void GrowIn()
    {
        scaler.KillTweens();
        scaler.LocalScale = Vector3.Zero;
        scaler.TweenScale(eggScale, 1.5f).SetEase(Ease.OutElastic).SetId(GrowTweenId).SetUnscaledTime();
    }

    /// <summary>Shrinks the egg away, then runs <paramref name="done"/>.</summary>
    public void ShrinkOut(Action? done)
    {
        scaler.KillTweens();
        scaler.LocalScale = new Vector3(eggScale);
        scaler.TweenScale(0f, 0.35f).SetEase(Ease.InBack).SetUnscaledTime().OnComplete(() =>
        {
            scaler.LocalScale = new Vector3(eggScale);
            done?.Invoke();
        });
    }

    protected override void LateUpdate()
    {
        if (shownEgg is not null)
        {
            Draw();
        }
    }

    void Draw()
    {
        if (shownEgg is null)
        {
            return;
        }

        // Until its turning frames are painted the egg shows its still picture.
        frames ??= Runtime.Game.EggSpin.FramesOf(shownEgg);
        if (frames is not { Count: > 0 } f)
        {
            frontImage.Sprite = shownEgg.shopIcon;
            blendImage.Color = ColorF.Clear;
            return;
        }

        float step = 360f / f.Count;
        float turn = ((angle % 360f) + 360f) % 360f / step;
        int index = (int)turn % f.Count;
        frontImage.Sprite = f[index];
        blendImage.Sprite = f[(index + 1) % f.Count];
        blendImage.Color = ColorF.White.WithAlpha(turn - MathF.Floor(turn));
    }
}
