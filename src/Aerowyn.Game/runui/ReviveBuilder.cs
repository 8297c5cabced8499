/*
 * Builds the revive offer on a modal canvas from RunOverlayKit and returns the AW_UIRevive
 * component that runs it. The heart is a stack of three layers in a masked square, where moving
 * the middle one changes the level. Title, card, fluid, badge and give-up button are handed to the
 * component by reference, and the canvas is switched off at the end, so the offer stays hidden
 * until something activates it.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Runui;

/// <summary>
/// Lays out the revive offer: the question on top, a white card with a heart-shaped window in the middle where the
/// red life drains as the countdown runs (the card itself is the revive button, with a watch-a-video badge), and a
/// give-up button below.
/// </summary>
public static class ReviveBuilder
{
    public const float CardSize = 820;
    public const float CardY = -30;

    public static AW_UIRevive Build(Scene scene, AW_UIManager uiManager)
    {
        var art = scene.Runtime.Game.Art;
        var root = RunOverlayKit.Modal(scene, "Revive", 10, out var group, out var safe);

        var title = RunOverlayKit.Title(safe, "Title", 150);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(960, 220), new Vector2(0, -330), new Vector2(0.5f, 0.5f));

        var card = UIFactory.Button(safe, "Revive Button", "", ColorF.White, RunOverlayKit.CardStyle, 10);
        card.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(CardSize, CardSize), new Vector2(0, CardY));
        // White as the pressed tint leaves the large card's colour unchanged while it is held.
        card.PressedTint = ColorF.White;

        // The mask clips the fluid to the heart's square. The layers must be added in this order:
        // empty colour at the back, fluid over it, and the window last, so that its sprite frames
        // both. They ignore raycasts so that a press on the heart reaches the card.
        var tank = RectTransform.Create("Tank", card.RectTransform());
        tank.Place(new Vector2(0.5f, 0.5f), new Vector2(RunIconPainter.HeartSize, RunIconPainter.HeartSize), new Vector2(0, 20));
        tank.GameObject.AddComponent<RectMask>();
        var empty = UIFactory.Panel(tank, "Empty", ColorF.FromHex("#F6DCE3"));
        empty.RectTransform.Stretch();
        empty.RaycastTarget = false;
        var fluid = UIFactory.Panel(tank, "Fluid", ColorF.White);
        fluid.Sprite = art.Find(RunIconPainter.Fluid);
        fluid.RaycastTarget = false;
        // With the pivot on its top edge, the fluid's position is the height of its surface, so
        // moving it down drains the heart. The start comes from AW_UIRevive, which keeps layout
        // and countdown on the same full level.
        fluid.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(RunIconPainter.FluidWidth, RunIconPainter.FluidHeight), AW_UIRevive.FluidFull, new Vector2(0.5f, 1f));
        var window = UIFactory.Panel(tank, "Window", ColorF.White);
        window.Sprite = art.Find(RunIconPainter.HeartWindow);
        window.RaycastTarget = false;
        window.RectTransform.Stretch();

        var badge = UIFactory.Panel(card.RectTransform(), "Watch Badge", ColorF.White, RunOverlayKit.PillStyle(140));
        // Centred on the card's bottom edge, the 140-high badge hangs 70 units below it.
        badge.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(620, 140), new Vector2(0, 0), new Vector2(0.5f, 0.5f));
        badge.RaycastTarget = false;
        var video = RunOverlayKit.Icon(badge.RectTransform, "Video", art.Find(RunIconPainter.Video), new Vector2(88, 88));
        video.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(88, 88), new Vector2(86, 0), new Vector2(0.5f, 0.5f));
        var watch = UIFactory.Label(badge.RectTransform, "Caption", "", 58, ColorF.White, Engine.UI.Text.FontRole.Title);
        // The icon ends at 86 + 44 = 130, so an inset of 150 starts the caption 20 units after it.
        watch.RectTransform.Stretch(150, 10, 40, 10);
        watch.AutoSize = true;
        watch.Wrap = false;
        watch.ShadowColor = new ColorF(0, 0, 0, 0.3f);
        watch.ShadowOffset = new Vector2(0, -4);

        var back = RunOverlayKit.Pill(safe, "Give Up Button", new Vector2(560, 130), art.Find(RunIconPainter.Cross), out var backImage, out var backCaption, out _);
        back.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(560, 130), new Vector2(0, 260), new Vector2(0.5f, 0.5f));

        // The root's parent is the canvas Modal created; the component needs that object because
        // the whole overlay is shown and hidden through it.
        var revive = root.GameObject.AddComponent(new AW_UIRevive
        {
            UIManager = uiManager,
            overlayCanvas = root.ParentRect!.GameObject,
            UIRevive = group,
            reviveButton = card,
            backButton = back,
            fluidTransform = fluid.RectTransform,
            reviveTMP = title,
            reviveBadge = badge,
            reviveBadgeTMP = watch,
            backImage = backImage,
            backTMP = backCaption,
        });
        // Done last, once everything is wired. It is the canvas that goes off, as the flag
        // blocking lower canvases sits there and not on the root.
        root.ParentRect!.GameObject.SetActive(false);
        return revive;
    }
}
