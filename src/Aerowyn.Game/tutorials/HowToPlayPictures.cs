/*
 * Turns each how-to-play picture kind into something a page can draw: a sprite, the tint to draw
 * it with and whether to flip it. HowToPlayScene makes one instance and calls For once per entry
 * while it builds the page. Sprites come from the settings icons, the content art or the database,
 * and a lookup that finds nothing gives a null sprite, so callers must accept one. The current
 * dragon and world are read from AW_GameMode.instance during the call, so that instance has to
 * exist first.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Settings;

namespace Aerowyn.Game.Tutorials;

/// <summary>The painted picture of each how-to-play entry, from the game's own art where it has one.</summary>
public sealed class HowToPlayPictures(SettingsIcons icons, ContentArt art, AW_Database database, ColorF accent)
{
    static readonly ColorF White = ColorF.White;

    /// <summary>The sprite, its tint, and whether it is shown upside down.</summary>
    public (Sprite? Sprite, ColorF Tint, bool UpsideDown) For(HowToPlayPicture picture)
    {
        // Prefers the dragon in play and falls back to the first in the database; it is null when
        // neither exists, hence the null-conditional reads below. It is looked up before the
        // switch because both Reverse and Dragon use it.
        var dragon = AW_GameMode.instance.currentDragon ?? database.dragons.FirstOrDefault();
        // A Badge gets its colour as an argument and is paired with a white tint, while a plain
        // Get icon carries its colour in the tint. Dragon wants the fifth database entry: with
        // four dragons or fewer, Skip(4) leaves nothing and the dragon found above is used.
        return picture switch
        {
            HowToPlayPicture.Tap => (icons.Badge("hand", ColorF.FromHex("#5CC95C")), White, false),
            HowToPlayPicture.Hold => (icons.Badge("hand", ColorF.FromHex("#3FA9F5")), White, false),
            HowToPlayPicture.Follow => (icons.Badge("spiral", ColorF.FromHex("#B45CF0")), White, false),
            HowToPlayPicture.Reverse => (dragon?.dragonUp, White, true),
            HowToPlayPicture.Speed => (icons.Badge("wing", ColorF.FromHex("#3FA9F5")), White, false),
            HowToPlayPicture.Force => (icons.Badge("fist", ColorF.FromHex("#FF7B00")), White, false),
            HowToPlayPicture.Weight => (icons.Badge("shield", ColorF.FromHex("#8E9AAF")), White, false),
            HowToPlayPicture.LevelUp => (icons.Badge("star", ColorF.FromHex("#FFB703")), White, false),
            HowToPlayPicture.ActiveSkill => (icons.Badge("bolt", ColorF.FromHex("#E63946")), White, false),
            HowToPlayPicture.PassiveSkill => (icons.Badge("spiral", ColorF.FromHex("#52B788")), White, false),
            HowToPlayPicture.Tower => (Tower(), White, false),
            HowToPlayPicture.Crown => (art.Find(MenuIconPainter.CrownName), ColorF.FromHex("#FFC93C"), false),
            HowToPlayPicture.Royal => (database.royals.FirstOrDefault()?.idle, White, false),
            HowToPlayPicture.Chest => (database.chests.LastOrDefault()?.sprite, White, false),
            HowToPlayPicture.PowerUp => (database.powerUps.FirstOrDefault(p => p.id == 8)?.sprite ?? database.powerUps.FirstOrDefault()?.sprite, White, false),
            HowToPlayPicture.MysteryEgg => (art.MysteryEgg, White, false),
            HowToPlayPicture.StellarDonut => (art.StellarDonut, White, false),
            HowToPlayPicture.Rift => (art.Rift, White, false),
            HowToPlayPicture.DragonEgg => (database.GetEgg(3)?.shopIcon, White, false),
            HowToPlayPicture.CrownsPack => (database.crownsPacks.LastOrDefault()?.shopIcon, White, false),
            HowToPlayPicture.DailyOffer => (database.GetEgg(10)?.shopIcon, White, false),
            HowToPlayPicture.Nest => (icons.Get("nest"), accent, false),
            HowToPlayPicture.Lab => (icons.Badge("bolt", ColorF.FromHex("#48BFE3")), White, false),
            HowToPlayPicture.Dragon => (database.dragons.Skip(4).FirstOrDefault()?.dragonUp ?? dragon?.dragonUp, White, false),
            HowToPlayPicture.Filter => (icons.Badge("dragon", ColorF.FromHex("#FF8C42")), White, false),
            HowToPlayPicture.Favourite => (icons.Badge("heart", ColorF.FromHex("#FF7EB6")), White, false),
            HowToPlayPicture.Details => (icons.Badge("scroll", ColorF.FromHex("#3FA9F5")), White, false),
            HowToPlayPicture.Mastery => (icons.Badge("flag", ColorF.FromHex("#FFB703")), White, false),
            HowToPlayPicture.Quest => (icons.Badge("scroll", ColorF.FromHex("#52B788")), White, false),
            HowToPlayPicture.Gear => (icons.Get("gear"), accent, false),
            HowToPlayPicture.Trophy => (icons.Get("trophy"), accent, false),
            HowToPlayPicture.Podium => (icons.Get("podium"), accent, false),
            HowToPlayPicture.Star => (icons.Get("star"), ColorF.FromHex("#FFC93C"), false),
            HowToPlayPicture.Mail => (icons.Get("mail"), accent, false),
            HowToPlayPicture.People => (icons.Get("people"), accent, false),
            _ => (null, White, false),
        };
    }

    /// <summary>
    /// Picks the tower picture of the world being played, so the page matches what the player last
    /// saw.
    /// </summary>
    Sprite? Tower()
    {
        // Without a current world the first database world decides, and without any world the id
        // is 0. An id that has no entry in Towers yields null, not an exception.
        int world = AW_GameMode.instance.currentWorld?.id ?? database.worlds.FirstOrDefault()?.id ?? 0;
        return art.Towers.GetValueOrDefault(world);
    }
}
