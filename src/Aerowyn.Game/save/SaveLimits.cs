namespace Aerowyn.Game.Save;

/// <summary>The ranges every stored number is kept in.</summary>
public static class SaveLimits
{
    public const int MaxCrowns = 999_999_999;
    public const int MaxStellarDonuts = 99;
    public const int MaxDragonShards = 9999;
    public const int MaxScore = 999_999_999;
    public const int MaxCounter = 999_999;
    public const int MaxLevel = 10;
    public const int NestCount = 10;
    public const int MaxNestLevel = 10;
    public const int DaySeconds = 86400;

    /// <summary>One second short of a day: what a reset record starts its daily countdown with.</summary>
    public const int ResetDailySeconds = 86399;

    /// <summary>A 64-bit result put back into 0..<paramref name="max"/>.</summary>
    public static int Clamp(long value, int max) => (int)Math.Clamp(value, 0, max);
}
