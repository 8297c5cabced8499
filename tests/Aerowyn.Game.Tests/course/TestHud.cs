/*
 * Texts, highscore flags and the crown total are kept in memory for tests to read, while the other
 * display calls do nothing.
 */
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Tests.Course;

/// <summary>A run HUD that only records what it is asked to show.</summary>
internal sealed class TestHud : IRunHud
{
    public List<string> texts { get; } = [];

    public List<bool> highscores { get; } = [];

    public int shownCrowns { get; set; }

    /// <summary>
    /// Stays false even after Show.
    /// </summary>
    public bool isActive => false;

    public void Show()
    {
    }

    public void ShowPauseButton()
    {
    }

    public void ShowSkillButton(bool shown)
    {
    }

    public void UpdateScore(int newScore)
    {
    }

    public int GetCrownsCounterAmount() => shownCrowns;

    /// <summary>
    /// Both update methods replace the total instead of adding to it, and GetCrownsCounterAmount
    /// returns the latest value.
    /// </summary>
    public void UpdateCrownsCounter(int crowns) => shownCrowns = crowns;

    public void UpdateCrownsCounterWithCounter(int crowns) => shownCrowns = crowns;

    public void ShowSkillCustomText(string text) => texts.Add(text);

    public void ShowHighscore(bool isGlobal) => highscores.Add(isGlobal);
}
