/*
 * Drives the showcase from one running clock, so flight path, zoom, egg wear, haze and cover all
 * follow from elapsed time. Setup must hand over the scene's objects before the first Update,
 * which uses them without null checks. Update moves the flyer first, so that a burst starts from
 * its new position, then reads the keys, and last writes the zoom and the material values.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Engine.Rendering.Developer;

/// <summary>
/// Flies the sample through the course and times its bursts, shakes, cracks and the cover. A tap
/// bursts at once; F1 and F2 mirror the view horizontally and vertically; F3 shakes hard.
/// </summary>
internal sealed class ShowcaseDirector : Component
{
    /// <summary>
    /// Has to stay above 3.1 s, when CoverCutoff is fully open again; a shorter cycle would wrap
    /// mid-move and make the cover jump.
    /// </summary>
    const float CoverCycle = 5f;

    Transform flyer = null!;
    CameraRig rig = null!;
    CameraImpulseSource impulses = null!;
    ParticleEffects effects = null!;
    Material cover = null!;
    Material haze = null!;
    List<Material> eggs = [];
    float clock;
    float nextBurst = 0.3f;
    int bursts;

    public void Setup(Transform flyer, CameraRig rig, CameraImpulseSource impulses, ParticleEffects effects, Material cover, Material haze, List<Material> eggs)
    {
        this.flyer = flyer;
        this.rig = rig;
        this.impulses = impulses;
        this.effects = effects;
        this.cover = cover;
        this.haze = haze;
        this.eggs = eggs;
        rig.Snap();
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        clock += dt;
        float x = -1.5f + (clock * 3.2f);
        float y = MathF.Sin(clock * 1.7f) * 1.1f;
        flyer.LocalPosition = new Vector3(x, y, 0);
        // Cosine is the slope of the sine used for y, so the tilt follows the climb and is level
        // at the turning points.
        flyer.LocalRotation = MathF.Cos(clock * 1.7f) * 14f;
        if (Runtime.Input.PointerBegan || clock >= nextBurst)
        {
            // Counting from now means a tap also pushes the next automatic burst back by the full
            // 0.9 s.
            nextBurst = clock + 0.9f;
            effects.Play("Sparkles", flyer.Position + new Vector3(1.2f, 0.3f, 0), bursts % 2 == 0 ? ColorF.FromHex("#FFE45C") : ColorF.FromHex("#7DF9FF"));
            impulses.Definition = bursts % 3 == 2 ? new ImpulseDefinition(0.2f, 0.2f, 0.3f) : new ImpulseDefinition(0.2f, 0.1f, 0.2f);
            impulses.GenerateImpulse();
            bursts++;
        }

        var input = Runtime.Input;
        if (input.KeyPressed(Key.F1))
        {
            rig.Camera!.FlipHorizontal = !rig.Camera.FlipHorizontal;
        }

        if (input.KeyPressed(Key.F2))
        {
            rig.Camera!.FlipVertical = !rig.Camera.FlipVertical;
        }

        if (input.KeyPressed(Key.F3))
        {
            impulses.Definition = new ImpulseDefinition(2f, 0.3f, 0.4f);
            impulses.GenerateImpulse();
        }

        rig.OrthographicSize = 5f + (MathF.Sin(clock * 0.6f) * 0.25f);
        for (int i = 0; i < eggs.Count; i++)
        {
            // Neighbouring eggs are 0.37 of a cycle apart, and a cycle lasts 1 / 0.45, about 2.2
            // s. At clock 1, egg 1 has phase 0.82 and wave 1.025, so its breaking level sits at
            // the 0.35 limit while dissolve is 0.825.
            float phase = (clock * 0.45f) + (i * 0.37f);
            float wave = (phase % 1f) * 1.25f;
            eggs[i].SetFloat(BuiltInShaders.BreakingLevel, Math.Clamp(wave, 0, 1) * 0.35f);
            eggs[i].SetFloat(BuiltInShaders.Dissolve, Math.Clamp(wave - 0.2f, 0, 1));
        }

        haze.SetFloat(BuiltInShaders.Alpha, 0.22f * MathF.Max(0, MathF.Sin(clock * 0.9f)));
        cover.SetFloat(BuiltInShaders.Cutoff, CoverCutoff(clock % CoverCycle));
        if (Runtime.Input.BackPressed)
        {
            Runtime.RequestQuit();
        }
    }

    /// <summary>Open, then closing in 0.6 s, held shut briefly, then opening in 0.6 s.</summary>
    static float CoverCutoff(float t)
    {
        if (t < 1.6f)
        {
            return 1;
        }

        if (t < 2.2f)
        {
            // Cubing makes the closing start slowly and finish fast: at 1.9 s k is 0.5 and the
            // result still 0.875.
            float k = (t - 1.6f) / 0.6f;
            return 1 - (k * k * k);
        }

        if (t < 2.5f)
        {
            return 0;
        }

        if (t < 3.1f)
        {
            float k = 1 - ((t - 2.5f) / 0.6f);
            return 1 - (k * k * k);
        }

        return 1;
    }
}
