/*
 * Shows skill messages on one shared label and holds the place and reference of the skill button.
 * Build makes the canvas and hands the finished parts to the component; Start then reads the
 * skill's name, and while enabled the component listens for game state changes. The message calls
 * all go through Say, so a new message replaces the one showing. Calls for things it doesn't draw
 * have empty bodies.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Flight;

/// <summary>
/// Placeholder for the run's HUD until its own work joins the home scene: the skill messages on one line and the
/// skill button's place in the bottom right corner, shown while a run is under way. The real HUD replaces it.
/// </summary>
public sealed class SkillHudStandIn : Component, IRunHud, IFlightHud, ISkillButtonSlot
{
    Label message = null!;
    CanvasGroup fade = null!;
    /// <summary>
    /// Stays empty until Start has run, so an earlier ShowSkillName shows a blank line.
    /// </summary>
    string skillName = "";

    public RectTransform skillButtonRect { get; private set; } = null!;

    /// <summary>
    /// Null until a caller sets it; StateChanged then has nothing to switch.
    /// </summary>
    public GameObject? skillButton { get; set; }

    public int shownCrowns { get; set; }

    public static SkillHudStandIn Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Skill HUD (stand-in)", RenderLayers.Hud, 20);
        var safe = RectTransform.Create("Safe Area", canvas.RectTransform);
        safe.Stretch();
        canvas.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });
        var line = UIFactory.Label(safe, "Message", "", 96, ColorF.White, FontRole.Title);
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(980, 180), new Vector2(0, -560));
        line.ShadowColor = new ColorF(0, 0, 0, 0.3f);
        line.ShadowOffset = new Vector2(0, -6);
        line.Wrap = false;
        line.AutoSize = true;
        var fade = line.GameObject.AddComponent<CanvasGroup>();
        // Keeps the line hidden until Say raises the alpha.
        fade.Alpha = 0;
        var slot = RectTransform.Create("Skill Button Place", safe);
        slot.Place(new Vector2(1f, 0f), new Vector2(260, 260), new Vector2(-235, 190), new Vector2(0.5f, 0.5f));
        // The initialiser fills the null! members before the component is attached; one created
        // elsewhere would fail in Say.
        return canvas.GameObject.AddComponent(new SkillHudStandIn { message = line, fade = fade, skillButtonRect = slot });
    }

    public void Show()
    {
    }

    public void UpdateScore(int currentScore)
    {
    }

    public void UpdateCrownsCounterWithCounter(int crowns) => shownCrowns = crowns;

    public void ShowHighscore(bool isGlobal)
    {
    }

    public void ShowSkillName() => Say(skillName);

    public void ShowSkillCustomText(string text) => Say(text);

    public void ShowAuxCounter() => Say(AW_GameMode.instance.auxCounter.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void ShowBloodBackground()
    {
    }

    public void ShowSpeedUp()
    {
    }

    public void EnableDramaticBackground(ColorF color, float seconds)
    {
    }

    public void DisableDramaticBackground(float seconds, float delay)
    {
    }

    /// <summary>
    /// Paired with the removal in OnDisable, so switching the component off and on leaves one
    /// subscription.
    /// </summary>
    protected override void OnEnable() => AW_GameManager.instance.OnGameStateChange += StateChanged;

    protected override void OnDisable()
    {
        // The manager may be gone already when the whole game is taken down.
        if (AW_GameManager.instanceOrNull is { } manager)
        {
            manager.OnGameStateChange -= StateChanged;
        }
    }

    protected override void Start()
    {
        // Read only once: a dragon changed later keeps the old name here.
        var skill = AW_GameMode.instance.currentDragon?.skill;
        skillName = skill is null ? "" : skill.GetName(Runtime.Services.Get<Data.ITermTranslator>());
    }

    void StateChanged(GameState state)
    {
        if (state == GameState.Gameplay)
        {
            // Comparing with true turns a missing dragon or skill into false, which hides the
            // button. Other states leave it as it was.
            skillButton?.SetActive(AW_GameMode.instance.currentDragon?.skill?.isActive == true);
        }
    }

    void Say(string text)
    {
        message.Text = text;
        message.Color = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        var t = message.Transform;
        // Finishes a scale tween still running from the last message, so that two don't pull at
        // the same scale.
        t.CompleteTweens();
        // Drops the previous fade, which would otherwise blank the new message early.
        Tweens.KillTarget(fade);
        fade.Alpha = 1f;
        t.TweenScale(1f, 1.5f).From(Vector3.Zero).SetEase(Ease.OutElastic);
        // The message stays at full alpha for 3 seconds, then fades over 1, so it is gone 4
        // seconds after the call.
        Tweens.To(fade, static g => g.Alpha, static (g, a) => g.Alpha = a, 0f, 1f).SetDelay(3f);
    }
}
