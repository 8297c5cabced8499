using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Settings;

/// <summary>
/// One button of a group of which exactly one is chosen (quality, frame rate, contrast, language,
/// window): it shows whether it is the stored choice and, pressed, becomes it and applies it.
/// </summary>
public abstract class AW_ChoiceButton : Component
{
    // Scene settings.
    public bool isSelected;
    public ColorF filledColor = ColorF.White;
    public ColorF unfilledColor = ColorF.White;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;

    public AW_SettingsManager settingsManager { get; set; } = null!;

    public Button button { get; set; } = null!;

    public Image buttonImage { get; set; } = null!;

    public Label buttonTMP { get; set; } = null!;

    /// <summary>Whether this button's value is the one in force now.</summary>
    public abstract bool IsCurrent { get; }

    public void SelectButton()
    {
        isSelected = true;
        buttonImage.Color = filledColor;
        buttonTMP.Color = unfilledColor;
    }

    public void DeselectButton()
    {
        isSelected = false;
        buttonImage.Color = unfilledColor;
        buttonTMP.Color = filledColor;
    }

    /// <summary>Shows the stored choice (the manager calls it when a choice changes from elsewhere).</summary>
    public void Refresh()
    {
        if (IsCurrent)
        {
            SelectButton();
        }
        else
        {
            DeselectButton();
        }
    }

    public void OnButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState)
        {
            return;
        }

        DeselectGroup();
        SelectButton();
        ButtonClickAnimation();
        Apply();
    }

    public void ButtonClickAnimation()
    {
        ButtonFeedback.Punch(button.Transform, scalePunch);
        AW_AudioManager.instance.PlayAudioClip("Click");
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
    }

    /// <summary>Makes this button's value the one in force and stores it.</summary>
    protected abstract void Apply();

    /// <summary>Asks the manager to deselect this button's group.</summary>
    protected abstract void DeselectGroup();

    protected override void OnEnable()
    {
        button.OnClick.AddListener(OnButtonPressed);
        Refresh();
    }

    protected override void OnDisable() => button.OnClick.RemoveListener(OnButtonPressed);
}
