/*
 * Builds the loading screen in a single pass: gradient sky, logo, dragon, progress bar and status
 * line on one HUD canvas. Build animates nothing itself. It hands the pieces that change to two
 * components on a separate object: AW_Bootloader gets the bar fill, and AW_LoadingManager gets the
 * dragon image, its two wing sprites and the status label. The widgets therefore have to exist
 * before those components are created at the end.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Flow.Scenes;

/// <summary>The first scene: a dusk sky, the logo, the flying dragon, the status line and the loading bar.</summary>
public static class LoadingScreenScene
{
    public static void Build(Scene scene)
    {
        var (up, down) = scene.Runtime.Game.LoadingDragon;
        var canvas = Canvas.Create(scene, "Loading Canvas", RenderLayers.Hud);
        var root = canvas.RectTransform;
        var sky = UIFactory.Panel(root, "Sky", ColorF.FromHex("#2B3A8F"));
        sky.BottomColor = ColorF.FromHex("#F29E7D");
        sky.RectTransform.Stretch();

        var logo = UIFactory.Label(root, "Logo", "AEROWYN", 170, ColorF.White, Engine.UI.Text.FontRole.Title);
        logo.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000, 240), new Vector2(0, -460));
        logo.OutlineWidth = 9;
        logo.OutlineColor = ScreenStyle.Ink;
        logo.ShadowColor = new ColorF(0, 0, 0, 0.35f);
        logo.ShadowOffset = new Vector2(0, -12);

        var dragon = UIFactory.Panel(root, "Dragon", ColorF.White);
        dragon.Sprite = up;
        dragon.PreserveAspect = true;
        dragon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 300), new Vector2(-500, 40));
        // Without a sprite the white panel would show as a blank square, so its tint is made
        // transparent instead.
        if (up is null)
        {
            dragon.Color = ColorF.Clear;
        }

        var track = UIFactory.Panel(root, "Bar Track", new ColorF(0.06f, 0.05f, 0.18f, 0.5f), Engine.UI.Rendering.PanelStyle.Rounded(30).WithOutline(4, new ColorF(1, 1, 1, 0.6f)));
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(760, 60), new Vector2(0, 300));
        // The 8-unit inset leaves 744 by 44 inside the 760 by 60 track, so radius 22 is half the
        // fill's height and rounds its ends fully, as 30 does for the track.
        var fill = UIFactory.Panel(track.RectTransform, "Bar Fill", ColorF.FromHex("#FFD35C"), Engine.UI.Rendering.PanelStyle.Rounded(22));
        fill.RectTransform.Stretch(8, 8, 8, 8);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;

        var status = UIFactory.Label(root, "Status", "", 48, ColorF.White, Engine.UI.Text.FontRole.Title);
        status.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(900, 90), new Vector2(0, 400));

        var go = scene.CreateObject("Loading");
        go.AddComponent(new AW_Bootloader { _loadingBarFillImage = fill });
        go.AddComponent(new AW_LoadingManager { spriteRenderer = dragon, dragonUpSprite = up, dragonDownSprite = down, loadingTMP = status });
    }
}
