using Aerowyn.Game.Data;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection;

/// <summary>The name terms the reward screens show for an egg, by its id; other ids show the egg's own name.</summary>
public static class EggTerms
{
    static readonly string[] ObtainedNames =
    [
        "COMMON", "UNCOMMON", "RARE", "EPIC", "LEGENDARY", "MYTHIC", "WESTERN", "LEVIATHAN", "FEATHERED",
        "EASTERN", "MOUNTAIN", "FAIRY", "COSMIC", "SPECKLED", "CHRYSALIS", "SPECTRAL", "WINTER",
    ];

    /// <summary>The egg-obtained screen's term for egg ids 1..17, or null.</summary>
    public static string? ObtainedTerm(int eggID) => eggID >= 1 && eggID <= ObtainedNames.Length ? "S_EGG_OBTAINED.EGG_" + ObtainedNames[eggID - 1] : null;

    /// <summary>The mystery-egg screen's term for the rarity eggs 1..6, or null.</summary>
    public static string? MysteryTerm(int eggID) => eggID >= 1 && eggID <= 6 ? "S_MYSTERY_EGG_OPENING.EGG_" + ObtainedNames[eggID - 1] : null;

    /// <summary>What a term table gives for <paramref name="egg"/>: the term's translation, or the egg's name.</summary>
    public static string Name(AW_Egg egg, string? term, ILocalization texts) => term is null ? egg.name : texts.Translate(term);
}
