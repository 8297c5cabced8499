/*
 * Implements the three HUD interfaces in one object, so a run, its flight and its power-ups can
 * share it without a screen. Timer calls overwrite the last state, skill names and tints are
 * counted, and crowns are held so they can be read back. The remaining display calls do nothing.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;

namespace Aerowyn.Game.Tests.Support;

/// <summary>A run HUD that records what the run asks it to show: the timer bar, tints and skill names.</summary>
internal sealed class RecordingRunHud : IRunHud, IFlightHud, IPowerUpHud
{
    public bool timerShown { get; private set; }

    /// <summary>
    /// Starts at -1, outside the 0 to 1 range of a bar, so a test can tell that no fill was ever
    /// set.
    /// </summary>
    public float timerFill { get; private set; } = -1f;

    public (ColorF Primary, ColorF Secondary) timerColours { get; private set; }

    public int skillNames { get; private set; }

    /// <summary>
    /// Counts only the enabling calls; disabling the background does not lower it.
    /// </summary>
    public int tints { get; private set; }

    public int shownCrowns { get; set; }

    public bool isActive => true;

    public void EnableTimer()
    {
        timerShown = true;
        timerFill = 1f;
    }

    public void UpdateTimer(float fill) => timerFill = fill;

    public void UpdateTimerColor(ColorF primary, ColorF secondary) => timerColours = (primary, secondary);

    /// <summary>
    /// Hides the bar but keeps the last fill and colours, which tests can still read afterwards.
    /// </summary>
    public void DisableTimer() => timerShown = false;

    public void ShowSkillName() => skillNames++;

    public void EnableDramaticBackground(ColorF color, float seconds) => tints++;

    public void DisableDramaticBackground(float seconds, float delay)
    {
    }

    public void ShowAuxCounter()
    {
    }

    public void ShowBloodBackground()
    {
    }

    public void ShowSpeedUp()
    {
    }

    public void Show()
    {
    }

    public void ShowPauseButton()
    {
    }

    public void ShowSkillButton(bool shown)
    {
    }

    /// <summary>
    /// Returns the amount last set by UpdateCrownsCounter or by the test;
    /// UpdateCrownsCounterWithCounter leaves it unchanged.
    /// </summary>
    public int GetCrownsCounterAmount() => shownCrowns;

    public void UpdateCrownsCounter(int crowns) => shownCrowns = crowns;

    public void UpdateScore(int currentScore)
    {
    }

    public void UpdateCrownsCounterWithCounter(int crowns)
    {
    }

    public void ShowSkillCustomText(string text)
    {
    }

    public void ShowHighscore(bool isGlobal)
    {
    }
}
