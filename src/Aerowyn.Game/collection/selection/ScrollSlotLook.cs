namespace Aerowyn.Game.Collection.Selection;

/// <summary>
/// How a small slot of the list looks against the carousel: the centre dragon's slot is selected and
/// lit (a dim or bright favourite star on an owned dragon, the rarity egg on one not owned); the others
/// show the dragon plainly (a silhouette when not owned) with a small star on favourites.
/// </summary>
public readonly record struct ScrollSlotLook(bool Selected, ScrollSlotLook.Tint Picture, bool ClearBackground, bool FavouriteIcon, bool FavouriteLit, bool Star, bool Egg)
{
    public enum Tint
    {
        White,
        Black,

        /// <summary>The selected owned dragon, faded behind its star.</summary>
        WhiteQuarter,

        /// <summary>The selected dragon not owned, half dark behind its egg.</summary>
        BlackHalf,
    }

    public static ScrollSlotLook For(bool isCentre, bool owned, bool favourite) => (isCentre, owned) switch
    {
        (true, false) => new(true, Tint.BlackHalf, true, false, false, false, true),
        (true, true) => new(true, Tint.WhiteQuarter, true, true, favourite, false, false),
        (false, false) => new(false, Tint.Black, false, false, false, false, false),
        _ => new(false, Tint.White, false, false, false, favourite, false),
    };
}
