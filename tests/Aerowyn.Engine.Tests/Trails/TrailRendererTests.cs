/*
 * Checks where a trail lays its points, when they expire and what happens when its object is
 * switched off and on. Each test gets a fresh world and trail from MakeTrail, moves the object by
 * hand and steps a frame, so the trail sees one position per frame.
 */
using System.Numerics;
using Aerowyn.Engine.Trails;

namespace Aerowyn.Engine.Tests.Trails;

public class TrailRendererTests
{
    [Theory]
    [InlineData(0.25f, 0.1f)]
    [InlineData(0.5f, 0.05f)]
    [InlineData(0.1f, 0.3f)]
    public void Points_are_laid_no_closer_than_the_minimum_distance(float minDistance, float stepPerFrame)
    {
        // A lifetime of 10 s far outlasts the 60 frames, about one second, so no point expires
        // while spacing is measured.
        var (world, trail) = MakeTrail(lifetime: 10f, minDistance);
        for (int i = 0; i < 60; i++)
        {
            trail.Transform.LocalPosition = new Vector3(i * stepPerFrame, 0, 0);
            world.Host.Step();
        }

        Assert.True(trail.PointCount > 1);
        for (int i = 1; i < trail.PointCount; i++)
        {
            Assert.True(Vector2.Distance(trail.GetPoint(i - 1), trail.GetPoint(i)) >= minDistance - 1e-5f);
        }

        // Sixty positions make 59 moves. With steps of 0.1 and a minimum of 0.25, that is 5.9
        // units and at most 23 + 1 = 24 points.
        float travelled = 59 * stepPerFrame;
        Assert.InRange(trail.PointCount, 1, (int)(travelled / minDistance) + 1);
    }

    [Fact]
    public void Points_expire_after_the_lifetime_and_clear_removes_them_all()
    {
        var (world, trail) = MakeTrail(lifetime: 0.5f, minDistance: 0.01f);
        for (int i = 0; i < 20; i++)
        {
            trail.Transform.LocalPosition = new Vector3(i * 0.1f, 0, 0);
            world.Host.Step();
        }

        // Standing still, no new points: the old ones run out once they are 0.5 s old.
        Assert.All(Enumerable.Range(0, trail.PointCount), i => Assert.True(trail.GetPointAge(i) < 0.5f));
        int before = trail.PointCount;
        // Twenty frames took about 0.33 s. After 0.25 s more the oldest points are past 0.5 s but
        // the newest are not; another 0.3 s outlives them all.
        world.Host.Advance(0.25);
        Assert.InRange(trail.PointCount, 1, before - 1);
        world.Host.Advance(0.3);
        Assert.Equal(0, trail.PointCount);

        trail.Transform.LocalPosition = new Vector3(9, 0, 0);
        world.Host.Step(3);
        // Three frames at one spot leave a single point, as the object has not moved the minimum
        // distance.
        Assert.Equal(1, trail.PointCount);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_trail_switched_back_on_does_not_streak_from_where_it_was()
    {
        var (world, trail) = MakeTrail(lifetime: 5f, minDistance: 0.01f);
        world.Host.Step();
        trail.GameObject.SetActive(false);
        trail.Transform.LocalPosition = new Vector3(50, 0, 0);
        trail.GameObject.SetActive(true);
        world.Host.Step();

        // One point, at the new place, means the points from before the switch-off are gone and
        // nothing joins the two places.
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(new Vector2(50, 0), trail.GetPoint(0));
    }

    static (WorldTestScene World, TrailRenderer Trail) MakeTrail(float lifetime, float minDistance)
    {
        var world = new WorldTestScene();
        var trail = world.Create("Tail").AddComponent<TrailRenderer>();
        trail.Lifetime = lifetime;
        trail.MinVertexDistance = minDistance;
        return (world, trail);
    }
}
