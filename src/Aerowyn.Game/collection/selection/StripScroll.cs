namespace Aerowyn.Game.Collection.Selection;

/// <summary>Where the dragon strip scrolls to show one slot whole: the least move from where it is, with a little of the next slot beside it.</summary>
public static class StripScroll
{
    /// <summary>The strip's padding before its first slot (as its layout has it).</summary>
    public const float Padding = 12;

    /// <summary>How much room is kept beside the slot, so the strip shows there is more that way.</summary>
    public const float Margin = 60;

    /// <summary>
    /// The normalised scroll position (0 = the start) that shows slot <paramref name="index"/> of
    /// <paramref name="count"/> in a view <paramref name="view"/> wide, moving as little as possible from
    /// <paramref name="current"/>; <paramref name="current"/> when it is in view already or the strip does not scroll.
    /// </summary>
    public static float Target(int index, int count, float view, float current)
    {
        float step = DragonSelectionStripBuilder.SlotSize + DragonSelectionStripBuilder.SlotGap;
        float content = (2 * Padding) + (count * step) - DragonSelectionStripBuilder.SlotGap;
        float travel = content - view;
        if (travel <= 0 || index < 0 || index >= count)
        {
            return current;
        }

        float offset = Math.Clamp(current, 0f, 1f) * travel;
        float left = Padding + (index * step);
        float right = left + DragonSelectionStripBuilder.SlotSize;
        if (left - Margin < offset)
        {
            offset = left - Margin;
        }
        else if (right + Margin > offset + view)
        {
            offset = right + Margin - view;
        }
        else
        {
            return current;
        }

        return Math.Clamp(offset / travel, 0f, 1f);
    }
}
