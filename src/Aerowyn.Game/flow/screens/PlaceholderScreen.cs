using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Flow.Screens;

/// <summary>
/// Stands in for a screen whose own work has not landed: its name over the theme's sky, and a back button
/// (and the back key) home. A screen that Home would send straight back here first does its own small
/// bookkeeping through <see cref="OnEnter"/>, so the player is never trapped.
/// </summary>
public sealed class PlaceholderScreen : Component
{
    bool backButtonPressed;
    float shownFor;

    public string title { get; set; } = "";

    /// <summary>Bookkeeping run once when the screen opens (the mystery-egg reveal, the daily bonus).</summary>
    public Action<PlaceholderScreen>? OnEnter { get; set; }

    /// <summary>Where the back button goes; home unless set.</summary>
    public Action Back { get; set; } = static () => AW_GameManager.instance.Home(false);

    public Label? detailLabel { get; private set; }

    public static SceneBuilder Builder(string title, Action<PlaceholderScreen>? onEnter = null, Action? back = null) => new(scene => Build(scene, title, onEnter, back));

    public static PlaceholderScreen Build(Scene scene, string title, Action<PlaceholderScreen>? onEnter = null, Action? back = null)
    {
        var theme = AW_GameMode.instance.currentTheme;
        var accent = ScreenStyle.Accent(theme);
        var (top, bottom) = ScreenStyle.Sky(theme);
        var canvas = Canvas.Create(scene, title + " Canvas", Engine.Rendering.RenderLayers.Hud);
        var root = canvas.RectTransform;
        var sky = UIFactory.Panel(root, "Sky", top);
        sky.BottomColor = bottom;
        sky.RectTransform.Stretch();

        var card = UIFactory.Panel(root, "Card", ScreenStyle.Card, ScreenStyle.CardStyle);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(880, 760));
        var heading = UIFactory.Label(card.RectTransform, "Title", title, 84, accent, Engine.UI.Text.FontRole.Title);
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800, 140), new Vector2(0, -120));
        var detail = UIFactory.Label(card.RectTransform, "Detail", "", 44, ScreenStyle.Ink);
        detail.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(760, 300), new Vector2(0, 20));
        detail.Wrap = true;

        var button = UIFactory.Button(card.RectTransform, "Back", "◄  HOME", accent, ScreenStyle.ButtonStyle, 56);
        button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(520, 150), new Vector2(0, 130));

        var screen = canvas.GameObject.AddComponent(new PlaceholderScreen { title = title, OnEnter = onEnter });
        screen.detailLabel = detail;
        if (back is not null)
        {
            screen.Back = back;
        }

        button.OnClick.AddListener(screen.BackButtonPressed);
        return screen;
    }

    public void BackButtonPressed()
    {
        if (backButtonPressed || AW_GameManager.instance.isChangingState)
        {
            return;
        }

        backButtonPressed = true;
        AW_AudioManager.instance.PlayAudioClip("Cancel");
        Back();
    }

    protected override void Start() => OnEnter?.Invoke(this);

    protected override void Update()
    {
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= 0.5f && Runtime.Input.BackPressed)
        {
            Runtime.Input.ConsumeBack();
            BackButtonPressed();
        }
    }
}
