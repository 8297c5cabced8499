using Aerowyn.Game.Data;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The lists the screen shows: one type, or the favourites, in rarity order, then by the name's first letter.</summary>
public static class DragonSelectionFilters
{
    /// <summary>Most favourites a player may mark.</summary>
    public const int MaxFavourites = 25;

    /// <summary>Every dragon of the type, owned or not, ordered by <see cref="AW_Dragon.CompareTo"/> (a stable sort).</summary>
    public static AW_Dragon[] OfType(IReadOnlyList<AW_Dragon> dragons, AW_Dragon.DragonType type) => Sorted(DragonLookups.GetDragons(dragons, type));

    public static AW_Dragon[] Favourites(IReadOnlyList<AW_Dragon> dragons) => Sorted(DragonLookups.GetFavouriteDragons(dragons));

    static AW_Dragon[] Sorted(AW_Dragon[] list)
    {
        // OrderBy keeps the incoming order (owned first, then id) among equals, so the list never shuffles.
        return list.OrderBy(d => d, Comparer<AW_Dragon>.Default).ToArray();
    }
}
