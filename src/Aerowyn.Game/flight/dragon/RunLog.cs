using System.Globalization;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Flight;

/// <summary>The run's summary line in the log, written once when a run ends.</summary>
public static class RunLog
{
    public const string Tag = "<b><color=cyan>RUN ► </color></b>";

    /// <summary>The developer's companion line: how often the skill's moment came up against how often it acted.</summary>
    public static string SkillMoments(AW_GameMode mode, AW_Dragon? dragon) => string.Create(
        CultureInfo.InvariantCulture,
        $"{Tag}skill {dragon?.skill?.id ?? 0} ({dragon?.skill?.activateCondition}) came up {mode.currentSkillMoments} times, fired {mode.currentSkillFires} times");

    public static string Ended(AW_GameMode mode, AW_Dragon? dragon) => string.Create(
        CultureInfo.InvariantCulture,
        $"{Tag}ended: score {mode.currentScore}, crowns {mode.currentCrowns}, royals {mode.currentRoyals}, towers {mode.currentDestroyedTowers}, chests {mode.currentChests}, eggs {mode.currentMysteryEggs}, donuts {mode.currentStellarDonuts}, dragon {dragon?.id ?? 0} ({dragon?.controlType}), world {mode.currentWorld?.id ?? -1}, rifts {mode.difficulty}, skill {dragon?.skill?.id ?? 0} fired {mode.currentSkillFires} times");
}
