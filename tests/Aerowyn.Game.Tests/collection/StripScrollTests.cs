using Aerowyn.Game.Collection.Selection;

namespace Aerowyn.Game.Tests.Collection;

public sealed class StripScrollTests
{
    // A strip of 20 slots, 180 apart, in a view 1020 wide.
    const int Count = 20;
    const float View = 1020;
    static readonly float Travel = (2 * StripScroll.Padding) + (Count * 180) - 16 - View;

    [Theory]
    [InlineData(2, 0f, 0f)]                 // in view: the strip stays
    [InlineData(0, 0.5f, 0f)]               // the first slot, off the left: back to the start
    [InlineData(Count - 1, 0f, 1f)]         // the last, off the right: to the end
    public void The_strip_moves_only_when_the_slot_is_not_whole_in_view(int index, float current, float expected)
    {
        Assert.Equal(expected, StripScroll.Target(index, Count, View, current), 3);
    }

    [Fact]
    public void A_slot_past_the_right_edge_comes_in_with_room_beside_it_and_no_further()
    {
        float target = StripScroll.Target(8, Count, View, 0f);
        float right = StripScroll.Padding + (8 * 180) + DragonSelectionStripBuilder.SlotSize;
        Assert.Equal(right + StripScroll.Margin - View, target * Travel, 1);
    }

    [Fact]
    public void A_strip_shorter_than_its_view_does_not_scroll()
    {
        Assert.Equal(0f, StripScroll.Target(3, 4, View, 0f));
    }
}
