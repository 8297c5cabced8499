namespace Aerowyn.Game.Collection.Opening;

/// <summary>The egg-opening screen's localization terms.</summary>
public static class EggOpeningTerms
{
    public const string TapToOpen = "S_EGG_OPENING.TAP_TO_OPEN";
    public const string Duplicated = "S_EGG_OPENING.DUPLICATED";
    public const string YouGetCrowns = "S_EGG_OPENING.YOU_GET_CROWNS";
    public const string LevelUp = "S_EGG_OPENING.LEVEL_UP";
    public const string NewDragon = "S_EGG_OPENING.NEW_DRAGON";
    public const string New = "S_EGG_OPENING.NEW";

    /// <summary>What the level label says when a level was gained: a first hatch is a new dragon.</summary>
    public static string LevelNews(int previousLevel) => previousLevel <= 0 ? NewDragon : LevelUp;
}
