using Aerowyn.Game.Data;

namespace Aerowyn.Game.Save;

/// <summary>
/// The content the save reads: the dragon list (its length sizes the dragon array), the eggs by id,
/// the eggs daily offers and quest eggs are drawn from, the quest pool and the progression road.
/// </summary>
public sealed class SaveCatalogue
{
    public static readonly SaveCatalogue Empty = new([], [], [], [], null);

    public SaveCatalogue(IReadOnlyList<AW_Dragon> dragons, IReadOnlyList<AW_Egg> eggs, IReadOnlyList<AW_Egg> dailyEggs, IReadOnlyList<AW_Quest> quests, AW_ProgressTree? progressTree)
    {
        this.dragons = dragons;
        this.eggs = eggs;
        this.dailyEggs = dailyEggs;
        this.quests = quests;
        this.progressTree = progressTree;
    }

    public IReadOnlyList<AW_Dragon> dragons { get; }

    public IReadOnlyList<AW_Egg> eggs { get; }

    /// <summary>Eggs the daily offers, free offers and quest eggs are drawn from.</summary>
    public IReadOnlyList<AW_Egg> dailyEggs { get; }

    public IReadOnlyList<AW_Quest> quests { get; }

    public AW_ProgressTree? progressTree { get; }

    public int DragonCount => dragons.Count;

    /// <summary>Egg ids run 1..N; null for any other id.</summary>
    public AW_Egg? GetEgg(int eggID) => eggID >= 1 && eggID <= eggs.Count ? eggs[eggID - 1] : null;

    public AW_Quest? GetQuest(int questID)
    {
        for (int i = 0; i < quests.Count; i++)
        {
            if (quests[i].id == questID)
            {
                return quests[i];
            }
        }

        return null;
    }

    /// <summary>
    /// The catalogue's view for saving. The daily pool is the rarity and type eggs (ids 1..13): the special
    /// eggs are rewards of their own and never offered.
    /// </summary>
    public static SaveCatalogue From(AW_Database database) => new(
        database.dragons,
        database.eggs,
        database.eggs.Where(e => e.id is >= 1 and <= 13).ToList(),
        database.quests,
        database.progressTrees.Count > 0 ? database.progressTrees[0] : null);

    /// <summary>Problems that would make the daily draws loop for ever or divide by zero; empty when sound.</summary>
    public IEnumerable<string> Problems()
    {
        if (dragons.Count == 0)
        {
            yield return "the catalogue has no dragons";
        }

        if (dailyEggs.Select(e => e.id).Distinct().Count() < 3)
        {
            yield return "fewer than three different daily eggs";
        }

        if (quests.Select(q => q.id).Distinct().Count() < 3)
        {
            yield return "fewer than three different quests";
        }

        foreach (var q in quests)
        {
            if (q.objectivesByDifficulty is not { Length: 3 } o || o.Any(v => v < 1))
            {
                yield return $"quest {q.id} lacks three objectives of at least 1";
            }
        }
    }
}
