using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// The loot that flies from the dragon to the counters whenever crowns, eggs or donuts are won: a few crown bursts
/// (a burst already flying is left to finish, a new one takes the next free), one egg burst and one donut burst.
/// </summary>
public sealed class AW_LootParticlesSystem : Component
{
    /// <summary>The most crowns one burst shows, however many were won.</summary>
    public const int MaxCrownsShown = 5;

    /// <summary>Seconds between the crowns of one burst.</summary>
    public const float CrownInterval = 0.1f;

    public ICourseDragon? dragonController { get; private set; }

    public List<LootBurst> crownParticles = [];
    public LootBurst? eggParticles;
    public LootBurst? donutParticles;

    /// <summary>Remembers the dragon and hangs every burst under the main camera, at scale 1, switched off.</summary>
    public void SetupLootParticles(ICourseDragon dragon)
    {
        dragonController = dragon;
        var camera = WorldRenderer.For(Runtime).MainCamera ?? Runtime.FindFirst<OrthographicCamera>();
        foreach (var burst in crownParticles)
        {
            Hang(burst, camera);
        }

        Hang(eggParticles, camera);
        Hang(donutParticles, camera);
    }

    /// <summary>Up to five crowns, 0.1 s apart; with every crown burst busy nothing is shown (the crowns are paid all the same).</summary>
    public void PlayCrownParticles(int count)
    {
        if (dragonController is not { } dragon)
        {
            return;
        }

        foreach (var burst in crownParticles)
        {
            if (!burst.IsPlaying)
            {
                burst.Play(dragon.Transform.Position, Math.Min(count, MaxCrownsShown), CrownInterval);
                return;
            }
        }
    }

    public void PlayEggParticles() => PlayOne(eggParticles);

    public void PlayDonutParticles() => PlayOne(donutParticles);

    void PlayOne(LootBurst? burst)
    {
        if (dragonController is { } dragon && burst is not null)
        {
            burst.Play(dragon.Transform.Position, 1, 0f);
        }
    }

    static void Hang(LootBurst? burst, OrthographicCamera? camera)
    {
        if (burst is null)
        {
            return;
        }

        if (camera is not null)
        {
            burst.Transform.SetParent(camera.Transform, keepWorld: false);
        }

        burst.view = camera;
        burst.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        burst.Transform.LocalScale = System.Numerics.Vector3.One;
        burst.GameObject.SetActive(false);
    }
}
