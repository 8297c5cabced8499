/*
 * Holds the table that rendering and caching of the game's audio both work from: one recipe per
 * clip, with its name, type, number of variations and the function that makes its samples.
 * SoundRenderer turns each recipe into one bank entry, calling its function once per variation,
 * and SoundCache checks a stored file against the same table before using it. The rendering calls
 * run in parallel on several threads, so a function listed here must not depend on shared changing
 * state or on the order of calls; its variation number and seed should settle the result.
 */
using Type = Aerowyn.Game.Data.AudioClipType;

namespace Aerowyn.Game.Sound;

/// <summary>The recipe of every sound and piece of music in the game.</summary>
internal static class SoundCatalogue
{
    /// <summary>
    /// Built once, when the type is initialised, and shared by the renderer and the cache from then
    /// on. An exception in Build would surface as a TypeInitializationException at whichever of
    /// them touches it first, and again on later uses.
    /// </summary>
    public static IReadOnlyList<ClipRecipe> Recipes { get; } = Build();

    /// <summary>
    /// Order matters, because SoundCache.TryRead compares stored entry i with recipe i, and
    /// CatalogueKey hashes name, type, channels and variations in list order. Adding, moving or
    /// resizing an entry therefore makes an existing cache be refused and rendered again. Pointing
    /// an entry at another function, or changing a number inside a lambda, alters neither, so
    /// SoundCache.Version must be raised or the old recording keeps playing.
    /// </summary>
    static ClipRecipe[] Build()
    {
        // The number is the count of variations: Click with 3 is rendered for v = 0, 1 and 2 and
        // becomes one entry holding three clips. Names must be unique, since SoundBank keeps only
        // the first of a duplicate for Find. The chests share one function, and gold and runic
        // shift v, so ChestBreak receives 0 and 1 for wood and metal, 2 and 3 for gold, 4 and 5
        // for runic. The seed s is still made from the clip's own name and unshifted variation.
        var list = new List<ClipRecipe>
        {
            ClipRecipe.Mono(ClipNames.Click, Type.UI, 3, UiSounds.Click),
            ClipRecipe.Mono(ClipNames.Cancel, Type.UI, 1, UiSounds.Cancel),
            ClipRecipe.Mono(ClipNames.Popup, Type.UI, 1, UiSounds.Popup),
            ClipRecipe.Mono(ClipNames.Error, Type.UI, 1, UiSounds.Error),
            ClipRecipe.Mono(ClipNames.Transaction, Type.UI, 1, UiSounds.Transaction),
            ClipRecipe.Mono(ClipNames.Success1, Type.UI, 1, UiSounds.Success1),
            ClipRecipe.Mono(ClipNames.Success2, Type.UI, 1, UiSounds.Success2),
            ClipRecipe.Mono(ClipNames.Win, Type.UI, 1, UiSounds.Win),
            ClipRecipe.Mono(ClipNames.Bounce, Type.UI, 3, UiSounds.Bounce),
            ClipRecipe.Mono(ClipNames.ScoreCounter, Type.UI, 2, UiSounds.ScoreCounter),
            ClipRecipe.Mono(ClipNames.Timer, Type.UI, 1, UiSounds.Timer),
            ClipRecipe.Mono(ClipNames.Heart, Type.UI, 1, UiSounds.Heart),
            ClipRecipe.Mono(ClipNames.ShinyWin, Type.UI, 2, RewardSounds.ShinyWin),
            ClipRecipe.Mono(ClipNames.ShinyCrack, Type.UI, 3, RewardSounds.ShinyCrack),
            ClipRecipe.Mono(ClipNames.Shiny, Type.UI, 1, RewardSounds.Shiny),
            ClipRecipe.Mono(ClipNames.EggOpening, Type.UI, 1, RewardSounds.EggOpening),
            ClipRecipe.Mono(ClipNames.EggOpened, Type.UI, 1, RewardSounds.EggOpened),
            ClipRecipe.Mono(ClipNames.CrownPop, Type.Sound, 3, RewardSounds.CrownPop),
            ClipRecipe.Mono(ClipNames.Pickup, Type.Sound, 3, RewardSounds.Pickup),
            ClipRecipe.Mono(ClipNames.Score, Type.Sound, 3, RewardSounds.Score),
            ClipRecipe.Mono(ClipNames.EggCrack, Type.Sound, 3, RewardSounds.EggCrack),
            ClipRecipe.Mono(ClipNames.PowerUpPickup, Type.Sound, 1, RewardSounds.PowerUpPickup),
            ClipRecipe.Mono(ClipNames.PowerUpExpired, Type.Sound, 1, RewardSounds.PowerUpExpired),
            ClipRecipe.Mono(ClipNames.StarShatter, Type.Sound, 2, RewardSounds.StarShatter),
            ClipRecipe.Mono(ClipNames.DragonWingFlap, Type.Player, 4, FlightSounds.DragonWingFlap),
            ClipRecipe.Mono(ClipNames.DragonBite, Type.Player, 3, FlightSounds.DragonBite),
            ClipRecipe.Mono(ClipNames.DragonDeath, Type.Player, 1, FlightSounds.DragonDeath),
            ClipRecipe.Mono(ClipNames.BreathFire, Type.Player, 2, FlightSounds.BreathFire),
            ClipRecipe.Mono(ClipNames.Chainsaw, Type.Player, 2, FlightSounds.Chainsaw),
            ClipRecipe.Mono(ClipNames.VidedaMageMagic, Type.Sound, 1, FlightSounds.VidedaMageMagic),
            ClipRecipe.Mono(ClipNames.Earthquake, Type.Ducking, 1, FlightSounds.Earthquake),
            ClipRecipe.Mono(ClipNames.ThunderCloudExplosion, Type.Ducking, 2, FlightSounds.ThunderCloudExplosion),
            ClipRecipe.Mono(ClipNames.DimensionalRift, Type.Ducking, 1, FlightSounds.DimensionalRift),
            ClipRecipe.Mono(ClipNames.PowerUpHeartNova, Type.Ducking, 1, FlightSounds.PowerUpHeartNova),
            ClipRecipe.Mono(ClipNames.ChestWoodBreak, Type.Sound, 2, (v, s) => CourseSounds.ChestBreak(v, s, 0f, 0f)),
            ClipRecipe.Mono(ClipNames.ChestMetalBreak, Type.Sound, 2, (v, s) => CourseSounds.ChestBreak(v, s, 0.6f, 0f)),
            ClipRecipe.Mono(ClipNames.ChestGoldBreak, Type.Sound, 2, (v, s) => CourseSounds.ChestBreak(v + 2, s, 0.5f, 0.6f)),
            ClipRecipe.Mono(ClipNames.ChestRunicBreak, Type.Sound, 2, (v, s) => CourseSounds.ChestBreak(v + 4, s, 0.3f, 1f)),
            ClipRecipe.Mono(ClipNames.TowerDemolition, Type.Sound, 2, CourseSounds.TowerDemolition),
            ClipRecipe.Mono(ClipNames.Blizzard, Type.Ambience, 1, CourseSounds.Blizzard),
            ClipRecipe.Mono(ClipNames.RoyalEaten, Type.Sound, 4, CourseSounds.RoyalEaten),
            ClipRecipe.Mono(ClipNames.RoyalSqueak, Type.Sound, 3, CourseSounds.RoyalSqueak),
            ClipRecipe.Mono(ClipNames.RoyalChirp, Type.Sound, 3, CourseSounds.RoyalChirp),
            ClipRecipe.Mono(ClipNames.RoyalCroak, Type.Sound, 3, CourseSounds.RoyalCroak),
            ClipRecipe.Mono(ClipNames.RoyalBleep, Type.Sound, 3, CourseSounds.RoyalBleep),
            ClipRecipe.Mono(ClipNames.RoyalGulp, Type.Sound, 3, CourseSounds.RoyalGulp),
            ClipRecipe.Mono(ClipNames.RoyalHonk, Type.Sound, 3, CourseSounds.RoyalHonk),
            ClipRecipe.Mono(ClipNames.ProjectileLaunch, Type.Sound, 2, CourseSounds.ProjectileLaunch),
            ClipRecipe.Mono(ClipNames.ProjectileHit, Type.Sound, 3, CourseSounds.ProjectileHit),
            ClipRecipe.Mono(ClipNames.LaserCharge, Type.Sound, 1, CourseSounds.LaserCharge),
            ClipRecipe.Mono(ClipNames.LaserHit, Type.Sound, 2, CourseSounds.LaserHit),
            ClipRecipe.Mono(ClipNames.SpiderSpawn, Type.Sound, 3, CourseSounds.SpiderSpawn),
            ClipRecipe.Mono(ClipNames.SpiderBite, Type.Sound, 2, CourseSounds.SpiderBite),
            ClipRecipe.Mono(ClipNames.IceLanceCast, Type.Sound, 2, CourseSounds.IceLanceCast),
            ClipRecipe.Mono(ClipNames.IceShatter, Type.Sound, 2, CourseSounds.IceShatter),
            ClipRecipe.Mono(ClipNames.GiftLaunch, Type.Sound, 1, CourseSounds.GiftLaunch),
            ClipRecipe.Mono(ClipNames.GiftPop, Type.Sound, 2, CourseSounds.GiftPop),
            ClipRecipe.Mono(ClipNames.RobotSpawn, Type.Sound, 1, CourseSounds.RobotSpawn),
            ClipRecipe.Mono(ClipNames.RobotExplode, Type.Sound, 2, CourseSounds.RobotExplode),
            ClipRecipe.Mono(ClipNames.StingerHit, Type.Sound, 3, CourseSounds.StingerHit),
            ClipRecipe.Music(ClipNames.PowerUpTheme, MusicLibrary.PowerUp),
            ClipRecipe.Music(ClipNames.StoreTheme, MusicLibrary.Store),
        };
        // World themes go last, in world order, so a higher WorldCount lengthens the table without
        // moving the entries above.
        for (int world = 0; world < ClipNames.WorldCount; world++)
        {
            // The same index picks both name and piece, so the two must number the worlds alike
            // from 0. World(world) is evaluated here, during the build, not when the theme is
            // rendered.
            list.Add(ClipRecipe.Music(ClipNames.WorldTheme(world), MusicLibrary.World(world)));
        }

        // Copied into an array of exact length, so the count and positions that the renderer's
        // jobs index by stay fixed while its workers run.
        return [.. list];
    }
}
