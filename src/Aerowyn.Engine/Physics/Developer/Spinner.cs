using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Physics.Developer;

/// <summary>Turns its object at a steady rate (the playground's rotating obstacle).</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; }

    protected internal override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}
