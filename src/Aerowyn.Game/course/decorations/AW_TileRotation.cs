using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Course.Decorations;

/// <summary>Turns a column ornament a little at random each time the column is shown.</summary>
public sealed class AW_TileRotation : Component
{
    public float maxRotation = 12f;

    protected override void OnEnable() => Transform.LocalRotation = Random.Range(-maxRotation, maxRotation);
}
