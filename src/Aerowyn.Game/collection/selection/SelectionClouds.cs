using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>
/// Clouds behind the carousel that drift past slower than the dragons fly, so the flight shows, and that
/// wrap around ahead of the camera once they fall behind it.
/// </summary>
public sealed class SelectionClouds : Component
{
    public const int Count = 7;

    /// <summary>How much of the camera's travel the clouds share: the rest is how fast they pass.</summary>
    public const float Follow = 0.82f;

    readonly List<Transform> clouds = [];
    float lastCameraX = float.NaN;

    public OrthographicCamera? view { get; set; }

    public Sprite? cloud { get; set; }

    protected override void Start()
    {
        if (cloud is null)
        {
            return;
        }

        for (int i = 0; i < Count; i++)
        {
            var item = GameObject.Create("Cloud " + i, Transform);
            float scale = 0.22f + (((i * 37) % 5) * 0.06f);
            item.Transform.LocalScale = new Vector3(scale, scale, 1);
            item.Transform.LocalPosition = new Vector3(-3f + (i * 1.1f), -0.7f + (((i * 53) % 7) * 0.36f), 0);
            var renderer = item.AddComponent<SpriteRenderer>();
            renderer.Sprite = cloud;
            renderer.SortingLayer = SortingLayer.Backdrop;
            renderer.Color = ColorF.White.WithAlpha(0.82f + (((i * 29) % 4) * 0.06f));
            renderer.FlipX = i % 2 == 1;
            clouds.Add(item.Transform);
        }
    }

    protected override void LateUpdate()
    {
        if (view is null || clouds.Count == 0)
        {
            return;
        }

        float cameraX = view.Transform.Position.X;
        if (float.IsNaN(lastCameraX))
        {
            lastCameraX = cameraX;
        }

        float moved = cameraX - lastCameraX;
        lastCameraX = cameraX;
        float half = view.HalfExtents.X + 2f;
        float span = Count * 1.1f;
        foreach (var c in clouds)
        {
            var p = c.LocalPosition;
            p.X += moved * Follow;
            if (p.X < cameraX - half)
            {
                p.X += MathF.Max(span, 2 * half);
            }
            else if (p.X > cameraX + half + span)
            {
                p.X -= MathF.Max(span, 2 * half);
            }

            c.LocalPosition = p;
        }
    }
}
