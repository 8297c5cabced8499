using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>Carries the show steadily to the right once a dragon flies in it, the camera with it, so its tail streams behind.</summary>
public sealed class RevealAutopilot : Component
{
    public float speed { get; set; } = 3f;

    protected override void Update() => Transform.LocalPosition += new Vector3(speed * Time.DeltaTime, 0, 0);
}
