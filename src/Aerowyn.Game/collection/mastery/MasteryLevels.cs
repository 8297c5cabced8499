namespace Aerowyn.Game.Collection.Mastery;

/// <summary>
/// A dragon's mastery: the sum of its run scores read as one of seven ranks, from Normal below 100 to
/// Master from 10000, and the score that closes each rank. The selection screen and the road agree on it.
/// </summary>
public static class MasteryLevels
{
    public const int MaxLevel = 6;

    /// <summary>The score at which each rank from Bronze to Master is reached.</summary>
    public static readonly int[] Thresholds = [100, 500, 1500, 3000, 6000, 10000];

    /// <summary>0 below 100, 1 from 100, 2 from 500, 3 from 1500, 4 from 3000, 5 from 6000, 6 from 10000.</summary>
    public static int CalculateMasteryLevel(int score)
    {
        int level = 0;
        while (level < Thresholds.Length && score >= Thresholds[level])
        {
            level++;
        }

        return level;
    }

    /// <summary>The score that ends mastery <paramref name="mastery"/> (the next rank's start); 10000 at the top.</summary>
    public static int CalculateThreshold(int mastery) => Thresholds[Math.Clamp(mastery, 0, Thresholds.Length - 1)];

    /// <summary>How full the mastery bar is: the score over the current rank's end, at most full.</summary>
    public static float BarFill(int score) => Math.Clamp(score / (float)CalculateThreshold(CalculateMasteryLevel(score)), 0f, 1f);
}
