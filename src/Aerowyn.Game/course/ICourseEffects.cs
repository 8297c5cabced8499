using System.Numerics;

namespace Aerowyn.Game.Course;

/// <summary>What the course needs of the effects manager: play a named effect at a point. The effects manager implements it.</summary>
public interface ICourseEffects
{
    void EmitFromPosition(string vfxName, Vector3 position);
}
