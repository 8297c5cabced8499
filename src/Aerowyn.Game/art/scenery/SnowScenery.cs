/*
 * Paints the snow environment's strips, one layer per call to Paint. Each call opens its own
 * canvas, branches on the layer, draws from back to front and returns the pixels. Ground names the
 * colour that belongs to a layer; for the mid and near strips it is the same colour Paint fills
 * the ridge with, so the two must change together.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Frostfang Peaks: far jagged icy peaks, mid snowfields with frosted pines, and near drifts with ice rocks.</summary>
public sealed class SnowScenery : IScenery
{
    static readonly ColorF Snow = ColorF.FromHex("#F4FAFF"), SnowDeep = ColorF.FromHex("#D6E6F2"), Pines = ColorF.FromHex("#3D7A6A");
    static readonly ColorF Trunk = ColorF.FromHex("#6B4F3A"), Ice = ColorF.FromHex("#A9D6F5");
    /// <summary>
    /// Shared by the mid ridge and the Top lookup that plants the pines; separate values would
    /// leave the trees off the snow line.
    /// </summary>
    static readonly Wave[] Fields = [new(2, 30, 0.5f), new(5, 12, 0.2f)];

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => SnowDeep,
        _ => Snow,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        // A fixed seed per layer (141 far, 142 mid, 143 near) makes the same strip come out at
        // each painting.
        var random = new Random(141 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                using (var range = Peaks(300, new Wave(4, 100, 0.25f), new Wave(9, 34, 0.6f), new Wave(17, 10, 0.1f)))
                {
                    Silhouette(c, range, 60);
                }

                break;
            case SceneryLayerKind.Mid:
                using (var field = Ridge(310, Fields))
                {
                    Ink.Shape(c, field, SnowDeep, 3, 0);
                }

                foreach (float x in Spread(8, random))
                {
                    float size = Range(random, 80, 130);
                    // Uses the ridge's own base and waves, then goes ten pixels lower so the trunk
                    // is rooted in the snow.
                    float ground = Top(x, 310, Fields) + 10;
                    Wrapped(x, size * 0.4f, px => Pine(c, px, ground, size, Pines, Trunk, 2.5f, Snow));
                }

                break;
            default:
                using (var drift = Ridge(350, new Wave(1, 16, 0.4f), new Wave(4, 10, 0.1f)))
                {
                    Ink.Shape(c, drift, Snow, 4, 0);
                }

                foreach (float x in Spread(4, random))
                {
                    // Drawn outside the callback, so a rock keeps one size however often Wrapped
                    // runs it.
                    float w = Range(random, 80, 130), h = Range(random, 60, 100);
                    Wrapped(x, w, px =>
                    {
                        using var rock = new SKPath();
                        // With w 100 and h 80 the outline rises from 372 to a peak at 292, then
                        // steps down through 308 and 340 back to 372.
                        rock.MoveTo(px - (w / 2), 372);
                        rock.LineTo(px - (w * 0.3f), 372 - h);
                        rock.LineTo(px + (w * 0.1f), 372 - (h * 0.8f));
                        rock.LineTo(px + (w * 0.4f), 372 - (h * 0.4f));
                        rock.LineTo(px + (w / 2), 372);
                        rock.Close();
                        Ink.Shape(c, rock, Ice, 3.5f, 0.4f);
                    });
                }

                for (int i = 0; i < 12; i++)
                {
                    float x = Range(random, 0, Width), y = Range(random, 400, 490);
                    Ink.Oval(c, x, y, 26, 7, SnowDeep, 0, 0);
                }

                break;
        }

        return art.ToPixels();
    }
}
