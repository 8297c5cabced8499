/*
 * Checks the quests screen: collecting rewards, the egg for finishing the set, the new set on the
 * next visit, and the look of a half-done quest. Open goes to the screen and waits until it can be
 * used. Quests are marked completed before opening, and the tests press the cards and then compare
 * the save in memory, the stored save and the next screen.
 */
using Aerowyn.Game.Flow;
using Aerowyn.Game.Quests;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Quests;

public sealed class QuestsScreenTests
{
    [Fact]
    public void Each_quest_pays_once_the_last_pays_the_quest_egg_once_and_the_next_visit_deals_a_new_set()
    {
        using var game = new GameBoot(sampleSave: true);
        var save = game.Save;
        save.misteryEggs = 0;
        foreach (var quest in save.activeQuests)
        {
            quest.completed = true;
        }

        int crowns = save.crowns, eggs = save.eggItems.Count, egg = save.questEggID;
        // The total is worked out before anything is collected, since collected quests leave the
        // active list and could no longer be added up.
        int rewards = save.activeQuests.Sum(q => QuestProgress.RewardOf(q, AW_PersistenceManager.instance.catalogue));
        var screen = Open(game);
        Assert.All(screen.activeQuestPool, c => Assert.True(c.collectButton.Interactable));

        screen.activeQuestPool[0].collectButton.OnClick.Invoke();
        // The second press must pay nothing; a double payment would show in the crown total
        // checked further down.
        screen.activeQuestPool[0].collectButton.OnClick.Invoke();
        game.Host.Advance(0.2);
        Assert.NotEqual(screen.uncompletedColor, screen.quest1Progress.Color);
        Assert.Equal(screen.uncompletedColor, screen.quest2Progress.Color);

        foreach (var card in screen.activeQuestPool.Skip(1))
        {
            card.OnCollectButtonPressed();
            card.OnCollectButtonPressed();
        }

        // No time has passed since the last press, so the crowns and the quest egg are granted at
        // once and do not wait for the animation.
        Assert.Equal((crowns + rewards, eggs + 1, egg), (save.crowns, save.eggItems.Count, save.eggItems[^1].eggID));
        // Back is locked because the screen is already on its way to the egg, which the state
        // below confirms.
        Assert.False(screen.backButton.Interactable);
        game.Host.Advance(1.5);
        game.Settle();
        Assert.Equal((GameState.EggObtained, egg), (game.Manager!.gameState, game.Mode.eggObtainedID));
        // The stored save is read back to show that the rewards and the emptied quest list were
        // written, not only held in memory.
        var stored = game.Stored();
        Assert.Equal((crowns + rewards, 0, eggs + 1), (stored.crowns, stored.activeQuests.Count, stored.eggItems.Count));

        // The second visit must deal three quests and a different quest egg, and must not grant
        // the first egg again.
        Open(game);
        Assert.Equal(3, save.activeQuests.Count);
        Assert.NotEqual(egg, save.questEggID);
        Assert.Equal(eggs + 1, save.eggItems.Count);
    }

    [Fact]
    public void A_half_done_quest_fills_half_way_and_only_a_completed_one_turns_to_collect()
    {
        using var game = new GameBoot(sampleSave: true);
        var screen = Open(game);
        var cards = screen.activeQuestPool;

        Assert.True(cards[0].activeQuest!.completed);
        Assert.True(cards[0].collectPanel.GameObject.ActiveSelf && cards[0].collectButton.Interactable);
        var half = cards[1].activeQuest!;
        int objective = cards[1].quest!.objectivesByDifficulty[(int)half.difficulty];
        // This guards the sample data: progress strictly between 0 and the objective means the
        // fill below is neither empty nor full.
        Assert.InRange(half.progress, 1, objective - 1);
        // The cast makes the division a fraction; in whole numbers 1 / 2 would be 0.
        Assert.Equal(half.progress / (float)objective, cards[1].progressFillImage.FillAmount, 3);
        Assert.True(cards[1].questPanel.GameObject.ActiveSelf);
        Assert.False(cards[1].collectButton.Interactable);
        // Pressing an unfinished card must collect nothing, so all three quests stay.
        cards[1].OnCollectButtonPressed();
        Assert.Equal(3, game.Save.activeQuests.Count);
    }

    static AW_QuestsManager Open(GameBoot game)
    {
        game.Manager!.Quests(false);
        game.Settle();
        game.Host.Advance(2.5);
        return game.Runtime.FindFirst<AW_QuestsManager>()!;
    }
}
