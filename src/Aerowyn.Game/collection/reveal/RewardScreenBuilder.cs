/*
 * Lays out the title, the received item's name, the main button and a popup layer, and returns
 * them in one record for a screen component to fill. Title, name and button go inside a safe-area
 * panel, while popups get a separate canvas on their own render layer. The texts are created
 * empty, so nothing readable appears until the screen sets them.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>Lays out the interface the reward shows share, in the safe area over the world.</summary>
public static class RewardScreenBuilder
{
    /// <summary>
    /// Heights of the centres above the bottom of the content area. The name is 160 high, so it
    /// spans 440 to 600; the button is 170 high and spans 125 to 295. That leaves a gap of 145,
    /// which shrinks if either value or size changes.
    /// </summary>
    public const float NameY = 520;
    public const float ButtonY = 210;

    public static RewardScreenUi Build(Scene scene, string name)
    {
        var canvas = Canvas.Create(scene, name + " Canvas", RenderLayers.Hud);
        var safe = RectTransform.Create("Safe Area", canvas.RectTransform);
        safe.Stretch();
        // The component receives the stretched panel as its target, so content placed under that
        // panel follows its bounds.
        canvas.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });
        var content = RectTransform.Create("Content", safe);
        content.Stretch();

        var title = Outlined(UIFactory.Label(content, "Title", "", 88, ColorF.White, FontRole.Title), 8);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(920, 140), new Vector2(0, -115), new Vector2(0.5f, 0.5f));
        title.AutoSize = true;

        var label = Outlined(UIFactory.Label(content, "Name", "", 104, ColorF.White, FontRole.Title), 10);
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(980, 160), new Vector2(0, NameY), new Vector2(0.5f, 0.5f));
        label.AutoSize = true;
        label.ShadowColor = new ColorF(0, 0, 0, 0.35f);
        label.ShadowOffset = new Vector2(0, -10);

        var button = UIFactory.Button(content, "Skip", "", ColorF.FromHex("#3DDC84"), ScreenStyle.ButtonStyle, 66);
        ((Image)button.TargetGraphic!).BottomColor = ColorF.FromHex("#1FA463");
        button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(560, 170), new Vector2(0, ButtonY), new Vector2(0.5f, 0.5f));
        // The caption is looked up among the button's children, so the factory has to have made a
        // label there.
        var caption = button.GameObject.GetComponentInChildren<Label>()!;

        var popups = Canvas.Create(scene, name + " Popups", RenderLayers.Popups);
        return new RewardScreenUi(canvas, content, title, label, button, caption, popups.RectTransform);
    }

    /// <summary>A quieter, translucent button (skip all).</summary>
    public static (Button Button, Label Caption) SecondaryButton(RectTransform content, string name, Vector2 at)
    {
        var button = UIFactory.Button(content, name, "", ColorF.White.WithAlpha(0.22f), PanelStyle.Rounded(40).WithOutline(5, ColorF.White.WithAlpha(0.7f)), 48);
        button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(420, 120), at, new Vector2(0.5f, 0.5f));
        return (button, button.GameObject.GetComponentInChildren<Label>()!);
    }

    /// <summary>
    /// Returns the same label it was given, so the outline can be added inside the creating
    /// expression.
    /// </summary>
    static Label Outlined(Label label, float width)
    {
        label.OutlineWidth = width;
        label.OutlineColor = ScreenStyle.Ink;
        return label;
    }
}
