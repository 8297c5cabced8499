/*
 * Boots the whole game with the sample save and checks that the result looks like a profile in
 * mid-game. The checks use ranges and minimums where the sample may be tuned, and exact rules
 * where the game state must be consistent.
 */
using Aerowyn.Game.Save;
using Aerowyn.Game.Save.Dev;
using Aerowyn.Game.Tests.Flow;

namespace Aerowyn.Game.Tests.Save.Dev;

public sealed class SampleSaveTests
{
    [Fact]
    public void A_fresh_profile_started_with_the_sample_save_boots_mid_game_and_keeps_it_on_disk()
    {
        using var game = new GameBoot(sampleSave: true);
        var save = game.Save;

        int owned = save.dragonPersistence.Count(d => d.dragonShards > 0);
        Assert.InRange(owned, 18, 22);
        Assert.True(save.dragonPersistence.Select(d => d.dragonShards).Where(s => s > 0).Distinct().Count() >= 4, "levels should be mixed");
        Assert.True(save.dragonPersistence.Count(d => d.score > 0) >= 3);

        // Nested eggs must sit in open nests, one egg to a nest. One egg ready to hatch, at least
        // two still counting down and one free nest mean that at least four nests are open.
        var nested = save.eggItems.Where(e => e.nestedSlot != AW_EggItem.NoNest).ToList();
        Assert.All(nested, e => Assert.True(save.unlockedNests[e.nestedSlot]));
        Assert.Equal(nested.Count, nested.Select(e => e.nestedSlot).Distinct().Count());
        Assert.Single(nested, e => e.remainingTime == 0);
        Assert.True(nested.Count(e => e.remainingTime > 0) >= 2);
        Assert.True(save.eggItems.Count(e => e.nestedSlot == AW_EggItem.NoNest) >= 5);
        Assert.Contains(save.unlockedNests.Select((open, i) => open && nested.All(e => e.nestedSlot != i)), free => free);

        Assert.Equal((SampleSave.Crowns, SampleSave.StellarDonuts, SampleSave.MysteryEggs), (save.crowns, save.stellarDonuts, save.misteryEggs));
        Assert.Contains(save.activeQuests, q => q.completed);
        Assert.Contains(save.activeQuests, q => !q.completed && q.progress > 0);
        // The sample must have reached the store, not just the live record, to survive a restart.
        Assert.True(AW_PersistenceManager.instance.saveStore!.KeyExists(AW_PersistenceManager.SaveKey));
    }
}
