/*
 * Fires particles along the positive X axis at fake walls and checks which hits a particle system
 * reports. Each test gets its world, system, fake collision service and hit list from one helper,
 * adds walls with tags, emits by hand and advances the host by one second. The helper's recording
 * handler is subscribed before any handler a test adds, so a hit is in the list before that
 * handler can disable or clear the system.
 */
using System.Numerics;
using Aerowyn.Engine.Particles;

namespace Aerowyn.Engine.Tests.Particles;

public class ParticleCollisionTests
{
    [Fact]
    public void A_particle_crossing_a_tagged_collider_reports_one_hit_at_the_crossing_point()
    {
        var (world, ps, fake, hits) = Shooter(killOnHit: false);
        var tower = world.Create("Tower");
        var royal = world.Create("Royal");
        var decoy = world.Create("Cloud");
        fake.AddWall(tower, 2f, "Tower");
        fake.AddWall(royal, 4f, "Royal");
        fake.AddWall(decoy, 1f, "Cloud");
        // At speed 6 the particle covers about 6 units in the second, so it passes all three
        // walls; its lifetime of 2 seconds keeps it alive for the final count.
        ps.Emit(1);
        world.Host.Advance(1.0);

        // The cloud wall at x = 1 is crossed first but its tag is not in CollisionTags, so it must
        // not show up, and the other two come in crossing order.
        Assert.Equal(new[] { tower, royal }, hits.Select(h => h.Target));
        Assert.Equal(new Vector2(2, 0.5f), hits[0].Point);
        Assert.Equal(new Vector2(4, 0.5f), hits[1].Point);
        Assert.Equal(new Vector2(6, 0), hits[0].Velocity);
        Assert.Equal(1, ps.ParticleCount);
    }

    [Fact]
    public void Kill_on_collision_removes_the_particle_at_its_first_hit()
    {
        var (world, ps, fake, hits) = Shooter(killOnHit: true);
        var tower = world.Create("Tower");
        fake.AddWall(tower, 2f, "Tower");
        // This wall carries a matching tag and stands one unit further on, so a particle that
        // outlived its first hit would add a second target to the list.
        fake.AddWall(world.Create("Behind"), 3f, "Tower");
        ps.Emit(3);
        world.Host.Advance(1.0);

        Assert.Equal(3, hits.Count);
        Assert.All(hits, h => Assert.Same(tower, h.Target));
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_handler_may_switch_off_what_was_hit_and_the_system_itself()
    {
        var (world, ps, fake, hits) = Shooter(killOnHit: false);
        var tower = world.Create("Tower");
        fake.AddWall(tower, 2f, "Tower");
        // Both particles fly the same path, yet one hit is expected: once the handler has
        // deactivated the system, the second particle's hit must not be reported.
        ps.Collided += (system, hit) =>
        {
            hit.Target.SetActive(false);
            system.GameObject.SetActive(false);
        };
        ps.Emit(2);
        world.Host.Advance(1.0);

        Assert.Single(hits);
        Assert.False(ps.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Clearing inside the callback empties the particle storage while the system is still working
    /// through it. Both kill settings are run because the killing path also removes the particle
    /// that was hit, which must not clash with the clear.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_handler_may_clear_the_system_on_a_hit(bool killOnHit)
    {
        var (world, ps, fake, hits) = Shooter(killOnHit);
        fake.AddWall(world.Create("Tower"), 2f, "Tower");
        ps.Collided += (system, _) => system.Stop(clear: true);
        ps.Emit(3);
        world.Host.Advance(1.0);

        Assert.Single(hits);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Without_tags_nothing_is_asked_of_the_physics()
    {
        var (world, ps, fake, _) = Shooter(killOnHit: false);
        ps.CollisionTags = [];
        fake.AddWall(world.Create("Tower"), 2f, "Tower");
        ps.Emit(5);
        world.Host.Advance(1.0);

        // The wall and the five particles would otherwise produce hits, so a query count of zero
        // shows that the work is skipped and not merely that its results are dropped.
        Assert.Equal(0, fake.Queries);
    }

    /// <summary>
    /// Builds the shared setup. Without PlayOnEnable, Emit is the source of the particles, which
    /// the exact hit counts rely on.
    /// </summary>
    static (WorldTestScene World, ParticleSystem System, FakeCollisionWorld Fake, List<ParticleCollision> Hits) Shooter(bool killOnHit)
    {
        var world = new WorldTestScene();
        var fake = new FakeCollisionWorld();
        // The fake goes into the runtime's services before the particle system is created, so it
        // is there whenever the system looks it up.
        world.Runtime.Services.Set<IParticleCollisionWorld>(fake);
        var ps = world.Create("Shots").AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        // A cone with no spread turned by -90 degrees shoots straight along positive X, which
        // gives the hit velocity (6, 0) and keeps Y at 0.5.
        ps.Shape = ParticleShape.Cone(0, rotation: -90);
        ps.StartSpeed = 6f;
        ps.StartLifetime = 2f;
        ps.SimulationSpace = SimulationSpace.World;
        ps.CollisionTags = ["Tower", "Royal"];
        ps.KillOnCollision = killOnHit;
        var hits = new List<ParticleCollision>();
        ps.Collided += (_, hit) => hits.Add(hit);
        return (world, ps, fake, hits);
    }
}
