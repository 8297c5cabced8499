using Aerowyn.Game.Save;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>Marks or clears a favourite; a new mark is refused once the player already has the most allowed.</summary>
public static class FavouriteToggle
{
    public enum Result
    {
        Cleared,
        Marked,
        Refused,
    }

    /// <summary>Flips the dragon's mark (kept in the record, saved with the next save).</summary>
    public static Result Toggle(AW_SaveData save, int dragonID)
    {
        if (save.GetDragonFavouriteStatus(dragonID))
        {
            save.SetDragonFavouriteStatus(dragonID, false);
            return Result.Cleared;
        }

        if (save.GetDragonFavourites() >= DragonSelectionFilters.MaxFavourites)
        {
            return Result.Refused;
        }

        save.SetDragonFavouriteStatus(dragonID, true);
        return Result.Marked;
    }
}
