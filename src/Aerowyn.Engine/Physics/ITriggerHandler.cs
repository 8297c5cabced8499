namespace Aerowyn.Engine.Physics;

/// <summary>
/// A component that hears when one of its object's colliders starts (and stops) overlapping
/// another where either of the two is a trigger. Called like <see cref="IContactHandler"/>.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider collider, Collider other);

    void OnTriggerExit(Collider collider, Collider other)
    {
    }
}
