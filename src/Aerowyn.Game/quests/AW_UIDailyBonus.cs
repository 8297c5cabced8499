/*
 * Runs the daily bonus screen, starting afresh from Show each time it is enabled. Show blanks the
 * screen and starts the bar and a delayed fade; the start of that fade calls GetRewards, which
 * pays through DailyBonusReward.Grant and pops up the crowns or the egg. The end of the pop calls
 * RewardShown, which opens the way out through Hide for both the button and the back key.
 * Meanwhile Update reads the bar's fill to light the day circles and the crowns label to sound its
 * ticks.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Quests;

/// <summary>
/// The daily bonus screen: the week's track fills to today, today's reward is paid as the screen fades
/// in, and the button that leaves only wakes once the reward has been shown (and saved).
/// </summary>
public sealed class AW_UIDailyBonus : Component
{
    public const int Days = 7;
    public const string TitleTerm = "S_DAILY_BONUS.DAILY_BONUS";
    /// <summary>
    /// The shortest gap, in seconds, between two counting sounds.
    /// </summary>
    const float CounterTick = 0.1f;

    // Plain state of the screen.
    public bool[] scaledCircles = new bool[Days];
    /// <summary>
    /// The last number that sounded a tick, kept so that an unchanged label stays silent.
    /// </summary>
    public int counterCrowns;
    public float startTimer;

    /// <summary>
    /// Set by the first accepted Hide, so the button and the back key can't both change the screen.
    /// </summary>
    bool leaving;
    bool rewardShown;

    public Button dailyBonusButton { get; set; } = null!;

    public CanvasGroup canvasGroup { get; set; } = null!;

    public Image[] dayCircles { get; set; } = [];

    public Image fillBar { get; set; } = null!;

    public Image eggReward { get; set; } = null!;

    public Image mythicEggReward { get; set; } = null!;

    public Image crownsReward { get; set; } = null!;

    public Label crownsTMP { get; set; } = null!;

    public Label dailyBonusTMP { get; set; } = null!;

    /// <summary>The name of an egg reward, under its picture.</summary>
    public Label? rewardTMP { get; set; }

    public void Show()
    {
        AW_AudioManager.instance.TransitionToMuffedSnapshot();
        eggReward.GameObject.SetActive(false);
        mythicEggReward.GameObject.SetActive(false);
        crownsReward.GameObject.SetActive(false);
        rewardTMP?.GameObject.SetActive(false);
        dailyBonusButton.Interactable = false;
        // Clearing the latches lets LightCircles pop each circle again, starting from the zero
        // scale set below.
        Array.Clear(scaledCircles);
        foreach (var circle in dayCircles)
        {
            circle.Transform.LocalScale = Vector3.Zero;
        }

        // Input stays blocked until GetRewards opens the canvas group.
        canvasGroup.Interactable = false;
        canvasGroup.Alpha = 0;
        // Payment hangs on the start of the fade, half a second after Show, and not on Show
        // itself.
        UITweens.Fade(canvasGroup, 1f, 1f).SetDelay(0.5f).OnStart(GetRewards);
        int day = Day;
        fillBar.FillAmount = 0;
        // Seven days span six gaps, so day index 3 fills half the bar and index 6 fills it all.
        Tweens.To(fillBar, static f => f.FillAmount, static (f, v) => f.FillAmount = v, day / 6f, 1f).SetEase(Ease.Linear).SetUnscaledTime();
    }

    public void GetRewards()
    {
        canvasGroup.Interactable = true;
        AW_AudioManager.instance.PlayAudioClip("CrownPop");
        int day = Day;
        // Grant marks the day as collected in the save. Its result isn't used, so a repeat visit
        // shows the reward again while Grant pays nothing.
        DailyBonusReward.Grant(AW_PersistenceManager.instance.saveData, Runtime.Game.Database, AW_GameServicesManager.instance);

        // Grant chooses by KindOf too: 1, 3 and 4 show a mystery egg, 6 the mythic egg and the
        // rest crowns, such as 30 for index 2.
        switch (DailyBonusReward.KindOf(day))
        {
            case DailyBonusReward.Kind.MysteryEgg:
                PopEgg(eggReward, "S_DAILY_BONUS.MYSTERY_EGG");
                break;
            case DailyBonusReward.Kind.MythicEgg:
                PopEgg(mythicEggReward, "S_DAILY_BONUS.MYTHIC_EGG");
                break;
            default:
                int crowns = DailyBonusReward.CrownsOf(day);
                UITweens.CountUp(crownsTMP, 0, crowns, 2f);
                crownsReward.GameObject.SetActive(true);
                crownsReward.Transform.LocalScale = Vector3.Zero;
                // The exit opens when this one-second pop ends, though the count above is given
                // two seconds.
                crownsReward.Transform.TweenScale(1.25f, 1f).SetEase(Ease.OutElastic).SetUnscaledTime().OnComplete(RewardShown);
                break;
        }
    }

    /// <summary>The button: leaves once, home, or on the seventh day to the egg it paid.</summary>
    public void Hide()
    {
        var manager = AW_GameManager.instance;
        // The back key reaches this method without the button, so the button's own Interactable
        // flag isn't enough of a guard.
        if (leaving || !rewardShown || manager.isChangingState)
        {
            return;
        }

        leaving = true;
        canvasGroup.Interactable = false;
        AW_AudioManager.instance.TransitionToDefaultSnapshot();
        AW_AudioManager.instance.PlayAudioClip("Win");
        ButtonFeedback.Play(dailyBonusButton.Transform, null, ButtonFeedback.DefaultPunch);
        dailyBonusButton.Interactable = false;
        // Index 6 is the seventh day, and the egg id passed on is the one Grant looks up for it.
        if (Day == 6)
        {
            manager.EggObtained(6);
        }
        else
        {
            manager.Home(false);
        }
    }

    public void OnCrownsCounterChange()
    {
        startTimer -= Time.UnscaledDeltaTime;
        // A tick needs both a spent timer and a changed number, so a fast count sounds at most
        // about ten times a second. The timer keeps falling while the label is still, so the next
        // change sounds at once.
        if (startTimer <= 0 && int.TryParse(crownsTMP.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) && shown != counterCrowns)
        {
            startTimer = CounterTick;
            counterCrowns = shown;
            AW_AudioManager.instance.PlayAudioClip("ScoreCounter");
        }
    }

    /// <summary>
    /// A saved day outside the week is pulled into 0 to 6, which keeps the bar's fill between 0 and
    /// 1.
    /// </summary>
    static int Day => Math.Clamp(AW_PersistenceManager.instance.saveData.dailyBonusDay, 0, Days - 1);

    protected override void Awake()
    {
        dailyBonusTMP.Text = Runtime.Services.Get<ILocalization>().Translate(TitleTerm);
    }

    protected override void OnEnable()
    {
        dailyBonusButton.OnClick.AddListener(Hide);
        Show();
    }

    protected override void OnDisable() => dailyBonusButton.OnClick.RemoveListener(Hide);

    protected override void Update()
    {
        OnCrownsCounterChange();
        LightCircles();
        // Until the reward has been shown, a back press is neither acted on nor consumed here.
        if (rewardShown && Runtime.Input.BackPressed)
        {
            Runtime.Input.ConsumeBack();
            Hide();
        }
    }

    void LightCircles()
    {
        float fill = fillBar.FillAmount;
        for (int i = 0; i < Days; i++)
        {
            // Each threshold lies just under the fill of its own day. Index 2 needs about 0.326
            // and day 2 fills to 0.333, which is still short of the 0.489 for index 3. Index 0
            // needs 0, so it lights on the first update.
            if (fill < (i / 7f) + (0.02f * i))
            {
                continue;
            }

            // The last circle keeps its own colour and only pops.
            if (i < Days - 1)
            {
                dayCircles[i].Color = fillBar.Color;
            }

            // This runs on every update, so without the latch the pop, sound and vibration would
            // start again each frame.
            if (!scaledCircles[i])
            {
                scaledCircles[i] = true;
                var circle = dayCircles[i].Transform;
                circle.LocalScale = Vector3.Zero;
                circle.TweenScale(1f, 1f).SetEase(Ease.OutElastic).SetUnscaledTime();
                AW_AudioManager.instance.PlayAudioClip("Score");
                AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
            }
        }
    }

    void PopEgg(Image picture, string term)
    {
        picture.GameObject.SetActive(true);
        picture.Transform.LocalScale = Vector3.Zero;
        // The sound is tied to the tween's start, so it waits out the 0.35 s delay with the
        // picture, and the exit opens about 1.35 s after the call.
        picture.Transform.TweenScale(1f, 1f).SetDelay(0.35f).SetEase(Ease.OutElastic).SetUnscaledTime()
            .OnStart(static () => AW_AudioManager.instance.PlayAudioClip("Bounce")).OnComplete(RewardShown);
        if (rewardTMP is not null)
        {
            rewardTMP.Text = Runtime.Services.Get<ILocalization>().Translate(term);
            rewardTMP.GameObject.SetActive(true);
        }
    }

    void RewardShown()
    {
        // The flag opens Hide and the back key, and the line after it opens the button; both are
        // needed to leave by a click.
        rewardShown = true;
        dailyBonusButton.Interactable = true;
    }
}
