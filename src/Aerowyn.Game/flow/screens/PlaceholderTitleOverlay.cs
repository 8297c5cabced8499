/*
 * Shows a full-screen title that waits for a tap and then chooses where to go. Build creates it
 * inactive; Show starts the fades and the clock, and Update makes the group interactable once 3 s
 * have passed. HideTitleButton handles the tap, sending the player to the daily bonus, to the
 * mystery eggs, or through Hide to the home state. The group's Interactable and the tapped flag
 * together decide whether a tap counts.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Flow.Screens;

/// <summary>
/// The title over the home scene until the title screen's own work lands: the logo, the version and a
/// tap that, after 3 s, leads home (or to the daily bonus or the mystery eggs first).
/// </summary>
public sealed class PlaceholderTitleOverlay : Component
{
    float shownFor;
    /// <summary>
    /// Keeps Update from making the group interactable again after a tap, since by then the 3 s
    /// have passed and Interactable is false once more.
    /// </summary>
    bool tapped;

    public CanvasGroup? UITitle { get; set; }

    public Label? tapToPlayTMP { get; set; }

    public Label? versionTMP { get; set; }

    public Button? button { get; set; }

    public static PlaceholderTitleOverlay Build(RectTransform root)
    {
        var group = RectTransform.Create("Title", root);
        group.Stretch();
        var canvasGroup = group.GameObject.AddComponent<CanvasGroup>();
        // A fully transparent panel stretched over the screen carries the button, so a tap
        // anywhere counts, not just one on the prompt.
        var full = UIFactory.Panel(group, "Tap Area", new Engine.Mathematics.ColorF(0, 0, 0, 0));
        full.RectTransform.Stretch();
        var button = full.GameObject.AddComponent<Button>();

        var logo = UIFactory.Label(group, "Logo", "AEROWYN", 190, Engine.Mathematics.ColorF.White, Engine.UI.Text.FontRole.Title);
        logo.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000, 260), new Vector2(0, -420));
        logo.OutlineWidth = 10;
        logo.OutlineColor = ScreenStyle.Ink;
        logo.ShadowColor = new Engine.Mathematics.ColorF(0, 0, 0, 0.35f);
        logo.ShadowOffset = new Vector2(0, -14);

        var tap = UIFactory.Label(group, "Tap To Play", "TAP TO PLAY", 72, Engine.Mathematics.ColorF.White, Engine.UI.Text.FontRole.Title);
        tap.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1000, 140), new Vector2(0, 420));
        tap.OutlineWidth = 6;
        tap.OutlineColor = ScreenStyle.Ink;

        var version = UIFactory.Label(group, "Version", "", 36, new Engine.Mathematics.ColorF(1, 1, 1, 0.8f));
        version.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(600, 60), new Vector2(0, 80));

        var overlay = group.GameObject.AddComponent(new PlaceholderTitleOverlay { UITitle = canvasGroup, tapToPlayTMP = tap, versionTMP = version, button = button });
        button.OnClick.AddListener(overlay.HideTitleButton);
        group.GameObject.SetActive(false);
        return overlay;
    }

    public void Show()
    {
        shownFor = 0;
        tapped = false;
        if (UITitle is not null)
        {
            UITitle.Interactable = false;
            UITitle.Alpha = 0;
            // The tween aims for 3 but the setter caps alpha at 1. With the quadratic ease that is
            // reached about 1.73 s into the 3 s run, or 2.73 s after Show counting the delay, just
            // before taps are accepted.
            Tweens.To(UITitle, static g => g.Alpha, static (g, v) => g.Alpha = Math.Min(1f, v), 3f, 3f).SetDelay(1f).SetEase(Ease.InQuad).SetUnscaledTime();
        }

        if (versionTMP is not null && AW_GameManager.instance is { } manager)
        {
            versionTMP.Text = AW_GameManager.FormatVersion(manager.versionID);
        }

        if (tapToPlayTMP is not null)
        {
            // Without a localization service the prompt keeps the English text given in Build.
            if (Runtime.Services.TryGet<ILocalization>() is { } localization)
            {
                tapToPlayTMP.Text = localization.Translate("S_HOME.TITLE.TAP_TO_PLAY");
            }

            // Aiming for 1.5 with a cap of 1 makes each pulse rest at full opacity: the cap is
            // reached after about 1.22 s of the 1.5 s. The loop count of -1 repeats it without
            // end.
            Tweens.To(tapToPlayTMP, static l => l.Color.A, static (l, a) => l.Color = l.Color.WithAlpha(Math.Min(1f, a)), 1.5f, 1.5f)
                .From(0f).SetDelay(2f).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
        }
    }

    /// <summary>
    /// The daily bonus comes before the eggs, so a player with both pending is sent to the bonus
    /// alone. Those two routes return without calling Hide. If the manager or the save is missing,
    /// both checks fail and the tap leads home.
    /// </summary>
    public void HideTitleButton()
    {
        if (tapped || UITitle is null || !UITitle.Interactable)
        {
            return;
        }

        tapped = true;
        UITitle.Interactable = false;
        var manager = AW_GameManager.instance;
        var save = AW_PersistenceManager.instance?.saveData;
        if (manager is not null && save is not null && !save.dailyBonusCollected)
        {
            manager.DailyBonus();
            return;
        }

        if (manager is not null && save is not null && save.misteryEggs > 0)
        {
            manager.MisteryEggOpening();
            return;
        }

        AW_AudioManager.instance?.PlayAudioClip("Click");
        AW_AudioManager.instance?.PlayAudioClip("EggOpened");
        Hide();
    }

    public void Hide()
    {
        if (UITitle is not null)
        {
            // The fade-in runs until 4 s after Show while taps count from 3 s, so an early tap
            // finds it still active; left alone, it would fight the fade-out over the same alpha.
            Tweens.KillTarget(UITitle);
            Tweens.To(UITitle, static g => g.Alpha, static (g, v) => g.Alpha = v, 0f, 1f).SetEase(Ease.InQuad).SetUnscaledTime();
        }

        // The delay equals the fade's length, so the state changes and the object is switched off
        // only when the title has faded out.
        Schedule("ToHome", 1f, () =>
        {
            AW_GameManager.instance?.ChangeState(GameState.Home);
            GameObject.SetActive(false);
        }, realTime: true);
    }

    protected override void Update()
    {
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= 3f && UITitle is { Interactable: false } group && !tapped)
        {
            group.Interactable = true;
        }
    }
}
