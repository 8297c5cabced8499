using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// The run HUD's power-up timer bar, as the power-up manager drives it: shown when an active power-up starts, filled
/// with the time left every frame, pulsing in the power-up's two colours, hidden when it ends.
/// </summary>
public interface IPowerUpHud
{
    void EnableTimer();

    /// <summary>Called every frame while a power-up runs: 1 is full, 0 spent.</summary>
    void UpdateTimer(float fill);

    void UpdateTimerColor(ColorF primary, ColorF secondary);

    void DisableTimer();
}
