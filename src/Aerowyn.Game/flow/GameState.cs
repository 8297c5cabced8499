namespace Aerowyn.Game.Flow;

/// <summary>The screens and phases the game can be in; values are stored, keep them.</summary>
public enum GameState
{
    Boot = 0,
    Title = 1,
    Home = 2,
    Settings = 3,
    Nest = 4,
    EggOpening = 5,
    Store = 6,
    DragonSelection = 7,
    Gameplay = 8,
    Revived = 9,
    Postgame = 10,
    Quests = 11,
    MisteryEggOpening = 12,
    Progression = 13,
    EggObtained = 14,
    RateUs = 15,
    DailyBonus = 16,
    EggSummary = 17,
    HowToPlay = 18,
    HowToPlayPowerups = 19,
    DonutObtained = 20,
    CloudSave = 21,
}
