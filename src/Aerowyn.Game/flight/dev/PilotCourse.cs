using Aerowyn.Game.Course;

namespace Aerowyn.Game.Flight.Dev;

/// <summary>
/// The bot's view of the course ahead: where the dragon may be at a given x (a column's open gap, else the band)
/// and where it should aim there (through the coming gap at the side nearest the one after, or into a rift).
/// </summary>
public sealed class PilotCourse
{
    /// <summary>Clearance kept from towers and the band's edges, on top of the dragon's body.</summary>
    public const float Margin = 0.15f;

    /// <summary>How far from the middle of the screen the bot likes to pass when a gap leaves it the choice.</summary>
    public const float Comfort = 4.5f;

    readonly CourseColumn[] columns = new CourseColumn[6];
    int count;

    public static float Reach => FlightBuilder.BodyRadius + Margin;

    static float BandLow => -AW_DragonController.BandLimit + Reach;

    static float BandHigh => AW_DragonController.BandLimit - Reach;

    public int Count => count;

    public ref readonly CourseColumn this[int i] => ref columns[i];

    /// <summary>Reads the columns from just behind <paramref name="x"/> on.</summary>
    public void Read(AW_TileManager? tiles, float x) => count = tiles?.GetColumnsAhead(x - Reach - 1f, columns) ?? 0;

    /// <summary>The heights the dragon's centre may take at <paramref name="x"/>.</summary>
    public void Allowed(float x, out float lo, out float hi)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var c = ref columns[i];
            if (x >= c.x - c.halfWidth - Reach && x <= c.x + c.halfWidth + Reach)
            {
                Bounds(c, out lo, out hi);
                return;
            }
        }

        lo = BandLow;
        hi = BandHigh;
    }

    /// <summary>The height to aim for at <paramref name="x"/>.</summary>
    public float Aim(float x)
    {
        int first = 0;
        while (first < count && columns[first].x + columns[first].halfWidth + Reach < x)
        {
            first++;
        }

        if (first >= count)
        {
            return 0f;
        }

        ref readonly var current = ref columns[first];
        Bounds(current, out float lo, out float hi);
        float keep = Keep(lo, hi);
        if (current.hasPortal)
        {
            return Math.Clamp(current.portalCentre.Y, lo + keep, hi - keep);
        }

        // Through this gap at the side nearest the next one, so the next is in reach.
        float next = first + 1 < count ? Middle(columns[first + 1]) : Middle(current);
        return Math.Clamp(next, lo + keep, hi - keep);
    }

    /// <summary>The dragon's room at (x, y): distance to the nearer limit, negative when outside.</summary>
    public float Clearance(float x, float y)
    {
        Allowed(x, out float lo, out float hi);
        return MathF.Min(y - lo, hi - y);
    }

    static void Bounds(in CourseColumn column, out float lo, out float hi)
    {
        lo = column.hasBottom ? column.safeBottom + Reach : BandLow;
        hi = column.hasTop ? column.safeTop - Reach : BandHigh;
        if (hi < lo)
        {
            lo = hi = (lo + hi) * 0.5f;
        }
    }

    /// <summary>A column's rift, or the middle of its gap kept near the middle of the screen.</summary>
    static float Middle(in CourseColumn column)
    {
        Bounds(column, out float lo, out float hi);
        float keep = Keep(lo, hi);
        if (column.hasPortal)
        {
            return Math.Clamp(column.portalCentre.Y, lo + keep, hi - keep);
        }

        float low = MathF.Max(lo, -Comfort), high = MathF.Min(hi, Comfort);
        float middle = low <= high ? (low + high) * 0.5f : (lo + hi) * 0.5f;
        return Math.Clamp(middle, lo + keep, hi - keep);
    }

    static float Keep(float lo, float hi) => MathF.Min(0.45f, (hi - lo) * 0.25f);
}
