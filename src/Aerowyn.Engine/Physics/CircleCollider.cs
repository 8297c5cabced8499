namespace Aerowyn.Engine.Physics;

/// <summary>A circle around the offset; under uneven scale its radius follows the larger axis.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapeDirty();
        }
    }

    private protected override void BuildShape() => AddCircle(Offset, radius);
}
