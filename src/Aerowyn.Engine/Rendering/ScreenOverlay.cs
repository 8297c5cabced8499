using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Raylib_cs;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// A full-canvas rectangle drawn at a fixed render order with a material: the circular cover of
/// screen changes, storm and tint overlays, sky gradients behind the world. Texture coordinates
/// run 0..1 from the top left.
/// </summary>
public sealed class ScreenOverlay : Component, IRenderPass
{
    int order = RenderLayers.TransitionCover;

    /// <summary>Where it sits among the render passes (a <see cref="RenderLayers"/> band plus 0..99).</summary>
    public int Order
    {
        get => order;
        set
        {
            order = value;
            if (IsActiveAndEnabled)
            {
                // The pass list is sorted on insertion.
                Runtime.RemoveRenderPass(this);
                Runtime.AddRenderPass(this);
            }
        }
    }

    public Material? Material { get; set; }

    /// <summary>Multiplied into the material's output (and the whole colour when there is no material).</summary>
    public ColorF Color { get; set; } = ColorF.White;

    public void Render(RenderContext context)
    {
        // A faded-out overlay still costs a whole screen of pixels; it is left out.
        if (Color.A <= 0f || Material?.ShowsNothing == true)
        {
            return;
        }

        // Whole pixels, so the letterboxed canvas's fractional edge rows are covered too.
        float left = MathF.Floor(context.ViewportX), top = MathF.Floor(context.ViewportY);
        var size = new Vector2(MathF.Ceiling(context.ViewportX + context.ViewportWidth) - left, MathF.Ceiling(context.ViewportY + context.ViewportHeight) - top);
        MaterialShading.Use(Material, size);
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.DrawTexturePro(white, new Rectangle(0, 0, 1, 1), new Rectangle(left, top, size.X, size.Y), Vector2.Zero, 0, WorldBatch.ToRaylib(Color));
        MaterialShading.End();
    }

    protected internal override void OnEnable() => Runtime.AddRenderPass(this);

    protected internal override void OnDisable() => Runtime.RemoveRenderPass(this);
}
