using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Trails;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// The world's work after all updates, once everything has moved: particle systems simulate, trails
/// take their new points, then camera rigs follow and shake.
/// </summary>
public sealed class WorldSimulation : IFrameSystem
{
    /// <summary>After the game's own after-all-updates systems at order 0.</summary>
    public const int Order = 100;

    // The frame's copies have room for a crowded course's every system, so a new peak of them does not grow one.
    readonly List<ParticleSystem> stepping = new(256);
    readonly List<TrailRenderer> sampling = [];
    readonly List<CameraRig> moving = [];

    public List<ParticleSystem> ParticleSystems { get; } = [];

    public List<TrailRenderer> Trails { get; } = [];

    public List<CameraRig> Rigs { get; } = [];

    public static WorldSimulation For(Runtime runtime)
    {
        var existing = runtime.Services.TryGet<WorldSimulation>();
        if (existing is not null)
        {
            return existing;
        }

        var made = new WorldSimulation();
        runtime.Services.Set(made);
        runtime.AddSystem(FramePhase.LateUpdate, made, Order);
        return made;
    }

    public void Tick(Runtime runtime)
    {
        var time = runtime.Time;

        // Copies, because handlers of particle hits may switch systems, trails or rigs off.
        Snapshot(ParticleSystems, stepping);
        foreach (var system in stepping)
        {
            if (system.IsActiveAndEnabled)
            {
                system.Step(time.DeltaTime);
            }
        }

        Snapshot(Trails, sampling);
        foreach (var trail in sampling)
        {
            if (trail.IsActiveAndEnabled)
            {
                trail.Step(time.DeltaTime);
            }
        }

        Snapshot(Rigs, moving);
        foreach (var rig in moving)
        {
            if (rig.IsActiveAndEnabled)
            {
                rig.Step(time.DeltaTime, time.Time);
            }
        }
    }

    static void Snapshot<T>(List<T> source, List<T> copy)
    {
        copy.Clear();
        copy.AddRange(source);
    }
}
