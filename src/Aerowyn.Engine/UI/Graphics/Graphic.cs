using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;

namespace Aerowyn.Engine.UI.Graphics;

/// <summary>Something a canvas draws and touches can hit: an image or a text.</summary>
public abstract class Graphic : Component
{
    RectTransform? rect;

    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>Whether presses stop here (and go to the handlers of this object and its parents).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rect ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>A multiplier set by a button for its pressed and disabled looks.</summary>
    internal ColorF StateTint { get; set; } = ColorF.White;

    /// <summary>The colour to draw: own colour × state tint, with the inherited group alpha.</summary>
    protected ColorF DrawColor(ColorF c)
    {
        var t = c * StateTint;
        return t with { A = t.A * RectTransform.InheritedAlpha };
    }

    public virtual bool HitTest(Vector2 canvasPoint) => RectTransform.Clip.Contains(canvasPoint) && RectTransform.ContainsCanvasPoint(canvasPoint);

    /// <summary>Called by the canvas's layout pass once the rectangle is known (text layout lives here).</summary>
    internal virtual void Prepare()
    {
    }

    internal abstract void Draw(UIRenderer renderer);

    protected internal override void Awake() => _ = RectTransform;
}
