/*
 * Builds a small still scene of the game inside a settings card, so a contrast choice can be
 * judged before a run. Build stacks panels from back to front: the frame, the sky, the dark layer,
 * the towers and the dragon. It then attaches the preview component, handing it the dark layer.
 * Towers and dragon depend on the current world and dragon and are left out when there is none.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Settings;

/// <summary>Lays out the contrast preview: the current world's sky and towers with the dragon between them, and the dark backdrop over the sky.</summary>
public static class ContrastPreviewBuilder
{
    public const float Height = 280;

    public static AW_ContrastSystemPreviewImage Build(RectTransform card, ColorF accent)
    {
        var mode = AW_GameMode.instance;
        var theme = mode.currentTheme;
        var frame = UIFactory.Panel(card, "Preview", ColorF.White, PanelStyle.Rounded(12).WithOutline(5, accent.WithAlpha(0.5f)));
        frame.RectTransform.SizeDelta = new Vector2(0, Height);
        // Cuts off what reaches beyond the frame; the tower pictures rely on it, being taller than
        // the part meant to be seen.
        frame.GameObject.AddComponent<RectMask>();
        frame.RaycastTarget = false;
        var skyPicture = UIFactory.Panel(frame.RectTransform, "Sky", ColorF.White);
        ScreenFrame.ShowSky(skyPicture, theme);
        // The inset of 5 on each side matches the outline's width and keeps the border visible.
        skyPicture.RectTransform.Stretch(5, 5, 5, 5);
        skyPicture.RaycastTarget = false;

        // Starts fully clear. Created after the sky but before the towers and dragon, it can
        // darken only what lies behind them.
        var dark = UIFactory.Panel(frame.RectTransform, "Dark Background", ColorF.Clear);
        dark.RectTransform.Stretch(5, 5, 5, 5);
        dark.RaycastTarget = false;

        var art = card.Runtime.Game.Art;
        if (mode.currentWorld is { } world && art.Towers.GetValueOrDefault(world.id) is { } tower)
        {
            foreach (float x in (ReadOnlySpan<float>)[0.22f, 0.78f])
            {
                Tower(frame.RectTransform, tower, x, bottomTower: true);
                Tower(frame.RectTransform, tower, x, bottomTower: false);
            }
        }

        if (mode.currentDragon?.dragonUp is { } dragon)
        {
            var picture = UIFactory.Panel(frame.RectTransform, "Dragon", ColorF.White);
            picture.Sprite = dragon;
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(150, 150), new Vector2(0, 6));
        }

        return frame.GameObject.AddComponent(new AW_ContrastSystemPreviewImage { darkBackground = dark });
    }

    static void Tower(RectTransform frame, Engine.Art.Sprite tower, float x, bool bottomTower)
    {
        var picture = UIFactory.Panel(frame, bottomTower ? "Tower Low" : "Tower High", ColorF.White);
        picture.Sprite = tower;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        // A tall picture of which the preview's mask shows only the top (the cap and some stones), as in a run.
        const float Height = 320;
        const float Shown = 100;
        // The centre lies at 100 - 160 = -60 from the bottom edge, so the picture spans -220 to
        // 100 and 100 units show. The upper tower uses +60 from the top edge.
        float y = Shown - (Height / 2);
        picture.RectTransform.Place(new Vector2(x, bottomTower ? 0f : 1f), new Vector2(140, Height), new Vector2(0, bottomTower ? y : -y), new Vector2(0.5f, 0.5f));
        if (!bottomTower)
        {
            // Mirrored about its centre, so the cap of the upper tower points down into the gap.
            picture.Transform.LocalScale = new Vector3(1, -1, 1);
        }
    }
}
