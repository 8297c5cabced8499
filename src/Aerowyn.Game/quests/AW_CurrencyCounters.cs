/*
 * Shows the crowns and donuts balances held in the save. CountTo is the common path: it sizes the
 * crowns pill, starts the pulse and the count, and sets the donuts figure. Enabling the widget or
 * calling Show counts from zero, while a purchase counts from the number on the label, so the save
 * must already hold the new balance by then. Hide ends the count on the true balance.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Quests;

/// <summary>
/// The crowns and donuts balances at the top of the menus. The crowns count up to the balance when
/// shown and from the old balance after a purchase, and pulse gently between two shades of the accent.
/// </summary>
public sealed class AW_CurrencyCounters : Component
{
    // Plain settings of the widget.
    public ColorF primaryColor = ColorF.FromHex("#FFD23F");
    public ColorF secondaryColor = ColorF.FromHex("#FFF1C2");
    public bool isInteractable = true;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;

    public Image crownsCounterPanel { get; set; } = null!;

    public Label crownsTMP { get; set; } = null!;

    public Image crownsIcon { get; set; } = null!;

    public Button crownsCounterButton { get; set; } = null!;

    public Image? donutsPanel { get; set; }

    public Label? donutsTMP { get; set; }

    public Image? donutsIcon { get; set; }

    public static AW_CurrencyCounters Create(RectTransform parent) => CurrencyCountersBuilder.Build(parent);

    public void Show()
    {
        var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        crownsIcon.Color = accent;
        crownsTMP.Color = accent;
        // The pills are built with a white rim, and this gives them the current theme's accent.
        crownsCounterPanel.Style = CurrencyCountersBuilder.PillStyle(accent);
        if (donutsPanel is not null)
        {
            donutsPanel.Style = CurrencyCountersBuilder.PillStyle(accent);
        }

        crownsCounterButton.Interactable = isInteractable;
        UpdateCurrenciesCounters();
    }

    public void Hide()
    {
        // Tweens on the label are stopped first, so that a running count can't write over the
        // final balance.
        Tweens.KillTarget(crownsTMP);
        crownsTMP.Text = Balance(out _);
        Fit(crownsTMP.Text.Length);
        crownsCounterButton.Interactable = false;
    }

    public void UpdateCurrenciesCounters() => CountTo(0);

    /// <summary>
    /// The label's own text is the starting point, so a purchase made during a count goes on from
    /// the number in view; text that isn't a whole number starts from 0.
    /// </summary>
    public void UpdateCurrenciesCountersAfterTransaction() =>
        CountTo(int.TryParse(crownsTMP.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0);

    public void CrownsCounterButtonPressed() => ButtonFeedback.Play(crownsCounterButton.Transform, "Click", scalePunch);

    protected override void OnEnable()
    {
        crownsCounterButton.OnClick.AddListener(CrownsCounterButtonPressed);
        UpdateCurrenciesCounters();
    }

    protected override void OnDisable() => crownsCounterButton.OnClick.RemoveListener(CrownsCounterButtonPressed);

    void CountTo(int from)
    {
        string text = Balance(out int crowns);
        // The room is made for the final balance before counting: going from 95 to 120 sizes the
        // pill for three characters at once.
        Fit(text.Length);
        UITweens.Pulse(crownsTMP, crownsIcon, secondaryColor, primaryColor);
        UITweens.CountUp(crownsTMP, from, crowns, 1f);
        if (donutsTMP is not null)
        {
            // Donuts are optional here and jump straight to their balance without a count.
            donutsTMP.Text = AW_PersistenceManager.instance.saveData.stellarDonuts.ToString(CultureInfo.InvariantCulture);
        }
    }

    void Fit(int characters)
    {
        // Label and pill are sized from the same character count so that they stay matched.
        crownsTMP.RectTransform.SizeDelta = PriceBoxLayout.TextSize(characters);
        crownsCounterPanel.RectTransform.SizeDelta = PriceBoxLayout.PanelSize(characters);
    }

    static string Balance(out int crowns)
    {
        crowns = AW_PersistenceManager.instance.saveData.crowns;
        return crowns.ToString(CultureInfo.InvariantCulture);
    }
}
