namespace Aerowyn.Engine.Physics;

/// <summary>
/// A component that hears when its object's solid colliders start (and stop) touching others.
/// Calls come after the physics step's query, on the main thread, so a handler may disable
/// colliders, deactivate objects or move anything.
/// </summary>
public interface IContactHandler
{
    void OnContactBegin(in Contact contact);

    void OnContactEnd(Collider collider, Collider other)
    {
    }
}
