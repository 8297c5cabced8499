/*
 * Supplies the save benchmark with a record of realistic size whose lists are computed from the
 * item index. Nothing is random, so every new instance holds the same values and the sizes and
 * times measured with it can be compared between runs.
 */
namespace Aerowyn.Bench.Platform;

/// <summary>A record shaped like a mid-game save: about a hundred dragons, twenty eggs, three quests.</summary>
public sealed class TypicalSaveRecord
{
    public int versionID = 123;
    public int crowns = 48_210;
    public int stellarDonuts = 7;
    public int highscore = 142;
    public int gamesPlayed = 318;
    public int eggsOpened = 64;
    public int questsCompleted = 41;
    public int currentDragonID = 12;
    public bool dailyBonusCollected = true;
    public int dailyBonusDay = 4;
    public string lastDate = "2026-03-14 12:00:00";
    public bool[] exploredWorlds = [true, true, true, false, true, false, false, false];
    public int[] nestLevels = [3, 2, 2, 1, 1, 1, 1, 0, 0, 0];
    /// <summary>
    /// Every third entry is set, which makes 20 of the 60.
    /// </summary>
    public bool[] collectedRewards = [.. Enumerable.Range(0, 60).Select(i => i % 3 == 0)];
    /// <summary>
    /// Dragon 12, for example, gets 1 shard, a score of 444, a highscore of 12 and hatched = 2.
    /// </summary>
    public List<Dragon> dragons = [.. Enumerable.Range(1, 100).Select(i => new Dragon { id = i, shards = i % 11, score = i * 37, highscore = i % 90, favourite = i % 7 == 0, hatched = i % 5 })];
    /// <summary>
    /// Egg ids run from 1 to 17 and then start over at 1; the first ten eggs take nests 0 to 9, the
    /// others have -1.
    /// </summary>
    public List<Egg> eggs = [.. Enumerable.Range(0, 20).Select(i => new Egg { eggID = (i % 17) + 1, remainingTime = i * 900, nestID = i < 10 ? i : -1 })];
    public List<Quest> quests = [.. Enumerable.Range(0, 3).Select(i => new Quest { questID = i + 4, progress = i * 3, difficulty = i, isCompleted = i == 2 })];

    public sealed class Dragon
    {
        public int id;
        public int shards;
        public int score;
        public int highscore;
        public int hatched;
        public bool favourite;
    }

    public sealed class Egg
    {
        public int eggID;
        public int remainingTime;
        public int nestID;
    }

    public sealed class Quest
    {
        public int questID;
        public int progress;
        public int difficulty;
        public bool isCompleted;
    }
}
