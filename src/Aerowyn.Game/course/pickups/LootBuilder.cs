/*
 * Builds the loot objects up front, so playing loot later only switches on what exists. Create
 * makes the system's object and has Burst hang the crown, egg and donut bursts under it. They come
 * out switched off, and the play calls show nothing until SetupLootParticles supplies the dragon.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Flight.Effects;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>Makes the loot bursts: crowns (gold coins with a crown), a mystery egg and a stellar donut, drawn over the whole course.</summary>
public static class LootBuilder
{
    /// <summary>Loot draws over the course, the dragon, its effects and the weather.</summary>
    public const int LootOrder = CourseSorting.Weather + 15;

    /// <summary>
    /// Crown wins that can fly at once; a fifth while four are still flying shows nothing.
    /// </summary>
    public const int CrownBursts = 4;

    public static AW_LootParticlesSystem Create(Transform parent, CoursePictures pictures)
    {
        var go = GameObject.Create("Loot Particles", parent);
        var coin = Sprite.Whole(EffectArt.Get(parent.GameObject.Runtime, EffectArt.Coin), 64f / 0.42f);
        var loot = go.AddComponent<AW_LootParticlesSystem>();
        for (int i = 0; i < CrownBursts; i++)
        {
            // As many pieces as PlayCrownParticles ever asks for, so LootBurst.Play never has to
            // cut a crown burst short.
            loot.crownParticles.Add(Burst(go.Transform, $"Crowns {i + 1}", coin, AW_LootParticlesSystem.MaxCrownsShown, LootTargets.Crowns));
        }

        loot.eggParticles = Burst(go.Transform, "Mystery Egg", pictures.MysteryEgg, 1, LootTargets.Treasures);
        loot.donutParticles = Burst(go.Transform, "Stellar Donut", pictures.StellarDonut, 1, LootTargets.Treasures);
        return loot;
    }

    static LootBurst Burst(Transform parent, string name, Sprite sprite, int pieces, Vector2 target)
    {
        var go = GameObject.Create(name, parent);
        // The length set here sizes the burst's delays, starts and kicks; the loop below fills the
        // slots before anything plays.
        var burst = go.AddComponent(new LootBurst { target = target, pieces = new SpriteRenderer[pieces] });
        for (int k = 0; k < pieces; k++)
        {
            var piece = GameObject.Create("Piece", go.Transform).AddComponent<SpriteRenderer>();
            piece.Sprite = sprite;
            piece.SortingOrder = LootOrder;
            // LateUpdate switches a piece on once its delay has passed.
            piece.GameObject.SetActive(false);
            burst.pieces[k] = piece;
        }

        go.SetActive(false);
        return burst;
    }
}
