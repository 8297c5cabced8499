using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>Flies the carousel's dragons steadily to the right, the camera with them, so their tails stream behind.</summary>
public sealed class AW_DragonSelectionAutopilot : Component
{
    public const float Speed = 3f;

    // Plain state of the autopilot.
    public Vector3 velocity;

    protected override void Update()
    {
        velocity.X = Speed;
        Transform.LocalPosition += velocity * Time.DeltaTime;
    }
}
