using Aerowyn.Engine.Core;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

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

    /// <summary>Shows <paramref name="theme"/> and makes it the run's world and theme.</summary>
    public void InitialGenerateTheme(AW_Theme? theme)
    {
        if (theme is null)
        {
            return;
        }

        currentTheme = theme;
        var mode = AW_GameMode.instance;
        mode.currentWorld = currentWorld;
        mode.currentTheme = theme;
    }

    protected override void Awake()
    {
        FillFromCatalogue(Runtime.Game.Database);
        var mode = AW_GameMode.instance;
        currentWorld = mode.currentWorld ?? currentWorld;
        currentTheme = mode.currentTheme ?? currentTheme;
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
