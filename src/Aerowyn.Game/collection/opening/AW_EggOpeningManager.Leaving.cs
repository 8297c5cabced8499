using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Collection.Opening;

/// <summary>Leaving: back to the nests, or the first time an egg was ever opened, to the rate-us screen.</summary>
public sealed partial class AW_EggOpeningManager
{
    public void BackButtonPressed()
    {
        if (!backUsable || AW_GameManager.instance.isChangingState)
        {
            return;
        }

        SetBackUsable(false);
        AW_AudioManager.instance.CrossFadeUISource();
        ButtonFeedback.Play(backButton.Transform, "Cancel", scalePunch);
        if (backButtonPressed)
        {
            return;
        }

        backButtonPressed = true;
        if (Save.hasWatchedRateUsPopup)
        {
            AW_GameManager.instance.Nest(false);
        }
        else
        {
            AW_GameManager.instance.RateUs(true);
        }
    }
}
