/*
 * Holds the localization keys of the selection screen and maps dragon enums to keys. Fixed
 * captions are constants, while TypeTerm, RarityTerm and ControlTerm put Prefix and a group name
 * before a suffix chosen by a switch. Each switch has a default arm, so an unlisted value still
 * yields a key and does not throw.
 */
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The screen's localization terms, and the term for each type, rarity and control scheme.</summary>
public static class DragonSelectionTerms
{
    /// <summary>
    /// Ends with the dot that separates group and key, so the names below are appended without one.
    /// </summary>
    public const string Prefix = "S_DRAGON_SELECTION.";
    public const string Collection = Prefix + "COLLECTION";
    public const string Favourites = Prefix + "FAVOURITES";
    public const string MoreEggsTitle = Prefix + "MORE_EGGS_POPUP_TITLE";
    public const string MoreEggsPass = Prefix + "MORE_EGGS_POPUP_PASS";
    public const string MoreEggsSure = Prefix + "MORE_EGGS_POPUP_SURE";
    public const string MoreDonutsTitle = Prefix + "MORE_STELLAR_DONUTS_POPUP_TITLE";
    public const string ConsumeDonutTitle = Prefix + "CONSUME_STELLAR_DONUTS_POPUP_TITLE";
    /// <summary>
    /// The two donut answers use keys from the S_NEST group, which is why they are written out
    /// without Prefix.
    /// </summary>
    public const string DonutNo = "S_NEST.ACCELERATE_EGG_POPUP_NO";
    public const string DonutYes = "S_NEST.ACCELERATE_EGG_POPUP_YES";
    /// <summary>
    /// RarityTerm and ControlTerm spell out their own stems, this key and the next plus an
    /// underscore. Renaming a title here therefore does not rename the values: Epic still gives
    /// DRAGON_STATS_RARITY_EPIC after the prefix.
    /// </summary>
    public const string RarityTitle = Prefix + "DRAGON_STATS_RARITY";
    public const string ControlTitle = Prefix + "DRAGON_STATS_CONTROL";
    public const string SpeedTitle = Prefix + "DRAGON_STATS_BARS_SPEED";
    public const string ForceTitle = Prefix + "DRAGON_STATS_BARS_FORCE";
    public const string WeightTitle = Prefix + "DRAGON_STATS_BARS_WEIGHT";
    public const string MasteryTitle = Prefix + "DRAGON_STATS_MASTERY";
    public const string HighscoreTitle = Prefix + "PROGRESSION_PANEL.HIGHSCORE";
    public const string HatchedTitle = Prefix + "PROGRESSION_PANEL.HATCHED";

    /// <summary>The caption of the choose button, and the hint on the panel of a dragon not yet hatched.</summary>
    public const string Choose = Prefix + "CHOOSE";
    public const string LockedHint = Prefix + "LOCKED_HINT";
    public const string GetEggs = Prefix + "GET_EGGS";

    /// <summary>
    /// The switch binds tighter than the plus, so Prefix goes before whichever arm is chosen:
    /// Western gives S_DRAGON_SELECTION.DRAGON_TYPE_WESTERN. Cosmic has no arm of its own and
    /// shares the default, so a type added to the enum reads as cosmic until it gets an arm.
    /// </summary>
    public static string TypeTerm(AW_Dragon.DragonType type) => Prefix + type switch
    {
        AW_Dragon.DragonType.Western => "DRAGON_TYPE_WESTERN",
        AW_Dragon.DragonType.Leviathan => "DRAGON_TYPE_LEVIATHANS",
        AW_Dragon.DragonType.Feathered => "DRAGON_TYPE_FEATHERED",
        AW_Dragon.DragonType.Eastern => "DRAGON_TYPE_EASTERN",
        AW_Dragon.DragonType.Mountain => "DRAGON_TYPE_MOUNTAIN",
        AW_Dragon.DragonType.Fairy => "DRAGON_TYPE_FAIRY",
        _ => "DRAGON_TYPE_COSMIC",
    };

    /// <summary>Any rarity the list does not know reads as Common.</summary>
    public static string RarityTerm(AW_Dragon.DragonRarity rarity) => Prefix + "DRAGON_STATS_RARITY_" + rarity switch
    {
        AW_Dragon.DragonRarity.Uncommon => "UNCOMMON",
        AW_Dragon.DragonRarity.Rare => "RARE",
        AW_Dragon.DragonRarity.Epic => "EPIC",
        AW_Dragon.DragonRarity.Legendary => "LEGENDARY",
        AW_Dragon.DragonRarity.Mythic => "MYTHIC",
        _ => "COMMON",
    };

    /// <summary>Holding schemes read Hold, the two that chase the finger Follow, everything else Tap.</summary>
    public static string ControlTerm(AW_Dragon.ControllerType control) => Prefix + "DRAGON_STATS_CONTROL_" + control switch
    {
        AW_Dragon.ControllerType.Hold or AW_Dragon.ControllerType.RHold => "HOLD",
        AW_Dragon.ControllerType.GoToTap or AW_Dragon.ControllerType.Follow => "FOLLOW",
        _ => "TAP",
    };
}
