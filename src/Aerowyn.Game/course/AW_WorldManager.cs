using System.Collections;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Time;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Course.Scenery;
using Aerowyn.Game.Course.Weather;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Course;

/// <summary>
/// Builds the scenery of a theme (sky, stars, mist, clouds, the environment's strips and weather, water), keeps the
/// run's world and theme in step with what is shown, hands the music over to the world's, draws random worlds and
/// themes for rifts, and plays the flash-and-switch of a rift. Without a scene (<see cref="Detached"/>) it only draws.
/// </summary>
public sealed class AW_WorldManager : Component
{
    /// <summary>Redraws of a theme before giving up on finding one other than the current.</summary>
    const int MaxRedraws = 32;

    RandomService? detachedRandom;

    public List<AW_World> worlds { get; set; } = [];

    public AW_World? currentWorld { get; set; }

    public AW_Theme? currentTheme { get; set; }

    public OrthographicCamera? mainCamera { get; private set; }

    /// <summary>The full-screen sky picture behind the scenery.</summary>
    public Image? sky { get; set; }

    /// <summary>The sky's two colours ("Top_Color" at the top, "Bot_Color" at the horizon), read by the contrast backdrop.</summary>
    public Material skyMaterial { get; } = new("Sky");

    public GameObject? stars { get; set; }

    public ParticleSystem? starsPS { get; set; }

    public ParticleSystem? mist { get; set; }

    public ParticleSystem? mistBehind { get; set; }

    public AW_CloudSystem? cloudSystem { get; set; }

    public Transform? environmentParent { get; set; }

    public GameObject? waterEffect { get; set; }

    public GameObject? bubblesEffect { get; set; }

    RandomService Draws => detachedRandom ?? Random;

    /// <summary>A world manager outside any scene, for callers that run before the home scene exists.</summary>
    public static AW_WorldManager Detached(RandomService random, AW_Database database)
    {
        var manager = new AW_WorldManager { detachedRandom = random };
        manager.FillFromCatalogue(database);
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

        // A list holding the current theme twice and nothing else must not loop for ever.
        AW_Theme drawn = themes[Draws.Range(0, themes.Count)];
        for (int i = 0; i < MaxRedraws && ReferenceEquals(drawn, currentTheme); i++)
        {
            drawn = themes[Draws.Range(0, themes.Count)];
        }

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

    public AW_World? GetWorld(int worldID)
    {
        foreach (var world in worlds)
        {
            if (world.id == worldID)
            {
                return world;
            }
        }

        return null;
    }

    /// <summary>Builds <paramref name="theme"/>'s scenery at once and makes it, and its world, the run's; the music follows the world.</summary>
    public void InitialGenerateTheme(AW_Theme? theme)
    {
        if (theme is null)
        {
            return;
        }

        mainCamera = WorldRenderer.For(Runtime).MainCamera;
        if (environmentParent is { } parent)
        {
            for (int i = parent.ChildCount - 1; i >= 0; i--)
            {
                parent.GetChild(i).GameObject.Destroy();
            }
        }

        ShowSky(theme);
        ShowStars(theme);
        ShowMist(mist, theme);
        ShowMist(mistBehind, theme);
        ShowClouds(theme);
        var world = GetWorld(theme.worldId) ?? currentWorld;
        if (environmentParent is not null && world is not null)
        {
            EnvironmentBuilder.Build(environmentParent, theme, world, CoursePictures.For(Runtime));
        }

        currentTheme = theme;
        currentWorld = world;
        var mode = AW_GameMode.instance;
        mode.currentWorld = currentWorld;
        mode.currentTheme = theme;

        if (currentWorld is { audioClip.Length: > 0 } shown)
        {
            AW_AudioManager.instance.CrossFadeClip(shown.audioClip);
        }

        CheckWater();
        CheckBubbles();
    }

    /// <summary>
    /// The rift's switch: the screen flashes in the theme's accent colour, and half a second of game time later the
    /// new scenery stands, the HUD is back and (with <paramref name="changeWorldInstantly"/>) the row is cleared so the
    /// next frame lays the new world's columns.
    /// </summary>
    public void GenerateTheme(AW_Theme theme, bool changeWorldInstantly) => StartSequence(ThemeChange(theme, changeWorldInstantly));

    /// <summary>The sea shows in worlds with water: along the foot of the view, or overhead when the world is under it.</summary>
    public void CheckWater()
    {
        if (waterEffect is null)
        {
            return;
        }

        waterEffect.SetActive(currentWorld?.hasWater ?? false);
        if (waterEffect.GetComponent<SceneryLayer>() is { } surface)
        {
            bool under = currentWorld?.isUnderwater ?? false;
            surface.hanging = under;
            surface.flipY = under;
            surface.edgeY = under ? CourseSceneBuilder.UnderwaterLevel : CourseSceneBuilder.WaterLevel;
            surface.tint = ColorF.White.WithAlpha(under ? 0.55f : 0.85f);
        }
    }

    public void CheckBubbles() => bubblesEffect?.SetActive(currentWorld?.isUnderwater ?? false);

    protected override void Awake()
    {
        FillFromCatalogue(Runtime.Game.Database);
        var mode = AW_GameMode.instance;
        currentWorld = mode.currentWorld ?? currentWorld;
        currentTheme = mode.currentTheme ?? currentTheme;
    }

    protected override void Start() => InitialGenerateTheme(AW_GameMode.instance.currentTheme ?? currentTheme);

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

    void ShowSky(AW_Theme theme)
    {
        AW_ClarityBackground.PaintSky(skyMaterial, theme);
        if (sky is not null && theme.skySprite is { } picture)
        {
            sky.Sprite = picture;
            sky.Color = ColorF.White;
        }
    }

    void ShowStars(AW_Theme theme)
    {
        if (stars is null || starsPS is null)
        {
            return;
        }

        if (theme.hasStars && theme.overrideStarsColor)
        {
            starsPS.StartColor = theme.starsColor;
        }
        else if (theme.hasStars)
        {
            starsPS.StartColor = ColorF.White;
        }

        stars.SetActive(theme.hasStars);
        if (theme.hasStars)
        {
            SkyParticles.Prewarm(starsPS);
        }
    }

    static void ShowMist(ParticleSystem? layer, AW_Theme theme)
    {
        if (layer is null)
        {
            return;
        }

        layer.StartColor = theme.cloudColor;
        var holder = layer.Transform.Parent?.GameObject ?? layer.GameObject;
        holder.SetActive(theme.hasMist);
        if (theme.hasMist)
        {
            SkyParticles.Prewarm(layer);
        }
    }

    void ShowClouds(AW_Theme theme)
    {
        if (cloudSystem is not { } clouds)
        {
            return;
        }

        clouds.cloudColor = theme.cloudColor;
        clouds.highLevelCloudsEnabled = theme.hasHighLevelClouds;
        clouds.midLevelCloudsEnabled = !theme.hasHighLevelClouds;
        clouds.lowLevelCloudsEnabled = !theme.hasHighLevelClouds;
        clouds.cloudDensity = theme.cloudDensity;
        clouds.windForce = theme.windForce;
        clouds.SetUp();
    }

    void FillFromCatalogue(AW_Database database)
    {
        if (worlds.Count == 0)
        {
            worlds = database.worlds;
        }

        currentWorld ??= worlds.Count > 0 ? worlds[0] : null;
        currentTheme ??= currentWorld?.themes.Count > 0 ? currentWorld.themes[0] : null;
    }
}
