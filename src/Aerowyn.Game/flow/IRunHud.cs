namespace Aerowyn.Game.Flow;

/// <summary>
/// What the home scene's overlay switch asks of the run's HUD: the score, the crowns counter and the run's
/// overlays. The HUD implements it when it joins the home scene; until then the switch has none to call.
/// </summary>
public interface IRunHud
{
    /// <summary>Shows the HUD again (after a rift's flash, a revive).</summary>
    void Show();

    /// <summary>The crowns amount the counter shows now.</summary>
    int shownCrowns { get; set; }

    void UpdateScore(int currentScore);

    /// <summary>Counts the crowns counter up to <paramref name="crowns"/> with its own animation.</summary>
    void UpdateCrownsCounterWithCounter(int crowns);

    /// <summary>Announces a skill's own message (what a gift held) on the message line.</summary>
    void ShowSkillCustomText(string text);

    /// <summary>Flags a new record as the score passes it: the overall best when <paramref name="isGlobal"/>, else the dragon's.</summary>
    void ShowHighscore(bool isGlobal);
}
