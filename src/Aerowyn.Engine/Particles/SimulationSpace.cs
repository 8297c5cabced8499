namespace Aerowyn.Engine.Particles;

public enum SimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local,

    /// <summary>Particles stay where they were born as the object moves on.</summary>
    World,
}
