namespace Aerowyn.Game.Flow;

/// <summary>
/// What the home scene's overlay switch and the course ask of the run's HUD: its coming up, the score, the crowns
/// pop-up, the pause and skill buttons and the record and skill messages.
/// </summary>
public interface IRunHud
{
    /// <summary>The HUD is up: a run is under way in this home scene.</summary>
    bool isActive { get; }

    /// <summary>Switches the HUD on if needed and plays its entrance (a run's start, a revive, a rift's new theme).</summary>
    void Show();

    /// <summary>The pause button comes back after the pause screen's resume.</summary>
    void ShowPauseButton();

    /// <summary>Shows the skill button exactly when the dragon's skill is fired by a button.</summary>
    void ShowSkillButton(bool shown);

    void UpdateScore(int newScore);

    /// <summary>The number the crowns pop-up shows now.</summary>
    int GetCrownsCounterAmount();

    /// <summary>Shows <paramref name="crowns"/> in the crowns pop-up at once.</summary>
    void UpdateCrownsCounter(int crowns);

    /// <summary>Counts the crowns pop-up up to <paramref name="crowns"/> with its own animation.</summary>
    void UpdateCrownsCounterWithCounter(int crowns);

    /// <summary>Announces a skill's own message (what a gift held) on the message line.</summary>
    void ShowSkillCustomText(string text);

    /// <summary>Flags a new record as the score passes it: the overall best when <paramref name="isGlobal"/>, else the dragon's.</summary>
    void ShowHighscore(bool isGlobal);
}
