using Aerowyn.Engine.Input;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Nests;

// Leaving the screen: the back button with its warnings, the back key, and the arrow keys.
public sealed partial class AW_NestManager
{
    /// <summary>The back button: after 0.5 s and once; first it warns of ready eggs, then of empty nests with eggs to fill them.</summary>
    public void BackButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState || canGoBackTimer < canGoBackTimerLimit)
        {
            return;
        }

        ButtonFeedback.Play(backButton.Transform, "Cancel", scalePunch);
        if (backButtonPressed)
        {
            return;
        }

        backButtonPressed = true;
        if (canShowPopup && AnyOpenNest(static n => n.eggItem is { eggID: not 0, remainingTime: 0 }))
        {
            popups.carefulOpenEggsPopup.Show();
        }
        else if (canShowPopup && AnyOpenNest(static n => n.eggItem is null) && AnyEggOutsideNests())
        {
            popups.carefulFreeNestsPopup.Show();
        }
        else
        {
            GoHome();
        }
    }

    /// <summary>The device's back key: the same guards, then straight home without the warnings.</summary>
    public void ExitButtonPressed()
    {
        if (AW_GameManager.instance.isChangingState || canGoBackTimer < canGoBackTimerLimit || backButtonPressed)
        {
            return;
        }

        backButtonPressed = true;
        backPressBlocker.SetActive(true);
        GoHome();
    }

    public void GoHome() => AW_GameManager.instance.Home(false);

    public void ResetBackButton() => backButtonPressed = false;

    /// <summary>True while any of the screen's popups is open or still closing.</summary>
    public bool IsThereActivePopups()
    {
        foreach (var popup in popups.All)
        {
            if (popup.popupTransform.LocalScale != System.Numerics.Vector3.Zero)
            {
                return true;
            }
        }

        return false;
    }

    bool AnyOpenNest(Func<Data.AW_Nest, bool> test)
    {
        foreach (var nest in nests)
        {
            if (nest.isUnlocked && test(nest))
            {
                return true;
            }
        }

        return false;
    }

    bool AnyEggOutsideNests()
    {
        foreach (var egg in eggItems)
        {
            if (egg.nestedSlot == AW_EggItem.NoNest && !InLab(egg) && !ReferenceEquals(egg, CurrentDraggingEgg))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Escape is the device's back key (a lifted egg is put back first); the arrow keys swipe.</summary>
    void HandleKeys()
    {
        var input = Runtime.Input;
        if (input.BackPressed)
        {
            if (eggItemDrag.isShowing)
            {
                input.ConsumeBack();
                CancelDrag();
                return;
            }

            if (!IsThereActivePopups() && !scrolling && !Runui.AW_AdvertisingManager.instance.IsShowing)
            {
                input.ConsumeBack();
                ExitButtonPressed();
            }

            return;
        }

        if (input.KeyPressed(Key.Right))
        {
            Step(1);
        }
        else if (input.KeyPressed(Key.Left))
        {
            Step(-1);
        }
    }
}
