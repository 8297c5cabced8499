/*
 * Checks the popup on the home scene in its two uses: asking whether to quit when Escape is
 * pressed on the home menu, and telling the player on the title about a save that cannot be
 * written or read. Input goes through the game's input source, and frames are then advanced so
 * that the popup can open or close before IsShown is read. The save troubles are set up in the
 * data folder while the game is being built, so that the boot itself runs into them.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Input;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Home;
using Aerowyn.Game.Flow.Notices;
using Aerowyn.Game.Tests.Save;

namespace Aerowyn.Game.Tests.Flow;

public sealed class HomeDialogsTests
{
    // The popup's two answers on the home screen, in reference pixels.
    const float StayX = 335, QuitX = 745, AnswerY = 685;

    [Fact]
    public void Escape_on_home_asks_whether_to_quit_escape_or_stay_keep_playing_and_quit_closes_the_game()
    {
        using var game = new GameBoot();
        game.Save.dailyBonusCollected = true;
        game.Manager!.Home(false);
        game.Settle();
        var dialogs = game.Runtime.FindFirst<HomeDialogs>()!;

        Ask(game);
        Assert.True(dialogs.IsAskingToQuit);
        // With the question open, a second Escape counts as staying: it closes the popup and does
        // not ask again.
        game.Input.PressKey(Key.Escape);
        game.Host.Advance(1);
        Assert.False(dialogs.popup.IsShown);

        Ask(game);
        game.Input.Tap(StayX, AnswerY);
        game.Host.Advance(1);
        Assert.False(dialogs.popup.IsShown);
        Assert.False(game.Runtime.QuitRequested);
        Assert.Equal(GameState.Home, game.Manager.gameState);

        Ask(game);
        game.Input.Tap(QuitX, AnswerY);
        // Two frames are enough here, as the quit request is checked without waiting for the popup
        // to close.
        game.Host.Step(2);
        Assert.True(game.Runtime.QuitRequested);
    }

    [Fact]
    public void Escape_on_the_title_asks_nothing()
    {
        using var game = new GameBoot();
        game.Input.PressKey(Key.Escape);
        game.Host.Step(2);
        Assert.False(game.Runtime.FindFirst<HomeDialogs>()!.popup.IsShown);
    }

    /// <summary>
    /// A row holds the notice's key, the damage to do to the data path, the popup's title and a
    /// piece of its text.
    /// </summary>
    public static TheoryData<string, Action<string>, string, string> Troubles => new()
    {
        // The data "folder" is a file: nothing can be written beneath it, not even by a privileged user.
        {
            "save-blocked", data =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(data)!);
                File.WriteAllText(data, "not a folder");
            },
            "Progress cannot be saved", "the disk refused"
        },
        {
            "save-kept-aside", data =>
            {
                Directory.CreateDirectory(data);
                // Nine bytes that do not read as a save. The old file is kept under a new name,
                // and the popup's text has to show the start of that name.
                File.WriteAllBytes(Path.Combine(data, "savegame.aws"), [1, 2, 3, 4, 5, 6, 7, 8, 9]);
            },
            "Your old save could not be read", "savegame.aws.unreadable-"
        },
    };

    [Theory]
    [MemberData(nameof(Troubles))]
    public void A_save_trouble_is_told_once_on_the_title(string key, Action<string> spoil, string title, string fragment)
    {
        using var game = new GameBoot(runtime => spoil(runtime.Paths.DataDir));
        var dialogs = game.Runtime.FindFirst<HomeDialogs>()!;
        game.Host.Step(2);

        Assert.True(dialogs.popup.IsShown);
        Assert.Equal(title, dialogs.popup.titleTMP.Text);
        Assert.Contains(fragment, dialogs.popup.subtitleTMP.Text);
        // Post returns false for a key that was already posted. The texts are empty here, so it is
        // the key that decides.
        Assert.False(game.Runtime.Game.Notices.Post(new PlayerNotice(key, "", "", "")));

        game.Input.PressKey(Key.Escape);
        game.Host.Advance(1);
        // Saves again after the popup was closed. In the blocked case this write meets the same
        // obstacle, and the player must not be told a second time.
        Aerowyn.Game.Save.AW_PersistenceManager.instance.SaveGame();
        game.Host.Step(2);
        Assert.False(dialogs.popup.IsShown);
    }

    /// <summary>
    /// Presses Escape and gives the popup two seconds to open before an answer is tapped. It checks
    /// nothing itself, so callers can tell a question that never came only by what follows.
    /// </summary>
    static void Ask(GameBoot game)
    {
        game.Input.PressKey(Key.Escape);
        game.Host.Advance(2);
    }
}
