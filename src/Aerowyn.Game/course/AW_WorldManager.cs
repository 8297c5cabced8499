using System.Collections;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Time;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Course;

/// <summary>
/// Draws and sets worlds and themes. The scenery, weather and contrast backdrop it switches come with
/// the worlds screen work; the draws below are the whole of its world and theme choice.
/// </summary>
public sealed class AW_WorldManager : Component
{
    RandomService? detachedRandom;

    public List<AW_World> worlds { get; set; } = [];

    public AW_World? currentWorld { get; set; }

    public AW_Theme? currentTheme { get; set; }

    /// <summary>The full-screen sky picture behind the scenery.</summary>
    public Image? sky { get; set; }

    RandomService Draws => detachedRandom ?? Random;

    /// <summary>A world manager outside any scene, for callers that run before the home scene exists.</summary>
    public static AW_WorldManager Detached(RandomService random)
    {
        var manager = new AW_WorldManager { detachedRandom = random };
        manager.FillFromCatalogue();
        return manager;
    }

    /// <summary>A uniformly drawn world (the current one may come again); it becomes this manager's current world.</summary>
    public AW_World? RandomWorld()
    {
        if (worlds.Count == 0)
        {
            return currentWorld;
        }

        currentWorld = worlds[Draws.Range(0, worlds.Count)];
        return currentWorld;
    }

    /// <summary>A theme of the current world other than the current theme, unless the world has only one.</summary>
    public AW_Theme? RandomTheme()
    {
        var themes = currentWorld?.themes;
        if (themes is null || themes.Count == 0)
        {
            return currentTheme;
        }

        if (themes.Count == 1)
        {
            return themes[0];
        }

        AW_Theme drawn;
        do
        {
            drawn = themes[Draws.Range(0, themes.Count)];
        }
        while (ReferenceEquals(drawn, currentTheme));
        return drawn;
    }

    public void SetWorld(int worldID)
    {
        var world = GetWorld(worldID);
        if (world is null)
        {
            return;
        }

        currentWorld = world;
        InitialGenerateTheme(RandomTheme());
    }

    public AW_World? GetWorld(int worldID) => worlds.Find(w => w.id == worldID);

    /// <summary>Shows <paramref name="theme"/> at once and makes it, and its world, the run's; the music follows the world.</summary>
    public void InitialGenerateTheme(AW_Theme? theme)
    {
        if (theme is null)
        {
            return;
        }

        if (sky is not null && theme.skySprite is { } picture)
        {
            sky.Sprite = picture;
        }

        currentTheme = theme;
        currentWorld = GetWorld(theme.worldId) ?? currentWorld;
        if (AW_GameMode.instance is { } mode)
        {
            mode.currentWorld = currentWorld;
            mode.currentTheme = theme;
        }

        if (currentWorld is { } world && !string.IsNullOrEmpty(world.audioClip))
        {
            AW_AudioManager.instance?.CrossFadeClip(world.audioClip);
        }
    }

    /// <summary>
    /// The rift's switch: the screen flashes in the theme's accent colour, and half a second of game time later the
    /// new scenery stands, the HUD is back and (with <paramref name="changeWorldInstantly"/>) the row is cleared so the
    /// next frame lays the new world's columns.
    /// </summary>
    public void GenerateTheme(AW_Theme theme, bool changeWorldInstantly) => StartSequence(ThemeChange(theme, changeWorldInstantly));

    IEnumerator ThemeChange(AW_Theme theme, bool changeWorldInstantly)
    {
        var ui = Runtime.FindFirst<AW_UIManager>();
        ui?.ScreenFlash(theme.UIAccentColor, 0.5f);
        yield return Wait.ForSeconds(0.5f);
        InitialGenerateTheme(theme);
        ui?.ShowUIGameplay();
        if (changeWorldInstantly)
        {
            Runtime.FindFirst<AW_TileManager>()?.ChangeWorldInstantly();
        }
    }

    protected override void Awake()
    {
        FillFromCatalogue();
        if (AW_GameMode.instance is { } mode)
        {
            currentWorld = mode.currentWorld ?? currentWorld;
            currentTheme = mode.currentTheme ?? currentTheme;
        }
    }

    protected override void Start() => InitialGenerateTheme(AW_GameMode.instance?.currentTheme ?? currentTheme);

    void FillFromCatalogue()
    {
        if (worlds.Count == 0 && AW_Database.Current is { } database)
        {
            worlds = database.worlds;
        }

        currentWorld ??= worlds.Count > 0 ? worlds[0] : null;
        currentTheme ??= currentWorld?.themes.Count > 0 ? currentWorld.themes[0] : null;
    }
}
