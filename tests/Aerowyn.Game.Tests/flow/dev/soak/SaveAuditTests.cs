/*
 * Checks the audit that looks through a save record for values that cannot be right. Sound records
 * must give an empty list, and a record with one deliberate damage must give a problem whose text
 * names it. Each case starts from a new starting record, so damage does not carry over, while the
 * catalogue and the database are shared.
 */
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow.Dev.Soak;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Flow.Dev.Soak;

public sealed class SaveAuditTests
{
    static readonly SaveCatalogue Catalogue = TestCatalogue.Create();

    /// <summary>
    /// Filled from the same catalogue that the records are made from, so their ids agree and a
    /// finding comes from the record itself.
    /// </summary>
    static readonly AW_Database Database = new() { dragons = [.. Catalogue.dragons], eggs = [.. Catalogue.eggs], quests = [.. Catalogue.quests] };

    [Fact]
    public void A_starting_record_and_a_played_one_are_sound()
    {
        var record = AW_SaveData.CreateStarting(new DetachedSaveHost(Catalogue));
        Assert.Empty(SaveAudit.Check(record, Database));

        // Nest 1 has to be open before an egg may lie in it, or the audit would report a closed
        // nest.
        record.unlockedNests[1] = true;
        record.eggItems.Add(new AW_EggItem { eggID = 3, remainingTime = 100, nestedSlot = 1 });
        record.eggItems.Add(new AW_EggItem { eggID = 4, remainingTime = 0 });
        // Dragon entries are stored by id less one, so index 4 is dragon 5. That dragon becomes
        // the current one on the next line and has to pass as owned.
        record.dragonPersistence[4].dragonShards = 2;
        record.currentDragonID = 5;
        Assert.Empty(SaveAudit.Check(record, Database));
    }

    /// <summary>
    /// Each row pairs a piece of the expected message with the change that causes it. Both
    /// directions are covered: crowns fall below zero, while 120 stellar donuts are too many.
    /// </summary>
    public static TheoryData<string, Action<AW_SaveData>> Damages => new()
    {
        { "crowns is -5", r => r.crowns = -5 },
        { "stellar donuts is 120", r => r.stellarDonuts = 120 },
        { "mystery eggs is -1", r => r.misteryEggs = -1 },
        { "dragon 2's shards is -1", r => r.dragonPersistence[1].dragonShards = -1 },
        { "dragon entries", r => r.dragonPersistence = r.dragonPersistence[..5] },
        { "current dragon 7 is not owned", r => r.currentDragonID = 7 },
        { "egg 99 is not in the catalogue", r => r.eggItems.Add(new AW_EggItem { eggID = 99 }) },
        { "egg 2 has -4 s left", r => r.eggItems.Add(new AW_EggItem { eggID = 2, remainingTime = -4 }) },
        { "nest 3, which is not open", r => r.eggItems.Add(new AW_EggItem { eggID = 2, nestedSlot = 3 }) },
        { "nest 0 holds two eggs", r => r.eggItems.AddRange([new AW_EggItem { eggID = 1, nestedSlot = 0 }, new AW_EggItem { eggID = 2, nestedSlot = 0 }]) },
        { "a nest is at level 0", r => r.nestLevels[2] = 0 },
        { "quest 40", r => r.activeQuests.Add(new AW_ActiveQuest { questID = 40 }) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Each_damage_is_named(string expected, Action<AW_SaveData> damage)
    {
        var record = AW_SaveData.CreateStarting(new DetachedSaveHost(Catalogue));
        damage(record);
        // Looks for one matching problem and allows others, since a single change may break more
        // than one rule. The comparison is exact, including upper and lower case.
        Assert.Contains(SaveAudit.Check(record, Database), p => p.Contains(expected, StringComparison.Ordinal));
    }
}
