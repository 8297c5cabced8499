/*
 * Changes the record's egg list, mystery egg count and nests. AddEgg and AddEggs both go through
 * AddEggWithoutSaving, which also reports quest progress, and then save once through Host;
 * AddMisteryEgg saves too. The removals and nest changes only alter memory, so their callers have
 * to save. Reading or raising a level first runs CheckNestsIntegrity, so nestLevels is indexed
 * only at its full length.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>Eggs, mystery eggs and nests.</summary>
public sealed partial class AW_SaveData
{
    public const string EggcelentAchievement = "Eggcelent";

    /// <summary>Adds the egg, reports it to the quests and saves.</summary>
    public void AddEgg(AW_Egg egg)
    {
        AddEggWithoutSaving(egg);
        Host.SaveRecord(this);
    }

    public void AddEggWithoutSaving(AW_Egg egg)
    {
        // The product is taken in long, since more than 596,523 hours would overflow an int, and
        // is capped at int.MaxValue; 8 hours gives 28,800 seconds.
        eggItems.Add(new AW_EggItem
        {
            eggID = egg.id,
            remainingTime = SaveLimits.Clamp((long)egg.incubationTime * 3600, int.MaxValue),
            nestedSlot = AW_EggItem.NoNest,
        });
        Host.ReportQuestProgress(this, AW_Quest.QuestType.GetEggs, AW_ActiveQuest.AnyAux, 1);
    }

    /// <summary>Adds <paramref name="amount"/> eggs of one kind and saves once.</summary>
    public void AddEggs(AW_Egg egg, int amount)
    {
        // An amount of zero or less adds nothing, but the save below still runs.
        for (int i = 0; i < amount; i++)
        {
            AddEggWithoutSaving(egg);
        }

        Host.SaveRecord(this);
    }

    public void RemoveEggItem(AW_EggItem eggItem) => eggItems.Remove(eggItem);

    public int GetTotalEggs() => eggItems.Count;

    public void AddMisteryEgg(int amount)
    {
        misteryEggs = SaveLimits.Clamp((long)misteryEggs + amount, int.MaxValue);
        Host.UnlockAchievement(EggcelentAchievement);
        Host.SaveRecord(this);
    }

    public void RemoveMisteryEgg()
    {
        if (misteryEggs - 1 < 0)
        {
            misteryEggs = 0;
            Log.Warning("CAREFUL! Tried to remove a mistery egg when it was already O.");
            return;
        }

        misteryEggs--;
    }

    public void UnlockNest(int nestID)
    {
        // Unlike nestLevels, this list is not rebuilt first, so a short one makes the call do
        // nothing instead of throwing.
        if (IsNestIndex(nestID) && unlockedNests.Count > nestID)
        {
            unlockedNests[nestID] = true;
        }
    }

    public void IncreaseNestLevel(int nestID)
    {
        CheckNestsIntegrity();
        if (IsNestIndex(nestID) && nestLevels[nestID] <= SaveLimits.MaxNestLevel - 1)
        {
            nestLevels[nestID]++;
        }
    }

    /// <summary>The nest's level (1..10); a nest number outside 0..9 reads as level 1.</summary>
    public int GetNestLevel(int nestID)
    {
        CheckNestsIntegrity();
        return IsNestIndex(nestID) ? nestLevels[nestID] : 1;
    }

    /// <summary>Ten levels, each 1..10; a missing or mis-sized array becomes ten 1s.</summary>
    public void CheckNestsIntegrity()
    {
        // The pattern also catches null. The literal needs NestCount entries, or each call would
        // reset the levels to 1.
        if (nestLevels is not { Length: SaveLimits.NestCount })
        {
            nestLevels = [1, 1, 1, 1, 1, 1, 1, 1, 1, 1];
        }

        for (int i = 0; i < nestLevels.Length; i++)
        {
            nestLevels[i] = Math.Clamp(nestLevels[i], 1, SaveLimits.MaxNestLevel);
        }
    }

    static bool IsNestIndex(int nestID) => nestID is >= 0 and < SaveLimits.NestCount;
}
