namespace Aerowyn.Engine.Physics;

/// <summary>Two colliders that overlap: when last seen, and whether their start was reported.</summary>
internal struct ContactPair
{
    public Collider A;
    public Collider B;
    public int LastStep;
    public bool IsTrigger;
    public bool BeginDelivered;
}
