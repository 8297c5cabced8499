using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Course.Pickups;
using Aerowyn.Game.Data;
using Aerowyn.Game.Powerups;

namespace Aerowyn.Game.Course;

/// <summary>
/// Makes a world's column from its template: two towers (picture, shaft and collider tagged "Tower"), the score
/// point, the rift (tag "Portal") and the five pickup displays laid out on the lower tower.
/// </summary>
public static class TileBuilder
{
    /// <summary>How many stretches of shaft hang under a cap; cap and shafts are 4 units each.</summary>
    const int ShaftPieces = 3;

    const float PieceLength = 4f;

    /// <summary>Half the widest part of a tower (its cap), for anything steering past it.</summary>
    public const float TowerHalfWidth = 0.62f;

    /// <summary>Outline of a tower from its tip (y = 0) outwards (negative y), in world units.</summary>
    static readonly Vector2[] Outline =
    [
        new(-TowerHalfWidth, 0f), new(TowerHalfWidth, 0f), new(TowerHalfWidth, -0.42f), new(0.44f, -0.55f),
        new(0.44f, -CourseMetrics.TowerLength), new(-0.44f, -CourseMetrics.TowerLength), new(-0.44f, -0.55f), new(-TowerHalfWidth, -0.42f),
    ];

    public static AW_Tile Build(AW_TileManager manager, string name, AW_World world, CoursePictures pictures)
    {
        var template = TileTemplates.Get(world.tile);
        var go = GameObject.Create(name, manager.Transform);
        var tile = go.AddComponent<AW_Tile>();
        tile.manager = manager;
        tile.world = world;
        tile.tileChances = world.tileChances;
        tile.closureLevel = template.closureLevel;
        tile.canMove = template.canMove;
        tile.moveSpeed = template.moveSpeed;
        tile.offset = template.offset;
        tile.easeType = template.easeType;

        (tile.bottomTower, tile.bottomTowerSpriteRenderer, tile.bottomTowerCollider) = Tower(go.Transform, "Bottom Tower", world, pictures, top: false);
        (tile.topTower, tile.topTowerSpriteRenderer, tile.topTowerCollider) = Tower(go.Transform, "Top Tower", world, pictures, top: true);
        tile.topTower.Transform.LocalPosition = new Vector3(0, tile.closureLevel, 0);
        tile.bottomTower.Transform.LocalPosition = new Vector3(0, -tile.closureLevel, 0);

        tile.scorePoint = GameObject.Create("Score Point", go.Transform).Transform;
        (tile.portal, tile.portalSpriteRenderer) = Portal(go.Transform, pictures);

        var bottom = tile.bottomTower.Transform;
        tile.royalDisplay = PickupDisplays.Royal(bottom, pictures);
        tile.chestDisplay = PickupDisplays.Chest(bottom, pictures);
        tile.eggDisplay = PickupDisplays.Egg(bottom, pictures);
        tile.stellarDonutDisplay = PickupDisplays.Donut(bottom, pictures);
        tile.powerUpDisplay = PickupDisplays.PowerUp(go.Transform, pictures);

        // The displays hang under the upper tower when it carries the content; room for them is made now.
        tile.topTower.Transform.ReserveChildren(bottom.ChildCount);
        TileDecorator.Decorate(tile, template, world, pictures);
        return tile;
    }

    static (GameObject Tower, SpriteRenderer Cap, PolygonCollider Collider) Tower(Transform tile, string name, AW_World world, CoursePictures pictures, bool top)
    {
        var tower = GameObject.Create(name, tile);
        float side = top ? -1f : 1f;
        var tip = new Vector3(0, side * CourseMetrics.TipReach, 0);
        var mirror = new Vector3(1, side, 1);

        var picture = GameObject.Create("Picture", tower.Transform);
        picture.Transform.LocalPosition = tip;
        picture.Transform.LocalScale = mirror;
        var cap = Piece(picture.Transform, pictures.Cap(world.id, content: false), 0);
        for (int i = 1; i <= ShaftPieces; i++)
        {
            Piece(picture.Transform, pictures.Shaft(world.id), i).GameObject.Name = "Shaft";
        }

        var colliderObject = GameObject.Create("Collider", tower.Transform);
        colliderObject.Tag = CourseTags.Tower;
        colliderObject.Transform.LocalPosition = tip;
        colliderObject.Transform.LocalScale = mirror;
        var collider = colliderObject.AddComponent<PolygonCollider>();
        collider.Points = Outline;
        return (tower, cap, collider);
    }

    /// <summary>The cap (index 0) or a stretch of shaft hung under it.</summary>
    static SpriteRenderer Piece(Transform picture, Engine.Art.Sprite sprite, int index)
    {
        SpriteRenderer renderer;
        if (index == 0)
        {
            renderer = picture.GameObject.AddComponent<SpriteRenderer>();
        }
        else
        {
            var piece = GameObject.Create("Shaft", picture);
            piece.Transform.LocalPosition = new Vector3(0, -PieceLength * index, 0);
            renderer = piece.AddComponent<SpriteRenderer>();
        }

        renderer.Sprite = sprite;
        renderer.SortingOrder = CourseSorting.Towers;
        return renderer;
    }

    static (GameObject Portal, SpriteRenderer Portrait) Portal(Transform tile, CoursePictures pictures)
    {
        var portal = GameObject.Create("Portal", tile);
        portal.Tag = CourseTags.Portal;
        var zone = portal.AddComponent<BoxCollider>();
        zone.Size = new Vector2(1.0f, 1.7f);
        zone.IsTrigger = true;
        var frame = portal.AddComponent<SpriteRenderer>();
        frame.Sprite = pictures.Rift;
        frame.SortingOrder = CourseSorting.Portal + 1;
        var window = GameObject.Create("Portrait", portal.Transform);
        var portrait = window.AddComponent<SpriteRenderer>();
        portrait.SortingOrder = CourseSorting.Portal;
        portal.SetActive(false);
        return (portal, portrait);
    }
}
