/*
 * Drives a vertical scroll view through its normalised position, a simulated finger and a mouse
 * wheel, and checks how far the content moves. The content's anchored y is the scroll offset: 0 at
 * the top, 500 at the bottom of the test list, negative when pulled past the top. Input is set
 * first and takes effect on the next Step, so every press, move or release is followed by one.
 * Long runs of steps give coasting and spring-back time to finish.
 */
using System.Numerics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Engine.Tests.UI.Widgets;

public class ScrollViewTests
{
    /// <summary>A 400 × 500 vertical view at (100, 100) holding 10 rows of 100: 500 pixels hidden.</summary>
    static (UIFixture Ui, ScrollView Scroll, RectTransform Content) VerticalList(ScrollMovement movement = ScrollMovement.Elastic)
    {
        var ui = new UIFixture();
        var root = ui.Canvas().RectTransform;
        var scroll = UIFactory.ScrollView(root, "List", vertical: true, out var content);
        scroll.RectTransform().Place(Vector2.Zero, new Vector2(400, 500), new Vector2(100, 100));
        scroll.Movement = movement;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.FitContent = true;
        for (int i = 0; i < 10; i++)
        {
            RectTransform.Create("Row " + i, content).SizeDelta = new Vector2(400, 100);
        }

        // Lets the column stack its rows and grow to 1000 before a test reads or sets a position.
        ui.Step(2);
        return (ui, scroll, content);
    }

    /// <summary>
    /// The offset is (1 - position) * 500, so 0.25 gives 375. Values outside 0 to 1 are clamped
    /// first, and NaN counts as the top.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0f, 0f, 500f)]
    [InlineData(0.25f, 0.25f, 375f)]
    [InlineData(1.7f, 1f, 0f)]
    [InlineData(-3f, 0f, 500f)]
    [InlineData(float.NaN, 1f, 0f)]
    public void The_normalised_position_is_clamped_and_maps_top_to_one(float set, float expected, float contentOffset)
    {
        var (_, scroll, content) = VerticalList();

        scroll.VerticalNormalizedPosition = set;

        Assert.Equal(expected, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(contentOffset, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Content_that_fits_reports_the_top_and_ignores_positions()
    {
        var ui = new UIFixture();
        var scroll = UIFactory.ScrollView(ui.Canvas().RectTransform, "Short", vertical: true, out var content);
        scroll.RectTransform().Place(Vector2.Zero, new Vector2(400, 500));
        // Content of 200 in a view of 500 leaves nothing to scroll, so setting 0 changes nothing
        // and the position still reads 1.
        content.SizeDelta = new Vector2(0, 200);
        ui.Step();

        scroll.VerticalNormalizedPosition = 0;

        Assert.Equal(1, scroll.VerticalNormalizedPosition);
        Assert.Equal(0, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_and_a_flick_coasts_to_a_stop_inside_the_ends()
    {
        var (ui, scroll, content) = VerticalList();

        ui.Finger.Press(300, 300);
        ui.Step();
        // Moves in five steps of 30, one per frame, so that the view sees a steady upward speed to
        // coast on after the release.
        for (int i = 1; i <= 5; i++)
        {
            ui.Finger.Move(300, 300 + (i * 30));
            ui.Step();
        }

        // 150 pixels up, less the drag threshold's first step (the drag begins where it was detected).
        Assert.True(scroll.IsDragging);
        float dragged = content.AnchoredPosition.Y;
        Assert.InRange(dragged, 110, 150);
        ui.Finger.Release();
        ui.Step();
        Assert.True(scroll.Velocity.Y > 0);

        // The flick must carry the content beyond the point of release, yet end within 0 to 500
        // with a velocity of exactly zero.
        ui.Step(600);
        Assert.True(content.AnchoredPosition.Y > dragged);
        Assert.InRange(content.AnchoredPosition.Y, 0, 500);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Pulling_past_an_end_resists_and_springs_back_when_elastic_and_stops_dead_when_clamped()
    {
        foreach (var movement in new[] { ScrollMovement.Elastic, ScrollMovement.Clamped })
        {
            var (ui, scroll, content) = VerticalList(movement);

            ui.Finger.Press(300, 500);
            ui.Step();
            // The short first move starts the drag; the 280 pixels of the next one are then all
            // pull.
            ui.Finger.Move(300, 480);
            ui.Step();
            ui.Finger.Move(300, 200);
            ui.Step();

            // Pulled 280 pixels down past the top: elastic gives a little, clamped none.
            float pulled = content.AnchoredPosition.Y;
            if (movement == ScrollMovement.Elastic)
            {
                // The offset is negative because the content hangs below the view's top, and its
                // size stays under the finger's 280 because the pull is resisted.
                Assert.InRange(pulled, -279, -1);
            }
            else
            {
                // Clamped content is read one frame later, with the finger still down, and must
                // sit exactly at the end.
                ui.Step();
                Assert.Equal(0, content.AnchoredPosition.Y, 3);
            }

            ui.Finger.Release();
            ui.Step(120);
            Assert.Equal(0, content.AnchoredPosition.Y, 1);
            Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
        }
    }

    [Fact]
    public void A_list_hidden_while_pulled_past_its_end_springs_back_when_shown_again()
    {
        var (ui, scroll, content) = VerticalList();
        ui.Finger.Press(300, 500);
        ui.Step();
        ui.Finger.Move(300, 480);
        ui.Step();
        ui.Finger.Move(300, 200);
        ui.Step();
        Assert.True(content.AnchoredPosition.Y < 0);

        // The screen closes under the finger; the release reaches nothing.
        scroll.GameObject.SetActive(false);
        ui.Finger.Release();
        ui.Step();
        scroll.GameObject.SetActive(true);
        ui.Step(120);

        // No release arrived while the view was inactive, so hiding it has to end the drag; a drag
        // still held would keep the content from springing back.
        Assert.False(scroll.IsDragging);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_view_under_the_pointer_within_its_ends()
    {
        var (ui, scroll, content) = VerticalList();
        var wheel = new WheelSource(ui.Finger);
        // Replaces the runtime's input source with one that wraps the finger, so pointer moves
        // still pass through.
        ui.Runtime.Input.Source = wheel;

        wheel.Move(300, 300);
        wheel.Wheel = -2;
        ui.Step();
        // A negative wheel value scrolls towards the end of the list, one WheelStep for each unit.
        Assert.Equal(2 * scroll.WheelStep, content.AnchoredPosition.Y, 3);

        // Far more than is left to scroll, so the offset must stop at 500.
        wheel.Wheel = -20;
        ui.Step();
        Assert.Equal(500, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Adds a wheel to the manual source. The inner poll runs first, so that the wheel value
    /// written afterwards is the one the frame keeps.
    /// </summary>
    sealed class WheelSource(Aerowyn.Engine.Input.ManualInputSource inner) : Aerowyn.Engine.Input.IInputSource
    {
        public float Wheel { get; set; }

        public void Move(float x, float y) => inner.Move(x, y);

        public void Poll(Aerowyn.Engine.Input.InputFrame frame, double realTime)
        {
            inner.Poll(frame, realTime);
            frame.ScrollDelta = Wheel;
            // One setting of Wheel lasts for one poll; otherwise every later frame would scroll
            // again.
            Wheel = 0;
        }
    }
}
