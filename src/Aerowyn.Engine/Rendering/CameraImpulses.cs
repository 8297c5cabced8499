using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// The runtime's running camera shakes. Each impulse rises in a blink, holds for its sustain time
/// and fades out; its motion is a blend of incommensurate sines with a phase of its own, which
/// reads as a natural tremble rather than a wobble. Shakes run on scaled time.
/// </summary>
public sealed class CameraImpulses
{
    /// <summary>World units of displacement at amplitude gain 1.</summary>
    public const float BaseAmplitude = 1f;

    /// <summary>Hertz at frequency gain 1.</summary>
    public const float BaseFrequency = 30f;

    /// <summary>Degrees of roll at amplitude gain 1.</summary>
    public const float BaseRoll = 4f;

    public const float AttackTime = 0.03f;

    public const float DecayTime = 0.35f;

    // Room for a heavy shake's burst of impulses on top of those still decaying, so no shake grows the list.
    readonly List<Impulse> active = new(64);
    uint nextSeed = 0x9E3779B9;

    public int ActiveCount => active.Count;

    public static CameraImpulses For(Runtime runtime) => runtime.Services.GetOrAdd(() => new CameraImpulses());

    public void Add(ImpulseDefinition definition, float force, double now)
    {
        nextSeed = (nextSeed * 1664525) + 1013904223;
        active.Add(new Impulse(definition, force, now, nextSeed));
    }

    public void Clear() => active.Clear();

    /// <summary>The summed displacement and roll at <paramref name="now"/>; finished impulses are dropped.</summary>
    public Vector2 Sample(double now, out float rollDegrees)
    {
        var sum = Vector2.Zero;
        rollDegrees = 0;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var impulse = active[i];
            float age = (float)(now - impulse.Start);
            float envelope = Envelope(age, impulse.Definition.SustainTime);
            if (age > AttackTime + MathF.Max(0, impulse.Definition.SustainTime) + DecayTime)
            {
                active.RemoveAt(i);
                continue;
            }

            float amplitude = BaseAmplitude * impulse.Definition.AmplitudeGain * impulse.Force * envelope;
            float w = 2 * MathF.PI * BaseFrequency * MathF.Max(0.01f, impulse.Definition.FrequencyGain) * MathF.Max(0, age);
            float p = impulse.Seed * (1f / 4096f);
            sum.X += amplitude * ((0.62f * MathF.Sin(w + p)) + (0.38f * MathF.Sin((w * 1.73f) + (p * 2.1f))));
            sum.Y += amplitude * ((0.6f * MathF.Sin((w * 0.91f) + (p * 1.3f))) + (0.4f * MathF.Sin((w * 2.29f) + (p * 0.7f))));
            rollDegrees += BaseRoll * impulse.Definition.AmplitudeGain * impulse.Force * envelope * MathF.Sin((w * 0.67f) + (p * 3.1f));
        }

        return sum;
    }

    /// <summary>0 → 1 over the attack, 1 through the sustain, then a smooth fall to 0.</summary>
    public static float Envelope(float age, float sustain)
    {
        if (age < 0)
        {
            return 0;
        }

        if (age < AttackTime)
        {
            return age / AttackTime;
        }

        float fade = age - AttackTime - MathF.Max(0, sustain);
        if (fade <= 0)
        {
            return 1;
        }

        float t = 1 - MathF.Min(1, fade / DecayTime);
        return t * t * (3 - (2 * t));
    }

    readonly record struct Impulse(ImpulseDefinition Definition, float Force, double Start, uint Seed);
}
