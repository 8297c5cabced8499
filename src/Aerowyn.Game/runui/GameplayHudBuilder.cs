/*
 * Builds the object tree of the run's HUD in one pass and hands back the component that drives it.
 * Build makes two separate canvases, one for the full-screen tint and one for the HUD, and hangs
 * all HUD pieces under one root inside a safe-area rectangle. TimerBar and CrownsCounter each
 * assemble a compound piece and return its outer rectangle, passing the inner parts out; Icon and
 * Outlined make the single pictures and texts. Those references go into AW_UIGameplay at the very
 * end, after the root has been switched off. No state is kept between calls.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Runui;

/// <summary>
/// Lays out the run's HUD: the score under the top edge with the best score beneath it, the power-up bar below
/// them, the crowns pop-up top left, the message line in the upper third, the pause button and the skill
/// button's place in the bottom corners, and the tint canvas behind the course.
/// </summary>
public static class GameplayHudBuilder
{
    /// <summary>
    /// The Y values down to MessageY are offsets from the top edge, so more negative is lower;
    /// ButtonY counts upward from the bottom edge.
    /// </summary>
    public const float ScoreY = -150;
    public const float IndicatorY = -350;
    public const float TimerY = -450;
    public const float MessageY = -560;
    public const float ButtonY = 190;
    public const float ButtonSize = 170;

    /// <summary>
    /// The radius of 48 is half the counter's height of 96, which makes the ends fully round;
    /// change both together.
    /// </summary>
    static readonly PanelStyle PillStyle = PanelStyle.Rounded(48).WithShadow(14, new ColorF(0, 0, 0, 0.25f), new Vector2(0, -6));

    /// <summary>
    /// The caller receives a HUD that is switched off and transparent, with its tint canvas off as
    /// well. The tint is no child of the HUD root, so switching the root does not affect it.
    /// </summary>
    public static AW_UIGameplay Build(Scene scene, AW_UIManager uiManager)
    {
        var art = scene.Runtime.Game.Art;
        var tint = Canvas.Create(scene, "Dramatic Background Canvas", RenderLayers.DramaticTint, 50);
        var dramatic = UIFactory.Panel(tint.RectTransform, "Dramatic Background", ColorF.Clear);
        dramatic.RectTransform.Stretch();
        // The panel covers the whole screen, so as a raycast target it could take presses meant
        // for other things.
        dramatic.RaycastTarget = false;
        tint.GameObject.SetActive(false);

        var canvas = Canvas.Create(scene, "Gameplay Canvas", RenderLayers.Hud, 20);
        var safe = RectTransform.Create("Safe Area", canvas.RectTransform);
        safe.Stretch();
        // The component holds the rectangle that all HUD pieces sit under. Only the root below it
        // is switched off later, so this canvas and its component stay active between runs.
        canvas.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });
        var root = RectTransform.Create("Gameplay", safe);
        root.Stretch();
        var group = root.GameObject.AddComponent<CanvasGroup>();
        // Activating the root alone shows nothing: the group's alpha must be raised too.
        group.Alpha = 0;

        var scoreRow = RectTransform.Create("Score", root);
        scoreRow.Place(new Vector2(0.5f, 1f), new Vector2(900, 200), new Vector2(0, ScoreY));
        var tower = Icon(scoreRow, "Tower", art.Find(CollectionIconPainter.Tower), new Vector2(120, 120), Vector2.Zero);
        var score = Outlined(scoreRow, "Score Text", 168, 12);
        // A 640 wide box centred in the 900 wide row leaves 130 on either side, just over the
        // tower's width of 120. The tower itself is left at offset zero here.
        score.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(640, 200));

        var indicator = RectTransform.Create("Highscore Indicator", root);
        indicator.Place(new Vector2(0.5f, 1f), new Vector2(420, 80), new Vector2(0, IndicatorY));
        var indicatorGroup = indicator.GameObject.AddComponent<CanvasGroup>();
        var flag = Icon(indicator, "Flag", art.Find(RunIconPainter.Flag), new Vector2(64, 64), Vector2.Zero);
        var best = Outlined(indicator, "Best", 68, 6);
        best.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 80));

        var timer = TimerBar(root, out var timerFill, out var timerIcon);

        var crowns = CrownsCounter(root, art, out var crownsGroup, out var crownsText, out var crownsIcon);

        // The skill picture and the message share anchor and offset, so they overlap when both are
        // visible. The picture starts with a clear colour and no sprite, and needs both set before
        // it can be seen.
        var skillIcon = UIFactory.Panel(root, "Skill Icon", ColorF.Clear);
        skillIcon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(380, 380), new Vector2(0, MessageY));
        skillIcon.PreserveAspect = true;
        skillIcon.RaycastTarget = false;
        var message = Outlined(root, "Message", 104, 10);
        message.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(980, 180), new Vector2(0, MessageY));
        // Outlined turns wrapping off, so a long message stays on one line and its size has to
        // adapt to the box.
        message.AutoSize = true;

        var pauseSlot = RectTransform.Create("Pause Button Place", root);
        // The button stretches over this slot, so moving the slot moves the button. With the pivot
        // in the middle, the lower edge lies at 190 - 85 = 105 above the safe area's bottom.
        pauseSlot.Place(new Vector2(0f, 0f), new Vector2(ButtonSize, ButtonSize), new Vector2(AW_UIGameplay.PauseButtonX, ButtonY), new Vector2(0.5f, 0.5f));
        var pause = UIFactory.Button(pauseSlot, "Pause Button", "", ColorF.White.WithAlpha(0.22f), PanelStyle.Rounded(ButtonSize / 2f).WithOutline(6, ColorF.White.WithAlpha(0.35f)), 10);
        pause.RectTransform().Stretch();
        var pauseIcon = Icon(pause.RectTransform(), "Icon", art.Find(RunIconPainter.Pause), new Vector2(104, 104), Vector2.Zero);

        var skillSlot = RectTransform.Create("Skill Button Place", root);
        // The offset is measured from the right edge, hence the minus sign. The slot stays empty
        // here; it only marks the place and size.
        skillSlot.Place(new Vector2(1f, 0f), new Vector2(260, 260), new Vector2(-AW_UIGameplay.SkillButtonX, ButtonY), new Vector2(0.5f, 0.5f));

        // Off until a run starts: switching it on is what tells the overlay switch that the run is under way.
        root.GameObject.SetActive(false);
        // The initializer sets every reference before AddComponent receives the object, so
        // handlers run on attaching or enabling find them filled. Many of these are plain Images
        // that would compile if swapped: timerMask is the bar that fills, timerImage the picture
        // in the badge.
        var hud = root.GameObject.AddComponent(new AW_UIGameplay
        {
            UIManager = uiManager,
            UIGameplay = group,
            scoreTMP = score,
            towerImage = tower,
            pauseButton = pause,
            pauseButtonIcon = pauseIcon,
            pauseButtonRect = pauseSlot,
            skillButtonRect = skillSlot,
            crownsCounter = crowns.GameObject,
            crownsCounterCanvasGroup = crownsGroup,
            crownsTMP = crownsText,
            crownsCounterImage = crownsIcon,
            timerCanvas = timer.GameObject,
            timerMask = timerFill,
            timerImage = timerIcon,
            dramaticBackgroundCanvas = tint.GameObject,
            dramaticBackground = dramatic,
            newHighscoreTMP = message,
            skillImage = skillIcon,
            highscoreIndicatorCanvasGroup = indicatorGroup,
            highscoreIndicatorFlagImage = flag,
            highscoreIndicatorScore = best,
        });
        return hud;
    }

    /// <summary>
    /// Returns the outer bar rather than the track, so switching it off hides the badge too.
    /// </summary>
    static RectTransform TimerBar(RectTransform root, out Image fill, out Image icon)
    {
        var bar = RectTransform.Create("Timer", root);
        bar.Place(new Vector2(0.5f, 1f), new Vector2(620, 64), new Vector2(0, TimerY));
        var track = UIFactory.Panel(bar, "Track", new ColorF(0.07f, 0.06f, 0.2f, 0.3f), PanelStyle.Rounded(32).WithOutline(5, ColorF.White.WithAlpha(0.85f)));
        track.RectTransform.Stretch();
        track.RaycastTarget = false;
        fill = UIFactory.Panel(track.RectTransform, "Fill", ColorF.White, PanelStyle.Rounded(22).WithOutline(4, ColorF.White.WithAlpha(0.9f)));
        // Insets of 10 turn the 620 by 64 track into a 600 by 44 fill, whose radius of 22 is again
        // half its height.
        fill.RectTransform.Stretch(10, 10, 10, 10);
        // The fill method and origin only matter for the Filled type. Half full, the bar shows 300
        // of its 600 units, measured from the start side.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Start;
        fill.RaycastTarget = false;
        var badge = UIFactory.Panel(bar, "Badge", ColorF.White, PanelStyle.Rounded(50).WithShadow(10, new ColorF(0, 0, 0, 0.3f), new Vector2(0, -5)));
        // Centred 20 outside the bar's left end, the 100 wide badge sticks out by 70 and covers
        // the first 30 units of the bar.
        badge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(100, 100), new Vector2(-20, 0), new Vector2(0.5f, 0.5f));
        badge.RaycastTarget = false;
        icon = UIFactory.Panel(badge.RectTransform, "Power-up", ColorF.White);
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(84, 84));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return bar;
    }

    static RectTransform CrownsCounter(RectTransform root, ContentArt art, out CanvasGroup group, out Label text, out Image icon)
    {
        var pill = UIFactory.Panel(root, "Crowns Counter", ScreenStyle.Ink.WithAlpha(0.85f), PillStyle);
        // The pivot is the top left corner, so the pill keeps its distance of 40 and 44 from the
        // edges if its size changes.
        pill.RectTransform.Place(new Vector2(0f, 1f), new Vector2(300, 96), new Vector2(40, -44), new Vector2(0f, 1f));
        pill.RaycastTarget = false;
        group = pill.GameObject.AddComponent<CanvasGroup>();
        icon = Icon(pill.RectTransform, "Crown", art.Find(RunIconPainter.Crown), new Vector2(72, 72), Vector2.Zero);
        // Replaces the zero offset given to Icon. The crown spans 20 to 92, and the amount starts
        // at 104, leaving a gap of 12.
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(72, 72), new Vector2(56, 0), new Vector2(0.5f, 0.5f));
        text = UIFactory.Label(pill.RectTransform, "Amount", "0", 64, ColorF.White, FontRole.Title, HorizontalAlignment.Left);
        text.RectTransform.Stretch(104, 4, 20, 4);
        text.AutoSize = true;
        return pill.RectTransform;
    }

    /// <summary>
    /// Adds an offset to the shared kit's icon, which takes none. The sprite may be null and is
    /// passed on as it is.
    /// </summary>
    static Image Icon(RectTransform parent, string name, Engine.Art.Sprite? sprite, Vector2 size, Vector2 position)
    {
        var icon = RunOverlayKit.Icon(parent, name, sprite, size);
        icon.RectTransform.AnchoredPosition = position;
        return icon;
    }

    /// <summary>Big white-on-ink numbers and words that read over any sky.</summary>
    static Label Outlined(RectTransform parent, string name, float size, float outline)
    {
        // The text starts empty and the label gets no anchor or box here, so each caller has to
        // place it.
        var label = UIFactory.Label(parent, name, "", size, ColorF.White, FontRole.Title);
        label.OutlineWidth = outline;
        label.OutlineColor = ScreenStyle.Ink;
        label.ShadowColor = new ColorF(0, 0, 0, 0.3f);
        label.ShadowOffset = new Vector2(0, -8);
        label.Wrap = false;
        return label;
    }
}
