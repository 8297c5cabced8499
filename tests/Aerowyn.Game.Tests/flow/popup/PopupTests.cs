/*
 * Drives one popup at a time on a booted game, calling its buttons directly or tapping the screen.
 * Settings go in before Show, and the tests then move game time on by hand, because sizes and
 * hiding settle over time and not within the call. Between them the tests cover the amount
 * selector, the price box, the one-choice rule, touch blocking and the hold on egg dragging.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Tests.Save;

namespace Aerowyn.Game.Tests.Flow.Popup;

public sealed class PopupTests
{
    [Fact]
    public void The_amount_selector_stays_within_1_to_99_and_prices_each_unit_at_100()
    {
        using var game = new GameBoot();
        var popup = Popup(game, p => p.hasSlider = p.hasPrice = true);
        popup.Show();

        // The counter starts at 1, so two presses make 3 and a price of 3 x 100 = 300.
        popup.PlusButton();
        popup.PlusButton();
        Assert.Equal((3, "300", "300"), (popup.eggCounterValue, popup.price, popup.priceTMP.Text));
        Assert.EndsWith(" 3", popup.rightOptionTMP.Text);

        // 120 presses overshoot both ends of the range, so the counter has to stop at 99 and then
        // at 1 instead of wrapping.
        for (int i = 0; i < 120; i++)
        {
            popup.PlusButton();
        }

        Assert.Equal((99, "99", "9900"), (popup.eggCounterValue, popup.shinyCounter!.Text, popup.price));
        for (int i = 0; i < 120; i++)
        {
            popup.MinusButton();
        }

        Assert.Equal((1, "100"), (popup.eggCounterValue, popup.price));
    }

    /// <summary>
    /// The text width counts the characters shown, including the " €" added for real money: "4.99"
    /// becomes six characters, 6 x 60 = 360. The panel is 128 wider than the text in each row.
    /// </summary>
    [Theory]
    [InlineData("250", false, 180, 308)]
    [InlineData("12345", false, 300, 428)]
    [InlineData("123456", false, 360, 488)]
    [InlineData("4.99", true, 360, 488)]
    [InlineData("99", true, 240, 368)]
    public void The_price_box_grows_by_60_a_character_up_to_a_fixed_widest_box(string price, bool realMoney, float text, float panel)
    {
        using var game = new GameBoot();
        var popup = Popup(game, p =>
        {
            p.hasPrice = true;
            p.price = price;
            p.isRealMoney = realMoney;
        });
        popup.Show();
        game.Host.Advance(1.2);

        Assert.Equal((text, panel), (popup.priceTMP.RectTransform.SizeDelta.X, popup.priceCounterPanel.RectTransform.SizeDelta.X));
        Assert.Equal(realMoney ? price + " €" : price, popup.priceTMP.Text);
    }

    [Fact]
    public void One_choice_per_showing_and_the_popup_stops_blocking_once_hidden()
    {
        using var game = new GameBoot();
        var popup = Popup(game, _ => { });
        int lefts = 0, rights = 0;
        popup.leftOptionButton.OnClick.AddListener(() => lefts++);
        popup.rightOptionButton.OnClick.AddListener(() => rights++);
        Assert.False(popup.IsShown);

        popup.Show();
        Assert.True(popup.IsShown && popup.myCanvasGroup.Interactable);
        // The left choice wins because it comes first; the right press in the same showing must
        // leave its flag unset.
        popup.leftOptionButton.OnClick.Invoke();
        popup.rightOptionButton.OnClick.Invoke();
        Assert.Equal((true, false), (popup.leftButtonPressed, popup.rightButtonPressed));
        Assert.False(popup.rightOptionButton.Interactable);

        // Hiding takes time, and both pressed flags are clear once it is done. Without that reset
        // the second showing below could not accept a choice.
        game.Host.Advance(0.6);
        Assert.False(popup.IsShown);
        Assert.Equal((false, false), (popup.leftButtonPressed, popup.rightButtonPressed));

        popup.Show();
        popup.rightOptionButton.OnClick.Invoke();
        Assert.True(popup.rightButtonPressed);
    }

    [Fact]
    public void While_shown_the_popup_takes_every_touch_meant_for_the_screen_beneath()
    {
        using var game = new GameBoot();
        // The button fills the canvas and the popup is created after it under the same parent, so
        // the same tap at (100, 1800) would reach the button if the popup let it through.
        var canvas = Canvas.Create(game.Runtime.Scenes.ActiveScene, "Screen Canvas", RenderLayers.Hud, 10);
        var beneath = UIFactory.Button(canvas.RectTransform, "Beneath", "", ColorF.White, default);
        beneath.RectTransform().Stretch();
        int presses = 0;
        beneath.OnClick.AddListener(() => presses++);
        var popup = AW_Popup.Create(canvas.RectTransform);

        popup.Show();
        game.Input.Tap(100, 1800);
        game.Host.Step(3);
        Assert.Equal(0, presses);

        popup.LeftButtonPressed();
        game.Host.Advance(0.6);
        game.Input.Tap(100, 1800);
        game.Host.Step(3);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_popup_over_the_nests_holds_egg_dragging_off_until_it_has_hidden_and_reports_one_choice()
    {
        using var game = new GameBoot();
        var popup = Popup(game, p => p.isNest = true);
        var held = new List<bool>();
        int confirmed = 0;
        popup.NestDragHeld += held.Add;
        popup.RightChosen += () => confirmed++;

        // Listeners hear changes and not calls: two Show calls raise one true, and the matching
        // false comes after the popup has hidden. A second press of the right button must not
        // confirm again.
        popup.Show();
        popup.Show();
        Assert.Equal([true], held);
        popup.RightButtonPressed();
        popup.RightButtonPressed();
        game.Host.Advance(0.6);
        Assert.Equal([true, false], held);
        Assert.Equal(1, confirmed);
    }

    /// <summary>
    /// Applies the settings before handing the popup back, still hidden, so that the caller's Show
    /// sees them.
    /// </summary>
    static AW_Popup Popup(GameBoot game, Action<AW_Popup> settings)
    {
        var canvas = Canvas.Create(game.Runtime.Scenes.ActiveScene, "Popup Canvas", RenderLayers.Hud, 10);
        var popup = AW_Popup.Create(canvas.RectTransform);
        settings(popup);
        return popup;
    }
}
