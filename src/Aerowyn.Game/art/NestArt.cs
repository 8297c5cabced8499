using Aerowyn.Engine.Art;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Art;

/// <summary>The pictures of the nest screen painted at boot: the nest, the lab, its icons and the egg cracks.</summary>
public static class NestArt
{
    public static IEnumerable<(string Name, Func<PixelBuffer> Paint)> Pictures(AW_Database db)
    {
        yield return (NestPainter.BackName, NestPainter.Back);
        yield return (NestPainter.FrontName, NestPainter.Front);
        yield return (LabPainter.Name, LabPainter.Paint);
        foreach (string icon in NestIconPainter.Names)
        {
            yield return (icon, () => NestIconPainter.Paint(icon));
        }

        foreach (float narrow in db.eggs.Select(EggPainter.NarrowOf).DistinctBy(n => EggCrackPainter.NameOf(n, 1)))
        {
            for (int stage = 1; stage <= EggCrackPainter.Stages; stage++)
            {
                int s = stage;
                yield return (EggCrackPainter.NameOf(narrow, s), () => EggCrackPainter.Paint(narrow, s));
            }
        }
    }
}
