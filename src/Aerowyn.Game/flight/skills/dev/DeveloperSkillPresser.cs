using Aerowyn.Engine.Core;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Flight.Skills.Dev;

/// <summary>
/// The autopilot's other hand (a developer aid): during a run it presses the skill button each time the skill is
/// ready and the button takes presses, as a player keen on the skill would.
/// </summary>
public sealed class DeveloperSkillPresser : Component
{
    /// <summary>Seconds the button is left ready before the press, so a run shows it ready now and then.</summary>
    public const float ReadyPause = 0.5f;

    float readyFor;

    /// <summary>The encore is kept for a power-up to play again, as a player would keep it.</summary>
    static bool WorthPressing(AW_SkillButton button) =>
        button.skill?.id != AW_SkillButton.EncoreSkill || button.powerUpManager?.activePowerUp is not null;

    AW_SkillButton? button;

    protected override void Update()
    {
        // The finger is read from the first frame on, before the manager scene exists.
        if (AW_GameManager.instanceOrNull is not { gameState: GameState.Gameplay, isChangingState: false })
        {
            return;
        }

        // Each home scene has its own button; it is looked for again once the scene that held it is gone.
        if (button is null || button.IsDestroyed)
        {
            button = Runtime.FindFirst<AW_SkillButton>(includeInactive: true);
        }

        if (button is not { IsActiveAndEnabled: true } || button.cooldown > 0f || !button.skillButton.IsInteractable() || !WorthPressing(button))
        {
            readyFor = 0f;
            return;
        }

        readyFor += Time.DeltaTime;
        if (readyFor >= ReadyPause)
        {
            readyFor = 0f;
            button.skillButton.OnClick.Invoke();
        }
    }
}
