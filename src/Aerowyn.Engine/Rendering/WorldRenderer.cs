using Aerowyn.Engine.Core;
using Raylib_cs;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// The runtime's world picture: the enabled cameras (the first is the main camera) and every
/// enabled drawable, drawn by the window host in two bands of <see cref="RenderLayers"/> — the
/// backdrop in <see cref="RenderLayers.World"/>, the stage in <see cref="RenderLayers.CourseAndDragon"/>.
/// </summary>
public sealed class WorldRenderer
{
    readonly List<OrthographicCamera> cameras = [];
    readonly List<Entry> drawables = [];
    readonly WorldBatch batch = new();
    long nextSequence;

    WorldRenderer(Runtime runtime)
    {
        if (!runtime.IsHeadless)
        {
            ShaderProgram.ContextEpoch++;
        }

        runtime.AddRenderPass(new ClearPass(this));
        runtime.AddRenderPass(new LayerPass(this, SortingLayer.Backdrop, RenderLayers.World + 10));
        runtime.AddRenderPass(new LayerPass(this, SortingLayer.Stage, RenderLayers.CourseAndDragon + 10));
    }

    /// <summary>The camera the world is drawn through and touches are converted with.</summary>
    public OrthographicCamera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    public int DrawableCount => drawables.Count;

    /// <summary>The batch every drawable draws through (tools record what it draws).</summary>
    public WorldBatch Batch => batch;

    public static WorldRenderer For(Runtime runtime) => runtime.Services.TryGet<WorldRenderer>() ?? Create(runtime);

    public void Add(IWorldDrawable drawable) => drawables.Add(new Entry(drawable, nextSequence++));

    public void Remove(IWorldDrawable drawable)
    {
        for (int i = 0; i < drawables.Count; i++)
        {
            if (ReferenceEquals(drawables[i].Drawable, drawable))
            {
                drawables.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Copies the drawables in drawing order into <paramref name="results"/> (tests, tools).</summary>
    public void GetDrawOrder(List<IWorldDrawable> results)
    {
        Sort();
        foreach (var e in drawables)
        {
            results.Add(e.Drawable);
        }
    }

    internal void AddCamera(OrthographicCamera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
        }
    }

    internal void RemoveCamera(OrthographicCamera camera) => cameras.Remove(camera);

    // Apart from For, so the lambda's closure is not allocated on every call.
    static WorldRenderer Create(Runtime runtime) => runtime.Services.GetOrAdd(() => new WorldRenderer(runtime));

    void Sort()
    {
        // Insertion sort: stable, allocation-free, and linear when the order barely changed since last frame.
        for (int i = 1; i < drawables.Count; i++)
        {
            var item = drawables[i];
            int j = i - 1;
            while (j >= 0 && Compare(drawables[j], item) > 0)
            {
                drawables[j + 1] = drawables[j];
                j--;
            }

            drawables[j + 1] = item;
        }
    }

    static int Compare(Entry a, Entry b)
    {
        // Enum.CompareTo boxes; compare the underlying numbers.
        int c = ((int)a.Drawable.SortingLayer).CompareTo((int)b.Drawable.SortingLayer);
        if (c != 0)
        {
            return c;
        }

        c = a.Drawable.SortingOrder.CompareTo(b.Drawable.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    void DrawLayer(RenderContext context, SortingLayer layer)
    {
        var camera = MainCamera;
        if (camera is null)
        {
            return;
        }

        Sort();
        batch.Begin(context, camera);

        // Mirrored cameras and trails reverse triangle winding; nothing in 2D needs culling.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < drawables.Count; i++)
        {
            var d = drawables[i].Drawable;
            if (d.SortingLayer == layer)
            {
                d.Draw(batch);
            }
        }

        batch.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    readonly record struct Entry(IWorldDrawable Drawable, long Sequence);

    sealed class ClearPass(WorldRenderer owner) : IRenderPass
    {
        // Before anything of the world band, whatever order its other passes use.
        public int Order => RenderLayers.World - 1;

        public void Render(RenderContext context)
        {
            // A clear background leaves the fill to whatever covers the view (a sky behind the world).
            if (owner.MainCamera is { BackgroundColor.A: > 0f } camera)
            {
                Raylib.DrawRectangleV(new(context.ViewportX, context.ViewportY), new(context.ViewportWidth, context.ViewportHeight), WorldBatch.ToRaylib(camera.BackgroundColor.WithAlpha(1)));
            }
        }
    }

    sealed class LayerPass(WorldRenderer owner, SortingLayer layer, int order) : IRenderPass
    {
        public int Order => order;

        public void Render(RenderContext context) => owner.DrawLayer(context, layer);
    }
}
