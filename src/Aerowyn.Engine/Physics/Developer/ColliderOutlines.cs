/*
 * Draws collider shapes over the picture without changing the physics. Tick flips Visible on F2,
 * and Render does its work only while Visible is set. It walks the world's collider list and
 * strokes the convex pieces in target pixels, which PieceProjection computes through the current
 * View. That View must match the one the scene is drawn with, or the outlines land beside their
 * shapes.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Rendering;
using Raylib_cs;

namespace Aerowyn.Engine.Physics.Developer;

/// <summary>
/// Developer view that outlines every live collider as physics sees it: solids green, triggers
/// yellow, contact detectors orange. F2 shows and hides it.
/// </summary>
public sealed class ColliderOutlines : IRenderPass, IFrameSystem
{
    static readonly Color Solid = new(80, 230, 120, 255);
    static readonly Color Trigger = new(255, 214, 64, 255);
    static readonly Color Detector = new(255, 140, 40, 255);

    readonly PhysicsWorld world;
    /// <summary>
    /// Reused for every polygon piece, so only the first n entries belong to the current one;
    /// PieceProjection cuts longer outlines to this length.
    /// </summary>
    readonly Vector2[] outline = new Vector2[8];

    internal ColliderOutlines(PhysicsWorld world) => this.world = world;

    public bool Visible { get; set; }

    /// <summary>The world window to draw through; the camera keeps it in step with the picture.</summary>
    public OrthoView View { get; set; } = OrthoView.Default;

    public int Order => RenderLayers.Developer;

    void IFrameSystem.Tick(Runtime runtime)
    {
        if (runtime.Input.KeyPressed(Key.F2))
        {
            Visible = !Visible;
        }
    }

    public void Render(RenderContext context)
    {
        if (!Visible)
        {
            return;
        }

        // The floor keeps lines visible on small targets: at scale 0.25 the scaled width would be
        // 0.75 pixels, so 1.5 is used.
        float thickness = MathF.Max(1.5f, 3f * context.Scale);
        var colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Detecting contacts is tested first, so a trigger that also detects shows as a
            // detector.
            var colour = c.DetectsContacts ? Detector : c.IsTrigger ? Trigger : Solid;
            for (int p = 0; p < c.PieceCount; p++)
            {
                if (c.Pieces[p].IsCircle)
                {
                    var (centre, r) = PieceProjection.Circle(View, context, c, p);
                    // The ring straddles the true radius by half the thickness; the clamp stops a
                    // tiny circle from getting a negative inner radius.
                    Raylib.DrawRing(centre, MathF.Max(0, r - (thickness * 0.5f)), r + (thickness * 0.5f), 0, 360, 48, colour);
                    continue;
                }

                int n = PieceProjection.Polygon(View, context, c, p, outline);
                for (int v = 0; v < n; v++)
                {
                    // The modulo joins the last vertex back to the first, closing the outline.
                    Raylib.DrawLineEx(outline[v], outline[(v + 1) % n], thickness, colour);
                }
            }

            var origin = View.ToTarget(context, c.PosePosition);
            Raylib.DrawCircleV(origin, thickness, colour);
        }
    }
}
