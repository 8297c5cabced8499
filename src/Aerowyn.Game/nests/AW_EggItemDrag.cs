using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Game.Nests;

/// <summary>
/// The lifted egg that follows the finger. Each frame it notes which drop zone lies under the finger (the
/// middle nest or a lab socket), lighting that zone up; the frame the finger lifts it hands the drop to the
/// screen, and a press lost without a release (the window lost focus) gives the egg back instead.
/// </summary>
public sealed class AW_EggItemDrag : Component
{
    public static readonly ColorF NestHoverColor = new(1f, 0.9529f, 0.8901f, 0.19607843f);
    public static readonly ColorF NestDefaultColor = new(0f, 0f, 0f, 0.09803922f);

    /// <summary>How far above the finger the egg floats, so the finger does not hide it.</summary>
    public static readonly Vector2 FingerOffset = new(0, 70);

    // Plain state of the drag image.
    public Vector3 size = new(1.25f);
    public bool onSocket;
    public bool onLabSocket1;
    public bool onLabSocket2;
    public bool onLabSocket3;
    public ColorF labSocketColorHover = new(1f, 1f, 1f, 0.1f);
    public ColorF labSocketColorDefault = new(0f, 0f, 0f, 0.1f);
    public bool isShowing;

    DropZone? current;

    public Canvas myCanvas { get; set; } = null!;

    public AW_NestManager nestManager { get; set; } = null!;

    public RectTransform rect { get; set; } = null!;

    public Image image { get; set; } = null!;

    /// <summary>The zone under the finger now, if any.</summary>
    public DropZone? CurrentZone => current;

    public void Show(Sprite? sprite, Vector2 tileSize)
    {
        ClearZone();
        image.Sprite = sprite;
        rect.SizeDelta = tileSize;
        isShowing = true;
        GameObject.SetActive(true);
        Reposition();
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(size, 1.5f).SetEase(Ease.OutElastic).SetUnscaledTime();
    }

    public void Hide()
    {
        isShowing = false;
        ClearZone();
        Transform.KillTweens();
        Transform.TweenScale(0f, 0.15f).SetEase(Ease.InBack).SetUnscaledTime().OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>Moves to the finger, on the drag canvas.</summary>
    public void Reposition() => rect.AnchoredPosition = Runtime.Input.PointerCanvasPosition + FingerOffset;

    protected override void Update()
    {
        if (!isShowing)
        {
            return;
        }

        Reposition();
        Track(nestManager.ZoneUnder(Runtime.Input.PointerCanvasPosition));
        var input = Runtime.Input;
        if (input.PointerEnded)
        {
            nestManager.DisableDragCanvas();
        }
        else if (!input.PointerHeld)
        {
            nestManager.CancelDrag();
        }
    }

    void Track(DropZone? zone)
    {
        if (ReferenceEquals(zone, current))
        {
            return;
        }

        if (current is not null)
        {
            Exit();
        }

        current = zone;
        if (zone is not null)
        {
            Enter(zone);
        }
    }

    void Enter(DropZone zone)
    {
        onSocket = true;
        Log.Info("Drag entered a trigger zone!");
        if (zone.labSocketID is >= 1 and <= 3)
        {
            onSocket = false;
            onLabSocket1 = zone.labSocketID == 1;
            onLabSocket2 = zone.labSocketID == 2;
            onLabSocket3 = zone.labSocketID == 3;
            var socket = nestManager.LabSlot(zone.labSocketID).socketImage;
            Tint(socket, labSocketColorHover, 0.35f);
            socket.Transform.KillTweens();
            socket.Transform.TweenScale(1.1f, 0.2f).SetEase(Ease.OutBack).SetUnscaledTime();
        }

        if (onSocket && nestManager.MiddleNest is { isUnlocked: true, eggItem: null } && nestManager.MiddleSlot is { } slot)
        {
            Tint(slot.nestBackground, NestHoverColor, 0.25f);
            Tint(slot.levelCounterBackground, NestHoverColor.WithAlpha(0.5f), 0.25f);
        }
    }

    void Exit()
    {
        onSocket = onLabSocket1 = onLabSocket2 = onLabSocket3 = false;
        for (int id = 1; id <= 3; id++)
        {
            var socket = nestManager.LabSlot(id).socketImage;
            Tint(socket, labSocketColorDefault, 0.35f);
            if (socket.Transform.LocalScale.X > 1.001f)
            {
                socket.Transform.KillTweens();
                socket.Transform.TweenScale(1f, 0.2f).SetUnscaledTime();
            }
        }

        if (nestManager.MiddleSlot is { } slot)
        {
            Tint(slot.nestBackground, NestDefaultColor, 0.25f);
            Tint(slot.levelCounterBackground, NestSlotColors.CounterColor, 0.25f);
        }
    }

    /// <summary>A drag starts and ends with no zone: a zone left set from an earlier drag would take the next drop.</summary>
    void ClearZone()
    {
        if (current is not null)
        {
            Exit();
        }

        current = null;
        onSocket = onLabSocket1 = onLabSocket2 = onLabSocket3 = false;
    }

    static void Tint(Image image, ColorF to, float seconds)
    {
        Tweens.KillTarget(image);
        Tweens.To(image, static i => i.Color, static (i, c) => i.Color = c, to, seconds).SetUnscaledTime();
    }
}
