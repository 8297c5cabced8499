using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow.Notices;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Flow.Home;

/// <summary>
/// The home scene's own questions through the shared popup: the notices the player must be told (shown once
/// the title or home is still) and, for Escape on the home menu, whether to quit the game.
/// </summary>
public sealed class HomeDialogs : Component
{
    public const string QuitTitleTerm = "S_HOME.QUIT_POPUP_TITLE";
    public const string QuitTextTerm = "S_HOME.QUIT_POPUP_SUBTITLE";
    public const string QuitStayTerm = "S_HOME.QUIT_POPUP_STAY";
    public const string QuitTerm = "S_HOME.QUIT_POPUP_QUIT";
    public const string NoticeOkTerm = "S_NOTICE.OK";

    // A notice's few lines in a smaller type (the card grows to the lines they take).
    const float NoticeTextSize = 36;

    Vector2 rightHome;
    float subtitleFontSize;
    Showing showing;

    enum Showing
    {
        None,
        Notice,
        Quit,
    }

    public AW_Popup popup { get; set; } = null!;

    /// <summary>Whether the popup is asking whether to quit.</summary>
    public bool IsAskingToQuit => showing == Showing.Quit && popup.IsShown;

    /// <summary>Adds the dialogs, with a popup of their own above the home screen, to <paramref name="scene"/>.</summary>
    public static HomeDialogs Attach(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Dialogs Canvas", RenderLayers.Popups);
        var popup = AW_Popup.Create(canvas.RectTransform);
        return canvas.GameObject.AddComponent(new HomeDialogs { popup = popup });
    }

    /// <summary>Asks whether to quit; "Quit" ends the game the way closing its window does.</summary>
    public void AskToQuit()
    {
        Prepare(Showing.Quit, Translate(QuitTitleTerm), Translate(QuitTextTerm), isError: false);
        popup.detailsSprite = AW_GameMode.instance.currentDragon?.dragonUp;
        popup.leftOptionTMP.Text = Translate(QuitStayTerm);
        popup.rightOptionTMP.Text = Translate(QuitTerm);
        popup.Show();
    }

    public void Tell(PlayerNotice notice)
    {
        var localization = Runtime.Services.Get<ILocalization>();
        localization.Parameters.Set(LocalizationParameters.PrimaryValue, notice.Value);
        localization.Parameters.Set(LocalizationParameters.SecondaryValue, notice.ReasonTerm is { } reason ? localization.Translate(reason) : "");

        Prepare(Showing.Notice, Translate(notice.TitleTerm), Translate(notice.TextTerm), isError: true);
        popup.detailsSprite = Runtime.Game.Art.MysteryEggBroken;
        popup.rightOptionTMP.Text = Translate(NoticeOkTerm);
        popup.Show();
    }

    protected override void Awake()
    {
        rightHome = popup.rightOptionButton.RectTransform().AnchoredPosition;
        subtitleFontSize = popup.subtitleTMP.FontSize;
        popup.rightOptionButton.OnClick.AddListener(Chosen);
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (popup.IsShown)
        {
            // Escape answers the question the safe way: stay, or take the notice as read.
            if (input.BackPressed && popup.rightOptionButton.Interactable)
            {
                input.ConsumeBack();
                if (showing == Showing.Quit)
                {
                    popup.LeftButtonPressed();
                }
                else
                {
                    popup.RightButtonPressed();
                }
            }

            return;
        }

        showing = Showing.None;
        var manager = AW_GameManager.instance;
        if (manager.isChangingState || AW_TransitionManager.instance.isCrossFading)
        {
            return;
        }

        if (manager.gameState is GameState.Title or GameState.Home && Runtime.Game.Notices.TryTake(out var notice))
        {
            Tell(notice);
            return;
        }

        if (manager.gameState == GameState.Home && input.BackPressed)
        {
            input.ConsumeBack();
            AskToQuit();
        }
    }

    void Prepare(Showing what, string title, string text, bool isError)
    {
        showing = what;
        popup.hasSubtitle = true;
        popup.hasPrice = false;
        popup.hasSlider = false;
        popup.isRealMoney = false;
        popup.hasExtraEggDetail = false;
        popup.isError = isError;
        popup.getUIColor = true;
        popup.titleTMP.Text = title;
        popup.subtitleTMP.Text = text;

        // A notice has one answer, in the middle, and room for a few lines; the question has two answers.
        bool question = what == Showing.Quit;
        popup.leftOptionButton.GameObject.SetActive(question);
        popup.rightOptionButton.RectTransform().AnchoredPosition = question ? rightHome : rightHome with { X = 0 };
        popup.subtitleTMP.FontSize = question ? subtitleFontSize : NoticeTextSize;

        // A notice may name a folder: a path has no spaces, so it breaks across lines rather than shrinking the whole text.
        popup.subtitleTMP.AutoSize = question;
    }

    void Chosen()
    {
        if (showing == Showing.Quit && !popup.leftButtonPressed)
        {
            Engine.Diagnostics.Log.Info($"{AW_GameManager.Tag}The player chose to quit.");
            Runtime.RequestQuit();
        }
    }

    string Translate(string term) => Runtime.Services.Get<ILocalization>().Translate(term);
}
