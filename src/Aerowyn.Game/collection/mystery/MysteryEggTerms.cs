/*
 * Lookup keys for the screen's translated texts; they share one prefix and must match the keys in
 * the translation data.
 */
namespace Aerowyn.Game.Collection.Mystery;

/// <summary>The mystery-egg screen's localization terms.</summary>
public static class MysteryEggTerms
{
    public const string SkipAll = "S_MYSTERY_EGG_OPENING.SKIP_ALL";
    public const string Skip = "S_MYSTERY_EGG_OPENING.SKIP";
    public const string Continue = "S_MYSTERY_EGG_OPENING.CONTINUE";
    public const string Title = "S_MYSTERY_EGG_OPENING.TITLE";
}
