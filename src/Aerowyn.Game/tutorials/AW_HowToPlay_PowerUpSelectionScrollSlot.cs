/*
 * Shows one power-up in the strip and asks the carousel to bring it to the middle when pressed.
 * The strip manager hands it a power-up through Initialize; the highlight is then recomputed from
 * the carousel's MiddlePowerUp, not toggled by the press. A press therefore lights the button by
 * way of SetPowerupSlot, which has the strip recheck its buttons.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow.Feedback;

namespace Aerowyn.Game.Tutorials;

/// <summary>A small button of the guide's strip: its power-up's picture, lit while that power-up is in the middle; a press brings it there.</summary>
public sealed class AW_HowToPlay_PowerUpSelectionScrollSlot : Component
{
    // Scene settings.
    public ColorF selectedColor = ColorF.White;
    public ColorF deselectedColor = ColorF.White;
    public bool isSelected;

    public AW_HowToPlay_PowerUpSelectionManager selectionManager { get; set; } = null!;

    public AW_PowerUp? powerup { get; private set; }

    public Image powerupImage { get; set; } = null!;

    public Button button { get; set; } = null!;

    public Image backgroundImage { get; set; } = null!;

    public void Initialize(AW_PowerUp? value)
    {
        powerup = value;
        UpdateScrollSlot();
    }

    public void UpdateScrollSlot()
    {
        powerupImage.Sprite = powerup?.sprite;
        CheckPowerupSelection();
    }

    public void CheckPowerupSelection()
    {
        // A button without a power-up hides itself; UpdateSlots turns it on again when it has one
        // to give.
        if (powerup is null)
        {
            GameObject.SetActive(false);
            return;
        }

        // Compares the object itself and not its id, so the strip and the carousel must share the
        // same power-up instances.
        isSelected = ReferenceEquals(powerup, selectionManager.MiddlePowerUp);
        backgroundImage.Color = isSelected ? selectedColor : deselectedColor;
    }

    public void OnButtonClicked()
    {
        ClickAnimation();
        // The punch plays regardless, but a press during a drag, or on the power-up already in the
        // middle, does not turn the carousel.
        if (selectionManager.isDragging || powerup is null || ReferenceEquals(powerup, selectionManager.MiddlePowerUp))
        {
            return;
        }

        selectionManager.SetPowerupSlot(powerup);
    }

    public void ClickAnimation() => ButtonFeedback.Punch(button.Transform, ButtonFeedback.DefaultPunch);

    protected override void OnEnable() => button.OnClick.AddListener(OnButtonClicked);

    protected override void OnDisable() => button.OnClick.RemoveListener(OnButtonClicked);
}
