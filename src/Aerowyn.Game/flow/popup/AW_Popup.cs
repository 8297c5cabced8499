/*
 * Runs one confirmation dialog that screens reuse by changing its fields. A screen fills the
 * fields and label texts first, then calls Show, which goes through Prepare to set up the rows and
 * fit the card before the opening animation. A button press latches the choice, starts Hide and
 * raises its event. Hidden runs when the closing fade completes, releasing input and clearing the
 * latches, so IsShown stays true through the closing animation.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Engine.UI;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Flow.Popup;

/// <summary>
/// The shared confirmation dialog. Screens fill its texts and price, attach their own actions to the two
/// buttons and call <see cref="Show"/>; the popup gives the feedback, accepts one choice and hides. While
/// shown it blocks every touch beneath it.
/// </summary>
public sealed class AW_Popup : Component
{
    public const int MinCount = 1;
    public const int MaxCount = 99;
    public const float DimAlpha = 50f / 255f;

    /// <summary>Subtitle and left caption: a soft theme ink, dark enough to read on the white card in every world.</summary>
    public static readonly ColorF SecondaryText = ScreenStyle.Ink.WithAlpha(0.72f);
    public const string BuyTerm = "S_STORE.BUY_MYSTERY_EGG_POPUP_BUY";
    public const string RealMoneySuffix = " €";

    // Plain settings the screens fill before showing.
    public bool hasSubtitle;
    public bool isNest;
    public bool hasPrice;
    /// <summary>
    /// Text and not a number, because it is displayed as given; with hasSlider set, the amount
    /// selector overwrites it with count times initialPrice.
    /// </summary>
    public string price = "0";
    public bool isRealMoney;
    public ColorF primaryColor = ColorF.FromHex("#FFD23F");
    public ColorF secondaryColor = ColorF.FromHex("#FFF3C4");
    public bool hasSlider;
    /// <summary>
    /// Amount chosen with the slider, kept within MinCount and MaxCount; Prepare puts it back to 1
    /// at each showing that has the slider.
    /// </summary>
    public int eggCounterValue = 1;
    public bool isTransactional;
    /// <summary>
    /// Changes the opening sound from "Popup" to "Error".
    /// </summary>
    public bool isError;
    /// <summary>
    /// This and rightButtonPressed latch the choice of the current showing; either one blocks both
    /// events until Hidden clears them.
    /// </summary>
    public bool leftButtonPressed;
    public bool rightButtonPressed;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;
    public bool getUIColor;
    /// <summary>
    /// Price of one item, multiplied by the amount when the slider is in use.
    /// </summary>
    public int initialPrice = 100;
    public bool hasExtraEggDetail;
    /// <summary>
    /// Null hides the picture and lets PopupColumn start the title at 70 instead of 150 below the
    /// card's top.
    /// </summary>
    public Sprite? detailsSprite;
    public Sprite? crownSprite;
    public Sprite? extraEggDetailSprite;

    /// <summary>
    /// Remembers that NestDragHeld was raised with true, so Hidden raises the matching false even
    /// if a screen has changed isNest meanwhile.
    /// </summary>
    bool holdingNestDrag;

    public CanvasGroup myCanvasGroup { get; set; } = null!;

    public Image fullscreenDark { get; set; } = null!;

    public Image detailsImage { get; set; } = null!;

    public Transform popupTransform { get; set; } = null!;

    public Label titleTMP { get; set; } = null!;

    public Label subtitleTMP { get; set; } = null!;

    public Label leftOptionTMP { get; set; } = null!;

    public Label rightOptionTMP { get; set; } = null!;

    public Button leftOptionButton { get; set; } = null!;

    public Button rightOptionButton { get; set; } = null!;

    public Image priceCounterPanel { get; set; } = null!;

    public Label priceTMP { get; set; } = null!;

    public Image iconImage { get; set; } = null!;

    public GameObject? sliderPanel { get; set; }

    public Label? shinyCounter { get; set; }

    public Image? extraEggImage { get; set; }

    /// <summary>Raised once per showing when the right (confirming) choice is taken.</summary>
    public event Action? RightChosen;

    /// <summary>Raised once per showing when the left (declining) choice is taken.</summary>
    public event Action? LeftChosen;

    /// <summary>Raised for a popup marked <see cref="isNest"/>: true as it shows, false once hidden (the nest screen holds its dragging meanwhile).</summary>
    public event Action<bool>? NestDragHeld;

    /// <summary>Whether the popup is up (between <see cref="Show"/> and the end of <see cref="Hide"/>).</summary>
    public bool IsShown => myCanvasGroup.BlocksRaycasts;

    public static AW_Popup Create(Engine.UI.Layout.RectTransform parent) => PopupBuilder.Build(parent);

    /// <summary>
    /// Title and subtitle texts must be set before this call, since the card's height is measured
    /// from them here.
    /// </summary>
    public void Show()
    {
        // Must come first: Prepare turns input off and may reset amount and price, while the lines
        // below turn input on and draw the final price.
        Prepare();
        AW_AudioManager.instance.PlayAudioClip(isError ? "Error" : "Popup");
        // The flag keeps a second Show, made while the popup is still up, from raising true twice.
        if (isNest && !holdingNestDrag)
        {
            holdingNestDrag = true;
            NestDragHeld?.Invoke(true);
        }

        if (hasPrice)
        {
            UpdatePriceCounter();
        }

        // Takes the accent of the theme in force now, as the labels were coloured when the popup
        // was built and the theme may have changed since.
        if (getUIColor)
        {
            var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
            titleTMP.Color = accent;
            rightOptionTMP.Color = accent;
            subtitleTMP.Color = SecondaryText;
            leftOptionTMP.Color = SecondaryText;
        }

        if (hasExtraEggDetail && extraEggImage is not null)
        {
            extraEggImage.Sprite = extraEggDetailSprite;
        }

        extraEggImage?.GameObject.SetActive(hasExtraEggDetail);
        // An unfinished Hide still has a fade waiting that ends in Hidden; left alive, it would
        // make the reopened popup transparent and stop it blocking touches.
        Tweens.KillTarget(myCanvasGroup);
        Tweens.KillTarget(fullscreenDark);
        popupTransform.KillTweens();
        myCanvasGroup.Interactable = true;
        myCanvasGroup.BlocksRaycasts = true;
        myCanvasGroup.Alpha = 1;
        fullscreenDark.Color = fullscreenDark.Color.WithAlpha(0);
        Tweens.To(fullscreenDark, static d => d.Color.A, static (d, a) => d.Color = d.Color.WithAlpha(a), DimAlpha, 0.35f).SetUnscaledTime();
        // Starting from zero replays the opening in full, whatever scale an interrupted animation
        // left behind.
        popupTransform.LocalScale = Vector3.Zero;
        popupTransform.TweenScale(1f, 1.5f).SetEase(Ease.OutElastic).SetUnscaledTime();
        leftOptionButton.Interactable = true;
        rightOptionButton.Interactable = true;
    }

    /// <summary>
    /// The card shrinks for 0.35 s, then the whole group fades for 0.15 s, so Hidden runs about
    /// half a second after the call. Until then the group goes on blocking touches beneath it.
    /// </summary>
    public void Hide()
    {
        Tweens.KillTarget(fullscreenDark);
        Tweens.To(fullscreenDark, static d => d.Color.A, static (d, a) => d.Color = d.Color.WithAlpha(a), 0f, 0.5f).SetUnscaledTime();
        popupTransform.KillTweens();
        popupTransform.TweenScale(0f, 0.35f).SetEase(Ease.InBack).SetUnscaledTime();
        Tweens.KillTarget(myCanvasGroup);
        UITweens.Fade(myCanvasGroup, 0f, 0.15f).SetDelay(0.35f).OnComplete(Hidden);
    }

    public void LeftButtonPressed()
    {
        AW_AudioManager.instance.PlayAudioClip("Cancel");
        leftOptionButton.Interactable = false;
        rightOptionButton.Interactable = false;
        ButtonFeedback.Play(leftOptionButton.Transform, null, scalePunch);
        // The latches guard the event itself, so a press that arrives through a direct call after
        // a choice gives feedback but raises nothing.
        if (!leftButtonPressed && !rightButtonPressed)
        {
            leftButtonPressed = true;
            Hide();
            // Raised after Hide has started, so handlers run while the popup is still closing.
            LeftChosen?.Invoke();
        }
    }

    public void RightButtonPressed()
    {
        // A transactional popup leaves out the success sound, because pressing the button does not
        // yet mean the transaction has gone through.
        if (!isTransactional)
        {
            AW_AudioManager.instance.PlayAudioClip("Success_2");
        }

        leftOptionButton.Interactable = false;
        rightOptionButton.Interactable = false;
        ButtonFeedback.Play(rightOptionButton.Transform, null, scalePunch);

        // One choice per showing: a cancel already taken is not overturned.
        if (!rightButtonPressed && !leftButtonPressed)
        {
            rightButtonPressed = true;
            Hide();
            RightChosen?.Invoke();
        }
    }

    public void PlusButton()
    {
        eggCounterValue = Math.Min(MaxCount, eggCounterValue + 1);
        OnEggCounterValueChanged();
    }

    public void MinusButton()
    {
        eggCounterValue = Math.Max(MinCount, eggCounterValue - 1);
        OnEggCounterValueChanged();
    }

    /// <summary>
    /// Rebuilds everything that depends on the amount: with 3 chosen at an initialPrice of 100, the
    /// price becomes "300" and the right button reads the translated buy term followed by 3. Any
    /// right caption a screen set is replaced. The clamp also covers values written straight to the
    /// field.
    /// </summary>
    public void OnEggCounterValueChanged()
    {
        eggCounterValue = Math.Clamp(eggCounterValue, MinCount, MaxCount);
        price = (eggCounterValue * initialPrice).ToString(CultureInfo.InvariantCulture);
        UpdatePriceCounter();
        string buy = Runtime.Services.Get<ILocalization>().Translate(BuyTerm);
        rightOptionTMP.Text = buy + " " + eggCounterValue.ToString(CultureInfo.InvariantCulture);
        if (shinyCounter is not null)
        {
            shinyCounter.Text = eggCounterValue.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Sizes the pill by character count, currency suffix included: "300" gives a text box 180 wide
    /// in a panel of 308, while "4.99 €" has six characters and takes the widest sizes, 360 and
    /// 488.
    /// </summary>
    public void UpdatePriceCounter()
    {
        string text = isRealMoney ? price + RealMoneySuffix : price;
        priceTMP.RectTransform.SizeDelta = PriceBoxLayout.TextSize(text.Length);
        priceCounterPanel.RectTransform.SizeDelta = PriceBoxLayout.PanelSize(text.Length);
        if (crownSprite is not null)
        {
            iconImage.Sprite = crownSprite;
        }

        UITweens.Pulse(priceTMP, iconImage, secondaryColor, primaryColor);

        // A whole-number price such as "250" counts up from 0. Real-money and non-integer prices
        // are written directly, as are slider prices other than "0", so a tap on plus or minus
        // does not restart the count.
        bool countUp = !isRealMoney && (!hasSlider || price == "0") && int.TryParse(price, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
        if (!countUp)
        {
            priceTMP.Text = text;
            return;
        }

        UITweens.CountUp(priceTMP, 0, int.Parse(price, CultureInfo.InvariantCulture), 1f);
    }

    /// <summary>
    /// Needs the widget references already set, which is why PopupBuilder fills them before adding
    /// the component.
    /// </summary>
    protected override void Awake() => Prepare();

    protected override void OnEnable()
    {
        leftOptionButton.OnClick.AddListener(LeftButtonPressed);
        rightOptionButton.OnClick.AddListener(RightButtonPressed);
    }

    protected override void OnDisable()
    {
        leftOptionButton.OnClick.RemoveListener(LeftButtonPressed);
        rightOptionButton.OnClick.RemoveListener(RightButtonPressed);
    }

    /// <summary>
    /// Brings the widgets in line with the settings, with input off; it runs on waking and again at
    /// the start of each Show. FitPanel comes last and sets the height from the same settings.
    /// </summary>
    void Prepare()
    {
        myCanvasGroup.Interactable = false;
        myCanvasGroup.BlocksRaycasts = false;
        detailsImage.Sprite = detailsSprite;
        detailsImage.GameObject.SetActive(detailsSprite is not null);
        if (hasSlider)
        {
            eggCounterValue = 1;
            OnEggCounterValueChanged();
        }

        sliderPanel?.SetActive(hasSlider);
        subtitleTMP.GameObject.SetActive(hasSubtitle);
        priceCounterPanel.GameObject.SetActive(hasPrice);
        FitPanel();
    }

    /// <summary>The card closes up around the rows it shows, at the heights their texts take.</summary>
    void FitPanel()
    {
        if (popupTransform.GameObject.GetComponent<Engine.UI.Layout.RectTransform>() is not { } panel)
        {
            return;
        }

        // Without picture, subtitle, price or slider, a title row 85 high gives 70 + 85 + 250 =
        // 405; a price row adds 34 + 128, making 567. The width is kept.
        float height = PopupColumn.Arrange(this, Engine.UI.UISystem.For(Runtime).Fonts);
        panel.SizeDelta = panel.SizeDelta with { Y = height };
    }

    /// <summary>
    /// Completion of the closing fade; releases nest dragging and touches, and clears both latches
    /// for the next showing.
    /// </summary>
    void Hidden()
    {
        if (holdingNestDrag)
        {
            holdingNestDrag = false;
            NestDragHeld?.Invoke(false);
        }

        myCanvasGroup.Interactable = false;
        myCanvasGroup.BlocksRaycasts = false;
        leftButtonPressed = false;
        rightButtonPressed = false;
    }
}
