namespace Aerowyn.Engine.Particles;

public enum ParticleShapeKind
{
    /// <summary>From the centre, in every direction.</summary>
    Point,

    /// <summary>From inside a circle (or its rim), outward.</summary>
    Circle,

    /// <summary>From a base line of <see cref="ParticleShape.Radius"/>, within ± <see cref="ParticleShape.Angle"/> of the axis.</summary>
    Cone,

    /// <summary>From inside a box, along the axis.</summary>
    Box,
}
