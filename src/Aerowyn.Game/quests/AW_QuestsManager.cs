using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection;
using Aerowyn.Game.Collection.Progression;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Quests;

/// <summary>
/// The quests screen: the day's three quests on cards, the set's progress towards the quest egg, and
/// collecting. A used-up set is replaced on the next visit; the last collection pays the quest egg and
/// shows it a second later. The daily refresh, should it come while the screen is open, deals the new set.
/// </summary>
public sealed class AW_QuestsManager : Component
{
    public const float EggRewardDelay = 1f;
    const string DelayedEggRewardCall = "DelayedEggReward";

    public AW_ActiveQuestDisplay[] activeQuestPool = new AW_ActiveQuestDisplay[3];
    public bool backButtonPressed;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    public Vector3 initialScale = new(296, 296, 296);
    public ColorF uncompletedColor = ColorF.FromHex("#D5DAE8");
    public ColorF accentColor;
    public bool isScrolling;
    public float canGoBackTimer;
    public float canGoBackTimerLimit = 0.5f;

    bool eggRewardGiven;
    AW_PersistenceManager? refreshSource;
    Image[]? pips;

    public VerticalLayoutGroup verticalGroup { get; set; } = null!;

    public ScrollView scrollView { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public Image eggRenderer { get; set; } = null!;

    public Image quest1Progress { get; set; } = null!;

    public Image quest2Progress { get; set; } = null!;

    public Image quest3Progress { get; set; } = null!;

    public Image quest1Fillbar { get; set; } = null!;

    public Image quest2Fillbar { get; set; } = null!;

    public AW_CurrencyCounters currencyCounters { get; set; } = null!;

    public Label completeQuestsTMP { get; set; } = null!;

    public ProgressionCrownsBurst crownsParticles { get; set; } = null!;

    static AW_SaveData Save => AW_PersistenceManager.instance.saveData;

    public void EnableActiveQuestPool0() => activeQuestPool[0].GameObject.SetActive(true);

    public void EnableActiveQuestPool1() => activeQuestPool[1].GameObject.SetActive(true);

    public void EnableActiveQuestPool2() => activeQuestPool[2].GameObject.SetActive(true);

    public void BackButtonPressed()
    {
        if (!backButton.Interactable)
        {
            return;
        }

        if (CollectionBackButton.Press(backButton.Transform, scalePunch, ref backButtonPressed, canGoBackTimer >= canGoBackTimerLimit) is { } manager)
        {
            manager.Home(false);
        }
    }

    /// <summary>The set's pips and bars: reached ones take the crowns icon's colour.</summary>
    public void UpdateQuestsProgress(int remainingQuests)
    {
        var done = currencyCounters.crownsIcon.Color;
        pips ??= [quest1Progress, quest2Progress, quest3Progress];
        for (int i = 0; i < pips.Length; i++)
        {
            pips[i].Color = QuestSetProgress.PipReached(i, remainingQuests) ? done : uncompletedColor;
        }

        quest1Fillbar.Color = QuestSetProgress.BarReached(0, remainingQuests) ? done : uncompletedColor;
        quest2Fillbar.Color = QuestSetProgress.BarReached(1, remainingQuests) ? done : uncompletedColor;
    }

    /// <summary>The pip that a collection has just reached pops in.</summary>
    public void CompleteQuestAnimation()
    {
        var pip = Save.activeQuests.Count switch
        {
            2 => quest1Progress,
            1 => quest2Progress,
            0 => quest3Progress,
            _ => null,
        };

        if (pip is not null)
        {
            pip.Transform.KillTweens();
            pip.Transform.LocalScale = Vector3.Zero;
            pip.Transform.TweenScale(1f, 1.5f).SetEase(Ease.OutElastic).SetUnscaledTime();
        }
    }

    /// <summary>The whole set is collected: the quest egg is paid (once) and shown a second later.</summary>
    public void GiveEggReward()
    {
        if (eggRewardGiven)
        {
            return;
        }

        eggRewardGiven = true;
        backButton.Interactable = false;
        var egg = Runtime.Game.Database.GetEgg(Save.questEggID);
        if (egg is not null)
        {
            Save.AddEgg(egg);
        }

        eggRenderer.Transform.KillTweens();
        eggRenderer.Transform.LocalScale = Vector3.One;
        eggRenderer.Transform.PunchScale(new Vector3(0.35f), 0.8f, 8, 0.6f).SetUnscaledTime();
        AW_AudioManager.instance.PlayAudioClip("ShinyWin");
        CancelAllScheduled();
        Schedule(DelayedEggRewardCall, EggRewardDelay, DelayedEggReward, realTime: true);
    }

    public void DelayedEggReward() => AW_GameManager.instance.EggObtained(Save.questEggID);

    /// <summary>A card's collect button: pays the quest once, then the fly-in and the set's progress.</summary>
    public void CollectQuest(AW_ActiveQuestDisplay card, AW_ActiveQuest quest)
    {
        var save = Save;
        int before = save.activeQuests.Count;
        AW_PersistenceManager.instance.CollectQuestRewards(quest);
        if (save.activeQuests.Count == before)
        {
            // Not a current quest any more (the day's set was renewed meanwhile): nothing was paid.
            return;
        }

        // How many crowns fly is for the eye alone: its draw comes from the effects' own numbers.
        int flying = Random.NewEffectRandom().RangeInclusive(3, 5);
        crownsParticles.Burst(card.cardRect, flying);
        for (int i = 0; i < flying; i++)
        {
            Schedule("Pickup" + i.ToString(CultureInfo.InvariantCulture), 0.1f * i, card.PlayCrownSound, realTime: true);
        }

        currencyCounters.UpdateCurrenciesCountersAfterTransaction();
        CompleteQuestAnimation();
        if (save.activeQuests.Count == 0)
        {
            GiveEggReward();
        }
    }

    protected override void Awake() => completeQuestsTMP.Text = Runtime.Services.Get<ILocalization>().Translate(QuestTerms.CompleteAllQuests);

    protected override void OnEnable()
    {
        backButton.OnClick.AddListener(BackButtonPressed);
        backButtonPressed = false;
        refreshSource = AW_PersistenceManager.instance;
        refreshSource.DailyRefreshed += DealQuests;
    }

    protected override void OnDisable()
    {
        backButton.OnClick.RemoveListener(BackButtonPressed);
        if (refreshSource is not null)
        {
            refreshSource.DailyRefreshed -= DealQuests;
            refreshSource = null;
        }
    }

    protected override void Start()
    {
        accentColor = new ColorF(1, 0.9529412f, 0.8901961f, 1);
        currencyCounters.Show();
        DealQuests();
        Tweens.To(verticalGroup, static g => g.Spacing, static (g, s) => g.Spacing = s, 50f, 1f).From(300f).SetEase(Ease.OutQuad).SetUnscaledTime();
    }

    protected override void Update()
    {
        canGoBackTimer = MathF.Min(canGoBackTimerLimit, canGoBackTimer + Time.UnscaledDeltaTime);
        isScrolling = scrollView.IsDragging;
        UpdateQuestsProgress(backButton.Interactable ? Save.activeQuests.Count : 0);
        var input = Runtime.Input;
        if (input.BackPressed && backButton.Interactable)
        {
            input.ConsumeBack();
            BackButtonPressed();
        }
    }

    /// <summary>A new set when the last one was used up, the quest egg, then the cards one after another.</summary>
    void DealQuests()
    {
        if (eggRewardGiven)
        {
            // The egg is on its way; the next visit deals the new set.
            return;
        }

        var persistence = AW_PersistenceManager.instance;
        var save = persistence.saveData;
        if (save.activeQuests.Count == 0)
        {
            persistence.GenerateNewQuests();
            backButton.Interactable = true;
        }

        var egg = Runtime.Game.Database.GetEgg(save.questEggID);
        eggRenderer.Sprite = egg?.shopIcon;
        var scale = egg?.eggScale ?? Vector3.One;
        eggRenderer.RectTransform.SizeDelta = new Vector2(initialScale.X * scale.X, initialScale.Y * scale.Y);

        persistence.OrderActiveQuests();
        CancelAllScheduled();
        for (int i = 0; i < activeQuestPool.Length; i++)
        {
            var card = activeQuestPool[i];
            card.GameObject.SetActive(false);
            card.activeQuest = i < save.activeQuests.Count ? save.activeQuests[i] : null;
            card.questManager = this;
        }

        EnableActiveQuestPool0();
        Schedule("Card1", 0.1f, EnableActiveQuestPool1, realTime: true);
        Schedule("Card2", 0.2f, EnableActiveQuestPool2, realTime: true);
    }
}
