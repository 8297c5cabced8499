/*
 * Presses the controls of the settings screen in a booted game and checks the stored preference,
 * the live effect and the state after a restart. The Table pairs each control with its key and
 * expected value, and its entries use Round and Row to find a button and return its click as an
 * action. OpenSettings boots the game and brings up the screen, while Texts takes a snapshot of
 * the visible labels so that two languages can be compared. Settings live in the profile, so the
 * restart test boots twice on one profile and deletes it at the end.
 */
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;
using Aerowyn.Game.Settings;
using Aerowyn.Game.Tests.Flow;
using Aerowyn.Platform.Localization;
using Aerowyn.Platform.Preferences;
using static Aerowyn.Game.Settings.AW_OtherSettingsButton;

namespace Aerowyn.Game.Tests.Settings;

public sealed class SettingsScreenTests
{
    /// <summary>What to press on the screen, the key it writes and the value a press from the defaults leaves.</summary>
    static readonly (string Control, Func<AW_SettingsManager, Action> Press, PreferenceKey Key, int Expected)[] Table =
    [
        ("music", m => Round(m, AW_SettingsButton.SettingType.Music), PreferenceKeys.MusicEnabled, 0),
        ("sound", m => Round(m, AW_SettingsButton.SettingType.Sound), PreferenceKeys.SoundEnabled, 0),
        ("vibration", m => Round(m, AW_SettingsButton.SettingType.Vibration), PreferenceKeys.VibrationEnabled, 0),
        ("screen shake", m => Row(m, OtherSettingType.ScreenShake), PreferenceKeys.ScreenShakeEnabled, 0),
        ("power-up music", m => Row(m, OtherSettingType.PowerUpMusic), PreferenceKeys.PowerUpMusicEnabled, 0),
        ("best-score marker", m => Row(m, OtherSettingType.HighscoreIndicator), PreferenceKeys.HighscoreIndicatorEnabled, 0),
        ("random first world", m => Row(m, OtherSettingType.RandomizeInitialWorld), PreferenceKeys.RandomizeInitialWorldEnabled, 1),
        ("frame counter", m => Row(m, OtherSettingType.FPSCounter), PreferenceKeys.FPSCounterEnabled, 1),
        ("one-tap eggs", m => Row(m, OtherSettingType.OpenEggsWithOneTap), PreferenceKeys.OpenEggsWithOneTap, 1),
        ("high quality", m => m.qualityButtons.Single(b => b.qualityLevel == AW_QualityButton.QualityLevel.High).button.OnClick.Invoke, PreferenceKeys.RenderScale, 2),
        ("120 fps", m => m.framerateButtons.Single(b => b.fpsLevel == 120).button.OnClick.Invoke, PreferenceKeys.Framerate, 120),
        ("contrast always", m => m.contrastSystemButtons.Single(b => b.constrastSystemSettings == AW_ContrastSystemButton.ContrastSystemSettings.AlwaysOn).button.OnClick.Invoke, PreferenceKeys.ContrastSystemSettings, 1),
        ("contrast high", m => m.contrastLevelButtons.Single(b => b.contrastLevel == AW_ContrastLevelButton.ContrastLevel.High).button.OnClick.Invoke, PreferenceKeys.ContrastLevel, 2),
        ("death particles", m => m.deathParticlesButton.OnClick.Invoke, PreferenceKeys.DeathParticlesType, 0),
        ("pause position", m => m.pausePositionButton.OnClick.Invoke, PreferenceKeys.PauseButtonOnLeft, 0),
    ];

    [Fact]
    public void Each_control_writes_its_key_takes_effect_at_once_and_is_read_back_after_a_restart()
    {
        string profile = GameBoot.NewProfile();
        try
        {
            using (var game = OpenSettings(profile))
            {
                var screen = game.Runtime.FindFirst<AW_SettingsManager>()!;
                var preferences = game.Runtime.Services.Get<IPreferenceStore>();
                // Expected holds only for one press from the default: a switch flips, so music
                // goes from 1 to 0. A profile with other values would make the rows below
                // meaningless.
                Assert.All(Table, row => Assert.Equal(row.Key.Default, preferences.Get(row.Key)));
                foreach (var (control, press, key, expected) in Table)
                {
                    // The first call finds the control on this screen and returns its click, and
                    // the second pair of parentheses performs it.
                    press(screen)();
                    Assert.True(expected == preferences.Get(key), $"{control} wrote {preferences.Get(key)} to {key.Key}");
                }

                // Language is pressed apart from the table because it is checked through the
                // localization service and not through a preference key.
                screen.languageButtons.Single(b => b.languageKey == Language.Spanish.Name).button.OnClick.Invoke();
                game.Host.Step();

                // The stored quality value 2 stands for a render factor of 1.0, so the display
                // shows 1.0 and not 2. The frame rate is used as stored.
                Assert.Equal((1.0f, 120), (game.Runtime.Display.RenderScale, game.Runtime.Display.TargetFrameRate));
                Assert.True(AW_AudioManager.instance.BGMSource.Mute);
                Assert.True(AW_GameManager.instance.FPSCounter!.GameObject.ActiveSelf);
                Assert.True(screen.contrastLevelTitle.GameObject.ActiveSelf);
            }

            // The first game has been disposed by now, so these values can only come from what it
            // left in the profile.
            using (var restarted = OpenSettings(profile))
            {
                var preferences = restarted.Runtime.Services.Get<IPreferenceStore>();
                // Reads all rows after all presses, so it also catches a control that overwrote
                // the key of an earlier row.
                Assert.All(Table, row => Assert.True(row.Expected == preferences.Get(row.Key), $"{row.Control} read back {preferences.Get(row.Key)}"));
                Assert.Equal("Spanish", restarted.Runtime.Services.Get<ILocalization>().CurrentLanguage);
                Assert.Equal((1.0f, 120), (restarted.Runtime.Display.RenderScale, restarted.Runtime.Display.TargetFrameRate));

                var screen = restarted.Runtime.FindFirst<AW_SettingsManager>()!;
                Assert.True(screen.qualityButtons.Single(b => b.qualityLevel == AW_QualityButton.QualityLevel.High).isSelected);
                Assert.True(screen.framerateButtons.Single(b => b.fpsLevel == 120).isSelected);
                // Each round button in the table was switched off, so the one found here must have
                // its on image hidden.
                Assert.False(restarted.Runtime.FindFirst<AW_SettingsButton>()!.settingOnImage.GameObject.ActiveSelf);
                // The pause position was pressed to 0, which means not on the left, so the
                // right-hand marker is the one shown.
                Assert.True(screen.rightPause.GameObject.ActiveSelf);
            }
        }
        finally
        {
            // Runs even when an assertion fails, so no profile folder is left behind.
            GameBoot.DeleteProfile(profile);
        }
    }

    [Fact]
    public void Switching_off_vibration_is_silent_and_disabling_the_contrast_aid_hides_its_levels()
    {
        using var game = OpenSettings(null);
        var screen = game.Runtime.FindFirst<AW_SettingsManager>()!;
        var haptics = new CountingHaptics();
        // The counter replaces the haptics before the press, so a buzz caused by the switch itself
        // would be counted.
        AW_VibrationManager.instance.haptics = haptics;

        Round(screen, AW_SettingsButton.SettingType.Vibration)();
        Assert.Equal(0, haptics.count);

        screen.contrastSystemButtons.Single(b => b.constrastSystemSettings == AW_ContrastSystemButton.ContrastSystemSettings.Disabled).button.OnClick.Invoke();
        Assert.False(screen.contrastLevelTitle.GameObject.ActiveSelf);
        Assert.False(screen.contrastLevelPreviewImage.ActiveSelf);
        // The levels disappear at once, but the preview's dark background needs game time to reach
        // zero alpha. Its value is compared to three decimals.
        game.Host.Advance(0.6);
        Assert.Equal(0, screen.contrastSystemPreviewImage!.darkBackground.Color.A, 3);
    }

    [Fact]
    public void Switching_to_Spanish_changes_every_text_on_the_settings_screen_and_then_at_home()
    {
        using var game = OpenSettings(null);
        var screen = game.Runtime.FindFirst<AW_SettingsManager>()!;
        var before = Texts(game, SceneNames.Settings);

        screen.languageButtons.Single(b => b.languageKey == Language.Spanish.Name).button.OnClick.Invoke();
        game.Host.Step();
        var after = Texts(game, SceneNames.Settings);
        // Indexing with after[...] throws if a label shown before is missing now, so the switch
        // must keep the same labels on screen. Texts without words, such as a bare number, may
        // stay equal.
        var unchanged = before.Where(kv => after[kv.Key] == kv.Value && HasWords(kv.Value)).Select(kv => kv.Key + ": " + kv.Value).ToList();
        Assert.True(unchanged.Count == 0, string.Join("\n", unchanged));
        Assert.True(screen.languageButtons.Single(b => b.languageKey == Language.Spanish.Name).isSelected);

        // English has to be back before the first home snapshot, or both snapshots would be
        // Spanish and each label with words would be reported as unchanged.
        game.Runtime.Services.Get<ILocalization>().SetLanguage("English");
        game.Save.dailyBonusCollected = true;
        game.Save.misteryEggs = 0;
        game.Manager!.Home(false);
        game.Settle();
        var homeEnglish = Texts(game, SceneNames.Home);
        game.Runtime.Services.Get<ILocalization>().SetLanguage("Spanish");
        // Leaves home and returns, so the second snapshot is taken from a home screen opened after
        // the language change.
        game.Manager.Settings(false);
        game.Settle();
        game.Manager.Home(false);
        game.Settle();
        var homeSpanish = Texts(game, SceneNames.Home);
        // Unlike the check above, a label missing from the Spanish home yields null and counts as
        // changed, so the two visits need not show exactly the same labels.
        var unchangedAtHome = homeEnglish.Where(kv => homeSpanish.GetValueOrDefault(kv.Key) == kv.Value && HasWords(kv.Value)).Select(kv => kv.Key + ": " + kv.Value).ToList();
        Assert.True(unchangedAtHome.Count == 0, string.Join("\n", unchangedAtHome));
    }

    [Fact]
    public void Back_within_half_a_second_does_nothing_and_back_with_how_to_play_leaves_once()
    {
        using var game = OpenSettings(null, settle: false);
        game.Host.StepUntil(() => game.Runtime.FindFirst<AW_SettingsManager>() is not null, 120);
        var screen = game.Runtime.FindFirst<AW_SettingsManager>()!;
        game.Settle();
        // Sets the timer by hand instead of waiting. At 0.2 the press is ignored and the pressed
        // flag stays false; 0.5, used below, is already enough.
        screen.canGoBackTimer = 0.2f;
        screen.OnSignButtonClick();
        Assert.False(screen.signButtonPressed);

        screen.canGoBackTimer = 0.5f;
        // Both presses arrive before the game settles. The first one decides where to go, and the
        // second must not turn the move into a way back.
        screen.OnHowToPlayButtonPressed();
        screen.OnSignButtonClick();
        game.Settle();
        Assert.Equal(GameState.HowToPlay, game.Manager!.gameState);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. With settle on, the extra 0.6 seconds
    /// carries the screen past the half second in which going back is ignored; a test of that guard
    /// passes false.
    /// </summary>
    static GameBoot OpenSettings(string? profile, bool settle = true)
    {
        var game = new GameBoot(profile: profile);
        game.Manager!.Settings(false);
        if (settle)
        {
            game.Settle();
            game.Host.Advance(0.6);
        }

        return game;
    }

    /// <summary>
    /// Returns the click without performing it. Single throws when no button or more than one has
    /// the type, so a missing control fails the test rather than being skipped.
    /// </summary>
    static Action Round(AW_SettingsManager screen, AW_SettingsButton.SettingType type) =>
        Children<AW_SettingsButton>(screen.GameObject).Single(b => b.settingType == type).button.OnClick.Invoke;

    /// <summary>
    /// Works like Round for the other settings buttons, which have their own component and their
    /// own type enum.
    /// </summary>
    static Action Row(AW_SettingsManager screen, OtherSettingType type) =>
        Children<AW_OtherSettingsButton>(screen.GameObject).Single(b => b.settingType == type).button.OnClick.Invoke;

    /// <summary>
    /// Needs two letters, so "60" or "x2" is left out while "FPS" counts. The game's name is left
    /// out because it reads the same in both languages.
    /// </summary>
    static bool HasWords(string text) => text.Count(char.IsLetter) >= 2 && text != "Aerowyn";

    /// <summary>Every shown label of a scene by its path, with its text.</summary>
    static Dictionary<string, string> Texts(GameBoot game, string sceneName)
    {
        var scene = game.Runtime.Scenes.GetScene(sceneName)!;
        var texts = new Dictionary<string, string>();
        foreach (var root in scene.RootObjects)
        {
            foreach (var label in Children<Label>(root))
            {
                // Children also returns inactive labels, so hidden ones are dropped here and only
                // text a player can see is compared.
                if (label.GameObject.ActiveInHierarchy)
                {
                    texts[Path(label.Transform)] = label.Text;
                }
            }
        }

        return texts;
    }

    /// <summary>
    /// Includes inactive objects, so a control on a hidden part of the screen is still found.
    /// Callers that care about visibility filter for themselves.
    /// </summary>
    static List<T> Children<T>(Engine.Core.GameObject root)
        where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// Climbs to the root, which gives only its name, then adds each level's name and sibling
    /// index, as in Canvas/Row#2/Label#0. The index keeps siblings of the same name from
    /// overwriting each other in the Texts dictionary.
    /// </summary>
    static string Path(Engine.Core.Transform t) => t.Parent is null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name + "#" + t.GetSiblingIndex();
}
