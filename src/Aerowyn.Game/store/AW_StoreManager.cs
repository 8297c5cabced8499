using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Quests;
using Aerowyn.Game.Runui;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Settings;
using Aerowyn.Game.Sound;
using Aerowyn.Platform.Billing;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Store;

/// <summary>
/// The store screen: one scrolling page of egg offers for crowns, free eggs for videos, the Dragon TV,
/// stellar donuts, and the crowns packs and mythic egg sold through the billing service. Every purchase
/// spends exactly the price shown, saves, and leaves for its reward screen with the page's place
/// remembered; leaving by back forgets it. (Its other parts: offers, adverts, the day's contents, purchases.)
/// </summary>
public sealed partial class AW_StoreManager : Component
{
    public bool backButtonPressed;
    public bool isScrolling;
    public float canGoBackTimer;
    public float canGoBackTimerLimit = 0.5f;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;

    bool scrollRestorePending;
    AW_Popup[]? popups;
    float refreshTimer;
    AW_PersistenceManager? refreshSource;

    /// <summary>The page; its vertical position is the remembered scroll value (1 at the top).</summary>
    public ScrollView scrollbar { get; set; } = null!;

    /// <summary>The balances bar, which fades as the page scrolls down.</summary>
    public CanvasGroup topCanvasGroup { get; set; } = null!;

    public AW_CurrencyCounters currencyCounters { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    /// <summary>Swallows every touch once the player has chosen to leave.</summary>
    public GameObject backBlock { get; set; } = null!;

    public AW_Popup misteryEggPopup { get; set; } = null!;

    /// <summary>The mystery egg's published odds.</summary>
    public AW_OddsSheet misteryEggPopupChances { get; set; } = null!;

    public AW_Popup noCrownsPopup { get; set; } = null!;

    public AW_Popup donutsPopup { get; set; } = null!;

    /// <summary>Says that no video could be shown.</summary>
    public AW_Popup noAdvertPopup { get; set; } = null!;

    /// <summary>Says that a purchase did not go through and nothing was charged.</summary>
    public AW_Popup purchaseFailedPopup { get; set; } = null!;

    /// <summary>The crowns packs' section, where the not-enough-crowns popup's "yes" scrolls to.</summary>
    public RectTransform crownsPacksSection { get; set; } = null!;

    /// <summary>Every fixed label with its term, translated when the screen is made.</summary>
    public List<TermText> termTexts { get; set; } = [];

    static AW_SaveData Save => AW_PersistenceManager.instance.saveData;

    ILocalization Localization => Runtime.Services.Get<ILocalization>();

    public void BackButtonPressed()
    {
        var manager = AW_GameManager.instance;
        if (manager.isChangingState || canGoBackTimer < canGoBackTimerLimit)
        {
            return;
        }

        ButtonFeedback.Play(backButton.Transform, "Cancel", scalePunch);
        if (backButtonPressed)
        {
            return;
        }

        backButtonPressed = true;
        backBlock.SetActive(true);
        AW_GameMode.instance.shouldUseLatestScrollValue = false;
        manager.Home(false);
    }

    /// <summary>Whether one of the store's popups (or the odds) is up (its panel not shrunk to nothing).</summary>
    public bool IsThereActivePopups()
    {
        if (misteryEggPopupChances.IsShown)
        {
            return true;
        }

        foreach (var popup in Popups)
        {
            if (IsOpen(popup))
            {
                return true;
            }
        }

        return false;
    }

    public bool HasEnoughCrowns(int price) => Save.crowns >= price;

    AW_Popup[] Popups => popups ??= [misteryEggPopup, noCrownsPopup, donutsPopup, noAdvertPopup, purchaseFailedPopup];

    protected override void Awake()
    {
        var localization = Localization;
        foreach (var text in termTexts)
        {
            string translated = localization.Translate(text.Term);
            text.Label.Text = text.Upper ? translated.ToUpperInvariant() : translated;
        }

        backBlock.SetActive(false);
        purchasing.SetActive(false);
    }

    protected override void OnEnable()
    {
        backButton.OnClick.AddListener(BackButtonPressed);
        BindOffers();
        refreshSource = AW_PersistenceManager.instance;
        refreshSource.DailyRefreshed += OnDailyRefreshed;
    }

    protected override void OnDisable()
    {
        backButton.OnClick.RemoveListener(BackButtonPressed);
        UnbindOffers();
        if (refreshSource is not null)
        {
            refreshSource.DailyRefreshed -= OnDailyRefreshed;
            refreshSource = null;
        }
    }

    protected override void Start()
    {
        AW_AudioManager.instance.CrossFadeClip(ClipNames.StoreTheme);
        currencyCounters.Show();
        scrollRestorePending = true;
        GenerateDailyOffers();
        CancelAllScheduled();
        UpdateRefreshCounter();

        // The prices are asked for again on every visit, so they follow the store's latest answer.
        Runtime.Services.Get<IBilling>().InitializeStore();
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        canGoBackTimer = MathF.Min(canGoBackTimerLimit, canGoBackTimer + dt);
        refreshTimer += dt;
        if (refreshTimer >= 1f)
        {
            refreshTimer -= 1f;
            UpdateRefreshCounter();
        }

        isScrolling = scrollbar.IsDragging;
        if (misteryEggChancesButtonPressed && !misteryEggPopupChances.IsShown)
        {
            MisteryEggChancesYes();
        }

        UpdateDragonTV(Save.adsWatched);
        if (!Tweens.IsTweening(topCanvasGroup))
        {
            topCanvasGroup.Alpha = scrollbar.VerticalNormalizedPosition;
        }

        HandleBackKey();
    }

    protected override void LateUpdate()
    {
        FitPurchasingPill();
        if (!scrollRestorePending)
        {
            return;
        }

        // The page has its height once the first layout pass has run.
        scrollRestorePending = false;
        var mode = AW_GameMode.instance;
        if (mode.shouldUseLatestScrollValue)
        {
            scrollbar.VerticalNormalizedPosition = mode.latestScrollValue;
            return;
        }

        scrollbar.VerticalNormalizedPosition = 0f;
        Tweens.To(scrollbar, static s => s.VerticalNormalizedPosition, static (s, v) => s.VerticalNormalizedPosition = v, 1f, 1f)
            .SetEase(Ease.OutQuad).SetUnscaledTime();
    }

    static bool IsOpen(AW_Popup popup) => popup.IsShown || popup.popupTransform.LocalScale.X > 0.001f;

    /// <summary>
    /// Escape leaves the store, except over the purchase veil or a video. Over a popup it answers the
    /// popup the way its cancel (or only) button would.
    /// </summary>
    void HandleBackKey()
    {
        var input = Runtime.Input;
        // The odds sheet answers the back key itself.
        if (!input.BackPressed || purchasing.ActiveSelf || AW_AdvertisingManager.instance.IsShowing || misteryEggPopupChances.IsShown)
        {
            return;
        }

        input.ConsumeBack();
        foreach (var popup in Popups)
        {
            if (popup.IsShown)
            {
                var cancel = popup.leftOptionButton.GameObject.ActiveSelf ? popup.leftOptionButton : popup.rightOptionButton;
                if (cancel.Interactable)
                {
                    cancel.OnClick.Invoke();
                }

                return;
            }
        }

        if (!IsThereActivePopups())
        {
            BackButtonPressed();
        }
    }

    /// <summary>The page's place is kept so the store reopens there after a reward screen.</summary>
    public void RememberScroll()
    {
        var mode = AW_GameMode.instance;
        mode.shouldUseLatestScrollValue = true;
        mode.latestScrollValue = scrollbar.VerticalNormalizedPosition;
    }

    /// <summary>The page glides so that <paramref name="section"/> sits near the top.</summary>
    void ScrollTo(RectTransform section)
    {
        var content = scrollbar.Content;
        var view = scrollbar.GameObject.GetComponent<RectTransform>();
        if (content is null || view is null)
        {
            return;
        }

        float hidden = content.Size.Y - view.Size.Y;
        if (hidden <= 0)
        {
            return;
        }

        var top = Vector2.Transform(new Vector2(0, section.Rect.Max.Y), section.LocalToCanvas);
        var contentTop = Vector2.Transform(new Vector2(0, content.Rect.Max.Y), content.LocalToCanvas);
        float depth = contentTop.Y - top.Y - 40;
        float target = Math.Clamp(1f - (depth / hidden), 0f, 1f);
        Tweens.KillTarget(scrollbar);
        scrollbar.StopMovement();
        Tweens.To(scrollbar, static s => s.VerticalNormalizedPosition, static (s, v) => s.VerticalNormalizedPosition = v, target, 0.8f)
            .SetEase(Ease.InOutQuad).SetUnscaledTime();
    }

    void PlayTransactionFeedback()
    {
        AW_AudioManager.instance.PlayAudioClip(ClipNames.Transaction);
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Success);
        currencyCounters.UpdateCurrenciesCountersAfterTransaction();
    }

    AW_Egg? Egg(int id) => Runtime.Game.Database.GetEgg(id);
}
