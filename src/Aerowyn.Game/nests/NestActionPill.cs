/*
 * Paints the action button for the state passed to Show. The last action is remembered in shown,
 * and the full repaint runs only when it changes, while the price and the visibility of price and
 * icon are refreshed on each call. The widget properties must be set before the first Show. The
 * caption's wording is not set here, only its colour, size and width.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Game.Nests;

/// <summary>
/// The action button's face under a nest: its colour, icon and price say what a press does — buy (the
/// price in crowns), finish now (a bolt by the time left), open (green, breathing) or nothing (a quiet hint).
/// </summary>
public sealed class NestActionPill : Component
{
    public static readonly ColorF BuyColor = ColorF.FromHex("#FFB020");
    public static readonly ColorF FinishColor = ColorF.FromHex("#2B2550E0");
    public static readonly ColorF OpenColor = ColorF.FromHex("#3DDC84");
    public static readonly ColorF QuietColor = ColorF.FromHex("#FFFFFF40");

    /// <summary>
    /// Because this starts as None, a first Show(None) hides the price and icon but leaves the
    /// colours as they were built.
    /// </summary>
    NestAction shown = NestAction.None;

    public Button button { get; set; } = null!;

    public Image background { get; set; } = null!;

    public Label caption { get; set; } = null!;

    public Image icon { get; set; } = null!;

    public Label price { get; set; } = null!;

    public Sprite? crownSprite { get; set; }

    public Sprite? boltSprite { get; set; }

    public NestAction action => shown;

    public void Show(NestAction action, int cost)
    {
        bool changed = action != shown;
        shown = action;
        price.GameObject.SetActive(action == NestAction.Buy);
        icon.GameObject.SetActive(action is NestAction.Buy or NestAction.Accelerate);
        // Kept ahead of the early return because the cost can change while the action stays Buy;
        // cost is ignored for the other actions.
        if (action == NestAction.Buy)
        {
            price.Text = cost.ToString(CultureInfo.InvariantCulture);
        }

        // Returning here also keeps the Open pulse smooth: repainting on each call would restart
        // it from scale 1.
        if (!changed)
        {
            return;
        }

        // The Open pulse loops without end, so it has to be stopped and the scale reset, or the
        // next state would keep breathing.
        Tweens.KillTarget(background);
        background.Transform.KillTweens();
        background.Transform.LocalScale = Vector3.One;
        icon.Sprite = action == NestAction.Buy ? crownSprite : boltSprite;

        // "Buy 👑 900" reads price after the word; "⚡ 2H 5M" puts the bolt first.
        icon.Transform.SetSiblingIndex(action == NestAction.Buy ? 1 : 0);
        icon.Color = action == NestAction.Buy ? ColorF.FromHex("#FFE066") : ColorF.FromHex("#FFD23F");
        caption.Color = action == NestAction.Nothing ? ColorF.White.WithAlpha(0.9f) : ColorF.White;
        caption.FontSize = action == NestAction.Accelerate ? 54 : 58;
        caption.RectTransform.SizeDelta = new Vector2(action switch { NestAction.Buy => 200, NestAction.Accelerate => 360, _ => 440 }, caption.RectTransform.SizeDelta.Y);
        background.Color = action switch
        {
            NestAction.Buy => BuyColor,
            NestAction.Accelerate => FinishColor,
            NestAction.Open => OpenColor,
            _ => QuietColor,
        };
        background.BottomColor = action switch
        {
            NestAction.Buy => ColorF.FromHex("#F07C00"),
            NestAction.Open => ColorF.FromHex("#1FA463"),
            _ => null,
        };
        if (action == NestAction.Open)
        {
            // Grows to 1.06 in 0.7 seconds and shrinks back in 0.7, in unscaled time so that a
            // paused game does not freeze it.
            background.Transform.TweenScale(1.06f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
        }
    }
}
