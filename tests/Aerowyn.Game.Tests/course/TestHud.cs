using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Tests.Course;

/// <summary>A run HUD that only records what it is asked to show.</summary>
internal sealed class TestHud : IRunHud
{
    public List<string> texts { get; } = [];

    public List<bool> highscores { get; } = [];

    public int shownCrowns { get; set; }

    public void Show()
    {
    }

    public void UpdateScore(int currentScore)
    {
    }

    public void UpdateCrownsCounterWithCounter(int crowns)
    {
    }

    public void ShowSkillCustomText(string text) => texts.Add(text);

    public void ShowHighscore(bool isGlobal) => highscores.Add(isGlobal);
}
