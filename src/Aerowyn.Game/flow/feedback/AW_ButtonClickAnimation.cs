/*
 * Plays the shared press feedback for a button for as long as the component is enabled: enabling
 * subscribes the handler to the click event and disabling takes it off again.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Game.Flow.Feedback;

/// <summary>Gives any button the shared press feedback, attached while the button is active.</summary>
public sealed class AW_ButtonClickAnimation : Component
{
    public string audioClipKey { get; set; } = "Click";

    public Button? button { get; set; }

    public void ButtonClickAnimation()
    {
        var target = button ?? GameObject.GetComponent<Button>();
        if (target is not null)
        {
            ButtonFeedback.Play(target.Transform, audioClipKey, ButtonFeedback.DefaultPunch);
        }
    }

    protected override void OnEnable()
    {
        // Keeps the button it finds, so OnDisable unsubscribes from the same one.
        button ??= GameObject.GetComponent<Button>();
        button?.OnClick.AddListener(ButtonClickAnimation);
    }

    protected override void OnDisable() => button?.OnClick.RemoveListener(ButtonClickAnimation);
}
