using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Rendering;

/// <summary>Starts camera shakes of its <see cref="Definition"/>; every camera rig feels them.</summary>
public sealed class CameraImpulseSource : Component
{
    public ImpulseDefinition Definition { get; set; } = new(0.2f, 0.1f, 0.2f);

    public void GenerateImpulse(float force = 1f) => CameraImpulses.For(Runtime).Add(Definition, force, Time.Time);
}
