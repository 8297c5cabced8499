using System.Numerics;
using Aerowyn.Game.Data;
using SkiaSharp;
using static Aerowyn.Game.Data.AW_Dragon;

namespace Aerowyn.Game.Art;

/// <summary>Where the painted tail ends, so the tail's trail leaves the picture from the tip and not from the back.</summary>
public static partial class DragonPainter
{
    /// <summary>The tip of a winged dragon's tail stub, in picture pixels (top-left origin).</summary>
    static readonly SKPoint WingedTailTip = new(16, 172);

    /// <summary>How wide, in picture pixels, a trail starts: about as wide as the painted tail where it leaves it.</summary>
    public const float TailTrailPixels = 16f;

    /// <summary>The tail shapes' common width at the tail (their keys are relative to it).</summary>
    const float ShapeStartWidth = 0.17f;

    /// <summary>
    /// How the body is scaled about the picture's middle: fairies are small, bulk widens the body, and a body wider
    /// than the canvas is shrunk whole so its nose and tail are not cut off at the edges.
    /// </summary>
    static Vector2 PictureScale(AW_Dragon dragon)
    {
        float scale = dragon.type == DragonType.Fairy ? 0.86f : 1f;
        float fit = 1f / MathF.Max(1f, dragon.look.bulk);
        return new Vector2(scale * dragon.look.bulk * fit, scale * fit);
    }

    /// <summary>
    /// The point the trail starts from, in the dragon's own units for a picture drawn at <paramref name="pixelsPerUnit"/>
    /// with its pivot in the middle: a little inside the tail's tip, so the ribbon's blunt end hides under the tail.
    /// </summary>
    public static Vector3 TailAnchor(AW_Dragon dragon, float pixelsPerUnit)
    {
        var tip = dragon.type switch
        {
            DragonType.Eastern => new SKPoint(24, 150),
            DragonType.Leviathan => new SKPoint(26, 151),
            _ => new SKPoint(WingedTailTip.X - 2, WingedTailTip.Y),
        };

        // The same squeeze about the middle as the painting.
        var scale = PictureScale(dragon);
        float half = Size / 2f;
        float x = (tip.X - half) * scale.X;
        float y = (half - tip.Y) * scale.Y;
        return new Vector3(x / pixelsPerUnit, y / pixelsPerUnit, dragon.tailPosition.Z);
    }

    /// <summary>
    /// The trail's width multiplier for a picture of which one pixel is <paramref name="worldUnitsPerPixel"/> world
    /// units on screen, so the ribbon starts as wide as the tail it comes out of.
    /// </summary>
    public static float TailTrailWidth(float worldUnitsPerPixel) => TailTrailPixels * worldUnitsPerPixel / ShapeStartWidth;
}
