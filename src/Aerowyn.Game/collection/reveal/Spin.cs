using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>Turns its object steadily about the view axis (light rays, halos).</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond { get; set; } = 15f;

    protected override void Update() => Transform.LocalRotation += degreesPerSecond * Time.DeltaTime;
}
