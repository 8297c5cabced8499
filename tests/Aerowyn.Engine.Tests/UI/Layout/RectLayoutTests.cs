using System.Numerics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Engine.Tests.UI.Layout;

public class RectLayoutTests
{
    static readonly UIRect Parent = new(0, 0, 1000, 500);

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → expected rectangle in the parent.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UIRect> Cases => new()
    {
        // A point anchor at the centre with a centred pivot.
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new UIRect(450, 225, 100, 50) },
        // Top-left anchor, top-left pivot, moved right and down.
        { new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(100, 50), new UIRect(20, 420, 100, 50) },
        // Bottom-right anchor with a centred pivot.
        { new(1, 0), new(1, 0), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new UIRect(950, -25, 100, 50) },
        // Full stretch with 10-pixel insets.
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new UIRect(10, 10, 980, 480) },
        // Stretched across the top 20 % with the pivot at the top.
        { new(0, 0.8f), new(1, 1), new(0.5f, 1), Vector2.Zero, Vector2.Zero, new UIRect(0, 400, 1000, 100) },
        // Stretch on x only, point on y; the pivot's x does not move a stretched rectangle.
        { new(0, 0.5f), new(1, 0.5f), new(0, 0.5f), new(0, 10), new(-100, 60), new UIRect(0, 230, 900, 60) },
        // The middle half across, 100 pixels shorter than the parent.
        { new(0.25f, 0), new(0.75f, 1), new(0.5f, 0.5f), Vector2.Zero, new(0, -100), new UIRect(250, 50, 500, 400) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_offsets_place_the_rectangle(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 delta, UIRect expected)
    {
        var rect = RectLayout.RectInParent(Parent, min, max, pivot, position, delta);

        Assert.Equal(expected.X, rect.X, 3);
        Assert.Equal(expected.Y, rect.Y, 3);
        Assert.Equal(expected.Width, rect.Width, 3);
        Assert.Equal(expected.Height, rect.Height, 3);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(10, 20, 30, 40)]
    public void Stretch_leaves_the_insets_free_for_any_pivot(float left, float bottom, float right, float top)
    {
        var ui = new UIFixture();
        var root = ui.Canvas().RectTransform;
        foreach (var pivot in new[] { Vector2.Zero, new Vector2(0.5f), Vector2.One, new Vector2(0.2f, 0.9f) })
        {
            var rt = RectTransform.Create("Stretched", root);
            rt.Pivot = pivot;
            rt.Stretch(left, bottom, right, top);
            rt.ForceLayout();

            Assert.Equal(new UIRect(left, bottom, 1080 - left - right, 1920 - bottom - top), rt.CanvasBounds);
        }
    }

    [Fact]
    public void Nested_elements_compose_scale_and_rotation_about_their_pivots()
    {
        var ui = new UIFixture();
        var root = ui.Canvas().RectTransform;
        var parent = RectTransform.Create("Parent", root).Place(new Vector2(0.5f), new Vector2(400, 200));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = RectTransform.Create("Child", parent).Place(new Vector2(1, 0.5f), new Vector2(40, 40), Vector2.Zero, new Vector2(0.5f));
        ui.UI.LayoutNow();

        // The child's centre sits on the parent's right edge: 200 local pixels right, doubled.
        var centre = Vector2.Transform(Vector2.Zero, child.LocalToCanvas);
        Assert.Equal(new Vector2(540 + 400, 960), centre);
        Assert.Equal(80, child.CanvasBounds.Width, 3);

        parent.Transform.LocalRotation = 90;
        ui.UI.LayoutNow();
        centre = Vector2.Transform(Vector2.Zero, child.LocalToCanvas);
        Assert.Equal(540, centre.X, 3);
        Assert.Equal(960 + 400, centre.Y, 3);
    }
}
