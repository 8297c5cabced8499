/*
 * Builds a self-contained physics test scene out of game objects and colliders. Build creates one
 * ContactFeed and one OrthoView and hands both to the painter and the mover, so what the mover
 * reports is what the painter shows, and pointer steering matches the picture. Column and AddTower
 * lay out the obstacles under parent objects. The mover is the object set to detect contacts, and
 * its component turns the reports into feed lines. Tags matter here, since the painter picks its
 * fill colours by them.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;

namespace Aerowyn.Engine.Physics.Developer;

/// <summary>
/// "Dev_Physics": a mover flying through a row of columns of polygon towers (the upper ones
/// mirrored by their parent's scale, a notched one split into convex parts), a spinning bar,
/// trigger zones and solid pickups, with every report printed and flashed where it happened.
/// </summary>
public sealed class PhysicsPlayground : IDeveloperScene
{
    public const string Name = "Dev_Physics";

    // A tower with battlements: concave, so it is split into convex parts.
    static readonly Vector2[] Tower =
    [
        new(-0.6f, -9), new(0.6f, -9), new(0.6f, -1.4f), new(0.35f, -1.4f), new(0.35f, -1.1f), new(0.1f, -1.1f),
        new(0.1f, -1.4f), new(-0.1f, -1.4f), new(-0.1f, -1.1f), new(-0.35f, -1.1f), new(-0.35f, -1.4f), new(-0.6f, -1.4f),
    ];

    /// <summary>
    /// Already convex with its three points; its tip stops at -2.2, lower than the tower's top at
    /// -1.1, which widens the gap of the column that uses it.
    /// </summary>
    static readonly Vector2[] Spike = [new(-0.7f, -9), new(0.7f, -9), new(0.0f, -2.2f)];

    public string SceneName => Name;

    public void Build(Scene scene)
    {
        var view = new OrthoView(new Vector2(4, 0), 8.6f);
        var feed = new ContactFeed();
        var world = PhysicsWorld.For(scene.Runtime);
        // The world may have no outlines view, so the scene must also work without one.
        if (world.Outlines is { } outlines)
        {
            outlines.Visible = true;
            outlines.View = view;
        }

        var painter = scene.CreateObject("Playground").AddComponent<PlaygroundPainter>();
        // Replaces the painter's own default feed; without this shared instance the panel would
        // stay empty.
        painter.Feed = feed;
        painter.View = view;

        float[] gaps = [-1.2f, 1.4f, 0.2f];
        for (int i = 0; i < gaps.Length; i++)
        {
            // Columns stand three units apart, at x = 1, 4 and 7, with the gap centre as their
            // height.
            Column(scene, i, 1f + (i * 3f), gaps[i]);
        }

        var bar = scene.CreateObject("Spinner");
        bar.Tag = "Tower";
        bar.Transform.LocalPosition = new Vector3(5.5f, -4.2f, 0);
        bar.AddComponent<BoxCollider>().Size = new Vector2(1.5f, 0.3f);
        bar.AddComponent<Spinner>().DegreesPerSecond = 70f;

        var rift = scene.CreateObject("Rift");
        rift.Tag = "Portal";
        rift.Transform.LocalPosition = new Vector3(2.5f, 3.2f, 0);
        var zone = rift.AddComponent<CircleCollider>();
        zone.Radius = 0.7f;
        zone.IsTrigger = true;

        var mover = scene.CreateObject("Mover");
        mover.Transform.LocalPosition = new Vector3(-1.5f, 0, 0);
        var body = mover.AddComponent<CircleCollider>();
        body.Radius = 0.38f;
        body.DetectsContacts = true;
        var flyer = mover.AddComponent<PlaygroundMover>();
        flyer.Feed = feed;
        flyer.View = view;
        // The flight range is centred on the view: -1.5 and 9.5 lie 5.5 units either side of x =
        // 4.
        flyer.Left = -1.5f;
        flyer.Right = 9.5f;
        Log.Info("PHYSICS ► Playground ready: hold the mouse to steer, F2 toggles the outlines.");
    }

    static void Column(Scene scene, int index, float x, float gapCentre)
    {
        var tile = scene.CreateObject("Column " + (index + 1));
        tile.Transform.LocalPosition = new Vector3(x, gapCentre, 0);
        AddTower(tile, "Bottom", 1, index == 1 ? Spike : Tower);
        AddTower(tile, "Top", -1, Tower);

        // Parented to the tile rather than to a tower holder, so the mirroring does not reach the
        // pickup.
        var pickup = GameObject.Create(index == 1 ? "Chest" : "Royal", tile.Transform);
        pickup.Tag = index == 1 ? "Chest" : "Royal";
        pickup.Transform.LocalPosition = new Vector3(index == 1 ? -0.4f : 0, index == 1 ? -2.9f : 0, 0);
        if (index == 1)
        {
            pickup.AddComponent<BoxCollider>().Size = new Vector2(0.9f, 0.6f);
        }
        else
        {
            pickup.AddComponent<CircleCollider>().Radius = 0.32f;
        }
    }

    /// <summary>
    /// The mirror sits on a holder between tile and tower, so the collider has to take it from its
    /// parent. With -1 the tower's top edge at -1.1 lands at +1.1, and two facing towers leave a
    /// gap 2.2 high around the tile's origin.
    /// </summary>
    static void AddTower(GameObject tile, string part, float mirror, Vector2[] outline)
    {
        var holder = GameObject.Create(part, tile.Transform);
        holder.Transform.LocalScale = new Vector3(1, mirror, 1);
        var tower = GameObject.Create(tile.Name + " " + part.ToLowerInvariant(), holder.Transform);
        tower.Tag = "Tower";
        tower.AddComponent<PolygonCollider>().Points = outline;
    }
}
