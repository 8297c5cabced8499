/*
 * Builds the whole shower once, ahead of play: a stretched root under the parent, a pool of crown
 * pictures and an equal pool of bursts, each burst holding six sparks and a ring. The arrays are
 * handed to one AW_LootSpawner on the root, which the caller gets back. Nothing is animated here,
 * and the zone is passed on as it is, neither moved nor given a new parent.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Flight.Effects;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>Makes a crowns shower over a screen: ten crowns and ten bursts under <c>parent</c>, appearing inside <c>zone</c>.</summary>
public static class LootShowerBuilder
{
    /// <summary>
    /// Sizes both pools, so a crown and a burst with the same index both exist.
    /// </summary>
    public const int PoolSize = 10;
    public const float CrownSize = 120f;

    /// <param name="parent">The screen rect the shower plays over.</param>
    /// <param name="zone">A rect under <paramref name="parent"/> marking where crowns appear (centre anchored).</param>
    /// <param name="quantity">Crowns to shower; the run's crowns when null.</param>
    public static AW_LootSpawner Build(RectTransform parent, RectTransform zone, int? quantity = null)
    {
        var runtime = parent.GameObject.Runtime;
        var coin = Sprite.Whole(EffectArt.Get(runtime, EffectArt.Coin));
        var ring = Sprite.Whole(EffectArt.Get(runtime, EffectArt.Ring));
        var spark = Sprite.Whole(EffectArt.Get(runtime, EffectArt.Spark));
        var shower = RectTransform.Create("Crowns Shower", parent);
        shower.Stretch();
        var crowns = new Image[PoolSize];
        var pops = new AW_LootPop[PoolSize];
        for (int i = 0; i < PoolSize; i++)
        {
            crowns[i] = Picture(shower, "Crown", coin, CrownSize, ColorF.White);
        }

        for (int i = 0; i < PoolSize; i++)
        {
            // Sparks and ring are children of the burst, so switching this one object shows or
            // hides them together.
            var pop = RectTransform.Create("Crown Burst", shower);
            pop.Place(new Vector2(0.5f, 0.5f), new Vector2(CrownSize, CrownSize));
            var sparks = new Image[6];
            for (int k = 0; k < sparks.Length; k++)
            {
                sparks[k] = Picture(pop, "Spark", spark, 60f, ColorF.FromHex("#FFE066"));
            }

            var light = Picture(pop, "Ring", ring, CrownSize, ColorF.FromHex("#FFF3C4"));
            pops[i] = pop.GameObject.AddComponent(new AW_LootPop { ring = light, sparks = sparks });
            // Bursts start hidden, while the crowns above are left active as created.
            pop.GameObject.SetActive(false);
        }

        // The fields are filled before the component is attached, so the spawner joins the object
        // with full pools.
        return shower.GameObject.AddComponent(new AW_LootSpawner { spawnZone = zone, crownPrefab = crowns, lootExplosion = pops, quantity = quantity });
    }

    static Image Picture(RectTransform parent, string name, Sprite sprite, float size, ColorF colour)
    {
        var image = UIFactory.Panel(parent, name, colour);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        // Without this the pictures could catch clicks meant for the screen beneath them.
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size));
        return image;
    }
}
