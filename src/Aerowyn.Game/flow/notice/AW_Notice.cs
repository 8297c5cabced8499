/*
 * Fades a one-line message in and out on its own canvas, above the popup layer. Create builds that
 * canvas in the holder's scene but adds the component to the holder itself, so the two are
 * separate objects. Show can be called again at any time, and IsShown follows the group's opacity,
 * which both tweens drive.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Flow.Notice;

/// <summary>A short message over every screen for a few seconds (a screen that would not open), then gone; it takes no touches.</summary>
public sealed class AW_Notice : Component
{
    public const float ShownSeconds = 3.5f;

    public CanvasGroup group { get; private set; } = null!;

    public Label messageTMP { get; private set; } = null!;

    /// <summary>A notice made on <paramref name="holder"/>'s scene, hidden until shown.</summary>
    public static AW_Notice Create(GameObject holder)
    {
        var canvas = Canvas.Create(holder.Scene, "Notice Canvas", RenderLayers.Popups + 90);
        // Alpha 0 is the hidden state that IsShown tests; with raycasts off here and on the card,
        // touches go through to the screen below.
        var group = canvas.GameObject.AddComponent(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        var card = UIFactory.Panel(canvas.RectTransform, "Notice", ScreenStyle.Card, ScreenStyle.CardStyle);
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(940, 200), new Vector2(0, -260));
        var message = UIFactory.Label(card.RectTransform, "Message", "", 44, ScreenStyle.Ink);
        message.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(860, 170));
        message.Wrap = true;
        var notice = holder.AddComponent(new AW_Notice());
        notice.group = group;
        notice.messageTMP = message;
        return notice;
    }

    public bool IsShown => group.Alpha > 0;

    public void Show(string message)
    {
        messageTMP.Text = message;
        // Drops the delayed fade-out of an earlier message, which would otherwise hide the new one
        // too soon.
        Tweens.KillTarget(group);
        Tweens.To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, 1f, 0.3f).From(0f).SetUnscaledTime();
        // The delay counts from the call, so the message fades in until 0.3 s, holds until 3.5 s
        // and is gone at 4 s, even while game time is stopped.
        Tweens.To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, 0f, 0.5f).SetDelay(ShownSeconds).SetUnscaledTime();
    }
}
