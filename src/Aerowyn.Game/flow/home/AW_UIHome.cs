/*
 * Runs the home menu from its fade-in to the press that leaves it. Awake pairs the buttons with
 * their handlers, OnEnable subscribes them and clears the pressed flags, and Show tints, fades and
 * scales the menu in and refreshes the badges from the save. A press counts only outside a state
 * change and once per enabling; it then locks the menu and asks the game manager for the next
 * screen. Hide plays the way out and ends by disabling the object, so the next enabling starts
 * with fresh flags.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Quests;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Flow.Home;

/// <summary>
/// The home menu over the gliding dragon: six buttons to the other screens, each acting once per
/// showing, the balances, and badges for ready eggs, finished quests, the store and mastery rewards.
/// </summary>
public sealed class AW_UIHome : Component
{
    public const string NestHint = "!";

    // Plain state of the menu.
    public bool settingsPressed;
    public bool eggsPressed;
    public bool dragonsPressed;
    public bool questsPressed;
    public bool storePressed;
    public bool masteryPressed;
    public bool currencyButtonPressed;
    public int eggsNotifications;
    public int questsNotifications;
    /// <summary>
    /// This class never clears it, so while it stays true the store badge pops on every Show.
    /// </summary>
    public bool storeNotification = true;
    public int masteryNotifications;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    public Sprite? eggsSprite;
    public Sprite? eggsBrokenSprite;

    public CanvasGroup UIHome { get; set; } = null!;

    public Button settings { get; set; } = null!;

    public Button eggs { get; set; } = null!;

    public Button dragons { get; set; } = null!;

    public Button quests { get; set; } = null!;

    public Button store { get; set; } = null!;

    public Button mastery { get; set; } = null!;

    public Image settingsImage { get; set; } = null!;

    public Image eggsImage { get; set; } = null!;

    public Image dragonsImage { get; set; } = null!;

    public Image questsImage { get; set; } = null!;

    public Image storeImage { get; set; } = null!;

    public Image masteryImage { get; set; } = null!;

    /// <summary>The captions under the icons, tinted with them.</summary>
    public Label[] captions { get; set; } = [];

    public HomeBadge eggsNotificationsPanel { get; set; } = null!;

    public HomeBadge questsNotificationsPanel { get; set; } = null!;

    public HomeBadge storeNotificationsPanel { get; set; } = null!;

    public HomeBadge masteryNotificationsPanel { get; set; } = null!;

    public AW_CurrencyCounters currencyCounters { get; set; } = null!;

    public Button currencyButton { get; set; } = null!;

    (Button Button, Action Handler)[] handlers = [];
    Action? switchOff;

    Button[] Buttons => [settings, eggs, dragons, quests, store, mastery];

    public void Show()
    {
        var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        foreach (var icon in (Image[])[settingsImage, eggsImage, dragonsImage, questsImage, storeImage, masteryImage])
        {
            icon.Color = accent;
        }

        foreach (var caption in captions)
        {
            caption.Color = accent;
        }

        currencyCounters.Show();
        UIHome.Interactable = true;
        // A fade-out left from Hide must go first: it would fight this fade over the alpha and, on
        // completing, switch the menu off.
        Tweens.KillTarget(UIHome);
        UITweens.Fade(UIHome, 1f, 1f).From(0f).SetEase(Ease.InQuad);
        foreach (var button in Buttons)
        {
            // Drops a leftover shrink or press punch, then starts from nothing: a button stays
            // invisible for 0.35 s and reaches full size at 0.35 + 1.5 = 1.85 s, all in real time.
            button.Transform.KillTweens();
            button.Transform.LocalScale = Vector3.Zero;
            button.Transform.TweenScale(1f, 1.5f).SetDelay(0.35f).SetEase(Ease.OutElastic).SetUnscaledTime();
        }

        UpdateBadges();
    }

    public void Hide()
    {
        UIHome.Interactable = false;
        Tweens.KillTarget(UIHome);
        // Once faded out the menu is switched off, so the frames of a run neither lay out nor draw an invisible menu.
        UITweens.Fade(UIHome, 0f, 1f).SetEase(Ease.InQuad).OnComplete(switchOff);
        foreach (var button in Buttons)
        {
            button.Transform.KillTweens();
            // Waits 0.5 s and shrinks for 0.5 s, so the buttons are gone at 1 s, just as the fade
            // ends and the menu is switched off. Starting from full size replaces any scale a
            // killed tween left behind.
            button.Transform.TweenScale(0f, 0.5f).From(Vector3.One).SetDelay(0.5f).SetEase(Ease.InBack).SetUnscaledTime();
        }
    }

    public int CalculateEggNotifications() => HomeNotifications.ReadyEggs(AW_PersistenceManager.instance.saveData);

    public int CalculateQuestsNotifications() => HomeNotifications.CompletedQuests(AW_PersistenceManager.instance.saveData);

    public void SettingsButtonPressed()
    {
        if (Press(settings, ref settingsPressed))
        {
            AW_GameManager.instance.Settings(false);
        }
    }

    public void EggsButtonPressed()
    {
        if (Press(eggs, ref eggsPressed))
        {
            AW_GameManager.instance.Nest(false);
        }
    }

    public void DragonsButtonPressed()
    {
        if (Press(dragons, ref dragonsPressed))
        {
            AW_GameManager.instance.DragonSelection();
        }
    }

    public void QuestsButtonPressed()
    {
        if (Press(quests, ref questsPressed))
        {
            AW_GameManager.instance.Quests(false);
        }
    }

    public void StoreButtonPressed()
    {
        if (Press(store, ref storePressed))
        {
            OpenStore();
        }
    }

    /// <summary>The balances open the store too; their own widget gives the press feedback.</summary>
    public void CurrencyButtonPressed()
    {
        // The same two checks as in Press, but without its punch and click, and with a flag of its
        // own.
        if (AW_GameManager.instance.isChangingState || currencyButtonPressed)
        {
            return;
        }

        currencyButtonPressed = true;
        UIHome.Interactable = false;
        OpenStore();
    }

    public void MasteryButtonPressed()
    {
        if (Press(mastery, ref masteryPressed))
        {
            AW_GameManager.instance.Progression(false);
        }
    }

    public void ButtonClickAnimation(Transform target, Vector3 punch) => ButtonFeedback.Play(target, "Click", punch);

    /// <summary>A trip to the far world; kept for the developer, nothing in play calls it.</summary>
    public void GoToSpace() => Runtime.FindFirst<Course.AW_WorldManager>()?.SetWorld(13);

    protected override void Awake()
    {
        switchOff = () => GameObject.SetActive(false);
        // The menu's buttons with their handlers, in one table that OnEnable and OnDisable both
        // walk, so each subscription is undone. The button properties must be set before this
        // runs.
        handlers =
        [
            (settings, SettingsButtonPressed), (eggs, EggsButtonPressed), (dragons, DragonsButtonPressed), (quests, QuestsButtonPressed),
            (store, StoreButtonPressed), (currencyButton, CurrencyButtonPressed), (mastery, MasteryButtonPressed),
        ];
    }

    protected override void OnEnable()
    {
        foreach (var (button, handler) in handlers)
        {
            button.OnClick.AddListener(handler);
        }

        // The only place in this class that clears the flags: the menu must be disabled and
        // enabled again before a button acts a second time.
        settingsPressed = eggsPressed = dragonsPressed = questsPressed = storePressed = masteryPressed = currencyButtonPressed = false;
        UIHome.Interactable = true;
        currencyCounters.UpdateCurrenciesCounters();
    }

    protected override void OnDisable()
    {
        foreach (var (button, handler) in handlers)
        {
            button.OnClick.RemoveListener(handler);
        }
    }

    static void OpenStore()
    {
        AW_GameMode.instance.shouldUseLatestScrollValue = false;
        AW_GameManager.instance.Store(false);
    }

    /// <summary>The press feedback every time; true only for the first press of a showing, which takes the menu away.</summary>
    bool Press(Button button, ref bool pressed)
    {
        // No feedback either while a screen change is under way: the press is dropped whole.
        if (AW_GameManager.instance.isChangingState)
        {
            return false;
        }

        // Comes before the flag test, so a repeated press still clicks and punches but opens
        // nothing.
        ButtonClickAnimation(button.Transform, scalePunch);
        if (pressed)
        {
            return false;
        }

        // The flag is the caller's own field, passed by reference, so it outlasts this call;
        // switching the group off then keeps the other buttons from opening a second screen.
        pressed = true;
        UIHome.Interactable = false;
        return true;
    }

    /// <summary>
    /// Collapses the four badges, then pops those with news. The egg badge has three outcomes: with
    /// 2 ready eggs it shows "2" and the broken egg; with none ready but one that could be nested
    /// it shows "!" and the whole egg; otherwise it stays collapsed.
    /// </summary>
    void UpdateBadges()
    {
        // Cuts off pops still pending from an earlier showing, so a count that has dropped to zero
        // leaves no badge behind.
        foreach (var badge in (HomeBadge[])[eggsNotificationsPanel, questsNotificationsPanel, storeNotificationsPanel, masteryNotificationsPanel])
        {
            badge.Collapse();
        }

        eggsNotifications = CalculateEggNotifications();
        questsNotifications = CalculateQuestsNotifications();
        var persistence = AW_PersistenceManager.instance;
        // The current dragon decides whose mastery rewards are counted; while there is none, the
        // saved id stands in.
        int dragonID = AW_GameMode.instance.currentDragon?.id ?? persistence.saveData.currentDragonID;
        masteryNotifications = persistence.GetProgressionRewardsToCollect(dragonID);
        eggsNotificationsPanel.text.Text = Count(eggsNotifications);
        questsNotificationsPanel.text.Text = Count(questsNotifications);
        masteryNotificationsPanel.text.Text = Count(masteryNotifications);
        storeNotificationsPanel.text.Text = NestHint;

        if (questsNotifications > 0)
        {
            questsNotificationsPanel.Pop();
        }

        if (masteryNotifications > 0)
        {
            masteryNotificationsPanel.Pop();
        }

        if (storeNotification)
        {
            storeNotificationsPanel.Pop();
        }

        if (eggsNotifications > 0)
        {
            eggsImage.Sprite = eggsBrokenSprite ?? eggsImage.Sprite;
            eggsNotificationsPanel.Pop();
            // Ready eggs take precedence: the return skips the nest hint, which would overwrite
            // the count.
            return;
        }

        eggsImage.Sprite = eggsSprite ?? eggsImage.Sprite;
        if (persistence is not null && HomeNotifications.EggCouldBeNested(persistence.saveData))
        {
            eggsNotificationsPanel.text.Text = NestHint;
            eggsNotificationsPanel.Pop();
        }
    }

    static string Count(int count) => count.ToString(CultureInfo.InvariantCulture);
}
