using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// The weights of a chest kind's draw: each kind's chance, the special kinds (ids 4 and 5) raised by their finder
/// skills. Until a display knows the dragon the special kinds are left out.
/// </summary>
public static class ChestDraw
{
    public const int SpecialChest = 4, RichestChest = 5;
    public const int SpecialFinderSkill = 116, RichestFinderSkill = 130, RunicLuckSkill = 122;

    /// <summary>
    /// Fills <paramref name="weights"/> in the order of <paramref name="chests"/> and returns their total. A finder
    /// skill multiplies its kind's chance by the whole part of 1 + P / 100; the total counts the raised weight, so the
    /// skill really makes its kind likelier.
    /// </summary>
    public static int FillWeights(Span<int> weights, IReadOnlyList<AW_Chest> chests, bool knowsDragon, int skillId, float p)
    {
        long total = 0;
        int multiplier = (int)(1f + (p / 100f));
        for (int i = 0; i < weights.Length; i++)
        {
            var chest = chests[i];
            int w = Math.Max(0, chest.chance);
            bool special = chest.id is SpecialChest or RichestChest;
            if (special && !knowsDragon)
            {
                weights[i] = 0;
                continue;
            }

            if ((chest.id == SpecialChest && skillId == SpecialFinderSkill) || (chest.id == RichestChest && skillId == RichestFinderSkill))
            {
                w = (int)Math.Min(int.MaxValue / 16, (long)w * Math.Max(1, multiplier));
            }

            weights[i] = w;
            total += w;
        }

        return (int)Math.Min(int.MaxValue - 1, total);
    }

    /// <summary>A chest's crowns: the nearest whole number (a half to the even one) to <paramref name="drawn"/>.</summary>
    public static int Crowns(float drawn) => (int)Math.Round(drawn, MidpointRounding.ToEven);
}
