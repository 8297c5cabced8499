/*
 * Builds the update notice: a dark full-screen panel, a card whose rows are stacked by a vertical
 * layout, and the AW_PleaseUpdateManager wired to them, which is returned. The texts start empty
 * and the accent is a fallback, because the manager's Show sets both. The canvas group sits on the
 * canvas object, so its alpha and raycast flags cover the dimming and the card together.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Services.Update;

/// <summary>Lays out the update notice in the manager scene: a dimmed screen and a card of four lines and a button.</summary>
public static class PleaseUpdateBuilder
{
    public static AW_PleaseUpdateManager Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Please Update Canvas", RenderLayers.Popups, 50);
        var root = canvas.RectTransform;
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var dark = UIFactory.Panel(root, "Dark", new ColorF(0, 0, 0, 0.45f));
        dark.RectTransform.Stretch();

        var card = UIFactory.Panel(root, "Panel", ColorF.White, ScreenStyle.CardStyle);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(880, 860));
        var column = card.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new UIPadding(60, 60, 70, 60);
        // The rows take 120 + 200 + 70 + 70 + 150 = 610 and the four gaps 96, so 706 of the card's
        // 860 are used before padding; another line would need a taller card.
        column.Spacing = 24;
        column.ControlCrossSize = true;
        column.Alignment = ChildAlignment.UpperCenter;

        var accent = ScreenStyle.Fallback;
        var title = Line(card.RectTransform, "Title", 70, accent, FontRole.Title, 120);
        var subtitle = Line(card.RectTransform, "Subtitle", 42, ScreenStyle.Ink.WithAlpha(0.75f), FontRole.Body, 200);
        var saved = Line(card.RectTransform, "Savedata Version", 40, ScreenStyle.Ink, FontRole.Body, 70);
        var current = Line(card.RectTransform, "Current Version", 40, ScreenStyle.Ink, FontRole.Body, 70);

        var button = UIFactory.Button(card.RectTransform, "Okay", "", accent, ScreenStyle.ButtonStyle, 56);
        button.RectTransform().SizeDelta = new Vector2(0, 150);
        var okay = button.GameObject.GetComponentInChildren<Engine.UI.Graphics.Label>()!;

        // The references are set before the component is attached, since its OnAwake uses the
        // group and its OnEnable the button.
        return canvas.GameObject.AddComponent(new AW_PleaseUpdateManager
        {
            group = group,
            panel = card.Transform,
            _titleTMP = title,
            _subtitleTMP = subtitle,
            _savedataVersionTMP = saved,
            _currentVersionTMP = current,
            okayTMP = okay,
            okayButton = button,
        });
    }

    static Engine.UI.Graphics.Label Line(RectTransform parent, string name, float size, ColorF color, FontRole font, float height)
    {
        var label = UIFactory.Label(parent, name, "", size, color, font);
        // Only the height counts here; the width of 0 is left for the column to set through
        // ControlCrossSize.
        label.RectTransform.SizeDelta = new Vector2(0, height);
        label.Wrap = true;
        label.AutoSize = true;
        return label;
    }
}
