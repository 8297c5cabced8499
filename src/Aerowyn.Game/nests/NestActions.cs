/*
 * Picks a nest's action by the first test that matches, so a locked nest gives Buy whatever egg it
 * holds.
 */
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Nests;

/// <summary>Reads the action of a nest from its state.</summary>
public static class NestActions
{
    public static NestAction Of(AW_Nest? nest)
    {
        if (nest is null)
        {
            return NestAction.None;
        }

        if (!nest.isUnlocked)
        {
            return NestAction.Buy;
        }

        // An egg whose id is 0 counts as none.
        if (nest.eggItem is not { eggID: not 0 } egg)
        {
            return NestAction.Nothing;
        }

        return egg.remainingTime > 0 ? NestAction.Accelerate : NestAction.Open;
    }
}
