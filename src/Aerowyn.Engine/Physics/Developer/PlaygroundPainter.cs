/*
 * Paints the whole playground picture from live physics data rather than from sprites. Enabling
 * the component registers it as a render pass and disabling it takes it out again. Render works
 * back to front: sky, grid, filled colliders, flashes, then the text panel, so a changed order
 * would hide things. Update ages the flashes in the shared Feed, which the mover fills, and asks
 * the runtime to quit on the back key. World positions go through View, while the panel is laid
 * out in canvas pixels times the scale.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Raylib_cs;

namespace Aerowyn.Engine.Physics.Developer;

/// <summary>Draws the playground: sky, filled shapes by tag, contact flashes and the report panel.</summary>
internal sealed class PlaygroundPainter : Component, IRenderPass
{
    static readonly Color SkyTop = new(22, 28, 64, 255);
    static readonly Color SkyBottom = new(92, 60, 120, 255);
    static readonly Color Grid = new(255, 255, 255, 14);
    static readonly Color Band = new(255, 90, 90, 90);
    static readonly Color Stone = new(92, 104, 140, 255);
    static readonly Color StoneEdge = new(40, 44, 70, 255);
    static readonly Color Gold = new(255, 200, 70, 255);
    static readonly Color Rift = new(170, 90, 255, 150);
    static readonly Color MoverBody = new(255, 130, 60, 255);
    static readonly Color Panel = new(12, 14, 30, 190);
    static readonly Color TextMain = new(236, 240, 255, 255);
    static readonly Color TextDim = new(160, 170, 210, 255);

    /// <summary>
    /// Shared by all polygon pieces; PieceProjection writes at most this many vertices and cuts off
    /// the rest.
    /// </summary>
    readonly Vector2[] fan = new Vector2[10];

    public ContactFeed Feed { get; set; } = new();

    public OrthoView View { get; set; } = OrthoView.Default;

    public int Order => RenderLayers.CourseAndDragon;

    public void Render(RenderContext context)
    {
        Raylib.DrawRectangleGradientV((int)context.ViewportX, (int)context.ViewportY, (int)context.ViewportWidth, (int)context.ViewportHeight, SkyTop, SkyBottom);
        DrawGrid(context);
        var world = PhysicsWorld.For(Runtime);
        var colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            DrawFilled(context, colliders[i]);
        }

        DrawFlashes(context);
        DrawPanel(context, world);
    }

    /// <summary>
    /// Must stay paired with the removal in OnDisable, or a disabled painter would go on drawing.
    /// </summary>
    protected internal override void OnEnable() => Runtime.AddRenderPass(this);

    protected internal override void OnDisable() => Runtime.RemoveRenderPass(this);

    protected internal override void Update()
    {
        // Flashes leave the list here and not while drawing, so Render only reads it.
        Feed.Expire((float)Time.Time);
        if (Runtime.Input.BackPressed)
        {
            Runtime.RequestQuit();
        }
    }

    void DrawGrid(RenderContext context)
    {
        // The lines run from -8 to 16, centred on x = 4 like the view that the playground sets.
        for (int x = -8; x <= 16; x++)
        {
            var a = View.ToTarget(context, new Vector2(x, -10));
            var b = View.ToTarget(context, new Vector2(x, 10));
            Raylib.DrawLineV(a, b, Grid);
        }

        for (int y = -9; y <= 9; y++)
        {
            var a = View.ToTarget(context, new Vector2(-8, y));
            var b = View.ToTarget(context, new Vector2(16, y));
            // The lines at y = 8 and y = -8 are drawn as thick red bands; the others are faint and
            // stay one pixel wide at any scale.
            Raylib.DrawLineEx(a, b, Math.Abs(y) == 8 ? 3 * context.Scale : 1, Math.Abs(y) == 8 ? Band : Grid);
        }
    }

    void DrawFilled(RenderContext context, Collider c)
    {
        // Tags are matched before the detector case, so a detector tagged as a tower is painted as
        // stone. Whatever matches nothing, such as the pickups, falls through to gold.
        var (fill, edge) = c.Tag switch
        {
            "Tower" => (Stone, StoneEdge),
            "Portal" => (Rift, new Color(220, 170, 255, 255)),
            _ when c.DetectsContacts => (MoverBody, new Color(255, 230, 200, 255)),
            _ => (Gold, new Color(140, 90, 20, 255)),
        };
        for (int p = 0; p < c.PieceCount; p++)
        {
            if (c.Pieces[p].IsCircle)
            {
                var (centre, r) = PieceProjection.Circle(View, context, c, p);
                if (c.DetectsContacts)
                {
                    // The halo goes down first so that the body covers its middle.
                    Raylib.DrawCircleV(centre, r * 1.8f, new Color(255, 160, 80, 40));
                }

                Raylib.DrawCircleV(centre, r, fill);
                Raylib.DrawRing(centre, r - (2 * context.Scale), r + (2 * context.Scale), 0, 360, 40, edge);
                continue;
            }

            // A convex piece can be filled as a fan around vertex 0: five vertices give the
            // triangles 0-1-2, 0-2-3 and 0-3-4. Fewer than three draw nothing.
            int n = PieceProjection.Polygon(View, context, c, p, fan);

            // Both windings: mirrored parents turn some outlines over, and raylib culls back faces.
            for (int v = 1; v < n - 1; v++)
            {
                Raylib.DrawTriangle(fan[0], fan[v], fan[v + 1], fill);
                Raylib.DrawTriangle(fan[0], fan[v + 1], fan[v], fill);
            }
        }
    }

    void DrawFlashes(RenderContext context)
    {
        float now = (float)Time.Time;
        var flashes = Feed.Flashes;
        for (int i = 0; i < flashes.Count; i++)
        {
            var (point, born, trigger) = flashes[i];
            // Age as a share of the flash's life: 0.35 s gives 0.5, so a radius of 44 and an alpha
            // of 127. The clamp keeps 1 - t from going negative, which would spoil the cast to
            // byte below.
            float t = Math.Clamp((now - born) / ContactFeed.FlashSeconds, 0, 1);
            var at = View.ToTarget(context, point);
            float r = (14 + (60 * t)) * context.Scale;
            byte alpha = (byte)(255 * (1 - t));
            var colour = trigger ? new Color((byte)255, (byte)230, (byte)90, alpha) : new Color((byte)255, (byte)80, (byte)80, alpha);
            Raylib.DrawRing(at, r - (5 * context.Scale), r, 0, 360, 40, colour);
            Raylib.DrawCircleV(at, 7 * context.Scale, colour);
        }
    }

    void DrawPanel(RenderContext context, PhysicsWorld world)
    {
        float s = context.Scale;
        float x = context.ViewportX + (40 * s);
        float y = context.ViewportY + (40 * s);
        float width = 1000 * s;
        // Room for the heading plus 44 per line: six lines give 414. The last line starts at 360
        // with a text size of 30, so it still fits.
        float height = (150 + (ContactFeed.Lines * 44)) * s;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, width, height), 0.08f, 12, Panel);
        Raylib.DrawText("Physics playground", (int)(x + (32 * s)), (int)(y + (26 * s)), (int)(54 * s), TextMain);
        string stats = string.Create(CultureInfo.InvariantCulture, $"{world.ColliderCount} colliders   {world.PairCount} touching   {Feed.Total} reports");
        Raylib.DrawText(stats, (int)(x + (32 * s)), (int)(y + (92 * s)), (int)(30 * s), TextDim);
        // Count stops at the lines filled so far; slots beyond it are still null.
        for (int i = 0; i < Feed.Count; i++)
        {
            // Older lines fade by 22 a step; the sixth still has 145, so the cast cannot wrap with
            // the present line count.
            byte alpha = (byte)(255 - (i * 22));
            var colour = new Color(TextMain.R, TextMain.G, TextMain.B, alpha);
            Raylib.DrawText(Feed.Line(i), (int)(x + (32 * s)), (int)(y + ((140 + (i * 44)) * s)), (int)(30 * s), colour);
        }

        // Measured up from the bottom of the viewport, so the hint stays at the foot whatever the
        // viewport's height, outside the panel's own layout.
        float footY = context.ViewportY + (context.ViewportHeight - (90 * s));
        Raylib.DrawText("Hold the mouse to steer   |   F2 outlines   |   Esc quits", (int)(x + (32 * s)), (int)footY, (int)(32 * s), TextDim);
    }
}
