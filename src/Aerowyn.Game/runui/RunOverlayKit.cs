using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;

namespace Aerowyn.Game.Runui;

/// <summary>The pieces the run's screens share: a modal canvas over the run, outlined titles, pill buttons and icons.</summary>
public static class RunOverlayKit
{
    public static readonly ColorF Dim = new(0.05f, 0.04f, 0.16f, 0.62f);

    public static PanelStyle PillStyle(float height) => PanelStyle.Rounded(height / 2f).WithOutline(6, ColorF.White).WithShadow(18, new ColorF(0, 0, 0, 0.35f), new Vector2(0, -8));

    public static PanelStyle CardStyle => PanelStyle.Rounded(90).WithShadow(36, new ColorF(0, 0, 0, 0.35f), new Vector2(0, -14));

    /// <summary>A canvas over the run that takes every press while it is shown: its root (dimmed backdrop) and safe area.</summary>
    public static RectTransform Modal(Scene scene, string name, int sortingOrder, out CanvasGroup group, out RectTransform safe)
    {
        var canvas = Canvas.Create(scene, name + " Canvas", RenderLayers.PauseRevive, sortingOrder);
        canvas.BlocksLowerCanvases = true;
        var root = RectTransform.Create(name, canvas.RectTransform);
        root.Stretch();
        group = root.GameObject.AddComponent<CanvasGroup>();
        var dim = UIFactory.Panel(root, "Dim", Dim);
        dim.RectTransform.Stretch();
        safe = RectTransform.Create("Safe Area", root);
        safe.Stretch();
        canvas.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });
        return root;
    }

    public static Label Title(RectTransform parent, string name, float size)
    {
        var label = UIFactory.Label(parent, name, "", size, ColorF.White, FontRole.Title);
        label.OutlineWidth = size * 0.075f;
        label.OutlineColor = ColorF.White;
        label.ShadowColor = new ColorF(0, 0, 0, 0.35f);
        label.ShadowOffset = new Vector2(0, -10);
        label.AutoSize = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>A wide rounded button with an icon on its left and a caption filling the rest.</summary>
    public static Button Pill(RectTransform parent, string name, Vector2 size, Sprite? iconSprite, out Image image, out Label caption, out Image icon)
    {
        var button = UIFactory.Button(parent, name, "", ColorF.White, PillStyle(size.Y), 10);
        image = button.GameObject.GetComponent<Image>()!;
        button.RectTransform().SizeDelta = size;
        float iconSize = size.Y * 0.56f;
        icon = Icon(button.RectTransform(), "Icon", iconSprite, new Vector2(iconSize, iconSize));
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(size.Y * 0.62f, 0), new Vector2(0.5f, 0.5f));
        caption = button.GameObject.GetComponentInChildren<Label>()!;
        caption.RectTransform.Stretch(size.Y * 1.08f, 10, size.Y * 0.4f, 10);
        caption.FontSize = size.Y * 0.42f;
        return button;
    }

    /// <summary>An overlay comes up: its canvas on, and its group taking the presses.</summary>
    public static void Open(GameObject overlayCanvas, CanvasGroup group)
    {
        if (!overlayCanvas.ActiveSelf)
        {
            overlayCanvas.SetActive(true);
        }

        group.Interactable = true;
        group.BlocksRaycasts = true;
    }

    /// <summary>An overlay's title appears in <paramref name="accent"/>, fading in over half a second of real time.</summary>
    public static void FadeTitleIn(Label title, ColorF accent)
    {
        title.Color = accent.WithAlpha(0);
        Tweens.To(title, static l => l.Color.A, static (l, a) => l.Color = l.Color.WithAlpha(a), 1f, 0.5f).SetEase(Ease.OutQuad).SetUnscaledTime();
    }

    /// <summary>An overlay's main button springs up from nothing over 1.5 s of real time.</summary>
    public static void PopIn(Button button)
    {
        var t = button.Transform;
        t.KillTweens();
        t.TweenScale(1f, 1.5f).From(Vector3.Zero).SetEase(Ease.OutElastic).SetUnscaledTime();
    }

    /// <summary>
    /// The leave button of an overlay comes in: it fades in over 1.5 s and grows over 1 s (real time, as the game may
    /// stand still), and only once grown does <paramref name="grown"/> make it pressable.
    /// </summary>
    public static void GrowIn(Button button, Image image, Action grown)
    {
        var t = button.Transform;
        t.KillTweens();
        Tweens.KillTarget(image);
        image.Color = image.Color.WithAlpha(0);
        Tweens.To(image, static i => i.Color.A, static (i, a) => i.Color = i.Color.WithAlpha(a), 1f, 1.5f).SetEase(Ease.OutQuad).SetUnscaledTime();
        t.TweenScale(1f, 1f).From(Vector3.Zero).SetEase(Ease.OutQuad).SetUnscaledTime().OnComplete(grown);
    }

    /// <summary>An overlay button's press: the shared feedback with <paramref name="clip"/>, then it shrinks away.</summary>
    public static void ClickAndShrink(Button button, string clip, Vector3 punch)
    {
        ButtonFeedback.Play(button.Transform, clip, punch);
        button.Transform.TweenScale(0f, 0.35f).SetDelay(0.35f).SetEase(Ease.OutQuad).SetUnscaledTime();
    }

    public static Image Icon(RectTransform parent, string name, Sprite? sprite, Vector2 size)
    {
        var icon = UIFactory.Panel(parent, name, ColorF.White);
        icon.Sprite = sprite;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), size);
        return icon;
    }
}
