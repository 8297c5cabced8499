/*
 * Equips a newly built column with what its template's flags ask for: ornament objects, and
 * components that change how the column looks while it plays. TileBuilder.Build calls Decorate as
 * its last step, once both towers and their cap renderers exist. Each flag is tested on its own,
 * so a template may combine them freely. Tower ornaments go through Piece and become children of a
 * cap's transform, where the upper tower's y scale of -1 lets one set of offsets serve both
 * towers. Asteroids instead hang on the column itself, unmirrored.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Course.Decorations;
using Aerowyn.Game.Course.Galaxy;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course;

/// <summary>
/// Hangs a template's decorations on a freshly built column. Ornaments hang on the towers' pictures, so they mirror
/// with the upper tower and go with a destroyed tower's picture.
/// </summary>
public static class TileDecorator
{
    /// <summary>Where side ornaments hang on a tower, below its tip (picture space).</summary>
    /// <summary>Where the pine bushes sprout from a trunk's sides, below its tip.</summary>
    static readonly Vector3[] BushSlots = [new(-0.5f, -0.55f, 0), new(0.52f, -1.5f, 0), new(-0.48f, -2.7f, 0)];

    /// <summary>
    /// Offsets from the tip, with negative y running into the tower: y = -0.7 lies 0.7 below the
    /// lower tower's tip and, mirrored, 0.7 above the upper one's.
    /// </summary>
    static readonly Vector3[] ElementSlots = [new(-0.42f, -0.7f, 0), new(0.44f, -1.5f, 0), new(-0.4f, -2.5f, 0)];

    /// <summary>
    /// Needs the tile's two cap renderers set beforehand, and should run once per column: nothing
    /// here looks for existing decorations, so a second call would hang a second set.
    /// </summary>
    public static void Decorate(AW_Tile tile, TileTemplate template, AW_World world, CoursePictures pictures)
    {
        var decor = template.decor;
        var top = tile.topTowerSpriteRenderer;
        var bottom = tile.bottomTowerSpriteRenderer;
        if (decor.HasFlag(TileDecor.SpriteSwitcher))
        {
            tile.GameObject.AddComponent(new AW_TileSpriteSwitcher
            {
                tile = tile, towerTopImage = top, towerBotImage = bottom,
                spriteContent = pictures.Cap(world.id, content: true), spriteNoContent = pictures.Cap(world.id, content: false),
            });
        }

        // The content tint goes 35% of the way from white to the world's detail colour, so a
        // detail channel of 0.2 gives 1 - 0.8 * 0.35 = 0.72.
        if (decor.HasFlag(TileDecor.GalaxyTowers))
        {
            tile.GameObject.AddComponent(new AW_RivuzAdideGalaxyTowerSpriteSwitcher
            {
                tile = tile, towerTopImage = top, towerBotImage = bottom,
                spriteContent = pictures.Cap(world.id, content: true), spriteNoContent = pictures.Cap(world.id, content: false),
                contentColor = ColorF.Lerp(ColorF.White, world.towers.detailColor, 0.35f), noContentColor = ColorF.White,
            });
        }

        if (decor.HasFlag(TileDecor.TotemHeads))
        {
            // The first totem picture only fills the renderer to begin with, so the totem set must
            // not be empty; the component receives the whole set to choose from.
            foreach (var picture in (ReadOnlySpan<SpriteRenderer>)[top, bottom])
            {
                var head = Piece(picture.Transform, "Totem Head", pictures.Totems[0], new Vector3(0, -1.45f, 0), world.towers.capColor);
                head.GameObject.AddComponent(new AW_TileTotemHead { _spriteRenderer = head, _sprites = pictures.Totems });
            }
        }

        if (decor.HasFlag(TileDecor.Rotation))
        {
            foreach (var picture in (ReadOnlySpan<SpriteRenderer>)[top, bottom])
            {
                var ornament = Piece(picture.Transform, "Ornament", pictures.Element(template.ornament), new Vector3(0.38f, 0.38f, 0), ColorF.White);
                ornament.GameObject.AddComponent(new AW_TileRotation { maxRotation = 14f });
            }
        }

        if (decor.HasFlag(TileDecor.RandomElements))
        {
            // One component on the column holds the ornaments of both towers: 2 towers with 3
            // slots each make 6 elements.
            var switcher = tile.GameObject.AddComponent(new AW_TileDisableElementOnEnable { chance = 45 });
            foreach (var picture in (ReadOnlySpan<SpriteRenderer>)[top, bottom])
            {
                foreach (var slot in ElementSlots)
                {
                    switcher.elements.Add(Piece(picture.Transform, "Element", pictures.Element(template.element), slot, ColorF.White).GameObject);
                }
            }
        }

        if (decor.HasFlag(TileDecor.PinePlatforms))
        {
            Platform(tile, top, isTop: true, pictures);
            Platform(tile, bottom, isTop: false, pictures);
        }

        if (decor.HasFlag(TileDecor.PineBushes))
        {
            foreach (var picture in (ReadOnlySpan<SpriteRenderer>)[top, bottom])
            {
                foreach (var at in BushSlots)
                {
                    // Order 1 puts the bush over the tower pictures (0) but under ornaments that
                    // keep Piece's default order (4).
                    var bush = Piece(picture.Transform, "Pine Bush", pictures.Element("PineBush"), at, ColorF.White, scale: 1.3f, order: CourseSorting.Towers + 1);
                    bush.GameObject.AddComponent(new AW_PineBushColorSwitcher { bushSpriteRenderer = bush, bushColors = [ColorF.FromHex("#5FAE6B"), ColorF.FromHex("#3E6C8F")] });
                }
            }
        }

        if (decor.HasFlag(TileDecor.Ghost))
        {
            // Only the two cap renderers are handed over; the shaft stretches have renderers of
            // their own.
            tile.GameObject.AddComponent(new AW_GhostTower { spriteRendererTop = top, spriteRendererBottom = bottom, alphaFrom = 1f, alphaTarget = 0.72f, duration = 1.8f });
        }

        if (decor.HasFlag(TileDecor.Asteroids))
        {
            Asteroids(tile, pictures);
        }
    }

    static void Platform(AW_Tile tile, SpriteRenderer picture, bool isTop, CoursePictures pictures)
    {
        // The positive y sets the plank 0.2 beyond the tip, on the gap side of either tower.
        var plank = Piece(picture.Transform, "Pine Platform", pictures.Element("PinePlatform"), new Vector3(0, 0.2f, 0), ColorF.White, scale: 2.3f);
        tile.GameObject.AddComponent(new AW_PinePlatform { sprite = plank, tile = tile, isTop = isTop });
    }

    /// <summary>
    /// Fills the manager's asteroid list before attaching it to the column, so the component is
    /// complete when it is added. The curve peaks at 6, the number of slots below; change the two
    /// together.
    /// </summary>
    static void Asteroids(AW_Tile tile, CoursePictures pictures)
    {
        var manager = new AW_RivuzAdideGalaxyAsteroidsManager
        {
            tile = tile,
            initialScale = Vector3.One,
            asteroidsCurve = new Curve(new Keyframe(0, 1), new Keyframe(12, 3), new Keyframe(30, 6)),
            asteroidSprites = pictures.Asteroids,
        };
        // These are column coordinates. The smallest distance from the centre line is 1.2, against
        // a tower half width of 0.62, which leaves 0.58 before the asteroid's own size counts.
        Vector2[] slots = [new(-1.5f, 3.4f), new(1.6f, 4.2f), new(-1.2f, -3.6f), new(1.4f, -4.4f), new(-1.8f, 5.6f), new(1.9f, -5.8f)];
        foreach (var slot in slots)
        {
            var go = GameObject.Create("Asteroid", tile.Transform);
            go.Transform.LocalPosition = new Vector3(slot, 0);
            // No sprite is set on this renderer; the pictures go to the manager instead.
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.SortingOrder = CourseSorting.TowerDecorations;
            manager.asteroids.Add(go.AddComponent(new AW_RivuzAdideGalaxyAsteroid { spriteRenderer = renderer }));
            go.AddComponent(new AW_RivuzAdideGalaxyContentRotation { rotationSpeed = 24f });
        }

        tile.GameObject.AddComponent(manager);
    }

    /// <summary>
    /// Position and scale are local to the parent, so a piece under the upper tower's picture is
    /// flipped with it. The default order lies above the towers (0) and below the rift (8) and
    /// pickups (10).
    /// </summary>
    static SpriteRenderer Piece(Transform parent, string name, Sprite sprite, Vector3 at, ColorF colour, float scale = 1f, int order = CourseSorting.TowerDecorations)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = colour;
        renderer.SortingOrder = order;
        return renderer;
    }
}
