using System.Numerics;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Course;

/// <summary>
/// A read-only look at one column for anything that plans a path through the course (the autopilot): where its
/// towers stand, where its gap is now and where it stays open while the column bobs, and what it carries. All
/// values are world units; a missing or destroyed tower leaves its side open up to the band's edge.
/// </summary>
public readonly record struct CourseColumn(
    AW_Tile tile,
    float x,
    float halfWidth,
    bool hasTop,
    bool hasBottom,
    float gapBottom,
    float gapTop,
    float safeBottom,
    float safeTop,
    bool moves,
    float swing,
    float swingSeconds,
    Ease swingEase,
    AW_Tile.TileContent content,
    bool contentOnTop,
    Vector2 contentPosition,
    bool hasPortal,
    Vector2 portalCentre)
{
    /// <summary>The middle of the part of the gap that stays open.</summary>
    public float SafeCentre => (safeBottom + safeTop) * 0.5f;

    public static CourseColumn Of(AW_Tile tile)
    {
        var position = tile.Transform.Position;
        float centre = tile.canMove ? tile.DrawnHeight : position.Y;
        float reach = tile.closureLevel - CourseMetrics.TipReach;
        bool top = tile.HasStandingTower(top: true), bottom = tile.HasStandingTower(top: false);
        float nowBottom = bottom ? position.Y - reach : -CourseMetrics.Band;
        float nowTop = top ? position.Y + reach : CourseMetrics.Band;
        float swing = tile.canMove ? tile.offset : 0f;
        float safeBottom = bottom ? centre - reach + swing : -CourseMetrics.Band;
        float safeTop = top ? centre + reach - swing : CourseMetrics.Band;
        var contentAt = tile.ContentPosition();
        var portal = tile.portal.Transform.Position;
        return new CourseColumn(
            tile, position.X, TileBuilder.TowerHalfWidth, top, bottom, nowBottom, nowTop, safeBottom, safeTop,
            tile.canMove, swing, tile.moveSpeed, tile.easeType, tile.tileContent, tile.isTop,
            new Vector2(contentAt.X, contentAt.Y), tile.portal.ActiveSelf, new Vector2(portal.X, portal.Y));
    }
}
