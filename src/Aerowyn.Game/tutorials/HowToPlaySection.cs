/*
 * Holds the how-to-play page's content as data: which sections there are, their order and the
 * entries in each. HowToPlayScene.Build walks All from top to bottom and makes a card for each
 * section and a row for each entry, so reordering the list reorders the page. Entries carry text
 * terms and a picture kind, never finished text or sprites; HowToPlayPictures.For resolves the
 * kind later. A kind may serve several entries, as DragonEgg does, but Build keeps hold of a
 * single Crown and a single Rift row.
 */
namespace Aerowyn.Game.Tutorials;

/// <summary>A section of the how-to-play page: its heading term and entries.</summary>
public sealed record HowToPlaySection(string HeadingTerm, IReadOnlyList<HowToPlayEntry> Entries)
{
    /// <summary>
    /// Common start of the page's own terms. Being a constant, it is ready for the initialiser of
    /// All whatever the order of the static members. Terms borrowed from other screens, such as the
    /// S_DRAGON_SELECTION and S_SETTINGS ones, are written out in full without it.
    /// </summary>
    const string P = "S_HOW_TO_PLAY.";

    /// <summary>The page's sections in order, after the introduction.</summary>
    public static IReadOnlyList<HowToPlaySection> All { get; } =
    [
        new(P + "CONTROLS.TITLE",
        [
            new("S_DRAGON_SELECTION.DRAGON_STATS_CONTROL_TAP", P + "CONTROLS.TAP.DESCRIPTION", HowToPlayPicture.Tap),
            new("S_DRAGON_SELECTION.DRAGON_STATS_CONTROL_HOLD", P + "CONTROLS.HOLD.DESCRIPTION", HowToPlayPicture.Hold),
            new("S_DRAGON_SELECTION.DRAGON_STATS_CONTROL_FOLLOW", P + "CONTROLS.FOLLOW.DESCRIPTION", HowToPlayPicture.Follow),
            new(P + "CONTROLS.REVERSE.TITLE", P + "CONTROLS.REVERSE.DESCRIPTION", HowToPlayPicture.Reverse),
        ]),
        new(P + "DRAGON_STATS.TITLE",
        [
            new("S_DRAGON_SELECTION.DRAGON_STATS_BARS_SPEED", P + "DRAGON_STATS.SPEED.DESCRIPTION", HowToPlayPicture.Speed),
            new("S_DRAGON_SELECTION.DRAGON_STATS_BARS_FORCE", P + "DRAGON_STATS.FORCE.DESCRIPTION", HowToPlayPicture.Force),
            new("S_DRAGON_SELECTION.DRAGON_STATS_BARS_WEIGHT", P + "DRAGON_STATS.WEIGHT.DESCRIPTION", HowToPlayPicture.Weight),
        ]),
        new(P + "DRAGON_SKILLS.TITLE",
        [
            Pair("DRAGON_SKILLS.LEVEL_UP", HowToPlayPicture.LevelUp),
            Pair("DRAGON_SKILLS.ACTIVES", HowToPlayPicture.ActiveSkill),
            Pair("DRAGON_SKILLS.PASSIVES", HowToPlayPicture.PassiveSkill),
        ]),
        new(P + "GAMEPLAY_ELEMENTS.TITLE",
        [
            Pair("GAMEPLAY_ELEMENTS.TOWERS", HowToPlayPicture.Tower),
            Pair("GAMEPLAY_ELEMENTS.CROWNS", HowToPlayPicture.Crown),
            Pair("GAMEPLAY_ELEMENTS.ARISTOCRATS", HowToPlayPicture.Royal),
            Pair("GAMEPLAY_ELEMENTS.TREASURE_CHESTS", HowToPlayPicture.Chest),
            Pair("GAMEPLAY_ELEMENTS.POWERUPS", HowToPlayPicture.PowerUp),
            Pair("GAMEPLAY_ELEMENTS.MYSTERY_EGGS", HowToPlayPicture.MysteryEgg),
            Pair("GAMEPLAY_ELEMENTS.STELLAR_DONUTS", HowToPlayPicture.StellarDonut),
            Pair("GAMEPLAY_ELEMENTS.DIMENSIONAL_RIFTS", HowToPlayPicture.Rift),
        ]),
        new(P + "STORE.TITLE",
        [
            Pair("STORE.BUY_DRAGON_EGGS", HowToPlayPicture.DragonEgg),
            Pair("STORE.BUY_CROWN_PACKS", HowToPlayPicture.CrownsPack),
            Pair("STORE.DAILY_OFFERS", HowToPlayPicture.DailyOffer),
        ]),
        new(P + "NEST.TITLE",
        [
            Pair("NEST.HATCH_DRAGON_EGGS", HowToPlayPicture.DragonEgg),
            Pair("NEST.BUY_NEST_SLOTS", HowToPlayPicture.Nest),
            Pair("NEST.THE_LAB", HowToPlayPicture.Lab),
        ]),
        new(P + "DRAGON_SELECTION.TITLE",
        [
            Pair("DRAGON_SELECTION.CHANGE_YOUR_DRAGON", HowToPlayPicture.Dragon),
            Pair("DRAGON_SELECTION.FILTER_BY_TYPE", HowToPlayPicture.Filter),
            new("S_DRAGON_SELECTION.FAVOURITES", P + "DRAGON_SELECTION.FAVOURITES.DESCRIPTION", HowToPlayPicture.Favourite),
            Pair("DRAGON_SELECTION.CHECK_DRAGON_DETAILS", HowToPlayPicture.Details),
            Pair("DRAGON_SELECTION.CONSUME_STELLAR_DONUTS", HowToPlayPicture.StellarDonut),
        ]),
        new(P + "MASTERY_PATH.TITLE", [Pair("MASTERY_PATH.PLAY_TO_EARN_REWARDS", HowToPlayPicture.Mastery)]),
        new(P + "QUESTS.TITLE",
        [
            Pair("QUESTS.GET_CROWNS", HowToPlayPicture.Quest),
            Pair("QUESTS.GET_DRAGON_EGGS", HowToPlayPicture.DragonEgg),
        ]),
        new("S_SETTINGS.SETTINGS",
        [
            Pair("SETTINGS.GAME_SETTINGS", HowToPlayPicture.Gear),
            Pair("SETTINGS.ACHIEVEMENTS", HowToPlayPicture.Trophy),
            Pair("SETTINGS.LEADERBOARD", HowToPlayPicture.Podium),
            Pair("SETTINGS.RATE_US", HowToPlayPicture.Star),
            new("S_SETTINGS.SUPPORT", P + "SETTINGS.SUPPORT.DESCRIPTION", HowToPlayPicture.Mail),
            new("S_SETTINGS.CREDITS", P + "SETTINGS.CREDITS.DESCRIPTION", HowToPlayPicture.People),
        ]),
    ];

    /// <summary>
    /// Makes an entry whose two terms differ only in their ending: "STORE.DAILY_OFFERS" becomes
    /// "S_HOW_TO_PLAY.STORE.DAILY_OFFERS.TITLE" and "S_HOW_TO_PLAY.STORE.DAILY_OFFERS.DESCRIPTION".
    /// The key must therefore come without the prefix and without a trailing dot. An entry that
    /// takes its title from another screen can't use this and calls the constructor directly, as
    /// Tap and Favourite do.
    /// </summary>
    static HowToPlayEntry Pair(string key, HowToPlayPicture picture) => new(P + key + ".TITLE", P + key + ".DESCRIPTION", picture);
}
