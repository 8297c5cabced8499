using Aerowyn.Game.Nests;

namespace Aerowyn.Game.Store;

/// <summary>
/// The odds a mystery egg shows, counted from the very table the draw uses: each rarity egg's share of the
/// 101 equally likely draws, rarest first. What is shown is what is drawn.
/// </summary>
public static class MysteryEggChances
{
    public const int Draws = 101;

    public readonly record struct Chance(int EggID, int Draws)
    {
        /// <summary>The chance in percent, to one decimal ("37.6").</summary>
        public double Percent => Math.Round(Draws * 1000.0 / MysteryEggChances.Draws) / 10.0;
    }

    public static IReadOnlyList<Chance> All()
    {
        var counts = new SortedDictionary<int, int>(Comparer<int>.Create((a, b) => b.CompareTo(a)));
        for (int draw = 0; draw < Draws; draw++)
        {
            int id = AW_EggManager.MysteryEggIdFor(draw);
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }

        return [.. counts.Select(c => new Chance(c.Key, c.Value))];
    }
}
