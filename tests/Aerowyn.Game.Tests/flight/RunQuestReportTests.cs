/*
 * Checks which quest types advance when something happens in a run. Events pairs a happening with
 * the quest types it should move; the test makes that happening occur once with every catalogue
 * quest active, then compares the progress of each quest. The happenings are raised by direct
 * calls on the dragon and no frame is stepped afterwards, so ordinary flight adds no reports of
 * its own.
 */
using System.Numerics;
using Aerowyn.Engine.Physics;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Course;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Tests.Support;
using static Aerowyn.Game.Data.AW_Quest;

namespace Aerowyn.Game.Tests.Flight;

/// <summary>The quest reports the dragon makes in a run, one row per happening (the table of the store's reports goes on in quests/).</summary>
public sealed class RunQuestReportTests
{
    public static TheoryData<string, QuestType[]> Events => new()
    {
        { "a royal is eaten", [QuestType.GetRoyals, QuestType.GetRoyalsSingleGame, QuestType.GetCrowns, QuestType.GetCrownsSingleGame] },
        { "a power-up is taken", [QuestType.GetPowerups, QuestType.GetPowerupsSingleGame] },
        { "a tower is destroyed", [QuestType.DestroyTowers, QuestType.DestroyTowersSingleGame] },
        { "a rift is entered", [QuestType.EnterRifts, QuestType.GetTowers, QuestType.GetTowersSingleGame] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_happening_of_the_run_advances_its_quest_types_by_one_and_no_other(string happening, QuestType[] advanced)
    {
        using var game = new FlightGame();
        game.Boot.Input.Tap(540, 960);
        game.Frames(2);
        Assert.Equal(GameState.Gameplay, game.Manager.gameState);
        var tiles = game.Boot.Runtime.FindFirst<AW_TileManager>()!.tiles;
        var tile = tiles[0];
        // Whatever chance laid in this column is cleared first. Destroying a tower also pays the
        // royal it carries, which would advance the royal and crown quests in the tower row.
        tile.royalDisplay.DisableRoyal();
        tile.chestDisplay.GameObject.SetActive(false);
        var pool = AW_PersistenceManager.instance.catalogue.quests;
        // Set after the run has started, so the quests begin at progress 0 and earlier reports
        // cannot count. Taking the whole catalogue is what lets the test show that other types
        // stay still.
        game.Boot.Save.activeQuests = [.. pool.Select(q => new AW_ActiveQuest { questID = q.id, difficulty = QuestDifficulty.Hard })];

        var dragon = game.Dragon;
        switch (happening)
        {
            case "a royal is eaten":
                tile.royalDisplay.EnableRoyal();
                Touch(dragon, tile.royalDisplay.boxCollider);
                break;
            case "a power-up is taken":
                // Uses another column than the one cleared above, since the power-up needs no
                // tower or royal beside it.
                tiles[4].powerUpDisplay.EnablePowerUp();
                Touch(dragon, tiles[4].powerUpDisplay.GetComponentInChildren<Collider>(includeInactive: true)!);
                break;
            case "a tower is destroyed":
                var tower = tile.bottomTowerCollider;
                dragon.DestroyTower(tower.GameObject, tower.Transform.Position.X, tower.Transform.Position.Y, false);
                break;
            // The remaining row, the rift. A misspelt happening would land here too and fail on
            // its expected types.
            default:
                tile.EnablePortal();
                dragon.OnTriggerEnter(dragon.dragonCollider2D, tile.portal.GetComponent<Collider>()!);
                break;
        }

        foreach (var quest in game.Boot.Save.activeQuests)
        {
            var type = pool.Single(q => q.id == quest.questID).type;
            // Exactly 1 for a listed type and 0 for the rest, so a report sent twice fails as well
            // as a missing one.
            Assert.True((advanced.Contains(type) ? 1 : 0) == quest.progress, $"{type} after {happening}: {quest.progress}");
        }
    }

    static void Touch(AW_DragonController dragon, Collider other) =>
        dragon.OnContactBegin(new Contact(dragon.dragonCollider2D, other, new Vector2(other.Transform.Position.X, other.Transform.Position.Y), Vector2.UnitX));
}
