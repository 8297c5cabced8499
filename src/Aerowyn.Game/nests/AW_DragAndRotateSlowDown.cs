using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Events;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Game.Nests;

/// <summary>
/// Spins an egg with the finger: pressed and dragged sideways it follows the finger, let go it coasts and
/// slows to a gentle idle turn of 0.05 × <see cref="rotationSpeed"/> degrees a frame in the same direction.
/// While it is held the screen under it does not swipe.
/// </summary>
public sealed class AW_DragAndRotateSlowDown : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Degrees per unit of <see cref="theSpeed"/> per frame.</summary>
    public const float PointerScale = 0.1f;

    // Plain tuning and state of the control.
    public float rotationSpeed = 10f;
    public float lerpSpeed = 1f;
    public Vector3 theSpeed;
    public Vector3 avgSpeed;
    public bool isDragging;
    public bool canSwipe = true;

    /// <summary>The egg turned.</summary>
    public NestEggView? egg { get; set; }

    /// <summary>The screen it serves (found among the parents when it starts).</summary>
    public ISpinHost? host { get; set; }

    public void OnPointerDown(PointerEventData data)
    {
        isDragging = true;
        canSwipe = false;
        CancelScheduled("CanSwipe");
    }

    public void OnPointerUp(PointerEventData data) => Schedule("CanSwipe", 0.1f, () => canSwipe = true, realTime: true);

    // A drag that starts on the egg turns the egg; taking it here keeps it from the swipe behind.
    public void OnBeginDrag(PointerEventData data)
    {
    }

    public void OnDrag(PointerEventData data)
    {
    }

    public void OnEndDrag(PointerEventData data)
    {
    }

    /// <summary>One frame of the spin: <paramref name="held"/> is a press on the egg, <paramref name="pointerDx"/> its sideways move.</summary>
    public void SpinStep(bool held, float pointerDx, float deltaTime)
    {
        if (held)
        {
            theSpeed = new Vector3(-pointerDx * PointerScale, 0, 0);
            avgSpeed = Vector3.Lerp(avgSpeed, theSpeed, Math.Clamp(deltaTime * 5f, 0f, 1f));
        }
        else
        {
            if (isDragging)
            {
                isDragging = false;
                theSpeed = avgSpeed;
            }

            float t = Math.Clamp(deltaTime * lerpSpeed, 0f, 1f);
            float idle = theSpeed.X < 0 ? -0.05f : 0.05f;
            theSpeed = new Vector3(Lerp(theSpeed.X, idle, t), Lerp(theSpeed.Y, 0, t), Lerp(theSpeed.Z, 0, t));
        }

        if (egg is not null)
        {
            egg.angle += theSpeed.X * rotationSpeed;
        }
    }

    protected override void Start() => host ??= GetComponentInParent<ISpinHost>();

    protected override void LateUpdate()
    {
        if (host is { isScrolling: true })
        {
            return;
        }

        var input = Runtime.Input;
        bool held = isDragging && input.PointerHeld && GameObject.GetComponent<RectTransform>() is { } rect && rect.ContainsCanvasPoint(input.PointerCanvasPosition);
        SpinStep(held, input.PointerCanvasDelta.X, Time.UnscaledDeltaTime);
    }

    protected override void OnDisable()
    {
        isDragging = false;
        canSwipe = true;
    }

    static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
