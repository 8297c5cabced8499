using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>
/// Frames the show: the rig follows the show point and looks <see cref="lift"/> units below it at full
/// view (so the show sits that high on screen), nearer it as the lens closes in, so a zoom always closes
/// on the show itself. <see cref="ShakeCamera"/> adds a hand-held tremble that dies away.
/// </summary>
public sealed class RevealCamera : Component
{
    /// <summary>World units the camera moves at amplitude 1.</summary>
    public const float UnitsPerAmplitude = 0.14f;

    float phaseX, phaseY, clock;

    public CameraRig rig { get; set; } = null!;

    public float amplitude { get; set; }

    public float frequency { get; set; } = 9f;

    /// <summary>How far above the middle of the screen the show stands at full view, in world units.</summary>
    public float lift { get; set; }

    public void ShakeCamera(float intensity, float time)
    {
        Tweens.KillTarget(this);
        amplitude = intensity;
        Tweens.To(this, static n => n.amplitude, static (n, a) => n.amplitude = a, 0f, time).SetEase(Ease.OutQuad);
    }

    /// <summary>Moves the show to a new height on screen over <paramref name="seconds"/>.</summary>
    public void LiftTo(float height, float seconds)
    {
        Tweens.To(this, static n => n.lift, static (n, l) => n.lift = l, height, seconds).SetEase(Ease.OutCubic);
    }

    protected override void Awake()
    {
        var effects = Random.NewEffectRandom();
        phaseX = effects.Range(0f, 100f);
        phaseY = effects.Range(0f, 100f);
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        float t = clock * frequency;
        float x = (MathF.Sin(t + phaseX) * 0.6f) + (MathF.Sin((t * 2.3f) + phaseY) * 0.4f);
        float y = (MathF.Sin((t * 1.3f) + phaseY) * 0.6f) + (MathF.Sin((t * 2.9f) + phaseX) * 0.4f);
        float framing = -lift * rig.OrthographicSize / AW_RevealStage.ViewSize;
        rig.FollowOffset = new Vector3(x * amplitude * UnitsPerAmplitude, framing + (y * amplitude * UnitsPerAmplitude), 0);
    }
}
