using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>Flies the carousel's dragons steadily to the right, the camera with them, so their tails stream behind.</summary>
public sealed class AW_DragonSelectionAutopilot : Component
{
    public const float Speed = 3f;

#pragma warning disable SA1401 // plain state of the autopilot
    public Vector3 velocity;
#pragma warning restore SA1401

    protected override void Update()
    {
        velocity.X = Speed;
        Transform.LocalPosition += velocity * Time.DeltaTime;
    }
}
