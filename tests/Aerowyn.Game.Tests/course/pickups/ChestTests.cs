/*
 * Checks treasure chests from the draw of their kind to the payment when they break. The first two
 * tests call ChestDraw's arithmetic directly; the others start a PowerUpRun, take a chest display
 * from a column and break it through DestroyChest. A display pays only once it holds a dragon
 * controller, so KnownChest shows it and runs the game before handing it over. WithSkill and
 * ChestQuests prepare the dragon and the save that the payment then reads.
 */
using Aerowyn.Game.Course.Pickups;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Tests.Flight;
using Aerowyn.Game.Tests.Powerups;

namespace Aerowyn.Game.Tests.Course.Pickups;

public sealed class ChestTests
{
    /// <summary>dragon known, skill, primary → the weights of the six kinds (the total is their sum).</summary>
    [Theory]
    [InlineData(true, 0, 0f, "60 25 10 4 1 1")]
    [InlineData(false, 0, 0f, "60 25 10 4 0 0")]
    [InlineData(true, 116, 50f, "60 25 10 4 1 1")]
    [InlineData(true, 116, 200f, "60 25 10 4 3 1")]
    [InlineData(false, 116, 200f, "60 25 10 4 0 0")]
    [InlineData(true, 130, 100f, "60 25 10 4 1 2")]
    public void The_finder_skills_multiply_their_kind_s_chance_once_the_dragon_is_known(bool known, int skillId, float p, string expected)
    {
        var chests = FlightContent.Database.chests;
        Span<int> weights = stackalloc int[chests.Count];
        // Skill 116 raises the fifth weight by its primary value in percent, cut to a whole
        // number: 1 × 1.5 stays 1 at 50, and 1 × 3 gives 3 at 200. Skill 130 does the same for the
        // sixth, 1 × 2 = 2 at 100. While the dragon is unknown both weights are 0, so those kinds
        // cannot be drawn.
        int total = ChestDraw.FillWeights(weights, chests, known, skillId, p);
        Assert.Equal(expected, string.Join(' ', weights.ToArray()));
        Assert.Equal(weights.ToArray().Sum(), total);
    }

    /// <summary>
    /// 2.5 tells this rule from rounding halves up, which would pay 3, and 3.5 tells it from
    /// cutting the fraction, which would also pay 3.
    /// </summary>
    [Theory]
    [InlineData(3f, 3)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.49f, 2)]
    public void A_chest_pays_its_draw_rounded_to_the_nearest_with_halves_to_even(float drawn, int crowns) =>
        Assert.Equal(crowns, ChestDraw.Crowns(drawn));

    [Fact]
    public void Runic_luck_at_full_strength_always_gives_the_richest_kind_and_says_so()
    {
        using var run = PowerUpRun.Running();
        var display = KnownChest(run);
        // The record is swapped after the display has met the dragon, so the draw has to use the
        // skill as it is now. Each of the five draws must also announce the skill once, hence the
        // count of 5.
        run.Dragon.dragon = WithSkill(run.Dragon.dragon, 122, AW_Skill.ActivateCondition.WhenGettingTreasure, 100f);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(ChestDraw.RichestChest, display.GetRandomChest()!.id);
        }

        Assert.Equal(5, run.Hud.skillNames);
    }

    /// <summary>A broken chest: its crowns to the run and the save, both chest quests, its find in the save file, "Treasure Hunter"; once only.</summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 8)]
    public void A_broken_chest_pays_once_counts_for_the_chest_quests_and_is_remembered(bool goldenTouchWithHeart, int paid)
    {
        using var run = PowerUpRun.Running();
        var services = new RecordingGameServices();
        AW_GameServicesManager.instance.gameServices = services;
        var save = run.Game.Boot.Save;
        var quests = ChestQuests(run, save);
        if (goldenTouchWithHeart)
        {
            // Skill and power-up are both in place before the chest breaks; together they turn its
            // 4 crowns into 8.
            run.Dragon.dragon = WithSkill(run.Dragon.dragon, 7, AW_Skill.ActivateCondition.WhenGettingCrown, 100f);
            run.Manager.SetPowerUp(1, 0f);
        }

        var display = KnownChest(run);
        // This replaces the kind that was drawn when the chest was shown. Equal bounds fix the pay
        // at 4, and the wooden id is what sets woodenChestFound in the stored save.
        display.chest = new AW_Chest { id = AW_ChestDisplay.WoodenChest, crowns = new(4, 4), brokenChestParticles = "PS_ChestBreak_Wooden" };
        int crownsBefore = save.crowns;

        display.DestroyChest();
        // A repeated break must change nothing: a second payment would double the crowns and bring
        // the quests and the chest count to 2.
        display.DestroyChest();

        Assert.Equal((paid, crownsBefore + paid), (run.Game.Mode.currentCrowns, save.crowns));
        Assert.Equal([1, 1], quests.Select(q => q.progress));
        Assert.Equal(1, run.Game.Mode.currentChests);
        Assert.True(run.Game.Boot.Stored().woodenChestFound);
        Assert.Contains((AW_Achievements.TreasureHunter, 25d), services.achievements);
        Assert.False(display.chestCollider.GameObject.ActiveSelf || display.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_chest_smashed_before_its_display_knows_the_dragon_stays_and_pays_nothing()
    {
        using var run = PowerUpRun.Running();
        var display = run.Runtime.FindFirst<Aerowyn.Game.Course.AW_TileManager>()!.tiles[3].chestDisplay;
        display.chests = [];
        // No frame runs between here and DestroyChest, so the display gets no update in which to
        // find the dragon.
        display.dragonController = null;
        display.EnableChest();
        display.DestroyChest();
        Assert.True(display.chestCollider.GameObject.ActiveSelf);
        Assert.Equal(0, run.Game.Mode.currentCrowns);
    }

    /// <summary>A chest on the second column, shown and updated once so it knows the dragon.</summary>
    static AW_ChestDisplay KnownChest(PowerUpRun run)
    {
        var display = run.Runtime.FindFirst<Aerowyn.Game.Course.AW_TileManager>()!.tiles[1].chestDisplay;
        display.EnableChest();
        run.Game.Frames();
        Assert.NotNull(display.dragonController);
        return display;
    }

    static List<AW_ActiveQuest> ChestQuests(PowerUpRun run, AW_SaveData save)
    {
        var quests = run.Runtime.Game.Database.quests;
        var added = new List<AW_ActiveQuest>();
        foreach (var type in new[] { AW_Quest.QuestType.GetChests, AW_Quest.QuestType.GetChestsSingleGame })
        {
            // The quest id is looked up by type, so the test does not depend on the numbering in
            // the content. The same object goes into the save and back to the caller, which can
            // therefore read its progress later.
            var quest = new AW_ActiveQuest { questID = quests.First(q => q.type == type).id, difficulty = AW_Quest.QuestDifficulty.Hard };
            save.activeQuests.Add(quest);
            added.Add(quest);
        }

        return added;
    }

    /// <summary>
    /// Builds a new record instead of changing the one passed in. Id, control type, speeds and
    /// gravity are carried over so the dragon flies as before, and other fields keep their
    /// defaults. Minimum and maximum are both p, so the skill's strength does not vary with the
    /// dragon's level.
    /// </summary>
    internal static AW_Dragon WithSkill(AW_Dragon own, int skillId, AW_Skill.ActivateCondition condition, float p) => new()
    {
        id = own.id, controlType = own.controlType, horizontalSpeed = own.horizontalSpeed, verticalSpeed = own.verticalSpeed, gravity = own.gravity,
        skill = new AW_Skill { id = skillId, activateCondition = condition, minValuePrimary = p, maxValuePrimary = p },
    };
}
