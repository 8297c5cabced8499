/*
 * Paints one strip of windy farmland per call: hazy hills with windmills, striped fields, or a
 * grass bank with blades and flowers. Paint builds the layer from filled skylines stacked back to
 * front, then adds details whose positions come from fixed lists, even steps or Spread. Windmill
 * is the only prop drawn by a method of this class. The lowest fill of a layer has to agree with
 * Ground, which colours the view below it.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Wind Valley: far hills with windmills, mid rolling fields in stripes, and near tall grass swept by the wind.</summary>
public sealed class MeadowScenery : IScenery
{
    static readonly ColorF Grass = ColorF.FromHex("#9CCB6B"), Field = ColorF.FromHex("#C6D68F"), FieldDeep = ColorF.FromHex("#89B566");
    static readonly Wave[] Fields = [new(2, 30, 0.3f), new(4, 12, 0.8f)];

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => FieldDeep,
        _ => Grass,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var random = new Random(71 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                Wave[] hills = [new(2, 50, 0.1f), new(5, 20, 0.5f)];
                using (var range = Ridge(300, hills))
                {
                    Silhouette(c, range, 200);
                }

                // Sails are 0.6 of the size, at most 72 px, so the mills stay between x 108 and
                // 952 and need no wrapping. The 6 px sink the tower's foot below the skyline.
                foreach (float x in new[] { 180f, 610f, 880f })
                {
                    Windmill(c, x, Top(x, 300, hills) + 6, Range(random, 90, 120));
                }

                break;
            case SceneryLayerKind.Mid:
                using (var land = Ridge(310, Fields))
                {
                    Ink.Shape(c, land, FieldDeep, 3, 0);
                }

                // A stripe covers all below its top, so the next one, 40 px lower, leaves only a
                // band of it. The first has the land's main wave and leaves an 18 to 42 px rim
                // above it. The last, i = 3, is FieldDeep, which gives the foot the colour that
                // Ground returns.
                for (int i = 0; i < 4; i++)
                {
                    using var stripe = Ridge(340 + (i * 40), new Wave(2, 30 - (i * 4), 0.3f + (i * 0.05f)));
                    Ink.Fill(c, stripe, i % 2 == 0 ? Field : FieldDeep, 0);
                }

                break;
            default:
                using (var meadow = Ridge(350, new Wave(1, 12, 0.5f)))
                {
                    Ink.Shape(c, meadow, Grass, 4, 0);
                }

                for (int i = 0; i < 90; i++)
                {
                    // Blades stand about 11.4 px apart. They root at 362, the lowest point of the
                    // meadow's line (350 + 12), so no root hangs in the air, and the tips lean
                    // left by 0.45 of the height.
                    float x = i * Width / 90f, h = Range(random, 30, 70);
                    Ink.Line(c, x, 362, x - (h * 0.45f), 362 - h, Ink.Darker(Grass, 0.15f), 5);
                }

                foreach (float x in Spread(12, random))
                {
                    float y = Range(random, 380, 480);
                    // With 12 spots the jitter keeps x at least 12.8 px from an edge, beyond the
                    // reach of 12, so the lambda and its colour draw run once per flower.
                    Wrapped(x, 12, px => Ink.Circle(c, px, y, 7, random.Next(2) == 0 ? ColorF.FromHex("#FFF3B0") : ColorF.FromHex("#FFADAD"), 2));
                }

                break;
        }

        return art.ToPixels();
    }

    /// <summary>
    /// At size 100 the tower narrows from 32 to 16 px, and four 60 px sails turn about the middle
    /// of its top.
    /// </summary>
    static void Windmill(SKCanvas c, float x, float ground, float size)
    {
        using (var tower = new SKPath())
        {
            tower.MoveTo(x - (size * 0.16f), ground);
            tower.LineTo(x - (size * 0.08f), ground - size);
            tower.LineTo(x + (size * 0.08f), ground - size);
            tower.LineTo(x + (size * 0.16f), ground);
            tower.Close();
            Ink.Fill(c, tower, new ColorF(0.92f, 0.92f, 0.94f), 0);
        }

        for (int i = 0; i < 4; i++)
        {
            // Quarter turns, tilted by 0.4 radians so that the sails do not stand as an upright
            // cross.
            float a = (i * MathF.PI / 2) + 0.4f;
            Ink.Line(c, x, ground - size, x + (MathF.Cos(a) * size * 0.6f), ground - size + (MathF.Sin(a) * size * 0.6f), new ColorF(0.86f, 0.86f, 0.9f), 9);
        }
    }
}
