using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Particles;

/// <summary>Copies of one effect (the particle systems on this object's children), named by the object.</summary>
public sealed class ParticlePool : Component
{
    readonly List<ParticleSystem> systems = [];

    public IReadOnlyList<ParticleSystem> Systems => systems;

    /// <summary>Collects the systems of the direct children again (after children were added).</summary>
    public void Refresh()
    {
        systems.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<ParticleSystem>() is { } system)
            {
                systems.Add(system);
            }
        }
    }

    /// <summary>The first copy that shows nothing; when every copy is busy, the first one.</summary>
    public ParticleSystem? Take()
    {
        if (systems.Count == 0)
        {
            Refresh();
        }

        foreach (var system in systems)
        {
            if (!system.GameObject.ActiveSelf || !system.IsAlive)
            {
                return system;
            }
        }

        return systems.Count > 0 ? systems[0] : null;
    }

    protected internal override void Awake() => Refresh();
}
