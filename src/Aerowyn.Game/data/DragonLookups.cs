using Aerowyn.Engine.Randomness;

namespace Aerowyn.Game.Data;

/// <summary>The dragon list lookups, apart from the scene object so they can be used and tested anywhere.</summary>
public static class DragonLookups
{
    public static AW_Dragon GetDragon(IReadOnlyList<AW_Dragon> dragons, int id)
    {
        if (dragons.Count == 0)
        {
            throw new InvalidOperationException("The dragon list is empty; the catalogue was not loaded.");
        }

        if (id <= 0 || id > dragons.Count)
        {
            return dragons[0];
        }

        for (int i = 0; i < dragons.Count; i++)
        {
            if (dragons[i].id == id)
            {
                return dragons[i];
            }
        }

        return dragons[0];
    }

    /// <summary>Unlocked first, then by id; a stable sort.</summary>
    public static AW_Dragon[] GetDragons(IReadOnlyList<AW_Dragon> dragons, AW_Dragon.DragonType category) =>
        dragons.Where(d => d.type == category).OrderBy(d => d.IsUnlocked() ? 0 : 1).ThenBy(d => d.id).ToArray();

    public static AW_Dragon[] GetFavouriteDragons(IReadOnlyList<AW_Dragon> dragons) => dragons.Where(d => d.IsFavourite()).ToArray();

    /// <summary>With fewer than two owned dragons the answer is 1 and nothing is drawn.</summary>
    public static int GetRandomUnlockedDragonID(IReadOnlyList<AW_Dragon> dragons, RandomService random)
    {
        var unlocked = dragons.Where(d => d.IsUnlocked()).ToList();
        return unlocked.Count < 2 ? 1 : unlocked[random.Range(0, unlocked.Count)].id;
    }
}
