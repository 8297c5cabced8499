using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection.Reveal;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Collection.Rewards;

/// <summary>
/// What the egg- and donut-obtained screens share: the show, and the way out — a button that wakes once the
/// reward has been shown, acts once, and answers the back key while it may, back to the screen that gave it.
/// </summary>
public abstract class ObtainedScreen : Component
{
    bool skipUsable;
    bool pressed;

    public AW_RevealStage stage { get; set; } = null!;

    public Label titleTMP { get; set; } = null!;

    public Button button { get; set; } = null!;

    public Label buttonTMP { get; set; } = null!;

    public bool IsSkipUsable => skipUsable;

    public void OnSkipButtonPressed()
    {
        var manager = AW_GameManager.instance;
        if (!skipUsable || pressed || manager.isChangingState)
        {
            return;
        }

        pressed = true;
        ButtonFeedback.Play(button.Transform, "Click", ButtonFeedback.DefaultPunch);
        AW_AudioManager.instance.CrossFadeUISource();
        SetSkipUsable(false);
        ObtainedRoutes.Back(AW_GameMode.instance.fromScene, manager);
    }

    protected void EnableSkipButton() => SetSkipUsable(!pressed);

    protected override void OnEnable()
    {
        SetSkipUsable(false);
        button.OnClick.AddListener(OnSkipButtonPressed);
    }

    protected override void OnDisable() => button.OnClick.RemoveListener(OnSkipButtonPressed);

    protected override void Update()
    {
        if (skipUsable && Runtime.Input.BackPressed)
        {
            Runtime.Input.ConsumeBack();
            OnSkipButtonPressed();
        }
    }

    void SetSkipUsable(bool usable)
    {
        skipUsable = usable;
        button.Interactable = usable;
    }
}
