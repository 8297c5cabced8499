/*
 * Assembles the settings page once for a scene and connects its controls to an AW_SettingsManager.
 * Build makes the frame, the column and the manager, then runs one method per section; each adds
 * its cards to the column, so the call order is the order on the page. Sections share the
 * SettingsRows, whose Texts list gathers the captions, and most store their buttons and labels in
 * the manager's fields or choice lists. Popups go on a canvas of their own. The manager is
 * attached last, when those fields and lists are filled.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Flow.Screens;
using static Aerowyn.Game.Settings.AW_OtherSettingsButton;

namespace Aerowyn.Game.Settings;

/// <summary>
/// Builds the settings screen: a header with the back button, and one scrolling column of cards (sound,
/// language, gameplay aids, picture, window, contrast, game services, cloud, help, credits), with the
/// cloud popups and the connecting veil above it.
/// </summary>
public static class SettingsScene
{
    /// <summary>
    /// Room for a row inside a card: 960 - 2 * 44 = 872. The choice widths below are worked out
    /// from it.
    /// </summary>
    const float Inner = ColumnWidth - (2 * SettingsRows.CardPadding);
    const float ColumnWidth = 960;
    /// <summary>
    /// The frame-rate row is divided for six buttons, so adding or removing a value here means
    /// changing that sum too.
    /// </summary>
    static readonly int[] FrameRates = [30, 45, 60, 90, 120, 240];

    /// <summary>
    /// Needs AW_GameMode.instance to be set, since the accent colour and the frame are taken from
    /// its current theme.
    /// </summary>
    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var theme = AW_GameMode.instance.currentTheme;
        var icons = SettingsIcons.For(runtime);
        var rows = new SettingsRows(ScreenStyle.Accent(theme), icons);
        var frame = ScreenFrame.Build(scene, "Settings", theme, icons.Get("back"));
        // The title is made by ScreenFrame and not by SettingsRows, so it has to be listed by hand
        // to follow language changes.
        rows.Texts.Add(new TermText(frame.Title, "S_SETTINGS.SETTINGS"));

        var column = SettingsRows.Column(frame.Body, ColumnWidth, out var scroll);

        // Created before the sections because they write into it. It is given the Texts list while
        // that holds just the title; the sections go on adding to the same list.
        var manager = new AW_SettingsManager { scroll = scroll, signButton = frame.Back, termTexts = rows.Texts };
        Sound(rows, column);
        Language(rows, column, manager);
        OtherSettings(rows, column, manager);
        Picture(rows, column, manager);
        Contrast(rows, column, manager);
        Services(rows, column, manager);
        Help(rows, column, manager);
        Credits(rows, column, manager);
        // The developer card exists only in developer mode, so its manager fields are otherwise
        // left unassigned by this class.
        if (runtime.DeveloperMode)
        {
            Developer(rows, column, manager);
        }

        // Must come before the manager is attached: it fills the popup, sprite and veil fields and
        // lists one more text.
        Popups(rows, scene, manager);
        // Attaching comes last so that the component's start-up code finds its references, choice
        // lists and texts in place. A new section belongs above this line.
        frame.Canvas.GameObject.AddComponent(manager);
    }

    static void Sound(SettingsRows rows, RectTransform column)
    {
        var card = rows.Card(column, "Sound");
        // Three cells of 240 with two gaps of 30 take 780 of the 872 available; the row's centre
        // alignment splits the remaining 92 between the two sides.
        var row = rows.Row(card, "Switches", 270, 30);
        // The round switches are not stored in the manager: each toggle knows its setting from the
        // type passed here.
        rows.RoundSwitch(row, "S_SETTINGS.MUSIC", "music", AW_SettingsButton.SettingType.Music);
        rows.RoundSwitch(row, "S_SETTINGS.SOUND", "sound", AW_SettingsButton.SettingType.Sound);
        rows.RoundSwitch(row, "S_SETTINGS.VIBRATION", "vibration", AW_SettingsButton.SettingType.Vibration);
    }

    static void Language(SettingsRows rows, RectTransform column, AW_SettingsManager manager)
    {
        var card = rows.Card(column, "Language");
        rows.Heading(card, "S_SETTINGS.LANGUAGE");
        var row = rows.Row(card, "Languages", 110, 20);
        var languages = Platform.Localization.Language.All;
        // Shares the row after taking off the gaps: with two languages (872 - 20) / 2 = 426 each,
        // with four (872 - 60) / 4 = 203. More languages make narrower buttons, not a second row.
        float width = (Inner - (20 * (languages.Count - 1))) / languages.Count;
        foreach (var language in languages)
        {
            // The term is built from the upper-cased name, so a new language needs a matching
            // S_SETTINGS.LANGUAGE entry, while languageKey keeps the name as it is written.
            rows.Choice(row, language.Name, "S_SETTINGS.LANGUAGE." + language.Name.ToUpperInvariant(), null, width, manager, manager.languageButtons, b => b.languageKey = language.Name);
        }
    }

    static void OtherSettings(SettingsRows rows, RectTransform column, AW_SettingsManager manager)
    {
        var card = rows.Card(column, "Other Settings");
        rows.Heading(card, "S_SETTINGS.OTHER_SETTINGS");
        rows.Switch(card, "S_SETTINGS.SCREEN_SHAKE", OtherSettingType.ScreenShake);
        rows.Switch(card, "S_SETTINGS.POWERUPS_MUSIC", OtherSettingType.PowerUpMusic);
        rows.Switch(card, "S_SETTINGS.HIGHSCORE_INDICATOR", OtherSettingType.HighscoreIndicator);
        rows.Switch(card, "S_SETTINGS.RANDOMIZE_INITIAL_WORLD", OtherSettingType.RandomizeInitialWorld);
        rows.Switch(card, "S_SETTINGS.OPEN_EGGS_WITH_ONE_TAP", OtherSettingType.OpenEggsWithOneTap);
        rows.Switch(card, "S_SETTINGS.FPS_COUNTER", OtherSettingType.FPSCounter);

        // The row is made with an empty value; the manager gets the button, the value label and
        // both pictures so that it can show the current choice.
        manager.pausePositionButton = rows.ValueRow(card, "Pause Position", "S_SETTINGS.PAUSE_BUTTON_POSITION", out var pauseLabel, out var pauseFace);
        manager.pausePositionTMP = pauseLabel;
        // Both phones are placed at the same spot in the face, so they are meant to be shown one
        // at a time.
        manager.leftPause = PauseFace(rows, pauseFace, left: true);
        manager.rightPause = PauseFace(rows, pauseFace, left: false);

        manager.deathParticlesButton = rows.ValueRow(card, "Death Particles", "S_SETTINGS.DEATH_PARTICLES", out var deathLabel, out var deathFace);
        manager.deathParticlesTMP = deathLabel;
        // The ghost and the bones also share one spot, each 100 across in the 110-wide face.
        manager.ghostParticles = rows.Icon(deathFace, "ghost", ColorF.White, 100);
        manager.bonesParticles = rows.Icon(deathFace, "bones", rows.Accent, 100);
    }

    /// <summary>A little phone with the pause button in the chosen corner.</summary>
    static Image PauseFace(SettingsRows rows, RectTransform face, bool left)
    {
        var phone = UIFactory.Panel(face, left ? "Left" : "Right", ColorF.White, Engine.UI.Rendering.PanelStyle.Rounded(14).WithOutline(5, rows.Accent));
        phone.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(64, 104));
        // The picture lies on top of the value button, so it must let taps through.
        phone.RaycastTarget = false;
        var pause = rows.Icon(phone.RectTransform, "pause", rows.Accent, 34);
        // Moves the icon from the centre to a top corner. On the left its centre is 20 in and 22
        // down, so the 34-wide icon covers 3 to 37 across the 64-wide phone; the right side
        // mirrors this.
        pause.RectTransform.Place(left ? new Vector2(0f, 1f) : new Vector2(1f, 1f), new Vector2(34, 34), new Vector2(left ? 20 : -20, -22), new Vector2(0.5f, 0.5f));
        return phone;
    }

    static void Picture(SettingsRows rows, RectTransform column, AW_SettingsManager manager)
    {
        var quality = rows.Card(column, "Quality");
        rows.Heading(quality, "S_SETTINGS.QUALITYLEVEL");
        var row = rows.Row(quality, "Levels", 110, 20);
        // Three buttons with two gaps of 20: (872 - 40) / 3 is about 277.3.
        float third = (Inner - 40) / 3;
        // Matched by position to the QualityLevel values 0, 1 and 2 through the cast below, so
        // reordering either side would put the wrong caption on a level.
        string[] terms = ["S_SETTINGS.QUALITYLEVEL_LOW", "S_SETTINGS.QUALITYLEVEL_MEDIUM", "S_SETTINGS.QUALITYLEVEL_HIGH"];
        for (int i = 0; i < 3; i++)
        {
            var level = (AW_QualityButton.QualityLevel)i;
            rows.Choice(row, level.ToString(), terms[i], null, third, manager, manager.qualityButtons, b => b.qualityLevel = level);
        }

        // Filled by the manager, as it has no fixed term; it keeps a height of at least 50 while
        // empty.
        manager.renderScaleTMP = rows.Note(quality, "Render Scale", 36, ScreenStyle.Ink.WithAlpha(0.6f), 50);

        var rate = rows.Card(column, "Frame Rate");
        rows.Heading(rate, "S_SETTINGS.FRAMERATE");
        var rates = rows.Row(rate, "Rates", 110, 12);
        // Six buttons with five gaps of 12: (872 - 60) / 6 is about 135.3.
        float sixth = (Inner - (12 * 5)) / 6;
        foreach (int fps in FrameRates)
        {
            // Passes a null term, so the number is shown as it is and stays out of the language
            // list.
            rows.Choice(rates, "Fps " + fps, null, fps.ToString(CultureInfo.InvariantCulture), sixth, manager, manager.framerateButtons, b => b.fpsLevel = fps);
        }

        var window = rows.Card(column, "Window");
        rows.Heading(window, "S_SETTINGS.WINDOW");
        var modes = rows.Row(window, "Modes", 110, 20);
        float half = (Inner - 20) / 2;
        // The two modes share one list and differ just in the flag, which is set before the button
        // joins it.
        rows.Choice(modes, "Windowed", "S_SETTINGS.WINDOW.WINDOWED", null, half, manager, manager.windowButtons, b => b.fullscreen = false);
        rows.Choice(modes, "Full Screen", "S_SETTINGS.WINDOW.FULLSCREEN", null, half, manager, manager.windowButtons, b => b.fullscreen = true);
    }

    static void Contrast(SettingsRows rows, RectTransform column, AW_SettingsManager manager)
    {
        var card = rows.Card(column, "Contrast");
        rows.Heading(card, "S_SETTINGS.CONTRAST_SYSTEM");
        var systems = rows.Row(card, "Systems", 110, 20);
        // Used for both rows of this card, as each has three buttons and gaps of 20.
        float third = (Inner - 40) / 3;
        // As with the quality levels, the position in this array must agree with the enum's values
        // 0 to 2.
        string[] systemTerms = ["S_SETTINGS.CONTRAST_SYSTEM.AUTO", "S_SETTINGS.CONTRAST_SYSTEM.ALWAYS_ENABLED", "S_SETTINGS.CONTRAST_SYSTEM.DISABLED"];
        for (int i = 0; i < 3; i++)
        {
            var value = (AW_ContrastSystemButton.ContrastSystemSettings)i;
            rows.Choice(systems, value.ToString(), systemTerms[i], null, third, manager, manager.contrastSystemButtons, b => b.constrastSystemSettings = value);
        }

        // Built between the two rows because a card stacks its children in the order they are
        // made, which puts the preview under the system choices.
        manager.contrastSystemPreviewImage = ContrastPreviewBuilder.Build(card, rows.Accent);
        // The heading is kept, like the levels row below, so that the manager can reach the whole
        // contrast-level part and not just its buttons.
        manager.contrastLevelTitle = rows.Heading(card, "S_SETTINGS.CONTRAST_LEVEL");
        var levels = rows.Row(card, "Levels", 110, 20);
        string[] levelTerms = ["S_SETTINGS.QUALITYLEVEL_LOW", "S_SETTINGS.QUALITYLEVEL_MEDIUM", "S_SETTINGS.QUALITYLEVEL_HIGH"];
        for (int i = 0; i < 3; i++)
        {
            var value = (AW_ContrastLevelButton.ContrastLevel)i;
            rows.Choice(levels, value.ToString(), levelTerms[i], null, third, manager, manager.contrastLevelButtons, b => b.contrastLevel = value);
        }

        // Holds the object of the row of level buttons, not an image, so switching it on or off
        // affects the three choices together.
        manager.contrastLevelPreviewImage = levels.GameObject;
        manager.contrastWarning = rows.Note(card, "Warning", 36, ScreenStyle.Ink.WithAlpha(0.6f), 60);
    }

    static void Services(SettingsRows rows, RectTransform column, AW_SettingsManager manager)
    {
        var card = rows.Card(column, "Game Services");
        rows.Heading(card, "S_SETTINGS.GAME_SERVICES");
        // The caption is discarded here because Action has already listed it for translation; the
        // manager needs the button alone.
        manager.achievementsButton = rows.Action(card, "Achievements", "S_HOW_TO_PLAY.SETTINGS.ACHIEVEMENTS.TITLE", "trophy", out _);
        manager.leaderboardsButton = rows.Action(card, "Leaderboard", "S_HOW_TO_PLAY.SETTINGS.LEADERBOARD.TITLE", "podium", out _);
        // This caption is kept so the manager can change it, but it also stays listed under
        // S_SETTINGS.LOGIN, so a language refresh and a change of login text write to the same
        // label.
        manager.loginButton = rows.Action(card, "Login", "S_SETTINGS.LOGIN", "signout", out var login);
        manager.loginTMP = login;

        var cloud = rows.Card(column, "Cloud");
        rows.Heading(cloud, "S_SETTINGS.SAVE_PROGRESS_IN_THE_CLOUD");
        manager.cloudSaveButton = rows.Action(cloud, "Upload", "S_CLOUD_SAVE.UPLOAD_PROGRESS", "upload", out _);
        manager.cloudSaveScreenButton = rows.Action(cloud, "Cloud Save", "S_SETTINGS.CLOUD_SAVE", "cloud", out _);
    }

    static void Help(SettingsRows rows, RectTransform column, AW_SettingsManager manager)
    {
        var card = rows.Card(column, "Help");
        manager.howToPlayButton = rows.Action(card, "How To Play", "S_HOW_TO_PLAY.HOW_TO_PLAY.TITLE", "book", out _);
        manager.rateUsButton = rows.Action(card, "Rate Us", "S_HOW_TO_PLAY.SETTINGS.RATE_US.TITLE", "star", out _);
        manager.supportButton = rows.Action(card, "Support", "S_SETTINGS.SUPPORT", "mail", out _);
        manager.restorePurchasesButton = rows.Action(card, "Restore Purchases", "S_SETTINGS.RESTORE_PURCHASES", "restore", out _);
    }

    static void Credits(SettingsRows rows, RectTransform column, AW_SettingsManager manager)
    {
        var card = rows.Card(column, "Credits");
        rows.Heading(card, "S_SETTINGS.CREDITS");
        // Starts as an empty box 150 high and grows with the credits that the manager puts in.
        manager.creditsTMP = rows.Note(card, "Credits Lines", 38, ScreenStyle.Ink.WithAlpha(0.75f), 150);
        // Made straight from UIFactory because a version is not a term: it must stay out of Texts,
        // and it needs a single line of fixed height instead of a wrapped note.
        manager.versionTMP = UIFactory.Label(card, "Version", "", 34, ScreenStyle.Ink.WithAlpha(0.4f), FontRole.Title);
        manager.versionTMP.RectTransform.SizeDelta = new Vector2(0, 50);
    }

    static void Developer(SettingsRows rows, RectTransform column, AW_SettingsManager manager)
    {
        var card = rows.Card(column, "Developer");
        manager.unlockAllDragonsButton = rows.Action(card, "Unlock All Dragons", "S_SETTINGS.UNLOCK_ALL_DRAGONS", "unlock", out _);
        manager.debugConsoleButton = rows.Action(card, "Debug Console", "S_SETTINGS.DEBUG_CONSOLE_OFF", "console", out var console);
        // Takes the console caption back out of the language list, so its text is left to the
        // manager through debugConsoleTMP. It has to follow that Action call directly, because it
        // removes whichever entry is last.
        rows.Texts.RemoveAt(rows.Texts.Count - 1);
        manager.debugConsoleTMP = console;
    }

    static void Popups(SettingsRows rows, Scene scene, AW_SettingsManager manager)
    {
        // A separate canvas on the popup layer keeps these out of the scrolling page.
        var canvas = Canvas.Create(scene, "Settings Popups", RenderLayers.Popups);
        var root = canvas.RectTransform;
        manager.cloudSaveUploadProgressPopup = AW_Popup.Create(root);
        manager.cloudSaveUploadProgressPopup.hasSubtitle = true;
        manager.cloudSaveUploadProgressPopup.getUIColor = true;
        var confirmation = AW_Popup.Create(root);
        confirmation.hasSubtitle = true;
        // Leaves one answer: the left button is hidden and the right one is moved to the
        // horizontal centre, 130 from its anchor.
        confirmation.leftOptionButton.GameObject.SetActive(false);
        confirmation.rightOptionButton.RectTransform().AnchoredPosition = new Vector2(0, 130);
        manager.cloudSaveCloudConfirmationPopup = confirmation;
        manager.uploadSprite = rows.Icons.Get("upload");
        manager.successSprite = rows.Icons.Get("check");
        manager.errorSprite = rows.Icons.Get("slash");

        // Created after both popups and stretched over the whole canvas, so it comes behind them
        // in child order and covers the screen while connecting.
        var veil = UIFactory.Panel(root, "Connecting", new ColorF(0.05f, 0.04f, 0.15f, 0.6f));
        veil.RectTransform.Stretch();
        // Lets the veil, spinner and text be faded or blocked as one.
        manager.connectingCanvasGroup = veil.GameObject.AddComponent<CanvasGroup>();
        var spinner = rows.Icon(veil.RectTransform, "refresh", ColorF.White, 200);
        // Raised by 80 to make room for the text: the 200-high spinner then reaches down to -20,
        // and the 90-high text centred at -100 starts at -55.
        spinner.RectTransform.AnchoredPosition = new Vector2(0, 80);
        manager.connectingSpinner = spinner.Transform;
        var text = rows.Text(veil.RectTransform, "Connecting Text", "S_CLOUD_SAVE.STATUS_CONNECTING", 56, ColorF.White, FontRole.Title, 90);
        // Text gives its label a width of 0 for use in a card; there is no layout group here to
        // widen it, so the size is set by hand.
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900, 90), new Vector2(0, -100));
    }
}
