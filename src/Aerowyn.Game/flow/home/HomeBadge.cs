/*
 * Shows or hides a badge by scaling its panel on the vertical axis; the owner collapses it before
 * each pop, since the pop grows from whatever height the panel has.
 */
using System.Numerics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Flow.Home;

/// <summary>A notification badge on a home button: collapsed flat, and popped open when it has news.</summary>
public sealed class HomeBadge(Image panel, Label text)
{
    public const float PopDelay = 1.5f;
    public const float PopSeconds = 0.35f;

    public Image panel { get; } = panel;

    public Label text { get; } = text;

    public bool IsOpen { get; private set; }

    public void Collapse()
    {
        // Also drops a pop still waiting out its delay, which would otherwise reopen the badge.
        panel.Transform.KillTweens();
        panel.Transform.LocalScale = new Vector3(1, 0, 1);
        panel.GameObject.SetActive(false);
        IsOpen = false;
    }

    public void Pop()
    {
        IsOpen = true;
        panel.GameObject.SetActive(true);
        panel.Transform.TweenScaleY(1f, PopSeconds).SetDelay(PopDelay).SetEase(Ease.OutBack).SetUnscaledTime();
    }
}
