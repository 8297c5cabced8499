/*
 * Checks how position, rotation and scale pass from parent to child, and back when world values
 * are set. The cases favour quarter turns, mirrors and whole numbers, whose results can be worked
 * out by hand. Objects made with a parent start in its local space, while SetParent on an existing
 * object keeps its place in the world.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tests.Support;

namespace Aerowyn.Engine.Tests.Core;

public class TransformTests
{
    // Parent at (1, 0); child at local (2, 2).
    [Theory]
    [InlineData(0f, 1f, 1f, 3f, 2f)]
    [InlineData(90f, 1f, 1f, -1f, 2f)]
    [InlineData(0f, -1f, 1f, -1f, 2f)]
    [InlineData(0f, 2f, 2f, 5f, 4f)]
    public void A_child_point_follows_its_parents_rotation_and_scale(float parentRotation, float sx, float sy, float expectedX, float expectedY)
    {
        var world = new TestWorld();
        var parent = world.Scene.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(1, 0, 0);
        parent.Transform.LocalRotation = parentRotation;
        parent.Transform.LocalScale = new Vector3(sx, sy, 1);
        var child = GameObject.Create("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(2, 2, 0);

        var p = child.Transform.Position;
        Assert.Equal(expectedX, p.X, 4);
        Assert.Equal(expectedY, p.Y, 4);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_a_cycle_is_refused()
    {
        var world = new TestWorld();
        var a = world.Scene.CreateObject("A");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        var b = world.Scene.CreateObject("B");
        b.Transform.LocalPosition = new Vector3(1, 2, 0);

        b.Transform.SetParent(a.Transform);
        Assert.Equal(new Vector3(1, 2, 0), b.Transform.Position);
        // The world position stays at (1, 2), so the local one becomes (1, 2) minus (5, 5).
        Assert.Equal(new Vector3(-4, -3, 0), b.Transform.LocalPosition);
        Assert.DoesNotContain(b, world.Scene.RootObjects);
        // By now b is a child of a, so putting a under b would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    // The world x axis of a transform is sign(lossy x) · (cos Rotation, sin Rotation), mirrors included.
    [Theory]
    [InlineData(0f, 1f, 1f, 30f)]
    [InlineData(40f, 1f, 1f, 30f)]
    [InlineData(0f, -1f, 1f, 30f)]
    [InlineData(40f, -1f, 1f, 30f)]
    [InlineData(40f, 1f, -1f, -70f)]
    public void World_rotation_agrees_with_the_matrix_and_round_trips_under_a_mirrored_parent(float parentRotation, float sx, float sy, float childRotation)
    {
        var world = new TestWorld();
        var parent = world.Scene.CreateObject("Parent");
        parent.Transform.LocalRotation = parentRotation;
        parent.Transform.LocalScale = new Vector3(sx, sy, 1);
        var child = GameObject.Create("Child", parent.Transform);
        child.Transform.LocalRotation = childRotation;

        // The matrix gives the axis and LossyScale gives its sign. In the third row the mirror
        // turns the child's 30-degree axis to 150 degrees; with a negative x scale the axis is
        // flipped, which makes -30 degrees.
        var axis = Vector2.Normalize(child.Transform.TransformVector(Vector2.UnitX)) * MathF.Sign(child.Transform.LossyScale.X);
        float r = child.Transform.Rotation * MathF.PI / 180f;
        // Comparing cosine and sine rather than angles lets -30 and 330 degrees count as equal.
        Assert.Equal(axis.X, MathF.Cos(r), 4);
        Assert.Equal(axis.Y, MathF.Sin(r), 4);

        // Setting a world rotation must undo the parent's turn and mirror. Under an unrotated
        // parent mirrored in x, the local angle has to be -25 for the world to read 25.
        child.Transform.Rotation = 25f;
        Assert.Equal(25f, child.Transform.Rotation, 3);
    }
}
