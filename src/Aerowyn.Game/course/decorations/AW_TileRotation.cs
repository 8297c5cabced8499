using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Course.Decorations;

/// <summary>Turns a column ornament a little at random each time the column is shown.</summary>
public sealed class AW_TileRotation : Component
{
#pragma warning disable SA1401 // set by the column template
    public float maxRotation = 12f;
#pragma warning restore SA1401

    protected override void OnEnable() => Transform.LocalRotation = Random.Range(-maxRotation, maxRotation);
}
