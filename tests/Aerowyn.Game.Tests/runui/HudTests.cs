/*
 * Drives the in-run display and checks its crown counter, best-score indicator, pause button side,
 * messages and record flags. Each test builds its own RunScreensGame, acts on the display, the UI
 * manager or a flag, and steps frames or seconds where a change takes time before it reads texts,
 * colours and layout. The message and flag tests meet in hud.lastMessage, which holds the last
 * text announced, so an unchanged value there shows that nothing new was said.
 */
using Aerowyn.Game.Flow;
using Aerowyn.Game.Settings;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Tests.Runui;

public sealed class HudTests
{
    /// <summary>
    /// Columns are the gain, then the counter after one frame, after a further 0.16 s and at the
    /// end. Gains of 2 and 9 show 1 at once and 2 after one step, while a gain of 10 still shows 0
    /// after a frame because it counts up instead.
    /// </summary>
    [Theory]
    // -1: the count is under way (some crowns shown, not all).
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 1, 2, 2)]
    [InlineData(9, 1, 2, 9)]
    [InlineData(10, 0, -1, 10)]
    public void A_crowns_gain_shows_at_once_steps_one_crown_every_fifteen_hundredths_or_counts_up(int gain, int afterAFrame, int afterAStep, int atTheEnd)
    {
        using var game = new RunScreensGame();
        var hud = game.Hud;
        var ui = game.Runtime.FindFirst<AW_UIManager>()!;

        ui.CurrentCrownsChangeHandler(gain);
        game.Frames(1);
        Assert.Equal(afterAFrame, hud.GetCrownsCounterAmount());
        // Just over one step of 0.15 s, and well short of two, so a stepping counter moves by
        // exactly one crown.
        game.Seconds(0.16);
        int stepped = hud.GetCrownsCounterAmount();
        Assert.True(afterAStep >= 0 ? stepped == afterAStep : stepped > 0 && stepped < gain, $"{stepped} crowns shown after a step.");
        // Long enough for the slowest stepping row: 9 crowns need eight steps after the first, or
        // 1.2 s.
        game.Seconds(1.6);
        Assert.Equal(atTheEnd, hud.GetCrownsCounterAmount());
        Assert.Equal(atTheEnd.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.crownsTMP.Text);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_best_score_indicator_shows_the_higher_of_the_best_and_the_score_only_when_it_is_on(int enabled, int pauseOnLeft)
    {
        using var game = new RunScreensGame();
        var preferences = game.Runtime.Services.Get<IPreferenceStore>();
        preferences.SetInt(PreferenceKeys.HighscoreIndicatorEnabled.Key, enabled);
        preferences.SetInt(PreferenceKeys.PauseButtonOnLeft.Key, pauseOnLeft);
        game.Flight.Boot.Save.dragonPersistence[2].highscore = 6;
        var hud = game.Hud;
        // The preferences and the best were written after the game was built, so the display is
        // switched off and on again before they are checked.
        hud.GameObject.SetActive(false);
        hud.GameObject.SetActive(true);

        hud.UpdateScore(4);
        string atFour = hud.highscoreIndicatorScore.Text;
        hud.UpdateScore(9);

        // With a best of 6, a score of 4 shows 6 and a score of 9 shows 9. When the indicator is
        // off it is transparent and its text stays at 6 even after the score passes it.
        Assert.Equal(enabled == 1 ? (0.5f, "6", "9") : (0f, "6", "6"), (hud.highscoreIndicatorCanvasGroup.Alpha, atFour, hud.highscoreIndicatorScore.Text));
        Assert.Equal(pauseOnLeft == 1 ? (0f, 1f) : (1f, 0f), (hud.pauseButtonRect.AnchorMin.X, hud.skillButtonRect.AnchorMin.X));
        Assert.Equal(pauseOnLeft == 1 ? 200f : -200f, hud.pauseButtonRect.AnchoredPosition.X);
    }

    [Fact]
    public void Messages_replace_one_another_and_a_steady_dragon_is_told_of_no_speed_up()
    {
        using var game = new RunScreensGame();
        var hud = game.Hud;
        hud.ShowHighscore(true);
        game.Frames(5);
        // Sent only five frames after the record message, so the first is still under way when the
        // second has to take its place.
        hud.ShowSkillCustomText("A gift!");
        game.Frames(30);
        Assert.Equal(("A gift!", 1f), (hud.lastMessage, hud.newHighscoreTMP.Color.A));
        game.Seconds(4.2);
        Assert.Equal(0f, hud.newHighscoreTMP.Color.A);

        // The dragon is picked by its skill id. ShowSpeedUp must then leave lastMessage at the
        // earlier text, although that text has already faded.
        game.Mode.currentDragon = game.Runtime.Game.Database.dragons.First(d => d.skill?.id == Aerowyn.Game.Runui.AW_UIGameplay.SteadySkillId);
        hud.ShowSpeedUp();
        Assert.Equal("A gift!", hud.lastMessage);
    }

    [Theory]
    [InlineData(true, "New best!")]
    [InlineData(false, "Dragon best!")]
    public void A_record_flag_taken_down_announces_its_record_once_and_hides(bool red, string message)
    {
        using var game = new RunScreensGame();
        var flagObject = game.Runtime.Scenes.ActiveScene.CreateObject("Flag");
        var picture = flagObject.AddComponent<Engine.Rendering.SpriteRenderer>();
        var flag = flagObject.AddComponent(new Aerowyn.Game.Runui.AW_ScoreFlagDisplay { meshRenderer = picture });
        flag.EnableFlag(red);
        Assert.Same(red ? flag.redFlag : flag.blueFlag, flag.meshRenderer.Sprite);

        // The colour given to EnableFlag decides the announcement made here: red gives "New
        // best!", the other "Dragon best!".
        flag.DisableFlag();
        Assert.Equal(message, game.Hud.lastMessage);
        Assert.False(flag.GameObject.ActiveSelf);
    }
}
