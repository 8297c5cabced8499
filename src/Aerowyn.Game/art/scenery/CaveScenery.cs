/*
 * Paints the cave backdrop, one layer per call, on a canvas of the size set by SceneryKit. Paint
 * switches on the layer, lays down the ground or roof shape first, then scatters details over it
 * at the x positions from Spread. Details go through Wrapped, which calls the drawing code with
 * the x to use. Random is seeded from the layer, so a layer repeats exactly and does not depend on
 * which others were painted before.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Dragonite Mines: far cavern walls, mid rock with glowing gem veins and mine rails, a near floor of boulders, and a ceiling of stalactites.</summary>
public sealed class CaveScenery : IScenery
{
    static readonly ColorF Stone = ColorF.FromHex("#5B4B6B"), RockDeep = ColorF.FromHex("#3F3350"), Gem = ColorF.FromHex("#7FFFD4");
    static readonly ColorF Gem2 = ColorF.FromHex("#FF7AD9"), Rail = ColorF.FromHex("#8D6E63");
    /// <summary>
    /// Shapes the ridge of the Mid layer; the near floor has a wave of its own in Paint.
    /// </summary>
    static readonly Wave[] Floor = [new(2, 20, 0.3f), new(7, 10, 0.8f)];

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near, SceneryLayerKind.Ceiling];

    /// <summary>
    /// Gives the same colour that Paint fills the ground or roof with in the Mid, Ceiling and Near
    /// layers, so a change to one must be made in the other.
    /// </summary>
    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => RockDeep,
        SceneryLayerKind.Ceiling => RockDeep,
        _ => Stone,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        // Values are drawn in a fixed order, so adding, removing or swapping a draw changes the
        // details that follow it in the same layer, but not in the others.
        var random = new Random(51 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                using (var wall = Peaks(260, new Wave(4, 60, 0.2f), new Wave(9, 24, 0.5f)))
                {
                    Silhouette(c, wall, 120);
                }

                for (int i = 0; i < 10; i++)
                {
                    Ink.Circle(c, Range(random, 0, Width), Range(random, 280, 460), Range(random, 3, 7), ColorF.White.WithAlpha(0.8f), 0, 0);
                }

                break;
            case SceneryLayerKind.Mid:
                using (var rock = Ridge(300, Floor))
                {
                    Ink.Shape(c, rock, RockDeep, 3, 0);
                }

                foreach (float x in Spread(6, random))
                {
                    // Height and colour are picked before Wrapped, so they stay the same however
                    // often it runs the callback.
                    float y = Range(random, 360, 470);
                    var colour = random.Next(2) == 0 ? Gem : Gem2;
                    Wrapped(x, 40, px =>
                    {
                        Ink.Glow(c, px, y, 36, colour.WithAlpha(0.5f));
                        using var gem = Ink.Star(px, y, 16, 7, 4);
                        Ink.Shape(c, gem, colour, 2.5f, 0.4f);
                    });
                }

                // The rail comes after the gems because a glow of radius 36 around y = 360 reaches
                // up to 324, past the rail at 330.
                Ink.Line(c, 0, 330, Width, 330, Rail, 6);
                for (float x = 10; x < Width; x += 40)
                {
                    // Sleepers are drawn over the rail, one every 40 pixels, each slanting 10
                    // pixels to the right on its way down.
                    Ink.Line(c, x, 322, x + 10, 340, Ink.Darker(Rail, 0.3f), 6);
                }

                break;
            case SceneryLayerKind.Ceiling:
                using (var roof = Hanging(130, new Wave(5, 30, 0.1f), new Wave(11, 14, 0.4f)))
                {
                    Ink.Shape(c, roof, RockDeep, 3.5f, 0);
                }

                foreach (float x in Spread(11, random))
                {
                    float top = Range(random, 110, 150), length = Range(random, 60, 170);
                    Wrapped(x, 30, px =>
                    {
                        using var drip = new SKPath();
                        drip.MoveTo(px - 22, top - 10);
                        drip.LineTo(px + 22, top - 10);
                        // y grows downwards, so the tip hangs below the root: top 120 and length
                        // 100 give a root at y = 110 and a tip at 220. The root is 44 wide, within
                        // the margin of 30 on either side.
                        drip.LineTo(px, top + length);
                        drip.Close();
                        Ink.Shape(c, drip, RockDeep, 3, 0.15f);
                    });
                }

                break;
            default:
                using (var floor = Ridge(350, new Wave(3, 16, 0.7f)))
                {
                    Ink.Shape(c, floor, Stone, 4, 0);
                }

                foreach (float x in Spread(5, random))
                {
                    float w = Range(random, 90, 150), h = Range(random, 60, 110);
                    // The rocks' ground line of 366 is 16 pixels lower than the ridge's base of
                    // 350, so they sit in the floor and not on its edge.
                    Wrapped(x, w, px => Rock(c, px, 366, w, h, Ink.Lighter(Stone, 0.12f), 3.5f));
                }

                foreach (float x in Spread(3, random))
                {
                    Wrapped(x, 30, px =>
                    {
                        using var shard = Ink.Star(px, 330, 22, 9, 4);
                        // The glow has to be drawn before the shard, or it would wash over the
                        // shard's fill and outline.
                        Ink.Glow(c, px, 330, 50, Gem.WithAlpha(0.4f));
                        Ink.Shape(c, shard, Gem, 3, 0.4f);
                    });
                }

                break;
        }

        return art.ToPixels();
    }
}
