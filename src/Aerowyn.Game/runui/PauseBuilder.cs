/*
 * Builds the pause overlay from the shared modal frame and returns the component that drives it.
 * Build lays the title, score, resume button and leave button into the modal's safe area, then
 * passes the parts to AW_UIPause on the modal's root. The root's parent serves as the overlay
 * canvas and is switched off last, so the screen starts hidden.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Runui;

/// <summary>
/// Lays out the pause screen: the title and the run's score so far on top, a big round resume button in the
/// middle and the leave button below.
/// </summary>
public static class PauseBuilder
{
    /// <summary>
    /// Both the button's side and, halved, its corner radius: 400 with a radius of 200 gives a
    /// circle.
    /// </summary>
    public const float ResumeSize = 400;

    public static AW_UIPause Build(Scene scene, AW_UIManager uiManager)
    {
        var art = scene.Runtime.Game.Art;
        var root = RunOverlayKit.Modal(scene, "Pause", 0, out var group, out var safe);

        var title = RunOverlayKit.Title(safe, "Title", 140);
        // Centred 330 below the top, the title spans 230 to 430; the score panel below spans 460
        // to 580, a gap of 30.
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(960, 200), new Vector2(0, -330), new Vector2(0.5f, 0.5f));

        var scoreRow = UIFactory.Panel(safe, "Score", ColorF.White, PanelStyle.Rounded(60).WithShadow(16, new ColorF(0, 0, 0, 0.3f), new Vector2(0, -8)));
        scoreRow.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(360, 120), new Vector2(0, -520), new Vector2(0.5f, 0.5f));
        scoreRow.RaycastTarget = false;
        var tower = RunOverlayKit.Icon(scoreRow.RectTransform, "Tower", art.Find(CollectionIconPainter.Tower), new Vector2(80, 80));
        // The tower spans 34 to 114 from the panel's left end, so the amount starting at 126
        // clears it by 12.
        tower.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(80, 80), new Vector2(74, 0), new Vector2(0.5f, 0.5f));
        var score = UIFactory.Label(scoreRow.RectTransform, "Amount", "0", 76, ScreenStyle.Ink, FontRole.Title);
        score.RectTransform.Stretch(126, 6, 30, 6);
        score.AutoSize = true;

        var resume = UIFactory.Button(safe, "Resume Button", "", ColorF.White, PanelStyle.Rounded(ResumeSize / 2f).WithOutline(10, ColorF.White).WithShadow(30, new ColorF(0, 0, 0, 0.35f), new Vector2(0, -12)), 10);
        resume.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(ResumeSize, ResumeSize), new Vector2(0, 40));
        var play = RunOverlayKit.Icon(resume.RectTransform(), "Icon", art.Find(RunIconPainter.Play), new Vector2(220, 220));
        play.RectTransform.AnchoredPosition = new Vector2(16, 0);
        var resumeCaption = RunOverlayKit.Title(resume.RectTransform(), "Caption", 84);
        // As a child of the button the caption moves with it. It hangs below the lower edge:
        // centred 90 down and 120 high, it begins 30 under the button.
        resumeCaption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(700, 120), new Vector2(0, -90), new Vector2(0.5f, 0.5f));
        resumeCaption.OutlineColor = ScreenStyle.Ink;
        resumeCaption.OutlineWidth = 8;

        var back = RunOverlayKit.Pill(safe, "Leave Button", new Vector2(560, 130), art.Find(RunIconPainter.Home), out var backImage, out var backCaption, out _);
        // Repeats the size given to Pill, so a new size has to be entered in both places.
        back.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(560, 130), new Vector2(0, 300), new Vector2(0.5f, 0.5f));

        // The component sits on the root, but overlayCanvas is the root's parent, which must
        // exist. The title and both captions get no text here, only references through which it
        // can be set.
        var pause = root.GameObject.AddComponent(new AW_UIPause
        {
            UIManager = uiManager,
            overlayCanvas = root.ParentRect!.GameObject,
            UIPause = group,
            resumeButton = resume,
            backButton = back,
            gamePausedTMP = title,
            resumeImage = resume.GameObject.GetComponent<Engine.UI.Graphics.Image>()!,
            backImage = backImage,
            resumeTMP = resumeCaption,
            backTMP = backCaption,
            scoreTMP = score,
            scoreIcon = tower,
        });
        // Switches off the same object that overlayCanvas refers to, so activating overlayCanvas
        // brings the whole overlay back.
        root.ParentRect!.GameObject.SetActive(false);
        return pause;
    }
}
