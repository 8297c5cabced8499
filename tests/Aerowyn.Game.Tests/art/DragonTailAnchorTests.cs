/*
 * Checks that the point where a dragon's trail begins lies on its painted tail, by turning the
 * anchor into a pixel and reading that pixel in both wing frames. Dragons picks a few ids that
 * span the body shapes, and the theory runs once for each.
 */
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using Aerowyn.Game.Data.Loading;

namespace Aerowyn.Game.Tests.Art;

public class DragonTailAnchorTests
{
    static readonly AW_Database Db = new ContentLoader(new EmbeddedContentSource()).Load();

    /// <summary>The first dragon of each body plan, and the widest and narrowest bodies.</summary>
    public static TheoryData<int> Dragons()
    {
        var picked = Db.dragons.GroupBy(d => d.type).Select(g => g.First().id)
            .Append(Db.dragons.MaxBy(d => d.look.bulk)!.id)
            .Append(Db.dragons.MinBy(d => d.look.bulk)!.id);
        var data = new TheoryData<int>();
        // The bulkiest or slimmest dragon may also be the first of its type; Distinct keeps it
        // from running twice.
        foreach (int id in picked.Distinct())
        {
            data.Add(id);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Dragons))]
    public void The_trail_starts_on_the_painted_tail_near_its_tip_in_both_wing_frames(int id)
    {
        var dragon = Db.dragons.Single(d => d.id == id);
        const float PixelsPerUnit = 200f;
        var anchor = DragonPainter.TailAnchor(dragon, PixelsPerUnit);
        // The anchor is measured from the picture's centre with y upwards, while pixel rows count
        // downwards, so y is subtracted: (-1, -0.5) lands 200 pixels left of the middle and 100
        // below it.
        int x = (int)MathF.Round((DragonPainter.Size / 2f) + (anchor.X * PixelsPerUnit));
        int y = (int)MathF.Round((DragonPainter.Size / 2f) - (anchor.Y * PixelsPerUnit));

        // The rear of the picture, below its middle: where the tail ends, not the dragon's back.
        Assert.InRange(x, 0, DragonPainter.Size / 4);
        Assert.InRange(y, DragonPainter.Size / 2, DragonPainter.Size);
        foreach (bool wingsUp in new[] { true, false })
        {
            var picture = DragonPainter.Paint(dragon, wingsUp);
            Assert.True(picture.GetPixel(x, y).A > 200, $"dragon {id} ({dragon.type}, wings {(wingsUp ? "up" : "down")}): nothing painted at the trail's start ({x}, {y})");
        }
    }
}
