/*
 * Builds and runs a home menu of six buttons and two currency counters. Build creates the widgets
 * under one CanvasGroup and leaves the object inactive; Show resets the menu, refreshes the
 * counters from the save and animates it in, and Hide fades it out. A press goes through
 * ButtonPressed, which turns the button's name into a call on AW_GameManager. The pressed flag and
 * the group's Interactable let one press through per showing, and Show is what rearms them.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Flow.Screens;

/// <summary>
/// The home menu until its own work lands: the six buttons to every screen, each acting once per showing,
/// and the crowns and donuts counters.
/// </summary>
public sealed class PlaceholderHomeMenu : Component
{
    /// <summary>
    /// Name is the key that ButtonPressed switches on, so renaming an entry means changing its case
    /// too. The order sets the place in the grid, three to a row.
    /// </summary>
    static readonly (string Name, string Caption, string Colour)[] Buttons =
    [
        ("settings", "SETTINGS", "#8E9AAF"), ("eggs", "EGGS", "#F2A541"), ("dragons", "DRAGONS", "#E4572E"),
        ("quests", "QUESTS", "#29BF12"), ("store", "STORE", "#3F88C5"), ("mastery", "MASTERY", "#9B5DE5"),
    ];

    readonly List<Button> buttons = [];
    /// <summary>
    /// Set by the first press that reaches a manager and cleared in Show, so a second press during
    /// the change of screen does nothing.
    /// </summary>
    bool pressed;

    public CanvasGroup? UIHome { get; set; }

    public Label? crownsTMP { get; set; }

    public Label? donutsTMP { get; set; }

    public static PlaceholderHomeMenu Build(RectTransform root)
    {
        var group = RectTransform.Create("Home", root);
        group.Stretch();
        var canvasGroup = group.GameObject.AddComponent<CanvasGroup>();
        var menu = group.GameObject.AddComponent(new PlaceholderHomeMenu { UIHome = canvasGroup });

        var crowns = Counter(group, "Crowns", "#F9C80E", new Vector2(-250, -110), out var crownsLabel);
        var donuts = Counter(group, "Donuts", "#FF6FB5", new Vector2(250, -110), out var donutsLabel);
        _ = crowns;
        _ = donuts;
        menu.crownsTMP = crownsLabel;
        menu.donutsTMP = donutsLabel;

        for (int i = 0; i < Buttons.Length; i++)
        {
            var (name, caption, colour) = Buttons[i];
            // Columns are 330 apart around the centre and rows step down by 200. The store, at
            // index 4, gets column 1 and row 1, which places it at x 0, y 220.
            int column = i % 3, row = i / 3;
            var button = UIFactory.Button(group, name, caption, ColorF.FromHex(colour), ScreenStyle.ButtonStyle, 44);
            button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(300, 170), new Vector2((column - 1) * 330, 420 - (row * 200)));
            string action = name;
            button.OnClick.AddListener(() => menu.ButtonPressed(action));
            menu.buttons.Add(button);
        }

        // Show does not activate the object, so whoever shows the menu must also set it active.
        group.GameObject.SetActive(false);
        return menu;
    }

    public void Show()
    {
        pressed = false;
        UpdateCounters();
        if (UIHome is not null)
        {
            UIHome.Interactable = true;
            UIHome.Alpha = 0;
            // Unscaled time keeps the fade running while the game's time scale is zero. The group
            // is already interactable, so a press during the fade counts.
            Tweens.To(UIHome, static g => g.Alpha, static (g, v) => g.Alpha = v, 1f, 1f).SetEase(Ease.InQuad).SetUnscaledTime();
        }

        foreach (var button in buttons)
        {
            // Scale goes to zero at once because the tween waits 0.35 s; otherwise the buttons
            // would appear at full size and then jump to nothing.
            button.Transform.LocalScale = Vector3.Zero;
            button.Transform.TweenScale(1f, 1.5f).SetDelay(0.35f).SetEase(Ease.OutElastic).SetUnscaledTime();
        }
    }

    /// <summary>
    /// Fades and blocks input but leaves the object active and the pressed flag as it was.
    /// </summary>
    public void Hide()
    {
        if (UIHome is null)
        {
            return;
        }

        UIHome.Interactable = false;
        Tweens.To(UIHome, static g => g.Alpha, static (g, v) => g.Alpha = v, 0f, 1f).SetEase(Ease.InQuad).SetUnscaledTime();
    }

    /// <summary>
    /// The click sounds before the guard, so even an ignored press is heard. With no manager the
    /// method returns before setting the flag, so a later press can still work.
    /// </summary>
    public void ButtonPressed(string name)
    {
        AW_AudioManager.instance?.PlayAudioClip("Click");
        var manager = AW_GameManager.instance;
        if (pressed || manager is null)
        {
            return;
        }

        pressed = true;
        if (UIHome is not null)
        {
            UIHome.Interactable = false;
        }

        switch (name)
        {
            case "settings": manager.Settings(false); break;
            case "eggs": manager.Nest(false); break;
            case "dragons": manager.DragonSelection(); break;
            case "quests": manager.Quests(false); break;
            case "store":
                if (AW_GameMode.instance is { } mode)
                {
                    // Cleared before the store is opened, so the flag is already false when Store
                    // runs.
                    mode.shouldUseLatestScrollValue = false;
                }

                manager.Store(false);
                break;
            // "mastery" has no case of its own and arrives here, as would any unknown name.
            default: manager.Progression(false); break;
        }
    }

    /// <summary>
    /// With no save loaded the labels keep their last text, which is "0" after Build. The invariant
    /// culture fixes the grouping, so 12345 reads "12,345" in any language.
    /// </summary>
    void UpdateCounters()
    {
        var save = AW_PersistenceManager.instance?.saveData;
        if (save is null)
        {
            return;
        }

        crownsTMP!.Text = save.crowns.ToString("N0", CultureInfo.InvariantCulture);
        donutsTMP!.Text = save.stellarDonuts.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Radius 46 is half the pill's height of 92 and radius 32 half the icon's 64, giving a capsule
    /// and a circle; change size and radius together.
    /// </summary>
    static Image Counter(RectTransform parent, string name, string colour, Vector2 position, out Label label)
    {
        var pill = UIFactory.Panel(parent, name, new ColorF(0.07f, 0.06f, 0.2f, 0.55f), Engine.UI.Rendering.PanelStyle.Rounded(46).WithOutline(3, new ColorF(1, 1, 1, 0.3f)));
        pill.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(380, 92), position);
        var icon = UIFactory.Panel(pill.RectTransform, "Icon", ColorF.FromHex(colour), Engine.UI.Rendering.PanelStyle.Rounded(32).WithOutline(4, ColorF.White));
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(50, 0));
        label = UIFactory.Label(pill.RectTransform, "Amount", "0", 46, ColorF.White, Engine.UI.Text.FontRole.Title);
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(260, 80), new Vector2(30, 0));
        return pill;
    }
}
