using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;

namespace Aerowyn.Engine.UI.Canvases;

/// <summary>
/// The root of one interface layer: the whole 1080 × 1920 reference canvas, drawn at
/// <see cref="Layer"/> (a band of <see cref="RenderLayers"/>) plus <see cref="SortingOrder"/>.
/// Once a frame, after every update, it lays its tree out and collects what to draw; the same
/// lists answer the next frame's touches, so a press hits what the player saw.
/// </summary>
public sealed class Canvas : Component, IRenderPass
{
    readonly List<Graphic> drawList = [];
    bool drawListSized;
    int layer = RenderLayers.Hud;
    int sortingOrder;
    bool drawing;

    /// <summary>The render band, one of <see cref="RenderLayers"/>.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
            {
                return;
            }

            layer = value;
            Resort();
        }
    }

    /// <summary>Order inside the band, 0..99.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            value = Math.Clamp(value, 0, 99);
            if (sortingOrder == value)
            {
                return;
            }

            sortingOrder = value;
            Resort();
        }
    }

    /// <summary>A modal layer: while it is shown, no press reaches a canvas beneath it, even beside its widgets.</summary>
    public bool BlocksLowerCanvases { get; set; }

    public int Order => Layer + sortingOrder;

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>What the last layout pass will draw, back to front.</summary>
    public IReadOnlyList<Graphic> DrawList => drawList;

    internal int RegistrationIndex { get; set; }

    /// <summary>Makes a canvas object at the scene's root.</summary>
    public static Canvas Create(Scenes.Scene scene, string name, int layer, int sortingOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.Layer = layer;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public void Render(RenderContext context)
    {
        var renderer = UISystem.For(Runtime).Renderer;
        renderer.Begin(context);
        for (int i = 0; i < drawList.Count; i++)
        {
            var g = drawList[i];
            if (!g.IsDestroyed)
            {
                renderer.SetClip(g.RectTransform.Clip);
                g.Draw(renderer);
            }
        }

        renderer.End();
    }

    /// <summary>Lays the whole tree out and rebuilds the draw list (the frame pass, or a test's "now").</summary>
    public void Rebuild()
    {
        drawList.Clear();
        if (!drawListSized)
        {
            // Room for every picture under the canvas, hidden parts too, so showing a part mid-run grows nothing.
            drawListSized = true;
            drawList.EnsureCapacity(GraphicsUnder(RectTransform.Transform));
        }

        var root = RectTransform;
        root.ApplyRoot();
        Visit(root, default, Matrix3x2.Identity, 1, true, true, UIRect.Infinite, isRoot: true);
    }

    protected internal override void OnEnable()
    {
        UISystem.For(Runtime).Register(this);
        Runtime.AddRenderPass(this);
        drawing = true;
    }

    protected internal override void OnDisable()
    {
        UISystem.For(Runtime).Unregister(this);
        Runtime.RemoveRenderPass(this);
        drawing = false;
        drawList.Clear();
    }

    void Resort()
    {
        // The runtime sorts passes when they are added, so a new order means adding again; that puts
        // the canvas last among its equals, and touches must find it in front of them too.
        if (drawing)
        {
            Runtime.RemoveRenderPass(this);
            Runtime.AddRenderPass(this);
            UISystem.For(Runtime).BringToFront(this);
        }
    }

    void Visit(RectTransform rt, UIRect parentRect, in Matrix3x2 parentToCanvas, float alpha, bool interactable, bool blocks, UIRect clip, bool isRoot)
    {
        var go = rt.GameObject;
        var group = go.GetComponent<LayoutGroup>();
        if (group is { Enabled: true })
        {
            group.Collect(rt);
        }
        else
        {
            group = null;
        }

        if (!isRoot)
        {
            if (group is { FitContent: true })
            {
                FitToContent(rt, group, parentRect);
            }

            rt.Apply(parentRect, parentToCanvas);
        }

        var canvasGroup = go.GetComponent<CanvasGroup>();
        if (canvasGroup is { Enabled: true })
        {
            if (canvasGroup.IgnoreParentGroups)
            {
                alpha = 1;
                interactable = true;
                blocks = true;
            }

            alpha *= Math.Clamp(canvasGroup.Alpha, 0, 1);
            interactable &= canvasGroup.Interactable;
            blocks &= canvasGroup.BlocksRaycasts;
        }

        rt.InheritedAlpha = alpha;
        rt.InheritedInteractable = interactable;
        rt.InheritedBlocksRaycasts = blocks;
        rt.Clip = clip;
        rt.LayoutFrame = Runtime.Time.FrameCount;

        var components = go.Components;
        bool visible = clip.Overlaps(rt.CanvasBounds);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } g)
            {
                g.Prepare();
                if (visible)
                {
                    drawList.Add(g);
                }
            }
        }

        if (go.GetComponent<RectMask>() is { Enabled: true })
        {
            clip = clip.Intersect(rt.CanvasBounds);
        }

        group?.Arrange(rt.Size);

        var children = rt.Transform.Children;
        var matrix = rt.LocalToCanvas;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<Canvas>() is not null)
            {
                continue;
            }

            if (child.GetComponent<RectTransform>() is { } childRect)
            {
                Visit(childRect, rt.Rect, matrix, alpha, interactable, blocks, clip, isRoot: false);
            }
        }
    }

    static int GraphicsUnder(Transform transform)
    {
        int count = 0;
        var components = transform.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            count += components[i] is Graphic ? 1 : 0;
        }

        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<Canvas>() is null)
            {
                count += GraphicsUnder(children[i]);
            }
        }

        return count;
    }

    static void FitToContent(RectTransform rt, LayoutGroup group, UIRect parentRect)
    {
        var (_, size) = RectLayout.Place(parentRect, rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.AnchoredPosition, rt.SizeDelta);
        var wanted = group.PreferredSize(size);
        var region = (rt.AnchorMax - rt.AnchorMin) * parentRect.Size;
        var delta = rt.SizeDelta;
        if (group.FitsWidth)
        {
            delta.X = wanted.X - region.X;
        }
        else
        {
            delta.Y = wanted.Y - region.Y;
        }

        if (delta != rt.SizeDelta)
        {
            rt.SizeDelta = delta;
        }
    }
}
