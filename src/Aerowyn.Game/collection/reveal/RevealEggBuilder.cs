/*
 * Builds the object tree that a RevealEgg drives: a root, a holder that the EggAnimator shakes and
 * jumps, and a scaler that carries the egg's size. The renderers all hang under the scaler, so
 * motion and size reach them together. The front picture stays empty until RevealEgg.Show or
 * ShowStill is called.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Art;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>Builds a <see cref="RevealEgg"/>: glow, the two frame pictures and, for an egg that cracks, the crack light.</summary>
public static class RevealEggBuilder
{
    public const int SortingOrder = 20;

    public static RevealEgg Build(Transform parent, string name, ContentArt art, bool cracks, Material? frontMaterial = null)
    {
        var root = GameObject.Create(name, parent);
        // EggAnimator.Rest sets the holder's scale back to one before each motion. The egg's size
        // therefore lives on the scaler below it, where a new motion cannot wipe it out.
        var holder = GameObject.Create("Holder", root.Transform);
        var scaler = GameObject.Create("Scaler", holder.Transform);

        var glow = Renderer(scaler.Transform, "Glow", SortingOrder - 2);
        glow.Sprite = art.Find(RevealArtPainter.Glow);
        glow.Transform.LocalScale = new System.Numerics.Vector3(2.2f, 2.2f, 1);
        var front = Renderer(scaler.Transform, "Front", SortingOrder);
        front.Material = frontMaterial;
        var blend = Renderer(scaler.Transform, "Blend", SortingOrder + 1);
        blend.Color = ColorF.Clear;
        SpriteRenderer? crackLight = null;
        if (cracks)
        {
            crackLight = Renderer(scaler.Transform, "Cracks", SortingOrder + 2);
            // Each egg gets its own material because the breaking level is stored on it. At
            // WholeLevel the shader's progress is (0.25 - 0.25) / 0.30 = 0, which makes the cracks
            // fully transparent.
            crackLight.Material = new Material("Egg cracks", RevealShaders.CrackLight);
            crackLight.Material.SetFloat(RevealShaders.BreakingLevel, RevealShaders.WholeLevel);
        }

        var whiteHot = Renderer(scaler.Transform, "White Hot", SortingOrder + 3);
        whiteHot.Material = new Material("Egg light", RevealShaders.Silhouette);
        whiteHot.Color = ColorF.White.WithAlpha(0);

        var animator = holder.AddComponent<EggAnimator>();
        return root.AddComponent(new RevealEgg
        {
            holder = holder.Transform,
            scaler = scaler.Transform,
            animator = animator,
            front = front,
            blend = blend,
            cracks = crackLight,
            glow = glow,
            whiteHot = whiteHot,
        });
    }

    static SpriteRenderer Renderer(Transform parent, string name, int order)
    {
        var renderer = GameObject.Create(name, parent).AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }
}
