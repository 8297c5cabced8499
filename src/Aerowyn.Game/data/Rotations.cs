using System.Numerics;

namespace Aerowyn.Game.Data;

/// <summary>Attitudes are authored as degrees about z; records keep them as quaternions.</summary>
public static class Rotations
{
    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    /// <summary>The angle about z in degrees, in (−180, 180].</summary>
    public static float ZDegrees(Quaternion q) => MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)))) * (180f / MathF.PI);
}
