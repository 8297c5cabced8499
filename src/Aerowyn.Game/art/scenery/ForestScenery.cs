/*
 * Paints the mushroom backdrop, one layer per call. Paint draws the floor of the layer and then
 * places mushrooms along it, at the x positions from Spread and through Wrapped. The far ones are
 * plain shapes built in place, while Mid and Near share Toadstool with different sizes and ground
 * lines. Random is seeded from the layer, so repainting a layer gives the same picture.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using SkiaSharp;
using static Aerowyn.Game.Art.Scenery.SceneryKit;

namespace Aerowyn.Game.Art.Scenery;

/// <summary>Mushroom Hollow: far giant mushroom caps, mid spotted toadstools among ferns, and a near mossy floor of small mushrooms.</summary>
public sealed class ForestScenery : IScenery
{
    /// <summary>
    /// Stem also colours the spots on the caps, so changing it alters both.
    /// </summary>
    static readonly ColorF Moss = ColorF.FromHex("#6FA86B"), MossDeep = ColorF.FromHex("#4E8A5A"), Stem = ColorF.FromHex("#F4F1DE");
    static readonly ColorF[] Caps = [ColorF.FromHex("#E07A5F"), ColorF.FromHex("#C8553D"), ColorF.FromHex("#F2A65A"), ColorF.FromHex("#B56576")];

    public IReadOnlyList<SceneryLayerKind> Layers { get; } = [SceneryLayerKind.Far, SceneryLayerKind.Mid, SceneryLayerKind.Near];

    /// <summary>
    /// Mid and Near must match the colours that Paint gives their floors.
    /// </summary>
    public ColorF Ground(SceneryLayerKind layer) => layer switch
    {
        SceneryLayerKind.Far => Dim,
        SceneryLayerKind.Mid => MossDeep,
        _ => Moss,
    };

    public PixelBuffer Paint(SceneryLayerKind layer)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var random = new Random(101 + (int)layer);
        switch (layer)
        {
            case SceneryLayerKind.Far:
                using (var floor = Ridge(360, new Wave(2, 16, 0.2f)))
                {
                    Silhouette(c, floor, 240);
                }

                foreach (float x in Spread(4, random, 0.25f))
                {
                    // Both sizes are drawn before Wrapped, so its callback works with one fixed
                    // height and width per mushroom.
                    float h = Range(random, 150, 230), w = Range(random, 150, 220);
                    Wrapped(x, w, px =>
                    {
                        using var stem = Ink.RoundRect(px - 16, 360 - h, 32, h, 12);
                        Ink.Fill(c, stem, Dim, 0);
                        // The brim at 370 - h lies 10 pixels below the top of the stem and covers
                        // the joint, so the cap must come second. With h = 200 and w = 180, the
                        // stem spans y = 160 to 360 and the cap rises from 170 to 105.
                        using var cap = Ink.Blob(new(px - (w / 2), 370 - h), new(px - (w * 0.3f), 320 - h), new(px, 305 - h), new(px + (w * 0.3f), 320 - h), new(px + (w / 2), 370 - h));
                        Silhouette(c, cap, 300 - h);
                    });
                }

                break;
            case SceneryLayerKind.Mid:
                using (var ground = Ridge(320, new Wave(2, 20, 0.6f)))
                {
                    Ink.Shape(c, ground, MossDeep, 3, 0);
                }

                foreach (float x in Spread(5, random))
                {
                    float size = Range(random, 90, 150);
                    var colour = Caps[random.Next(Caps.Length)];
                    // The ground line of 330 is 10 pixels below the ridge's base of 320, so the
                    // stems start inside the moss.
                    Wrapped(x, size, px => Toadstool(c, px, 330, size, colour));
                }

                break;
            default:
                using (var floor = Ridge(360, new Wave(1, 12, 0.1f), new Wave(6, 6, 0.4f)))
                {
                    Ink.Shape(c, floor, Moss, 4, 0);
                }

                foreach (float x in Spread(9, random))
                {
                    float size = Range(random, 40, 70);
                    var colour = Caps[random.Next(Caps.Length)];
                    Wrapped(x, size, px => Toadstool(c, px, 372, size, colour));
                }

                for (int i = 0; i < 14; i++)
                {
                    float x = Range(random, 0, Width), y = Range(random, 410, 490);
                    // The darker moss patches lie at y = 410 or lower, beneath the toadstools'
                    // feet at about 374, so drawing them last does not cover a stem.
                    Ink.Oval(c, x, y, 22, 8, Ink.Darker(Moss, 0.15f), 0, 0);
                }

                break;
        }

        return art.ToPixels();
    }

    /// <summary>
    /// Ground is the foot line, and the cap's top is at 1.12 of size above it. The cap reaches 0.55
    /// of size to either side, well inside the margin of size passed to Wrapped.
    /// </summary>
    static void Toadstool(SKCanvas c, float x, float ground, float size, ColorF cap)
    {
        // For size 100 the stem runs from 75 above the ground line to 3 below it.
        using (var stem = Ink.RoundRect(x - (size * 0.12f), ground - (size * 0.75f), size * 0.24f, size * 0.78f, size * 0.1f))
        {
            Ink.Shape(c, stem, Stem, 3, 0.15f);
        }

        // The brim sits at 0.68 of size, lower than the stem's top at 0.75, so the cap hides the
        // stem's end; this order of drawing has to stay.
        using (var top = Ink.Blob(new(x - (size * 0.55f), ground - (size * 0.68f)), new(x - (size * 0.4f), ground - (size * 1.02f)), new(x, ground - (size * 1.12f)), new(x + (size * 0.4f), ground - (size * 1.02f)), new(x + (size * 0.55f), ground - (size * 0.68f))))
        {
            Ink.Shape(c, top, cap, 3, 0.3f);
        }

        // Three spots of shrinking size, 8, 6 and 5 pixels in radius at size 100, are placed
        // unevenly and drawn last so they lie on the cap.
        Ink.Circle(c, x - (size * 0.2f), ground - (size * 0.9f), size * 0.08f, Stem, 0, 0);
        Ink.Circle(c, x + (size * 0.18f), ground - (size * 0.95f), size * 0.06f, Stem, 0, 0);
        Ink.Circle(c, x + (size * 0.34f), ground - (size * 0.78f), size * 0.05f, Stem, 0, 0);
    }
}
