/*
 * Tests the geometric questions a collider or the physics world can answer: closest points,
 * distances, overlaps and ray hits. Shape tests pick a collider by name through one factory and
 * compare it with hand-computed geometry. World queries first step the scene so that the broad
 * phase knows the colliders, then filter by tag; one test covers what happens when a collider
 * moves between syncs.
 */
using System.Numerics;
using Aerowyn.Engine.Physics;

namespace Aerowyn.Engine.Tests.Physics;

public class QueryTests
{
    static readonly Vector2[] Triangle = [new(0, 0), new(2, 0), new(0, 2)];

    // An L: the notch at (1.5, 1.5) is outside.
    static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    // Battlements: concave, with points in line along the top.
    static readonly Vector2[] Battlements = [new(0, 0), new(3, 0), new(3, 2), new(2, 2), new(2, 3), new(1, 3), new(1, 2), new(0.5f, 2), new(0, 2)];

    /// <summary>
    /// A point inside comes back unchanged, and one outside goes to the nearest outline point. The
    /// box turned by 45 degrees puts a corner at the square root of 2, and (1.7, 1.5) in the notch
    /// of the L drops to the edge at y = 1 instead of to a convex hull.
    /// </summary>
    public static TheoryData<string, float, float, float, float> ClosestPoints => new()
    {
        // shape, query x, y, expected closest x, y
        { "box", 3, 0, 1, 0 },
        { "box", 3, 3, 1, 1 },
        { "box", 0.5f, 0.2f, 0.5f, 0.2f },
        { "circle", 0, 4, 0, 1 },
        { "circle", -3, 0, -1, 0 },
        { "rotated box", 3, 0, 1.4142f, 0 },
        { "triangle", 2, 2, 1, 1 },
        { "triangle", -1, 1, 0, 1 },
        { "ell", 1.7f, 1.5f, 1.7f, 1 },
        { "ell", 0.5f, 1.5f, 0.5f, 1.5f },
        { "battlements", 1.5f, 4, 1.5f, 3 },
        { "battlements", 0.25f, 2.5f, 0.25f, 2 },
        { "battlements", 2.5f, 1, 2.5f, 1 },
    };

    [Theory]
    [MemberData(nameof(ClosestPoints))]
    public void The_closest_point_of_a_shape_is_on_its_outline_or_the_point_itself_inside(string shape, float x, float y, float ex, float ey)
    {
        var scene = new PhysicsScene();
        var collider = Make(scene, shape);

        var closest = collider.ClosestPoint(new Vector2(x, y));

        Assert.Equal(ex, closest.X, 3);
        Assert.Equal(ey, closest.Y, 3);
    }

    /// <summary>
    /// The gap is measured to the probe's rim: box and probe at x = 4 give 4 - 1 - 0.5 = 2.5. In
    /// the notch, (1.4, 1.4) is 0.4 from the inner edges, less than the probe's radius, so it
    /// counts as overlapping.
    /// </summary>
    [Theory]
    [InlineData("box", 4, 0, 2.5f)]
    [InlineData("box", 1.2f, 0, 0)]
    [InlineData("circle", 0, 4, 2.5f)]
    [InlineData("rotated box", 4, 0, 4 - 1.4142f - 0.5f)]
    [InlineData("ell", 1.4f, 1.4f, 0)]
    [InlineData("ell", 2.5f, 2.5f, 1.5811f - 0.5f)]
    public void The_distance_between_colliders_is_their_gap_and_zero_when_they_overlap(string shape, float x, float y, float expected)
    {
        var scene = new PhysicsScene();
        var collider = Make(scene, shape);
        var probe = scene.Circle("Probe", x, y, 0.5f);

        var distance = collider.Distance(probe);

        Assert.Equal(expected, distance.Value, 3);
        Assert.Equal(expected == 0, distance.IsOverlapping);
    }

    [Fact]
    public void A_circle_query_finds_every_collider_of_the_tag_that_reaches_into_it()
    {
        var scene = new PhysicsScene();
        scene.Box("Near", 3, 0, 1, 4, tag: "Tower");
        // Its lower edge is at 4.9, just 0.1 inside the query radius, although its centre lies
        // outside it.
        scene.Box("Edge", 0, 5.4f, 1, 1, tag: "Tower");
        scene.Box("Far", 9, 0, 1, 4, tag: "Tower");
        scene.Circle("Royal", 1, 0, 0.5f, tag: "Royal");
        scene.Box("Off", 2, 0, 1, 1, tag: "Tower").Enabled = false;
        scene.Step();
        var found = new List<Collider>();

        int count = scene.Physics.OverlapCircle(Vector2.Zero, 5f, "Tower", found);

        Assert.Equal(2, count);
        // Names are sorted before the comparison because the order of results is not part of what
        // is tested.
        Assert.Equal(["Edge", "Near"], found.Select(c => c.Name).Order());
        found.Clear();
        var both = ColliderFilter.WithTags("Tower", "Royal");
        Assert.Equal(3, scene.Physics.OverlapCircle(Vector2.Zero, 5f, both, found));
    }

    /// <summary>
    /// The corner circle is about 3.54 from the centre, within the box's half length of 3.7, so 45
    /// degrees finds it and the centre. That -45 finds the centre alone shows that positive angles
    /// turn counter-clockwise.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(90f, 1)]
    [InlineData(45f, 2)]
    [InlineData(-45f, 1)]
    public void A_turned_box_query_finds_what_it_covers(float degrees, int expected)
    {
        var scene = new PhysicsScene();
        scene.Circle("East", 2.5f, 0, 0.3f, tag: "Egg");
        scene.Circle("West", -2.5f, 0, 0.3f, tag: "Egg");
        scene.Box("Centre", 0, 0, 0.2f, 0.2f, tag: "Egg");
        scene.Circle("Corner", 2.5f, 2.5f, 0.3f, tag: "Egg");
        scene.Step();
        var found = new List<Collider>();

        // A long thin box: level it reaches east and west, upright neither, on the rising diagonal the corner.
        int count = scene.Physics.OverlapBox(Vector2.Zero, new Vector2(7.4f, 0.4f), degrees, ColliderFilter.WithTag("Egg"), found);

        Assert.Equal(expected, count);
        Assert.Contains(found, c => c.Name == "Centre");
    }

    [Fact]
    public void A_segment_meets_the_first_collider_of_the_tag_on_its_way()
    {
        var scene = new PhysicsScene();
        scene.Box("Front", 2, 0, 1, 4, tag: "Tower");
        scene.Box("Back", 5, 0, 1, 4, tag: "Tower");
        scene.Circle("Pickup", 1, 0, 0.3f, tag: "Royal");
        scene.Step();
        var towers = ColliderFilter.WithTag("Tower");

        // The segment enters the front box at 2 - 0.5 = 1.5, and the normal faces back along it.
        Assert.True(scene.Physics.Raycast(new Vector2(0, 0.5f), new Vector2(10, 0.5f), towers, out var hit));
        Assert.Equal("Front", hit.Collider.Name);
        Assert.Equal(1.5f, hit.Point.X, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
        // The boxes reach up to y = 2, so a segment at y = 3 passes over both.
        Assert.False(scene.Physics.Raycast(new Vector2(0, 3), new Vector2(10, 3), towers, out _));
        Assert.Equal("Back", scene.Physics.OverlapPoint(new Vector2(5.2f, 1), towers)?.Name);
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(3.5f, 1), towers));
    }

    [Fact]
    public void Queries_find_a_collider_at_its_new_place_once_the_world_has_synced()
    {
        var scene = new PhysicsScene();
        var royal = scene.Circle("Royal", 0, 0, 0.5f, tag: "Royal");
        scene.Step();
        var found = new List<Collider>();
        var royals = ColliderFilter.WithTag("Royal");

        PhysicsScene.MoveTo(royal, 40, 0);
        // The broad phase still has the collider at its old place, so moving it alone does not
        // bring it into the result.
        Assert.Equal(0, scene.Physics.OverlapCircle(new Vector2(40, 0), 1, royals, found));
        scene.Physics.SyncTransforms();
        Assert.Equal(1, scene.Physics.OverlapCircle(new Vector2(40, 0), 1, royals, found));

        // A query that refreshed it on the spot still leaves the broad phase right for the next one.
        PhysicsScene.MoveTo(royal, 40.3f, 0);
        Assert.Equal(1, scene.Physics.OverlapCircle(new Vector2(40, 0), 1, royals, found));
        PhysicsScene.MoveTo(royal, -20, 0);
        scene.Step();
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(40.3f, 0), royals));
        Assert.Same(royal, scene.Physics.OverlapPoint(new Vector2(-20, 0.2f), royals));
    }

    /// <summary>
    /// A negative scale on one axis reverses the winding of the triangle's points, and on both axes
    /// restores it; either way the solid area must stay solid. For (2, -3) the corners are (0, 0),
    /// (4, 0) and (0, -6), which hold (1.5, -2.5).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.5f, 0.5f, true)]
    [InlineData(1, -1, 0.5f, -0.5f, true)]
    [InlineData(1, -1, 0.5f, 0.5f, false)]
    [InlineData(-1, 1, -0.5f, 0.5f, true)]
    [InlineData(-1, -1, -0.5f, -0.5f, true)]
    [InlineData(-1, -1, 0.5f, 0.5f, false)]
    [InlineData(2, -3, 1.5f, -2.5f, true)]
    public void A_polygon_under_a_mirroring_parent_covers_the_mirrored_area(float sx, float sy, float x, float y, bool inside)
    {
        var scene = new PhysicsScene();
        var parent = scene.Object("Tile");
        parent.Transform.LocalScale = new Vector3(sx, sy, 1);
        var tower = scene.Polygon("Tower", 0, 0, Triangle, parent: parent.Transform);
        var (mover, recorder) = scene.Mover(x, y, radius: 0.05f);

        scene.Step();

        Assert.Equal(inside, tower.OverlapPoint(new Vector2(x, y)));
        Assert.Equal(inside ? ["begin:Tower"] : [], recorder.Journal);
        // Distance must come out the same from both sides, and zero when the mover is inside.
        Assert.Equal(inside ? 0f : mover.Distance(tower).Value, tower.Distance(mover).Value, 4);
    }

    [Fact]
    public void A_collider_follows_scale_changes_of_its_parent()
    {
        var scene = new PhysicsScene();
        var parent = scene.Object("Parent");
        var tower = scene.Box("Tower", 0, 0, 1, 1, parent: parent.Transform);
        Assert.False(tower.OverlapPoint(new Vector2(0.9f, 0)));

        parent.Transform.LocalScale = new Vector3(2, 2, 1);

        // There is no step or sync in between, so the collider has to work out its half width of 1
        // from the parent's current scale when asked.
        Assert.True(tower.OverlapPoint(new Vector2(0.9f, 0)));
    }

    /// <summary>
    /// The rows are three points in line, only two points, and none, given as flat x, y pairs
    /// because attributes cannot hold vectors.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 1f, 1f, 2f, 2f })]
    [InlineData(new[] { 0f, 0f, 1f, 0f })]
    [InlineData(new float[0])]
    public void An_outline_without_area_collides_with_nothing(float[] coordinates)
    {
        var scene = new PhysicsScene();
        var points = Enumerable.Range(0, coordinates.Length / 2).Select(i => new Vector2(coordinates[2 * i], coordinates[(2 * i) + 1])).ToArray();
        var flat = scene.Polygon("Flat", 0, 0, points);
        var (_, recorder) = scene.Mover(1, 1);

        scene.Step();

        Assert.Equal(0, flat.PartCount);
        Assert.Empty(recorder.Journal);
        // Without parts there is nothing to measure to, and infinity keeps such a collider from
        // ever counting as the nearest.
        Assert.True(float.IsPositiveInfinity(flat.Distance(recorder.GetComponent<Collider>()!).Value));
    }

    /// <summary>
    /// An unknown name throws, so a typing error in the test data fails its case instead of testing
    /// some other shape.
    /// </summary>
    static Collider Make(PhysicsScene scene, string shape) => shape switch
    {
        "box" => scene.Box("Box", 0, 0, 2, 2),
        "circle" => scene.Circle("Circle", 0, 0, 1),
        "rotated box" => Rotated(scene.Box("Rotated", 0, 0, 2, 2), 45),
        "triangle" => scene.Polygon("Triangle", 0, 0, Triangle),
        "ell" => scene.Polygon("Ell", 0, 0, Ell),
        "battlements" => scene.Polygon("Battlements", 0, 0, Battlements),
        _ => throw new ArgumentException(shape),
    };

    /// <summary>
    /// Turns the collider after creation and returns the same instance, which lets it stand inside
    /// the switch expression above.
    /// </summary>
    static Collider Rotated(Collider c, float degrees)
    {
        c.Transform.LocalRotation = degrees;
        return c;
    }
}
