using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;

namespace Aerowyn.Game.Flight.Tip;

/// <summary>Lays out the controls bubble: a rounded label above the dragon with a pointer and two trailing dots.</summary>
public static class ControlsTipBuilder
{
    const float Height = 104f;
    static readonly PanelStyle Bubble = PanelStyle.Rounded(Height / 2).WithOutline(6, ColorF.White).WithShadow(18, new ColorF(0.05f, 0.04f, 0.2f, 0.3f), new Vector2(0, -8));

    /// <summary>Builds the bubble under <paramref name="parent"/> (the home menu, so it comes and goes with it).</summary>
    public static AW_ControlsTip Build(RectTransform parent)
    {
        var anchor = RectTransform.Create("Controls Tip", parent);
        anchor.Place(new Vector2(0.5f, 0.5f), new Vector2(0, Height), new Vector2(0, 250), new Vector2(0.5f, 0f));
        var group = anchor.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        var bubble = RectTransform.Create("Bubble", anchor);
        bubble.Place(new Vector2(0.5f, 0f), new Vector2(400, Height), Vector2.Zero, new Vector2(0.5f, 0f));

        var triangle = UIFactory.Panel(bubble, "Pointer", ColorF.White, PanelStyle.Rounded(6).WithOutline(6, ColorF.White));
        triangle.RaycastTarget = false;
        triangle.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(44, 44), new Vector2(0, 4), new Vector2(0.5f, 0.5f));
        triangle.Transform.LocalRotation = 45f;

        // The bubble's round ends under its body, and a pointer down to the dragon.
        var left = Cap(bubble, "Circle Left", 0f);
        var right = Cap(bubble, "Circle Right", 1f);
        var round = UIFactory.Panel(bubble, "Background", ColorF.White, Bubble);
        round.RaycastTarget = false;

        // The text's own width, and a round end on each side of it.
        round.RectTransform.Stretch(-Height / 2, 0, -Height / 2, 0);

        var text = UIFactory.Label(bubble, "Controls", "", 52, ColorF.White, FontRole.Title);
        text.RectTransform.Stretch(0, 6, 0, 0);
        text.Wrap = false;
        text.OutlineWidth = 5;
        text.OutlineColor = new ColorF(0.08f, 0.1f, 0.25f, 0.55f);
        text.AutoSize = true;

        return anchor.GameObject.AddComponent(new AW_ControlsTip
        {
            canvasGroup = group,
            rectTransform = bubble,
            controlsTMP = text,
            backgroundRoundImage = round,
            circleLeftImage = left,
            circleRightImage = right,
            backgroundTriangleImage = triangle,
        });
    }

    static Engine.UI.Graphics.Image Cap(RectTransform parent, string name, float side)
    {
        var cap = UIFactory.Panel(parent, name, ColorF.White, PanelStyle.Rounded(Height / 2));
        cap.RaycastTarget = false;
        cap.RectTransform.Place(new Vector2(side, 0.5f), new Vector2(Height, Height), Vector2.Zero, new Vector2(0.5f, 0.5f));
        return cap;
    }
}
