using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>One of the wisps' souls: it floats out of the dragon to its place on a slow circle round it, and bobs there.</summary>
public sealed class WispSoul : Component
{
    // Set with the scene.
    /// <summary>Where on the circle this soul sits, in degrees.</summary>
    public float angle;
    public float radius = 1.05f;

    /// <summary>Degrees per second the circle turns.</summary>
    public float turnSpeed = 70f;

    float turned;

    protected override void LateUpdate()
    {
        turned += turnSpeed * Time.DeltaTime;
        float a = (angle + turned) * (MathF.PI / 180f);
        var place = new Vector3(MathF.Cos(a) * radius, (MathF.Sin(a) * radius * 0.7f) + (0.12f * MathF.Sin(turned * 0.09f)), 0f);

        // Out of the middle smoothly: each frame closes a part of the way.
        var local = Transform.LocalPosition;
        Transform.LocalPosition = Vector3.Lerp(local, place, MathF.Min(1f, 6f * Time.DeltaTime));
    }
}
