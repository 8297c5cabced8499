/*
 * Holds the names under which the loader asks its source for each data file, and which the linker
 * and validator cite in their faults.
 */
namespace Aerowyn.Game.Data.Loading;

/// <summary>The names of the data files, in load order.</summary>
public static class ContentFiles
{
    public const string Skills = "skills.json";
    public const string Dragons = "dragons.json";
    public const string Eggs = "eggs.json";
    public const string PowerUps = "powerups.json";
    public const string Royals = "royals.json";
    public const string Themes = "themes.json";
    public const string Worlds = "worlds.json";
    public const string Chests = "chests.json";
    public const string Quests = "quests.json";
    public const string Progress = "progress.json";
    public const string CrownsPacks = "crownspacks.json";
    public const string Nests = "nests.json";

    public static readonly string[] Languages = ["en", "es"];

    /// <summary>
    /// The loader sizes its fault slots from this length and places the language slots after them,
    /// so a new name here needs a read with its own slot there.
    /// </summary>
    public static readonly string[] Records = [Skills, Dragons, Eggs, PowerUps, Royals, Themes, Worlds, Chests, Quests, Progress, CrownsPacks, Nests];

    public static string Terms(string language) => $"i18n/{language}/content.json";

    public static IEnumerable<string> All => Records.Concat(Languages.Select(Terms));
}
