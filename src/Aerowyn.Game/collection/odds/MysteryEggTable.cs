namespace Aerowyn.Game.Collection.Odds;

/// <summary>
/// The mystery egg's draw: one whole number from 0 to 100 picks a rarity egg, the rarest at the low end. The
/// draw and its published chances both read <see cref="Entries"/>.
/// </summary>
public static class MysteryEggTable
{
    /// <summary>How many numbers the draw can give (0..100).</summary>
    public const int Draws = 101;

    /// <summary>Egg id and how many of the draw's numbers give it, from 0 up: Mythic 3, Legendary 5 … Common 38.</summary>
    public static readonly (int EggId, int Draws)[] Entries = [(6, 3), (5, 5), (4, 9), (3, 18), (2, 28), (1, 38)];

    /// <summary>The egg id a draw gives; below the table reads as its first entry, above it as its last.</summary>
    public static int EggIdFor(int draw)
    {
        int r = Math.Max(0, draw);
        foreach (var (eggId, width) in Entries)
        {
            if (r < width)
            {
                return eggId;
            }

            r -= width;
        }

        return Entries[^1].EggId;
    }
}
