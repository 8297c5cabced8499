using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted, optionally flipped, with an optional material.</summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    public Sprite? Sprite { get; set; }

    public ColorF Color { get; set; } = ColorF.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Stage;

    public int SortingOrder { get; set; }

    public Material? Material { get; set; }

    /// <summary>The drawn size in world units (the sprite's size times the object's scale).</summary>
    public Vector2 WorldSize => Sprite is { } sprite ? sprite.WorldSize * new Vector2(MathF.Abs(Transform.LossyScale.X), MathF.Abs(Transform.LossyScale.Y)) : Vector2.Zero;

    public void Draw(WorldBatch batch)
    {
        if (Sprite is { } sprite)
        {
            batch.DrawSprite(sprite, Transform.LocalToWorld, Color, FlipX, FlipY, Material);
        }
    }

    protected internal override void OnEnable() => WorldRenderer.For(Runtime).Add(this);

    protected internal override void OnDisable() => WorldRenderer.For(Runtime).Remove(this);
}
