using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI.Events;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Engine.UI.Widgets;

/// <summary>
/// Calls its click listeners when the finger goes down and comes up on it without a drag taking
/// the press. Pressed and disabled looks tint the target graphic (by default the image on the
/// same object), fading over <see cref="FadeSeconds"/> of real time so they work while paused.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    ColorF tint = ColorF.White;

    public UIEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    public Graphic? TargetGraphic { get; set; }

    public ColorF NormalTint { get; set; } = ColorF.White;

    public ColorF PressedTint { get; set; } = new(0.78f, 0.78f, 0.82f);

    public ColorF DisabledTint { get; set; } = new(0.62f, 0.62f, 0.66f, 0.7f);

    public float FadeSeconds { get; set; } = 0.08f;

    public bool IsPressed { get; private set; }

    /// <summary>Whether a press would click it now: its own flag and every canvas group above it.</summary>
    public bool IsInteractable()
    {
        var rt = GameObject.GetComponent<Layout.RectTransform>();
        return Interactable && (rt?.InheritedInteractable ?? true);
    }

    public void OnPointerDown(PointerEventData data) => IsPressed = IsInteractable();

    public void OnPointerUp(PointerEventData data) => IsPressed = false;

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    protected internal override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        tint = NormalTint;
        if (TargetGraphic is not null)
        {
            TargetGraphic.StateTint = ColorF.White;
        }
    }

    protected internal override void LateUpdate()
    {
        if (TargetGraphic is null)
        {
            return;
        }

        var goal = !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : NormalTint;
        float dt = Time.UnscaledDeltaTime;
        tint = FadeSeconds <= 0 || dt <= 0 ? goal : ColorF.Lerp(tint, goal, dt / FadeSeconds);
        TargetGraphic.StateTint = tint;
    }
}
