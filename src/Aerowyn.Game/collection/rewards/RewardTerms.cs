/*
 * Names, through localization terms rather than display text, the titles, counts and buttons of
 * the reward screens, as compile-time constants, so code built against them holds a copy of each
 * value until it is rebuilt.
 */
namespace Aerowyn.Game.Collection.Rewards;

/// <summary>The terms of the egg-obtained, donut-obtained and summary screens.</summary>
public static class RewardTerms
{
    public const string EggTitle = "S_EGG_OBTAINED.TITLE";
    public const string EggContinue = "S_EGG_OBTAINED.CONTINUE";
    public const string Donut = "S_DONUT_OBTAINED.STELLAR_DONUT";
    public const string DonutContinue = "S_DONUT_OBTAINED.CONTINUE";
    public const string EggsObtained = "S_EGG_SUMMARY.EGGS_OBTAINED";
    public const string Total = "S_EGG_SUMMARY.TOTAL";
    public const string SummaryContinue = "S_EGG_SUMMARY.CONTINUE";
    public const string ToTheNests = "S_EGG_SUMMARY.TO_THE_NESTS";
}
