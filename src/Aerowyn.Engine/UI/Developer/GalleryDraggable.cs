/*
 * Moves its element by the pointer's delta during a drag and eases it back to the position noted
 * when the drag began. The dragging flag keeps LateUpdate from pulling against the finger.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Events;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Engine.UI.Developer;

/// <summary>A gallery piece that follows the finger while dragged and springs home when let go.</summary>
internal sealed class GalleryDraggable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Zero until the first drag, so a piece placed elsewhere would drift to anchored position
    /// zero.
    /// </summary>
    Vector2 home;
    bool dragging;

    public void OnBeginDrag(PointerEventData data)
    {
        var rt = GameObject.GetComponent<RectTransform>()!;
        home = rt.AnchoredPosition;
        dragging = true;
        Transform.LocalScale = new Vector3(1.15f, 1.15f, 1);
    }

    public void OnDrag(PointerEventData data)
    {
        var rt = GameObject.GetComponent<RectTransform>()!;
        rt.AnchoredPosition += data.Delta;
    }

    public void OnEndDrag(PointerEventData data)
    {
        dragging = false;
        Transform.LocalScale = Vector3.One;
    }

    protected internal override void LateUpdate()
    {
        if (dragging)
        {
            return;
        }

        var rt = GameObject.GetComponent<RectTransform>()!;
        if (rt.AnchoredPosition != home)
        {
            // At 60 frames a second this covers 12 / 60 = 0.2 of the remaining way; the cap at 1
            // prevents overshooting on long frames. Within half a unit it snaps home, which ends
            // the easing.
            var next = Vector2.Lerp(rt.AnchoredPosition, home, MathF.Min(1, Time.UnscaledDeltaTime * 12));
            rt.AnchoredPosition = Vector2.DistanceSquared(next, home) < 0.25f ? home : next;
        }
    }
}
