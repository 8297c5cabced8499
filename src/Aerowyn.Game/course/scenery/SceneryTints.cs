using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art.Scenery;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course.Scenery;

/// <summary>
/// How a theme colours the scenery: far silhouettes take its hill colour; nearer strips keep their painted colours
/// by day and sink towards the hill colour at night and in the rain, the farther the more.
/// </summary>
public static class SceneryTints
{
    public static ColorF For(AW_Theme theme, SceneryLayerKind layer)
    {
        var hills = theme.hillsColor.WithAlpha(1);
        if (layer == SceneryLayerKind.Far)
        {
            return hills;
        }

        float depth = layer == SceneryLayerKind.Mid ? 1f : 0f;
        if (theme.isNight)
        {
            return (ColorF.Lerp(ColorF.White, hills, 0.55f + (depth * 0.15f)) * 0.9f) with { A = 1 };
        }

        if (theme.hasRain)
        {
            var sky = theme.sky.Length > 1 ? theme.sky[1].WithAlpha(1) : hills;
            return ColorF.Lerp(ColorF.White, ColorF.Lerp(sky, hills, 0.5f), 0.35f + (depth * 0.15f));
        }

        return ColorF.Lerp(ColorF.White, hills, depth * 0.1f);
    }
}
