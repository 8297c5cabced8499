/*
 * Checks that PlacedQuad.Place turns a matrix, size, pivot and flips into a rectangle with
 * position, origin and rotation that draws the picture in the same place. Sample points are sent
 * through the matrix directly and through the placed rectangle, and both results must agree.
 */
using System.Numerics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Engine.Tests.Rendering;

public class PlacedQuadTests
{
    [Theory]
    [InlineData(0f, 1f, 1f, false, false, false)]
    [InlineData(37f, 1f, 1f, false, false, false)]
    [InlineData(-120f, -1f, 1f, false, false, false)]
    [InlineData(180f, 1f, -1f, false, false, false)]
    [InlineData(15f, -2f, 0.5f, true, false, false)]
    [InlineData(0f, 1f, 1f, true, true, false)]
    [InlineData(64f, 1.5f, -0.75f, false, true, true)]
    [InlineData(-30f, 1f, 1f, true, false, true)]
    public void The_placed_rectangle_puts_every_corner_of_the_picture_where_the_transform_sends_it(float rotation, float sx, float sy, bool flipX, bool flipY, bool mirrorCamera)
    {
        // Unequal sides and an off-centre pivot make a swapped axis or a wrong flip visible.
        var size = new Vector2(2f, 1.25f);
        var pivot = new Vector2(0.2f, 0.9f);
        // Row vectors apply the left matrix first: scale, then rotate, then move, and the view
        // comes last.
        var model = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(3, -1);
        var view = Matrix3x2.CreateScale(mirrorCamera ? -80 : 80, -80) * Matrix3x2.CreateTranslation(400, 300);
        var m = model * view;

        var quad = PlacedQuad.Place(m, size, pivot, flipX, flipY);

        foreach (var (u, v) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f), (0.3f, 0.6f) })
        {
            // Where the picture's point (u right, v down from its top row) belongs.
            var local = new Vector2((u - pivot.X) * size.X * (flipX ? -1 : 1), (1 - v - pivot.Y) * size.Y * (flipY ? -1 : 1));
            // In the first case corner (0, 0) is (-0.4, 0.125) locally, (2.6, -0.875) in the world
            // and (608, 370) on screen.
            var expected = Vector2.Transform(local, m);

            // Where raylib draws it from the placed rectangle.
            float row = quad.FlipRows ? 1 - v : v;
            var inRect = new Vector2((u * quad.Size.X) - quad.Origin.X, (row * quad.Size.Y) - quad.Origin.Y);
            float r = quad.RotationDegrees * MathF.PI / 180f;
            var drawn = quad.Position + new Vector2((inRect.X * MathF.Cos(r)) - (inRect.Y * MathF.Sin(r)), (inRect.X * MathF.Sin(r)) + (inRect.Y * MathF.Cos(r)));

            Assert.Equal(expected.X, drawn.X, 2);
            Assert.Equal(expected.Y, drawn.Y, 2);
        }
    }
}
