using System.Numerics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Flight;

/// <summary>Angle and blend arithmetic of the dragon's flight, in degrees about the screen's z axis.</summary>
public static class FlightMath
{
    /// <summary>An angle mapped into (−180, 180].</summary>
    public static float SignedDegrees(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        return d > 180f ? d - 360f : d;
    }

    /// <summary>The normalised linear blend of the attitude <paramref name="degrees"/> towards <paramref name="target"/> by <paramref name="t"/> (0..1).</summary>
    public static float Blend(float degrees, Quaternion target, float t)
    {
        var from = Rotations.AboutZ(degrees);
        var blended = Quaternion.Normalize(Quaternion.Lerp(from, target, Math.Clamp(t, 0f, 1f)));
        return Rotations.ZDegrees(blended);
    }

    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
