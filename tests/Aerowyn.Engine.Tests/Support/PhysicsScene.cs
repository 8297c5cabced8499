/*
 * Builds small physics setups on top of a TestWorld. The shape helpers go through Object to create
 * and place a game object, then set its tag and add one collider. Tests arrange shapes, move them
 * with MoveTo and call Step to run the frames in which the engine can react.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Physics;

namespace Aerowyn.Engine.Tests.Support;

/// <summary>A headless test world with helpers to place colliders.</summary>
public sealed class PhysicsScene
{
    public TestWorld World { get; } = new();

    public PhysicsWorld Physics => PhysicsWorld.For(World.Runtime);

    public GameObject Object(string name, float x = 0, float y = 0, Transform? parent = null)
    {
        // Without a parent the object goes straight into the test scene. With one, x and y are
        // local to that parent, so a child at (1, 0) under an unrotated, unscaled parent at (5, 0)
        // sits at (6, 0).
        var go = parent is null ? World.Scene.CreateObject(name) : GameObject.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    public BoxCollider Box(string name, float x, float y, float width, float height, string tag = "Untagged", Transform? parent = null)
    {
        var go = Object(name, x, y, parent);
        go.Tag = tag;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector2(width, height);
        return box;
    }

    public CircleCollider Circle(string name, float x, float y, float radius, string tag = "Untagged")
    {
        var go = Object(name, x, y);
        go.Tag = tag;
        var circle = go.AddComponent<CircleCollider>();
        circle.Radius = radius;
        return circle;
    }

    public PolygonCollider Polygon(string name, float x, float y, Vector2[] points, string tag = "Untagged", Transform? parent = null)
    {
        var go = Object(name, x, y, parent);
        go.Tag = tag;
        var polygon = go.AddComponent<PolygonCollider>();
        polygon.Points = points;
        return polygon;
    }

    /// <summary>A circle that looks for contacts and records what it hears.</summary>
    public (CircleCollider Collider, ContactRecorder Recorder) Mover(float x, float y, float radius = 0.25f)
    {
        var circle = Circle("Mover", x, y, radius);
        circle.DetectsContacts = true;
        // The recorder must sit on the circle's own object, since it journals the reports of the
        // object it belongs to.
        return (circle, circle.GameObject.AddComponent<ContactRecorder>());
    }

    public static void MoveTo(Component c, float x, float y) => c.Transform.LocalPosition = new Vector3(x, y, 0);

    public void Step(int frames = 1) => World.Step(frames);
}
