namespace Aerowyn.Game.Quests;

/// <summary>
/// Which of the set's three pips and two bars read as reached, by the quests still left: the first pip
/// lights with the first collection, each bar once both its pips are lit.
/// </summary>
public static class QuestSetProgress
{
    public static bool PipReached(int pip, int remaining) => pip < 3 - Math.Clamp(remaining, 0, 3);

    public static bool BarReached(int bar, int remaining) => PipReached(bar + 1, remaining);
}
