/*
 * Holds the scene names as compile-time constants, so they can stand in patterns such as the one
 * in `SceneFailures`, and groups them in two lists. `Screens` has the 18 screens, and `All` wraps
 * those in the loading screen, the boot scene and `Loading`, 21 names in total. A new screen needs
 * both a constant and an entry in `Screens`; `All` then picks it up by itself.
 */
namespace Aerowyn.Game.Flow;

/// <summary>Every scene of the game, by its literal name.</summary>
public static class SceneNames
{
    public const string LoadingScreen = "S_LoadingScreen";
    public const string Boot = "S_Boot";
    public const string Home = "S_Home";
    public const string Postgame = "S_Postgame";
    public const string DragonSelection = "S_DragonSelection";
    public const string Nest = "S_Nest";
    public const string EggOpening = "S_EggOpening";
    public const string Store = "S_Store";
    public const string Quests = "S_Quests";
    public const string Settings = "S_Settings";
    public const string MisteryEggOpening = "S_MisteryEggOpening";
    public const string EggObtained = "S_EggObtained";
    public const string Progression = "S_Progression";
    public const string RateUs = "S_RateUs";
    public const string DailyBonus = "S_DailyBonus";
    public const string EggSummary = "S_EggSummary";
    public const string HowToPlay = "S_HowToPlay";
    public const string HowToPlayPowerups = "S_HowToPlay_Powerups";
    public const string DonutObtained = "S_DonutObtained";
    public const string CloudSave = "S_CloudSave";
    public const string Loading = "S_Loading";

    /// <summary>The screens loaded on top of the manager scene, one per screen state.</summary>
    public static IReadOnlyList<string> Screens { get; } =
    [
        Home, Postgame, DragonSelection, Nest, EggOpening, Store, Quests, Settings, MisteryEggOpening, EggObtained,
        Progression, RateUs, DailyBonus, EggSummary, HowToPlay, HowToPlayPowerups, DonutObtained, CloudSave,
    ];

    /// <summary>
    /// Must stay below `Screens`: static initializers run in textual order, and spreading a list
    /// that is still null would throw.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = [LoadingScreen, Boot, .. Screens, Loading];
}
