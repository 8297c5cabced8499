using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>
/// The show every reward screen puts on: the camera and its zooms and tremble, the glowing backdrop, the
/// sparkles that take the colour of what is revealed, the rainbow rays, the shock ring and the white flash.
/// Screens call its steps by name; every tween it starts belongs to an object of its own scene.
/// </summary>
public sealed class AW_RevealStage : Component
{
    public const float ViewSize = 5f;

    public OrthographicCamera view { get; set; } = null!;

    public CameraRig rig { get; set; } = null!;

    public RevealCamera framing { get; set; } = null!;

    public ScreenOverlay backdrop { get; set; } = null!;

    /// <summary>Where the egg, and then what came out of it, is shown.</summary>
    public Transform showPoint { get; set; } = null!;

    public SpriteRenderer raysBack { get; set; } = null!;

    public SpriteRenderer raysFront { get; set; } = null!;

    public SpriteRenderer halo { get; set; } = null!;

    public SpriteRenderer shockwave { get; set; } = null!;

    /// <summary>The looping effects that take the look's colour and start over at each change.</summary>
    public List<ParticleSystem> particles { get; set; } = [];

    public ParticleSystem confetti { get; set; } = null!;

    public ParticleSystem sparks { get; set; } = null!;

    public Image flash { get; set; } = null!;

    /// <summary>The look shown now.</summary>
    public RevealLook look { get; private set; } = RevealPalette.Before;

    /// <summary>Camera, backdrop and every looping effect to <paramref name="next"/>; the effects restart full.</summary>
    public void ChangeColors(RevealLook next)
    {
        look = next;
        view.BackgroundColor = next.Camera;
        var material = backdrop.Material!;
        material.SetColor(RevealShaders.InnerColor, next.Inner);
        material.SetColor(RevealShaders.OuterColor, next.Outer);
        foreach (var ps in particles)
        {
            ps.StartColor = new MinMaxColor(next.Particles, ColorF.White);
            RevealParticles.Prewarm(ps);
        }

        halo.Color = next.Particles.WithAlpha(halo.Color.A);
    }

    /// <summary>The flash: white over everything, fading in half a second.</summary>
    public void FlashScreen()
    {
        Tweens.KillTarget(flash);
        flash.Color = ColorF.White;
        Tweens.To(flash, static f => f.Color.A, static (f, a) => f.Color = f.Color.WithAlpha(a), 0f, 0.5f);
    }

    /// <summary>The lens from <paramref name="from"/> to <paramref name="to"/> (orthographic half-heights).</summary>
    public Tween<float> Zoom(float from, float to, float seconds, Ease ease, string? id = null)
    {
        rig.OrthographicSize = from;
        view.OrthographicSize = from;
        return Tweens.To(rig, static r => r.OrthographicSize, static (r, s) => r.OrthographicSize = s, to, seconds).SetEase(ease).SetId(id);
    }

    /// <summary>The lens at <paramref name="size"/> at once.</summary>
    public void SetZoom(float size)
    {
        Tweens.KillTarget(rig);
        rig.OrthographicSize = size;
        view.OrthographicSize = size;
    }

    /// <summary>A ring of light pulsing out from the egg while it waits.</summary>
    public void PulseShockwave(float size)
    {
        var ring = shockwave.Transform;
        ring.KillTweens();
        Tweens.KillTarget(shockwave);
        shockwave.GameObject.SetActive(true);
        ring.LocalScale = new Vector3(size * 0.55f);
        shockwave.Color = look.Particles.WithAlpha(0.7f);
        ring.TweenScale(size * 1.25f, 1.8f).SetEase(Ease.OutCubic).SetLoops(-1);
        Tweens.To(shockwave, static s => s.Color.A, static (s, a) => s.Color = s.Color.WithAlpha(a), 0f, 1.8f).SetEase(Ease.OutQuad).SetLoops(-1);
    }

    /// <summary>The shock ring gone; the rainbow rays open behind the show in the look's colour, with confetti and sparks.</summary>
    public void PlayRainbowRays(float size)
    {
        shockwave.Transform.KillTweens();
        Tweens.KillTarget(shockwave);
        shockwave.GameObject.SetActive(false);
        OpenRays(raysBack, look.Particles.WithAlpha(0.75f), size * 1.1f, 0f);
        OpenRays(raysFront, ColorF.White.WithAlpha(0.5f), size * 0.8f, 0.08f);
        confetti.StartColor = new MinMaxColor(look.Particles, ColorF.FromHex("#FFE066"));
        sparks.StartColor = new MinMaxColor(ColorF.White, look.Particles);
        RevealParticles.Fire(confetti);
        RevealParticles.Fire(sparks);
    }

    /// <summary>The rays closed, for a screen that shows its next egg.</summary>
    public void HideRays()
    {
        foreach (var rays in (ReadOnlySpan<SpriteRenderer>)[raysBack, raysFront])
        {
            rays.Transform.KillTweens();
            rays.GameObject.SetActive(false);
        }
    }

    public void ShakeCamera(float intensity, float time) => framing.ShakeCamera(intensity, time);

    static void OpenRays(SpriteRenderer rays, ColorF colour, float size, float delay)
    {
        rays.GameObject.SetActive(true);
        rays.Color = colour;
        var t = rays.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.Zero;
        t.TweenScale(size, 0.7f).SetEase(Ease.OutBack).SetDelay(delay);
    }
}
