/*
 * Checks the rules held by the dragon, skill and quest records: lookups, ordering, level scaling,
 * tail shapes and rewards. Tests that depend on ownership create a FakeDragonProgress, which
 * installs itself as DragonProgressLink.Current and clears that static link again when disposed,
 * so it must stay alive until the asserts are done. Dragons builds small lists for the lookups,
 * and Marker turns colour names from the data rows into colours.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;
using static Aerowyn.Game.Data.AW_Dragon;

namespace Aerowyn.Game.Tests.Data;

public class DragonRecordTests
{
    /// <summary>
    /// Ids follow the position and start at 1, so the keys used in Shards name entries of this
    /// list: key 3 is the third tuple.
    /// </summary>
    static List<AW_Dragon> Dragons(params (DragonType Type, DragonRarity Rarity, string Name)[] entries) =>
        entries.Select((s, i) => new AW_Dragon { id = i + 1, type = s.Type, rarity = s.Rarity, name = s.Name }).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(4)]
    public void An_id_out_of_range_gives_the_first_dragon(int id)
    {
        var list = Dragons((DragonType.Western, DragonRarity.Common, "A"), (DragonType.Fairy, DragonRarity.Rare, "B"), (DragonType.Cosmic, DragonRarity.Epic, "C"));

        Assert.Same(list[0], DragonLookups.GetDragon(list, id));
        // The last valid id shows that the range includes its upper end; with three dragons, 4 is
        // the first id to fall back.
        Assert.Same(list[2], DragonLookups.GetDragon(list, 3));
    }

    [Fact]
    public void With_only_the_starter_owned_the_random_pick_is_1_and_draws_nothing()
    {
        using var progress = new FakeDragonProgress { Shards = { [1] = 1 } };
        var list = progress.Link(Dragons((DragonType.Western, DragonRarity.Common, "A"), (DragonType.Fairy, DragonRarity.Rare, "B")));
        // The script holds no numbers and is strict, so any draw would fail the test instead of
        // passing unnoticed.
        var nothingToDraw = new RandomService(new ScriptedRandomSource { Strict = true });

        Assert.Equal(1, DragonLookups.GetRandomUnlockedDragonID(list, nothingToDraw));
    }

    [Fact]
    public void The_random_pick_chooses_among_owned_dragons_only()
    {
        using var progress = new FakeDragonProgress { Shards = { [1] = 1, [3] = 4 } };
        var list = progress.Link(Dragons((DragonType.Western, DragonRarity.Common, "A"), (DragonType.Fairy, DragonRarity.Rare, "B"), (DragonType.Fairy, DragonRarity.Rare, "C")));

        // The scripted 1 is an index into the owned dragons 1 and 3, which gives 3. Applied to all
        // three dragons, the same draw would give 2, which is not owned.
        Assert.Equal(3, DragonLookups.GetRandomUnlockedDragonID(list, new RandomService(new ScriptedRandomSource(1))));
    }

    [Fact]
    public void A_type_lists_owned_dragons_first_then_by_id()
    {
        using var progress = new FakeDragonProgress { Shards = { [4] = 2 } };
        var list = progress.Link(Dragons((DragonType.Fairy, DragonRarity.Common, "A"), (DragonType.Western, DragonRarity.Common, "B"),
            (DragonType.Fairy, DragonRarity.Mythic, "C"), (DragonType.Fairy, DragonRarity.Rare, "D")));

        // Dragon 4 leads because it alone has shards. 1 and 3 follow by id even though 3 is
        // Mythic, so rarity plays no part here, and 2 is left out for its type.
        Assert.Equal([4, 1, 3], DragonLookups.GetDragons(list, DragonType.Fairy).Select(d => d.id));
    }

    [Theory]
    [InlineData(DragonRarity.Rare, "Zed", DragonRarity.Rare, "Zara", 0)]
    [InlineData(DragonRarity.Rare, "Abe", DragonRarity.Rare, "Bea", -1)]
    [InlineData(DragonRarity.Common, "Zed", DragonRarity.Epic, "Abe", -1)]
    [InlineData(DragonRarity.Mythic, "Abe", DragonRarity.Common, "Zed", 1)]
    [InlineData(DragonRarity.Rare, "", DragonRarity.Rare, "A", -1)]
    public void Dragons_order_by_rarity_then_first_letter_only(DragonRarity ra, string na, DragonRarity rb, string nb, int expected)
    {
        var a = new AW_Dragon { rarity = ra, name = na };
        var b = new AW_Dragon { rarity = rb, name = nb };

        // CompareTo promises only a sign, not a size, hence Math.Sign. Zed and Zara compare as 0,
        // so a result of 0 does not mean the same dragon, and code that needs a fixed order within
        // a letter must add its own rule.
        Assert.Equal(expected, Math.Sign(a.CompareTo(b)));
    }

    [Fact]
    public void Level_10_and_25_shards_give_the_same_skill_value()
    {
        // The fake caps the count it returns at 10, so 25 shards reach the skill as 10 and both
        // dragons get the maximum of 20.
        using var progress = new FakeDragonProgress { Shards = { [1] = 10, [2] = 25 } };
        var skill = new AW_Skill { minValuePrimary = 5, maxValuePrimary = 20, minValueCooldown = 30, maxValueCooldown = 18 };

        float at10 = skill.GetSkillPrimaryValue(progress.GetDragonShards(1));
        float at25 = skill.GetSkillPrimaryValue(progress.GetDragonShards(2));

        Assert.Equal(20f, at10);
        Assert.Equal(at10, at25);
        Assert.Equal(5f, skill.GetSkillPrimaryValue(1));
        // Levels 1 to 10 run evenly from minimum to maximum, so level 5 is 4/9 of the way: 30 - 12
        // × 4/9 = 24.667. The maximum may be below the minimum, as here, where a higher level
        // shortens the cooldown.
        Assert.Equal(24.667f, skill.GetSkillCooldownValue(5), 3);
    }

    [Theory]
    [InlineData(TailType.Reptile, "0:0.17 1:0", "green")]
    [InlineData(TailType.Scorpion, "0:0.17 0.55:0.0765 0.65:0.2125 0.75:0.0765 1:0", "yellow")]
    [InlineData(TailType.Kite, "0:0.17 0.5:0.0595 0.75:0.153 0.8:0.0595 0.85:0.119 0.9:0.0425 0.95:0.085 1:0", "blue")]
    [InlineData(TailType.Chameleos, "0:0.17 0.4:0.34 1:0", "magenta")]
    [InlineData(TailType.Leviathan, "0:0.1 0.25:0.07 0.5:0.195 0.75:0.45 1:0", "cyan")]
    [InlineData(TailType.NoTail, "0:0 1:0", "red")]
    public void The_tail_type_sets_exactly_its_keys_and_returns_its_marker(TailType type, string keys, string marker)
    {
        var dragon = new AW_Dragon { tailType = type };

        var colour = dragon.SetTailShape();

        // The whole curve is compared as time:value pairs in order, so an extra, missing or moved
        // key fails. Invariant formatting keeps the decimal point on machines whose culture writes
        // a comma.
        Assert.Equal(keys, string.Join(' ', dragon.tailShape.Keys.Select(k => FormattableString.Invariant($"{k.Time}:{k.Value}"))));
        Assert.Equal(Marker(marker), colour);
    }

    [Fact]
    public void Armadillo_has_its_twelve_keys()
    {
        var dragon = new AW_Dragon { tailType = TailType.Armadillo };
        dragon.SetTailShape();
        Assert.Equal(12, dragon.tailShape.Keys.Count);
        Assert.Equal(0.23375f, dragon.tailShape.Keys[1].Value);
    }

    [Fact]
    public void An_unknown_tail_type_or_size_changes_nothing()
    {
        // The casts produce values that no enum member has. The shape must then stay the very same
        // object, the time must stay 0.5, and white is returned as the colour.
        var dragon = new AW_Dragon { tailType = (TailType)99, tailSize = (TailSize)7, tailTime = 0.5f };
        var before = dragon.tailShape;

        Assert.Equal(ColorF.White, dragon.SetTailShape());
        dragon.SetTailTime();

        Assert.Same(before, dragon.tailShape);
        Assert.Equal(0.5f, dragon.tailTime);
    }

    /// <summary>
    /// The times are 0.35 s scaled by 0.75, 0.875, 1, 1.125 and 1.25. They are compared without a
    /// tolerance, so a change in how the product is computed can fail a row by its last digit.
    /// </summary>
    [Theory]
    [InlineData(TailSize.Tiny, 0.2625f)]
    [InlineData(TailSize.Short, 0.30625f)]
    [InlineData(TailSize.Medium, 0.35f)]
    [InlineData(TailSize.Large, 0.39375f)]
    [InlineData(TailSize.Massive, 0.4375f)]
    public void The_tail_size_sets_the_trail_time(TailSize size, float seconds)
    {
        var dragon = new AW_Dragon { tailSize = size };
        dragon.SetTailTime();
        Assert.Equal(seconds, dragon.tailTime);
    }

    [Theory]
    [InlineData(DragonRarity.Common, "white")]
    [InlineData(DragonRarity.Uncommon, "green")]
    [InlineData(DragonRarity.Rare, "cyan")]
    [InlineData(DragonRarity.Epic, "magenta")]
    [InlineData(DragonRarity.Legendary, "yellow")]
    [InlineData(DragonRarity.Mythic, "red")]
    public void Each_rarity_has_its_marker_colour(DragonRarity rarity, string marker) =>
        Assert.Equal(Marker(marker), new AW_Dragon { rarity = rarity }.GetDragonRarityColor());

    [Fact]
    public void Authoring_tools_draw_within_their_bounds()
    {
        var dragon = new AW_Dragon();
        var random = new RandomService(7);
        // The three numbers are the spreads around 3, 5 and 9.8: 3 ± 0.5, 5 ± 1 and 9.8 ± 2. The
        // fixed seed makes the draw repeatable.
        dragon.GenerateRandomStats(random, 0.5f, 1f, 2f);
        dragon.GenerateRandomTailParameters(random);

        Assert.InRange(dragon.horizontalSpeed, 2.5f, 3.5f);
        Assert.InRange(dragon.verticalSpeed, 4f, 6f);
        Assert.InRange(dragon.gravity, 7.8f, 11.8f);
        Assert.InRange((int)dragon.tailType, 0, 15);
        Assert.InRange((int)dragon.tailSize, 0, 4);
    }

    [Theory]
    [InlineData(QuestDifficultyCase.Easy, 5)]
    [InlineData(QuestDifficultyCase.Medium, 10)]
    [InlineData(QuestDifficultyCase.Hard, 15)]
    [InlineData((QuestDifficultyCase)7, 5)]
    public void Quests_pay_by_difficulty(QuestDifficultyCase difficulty, int crowns) =>
        Assert.Equal(crowns, new AW_Quest().GetRewardAmount((AW_Quest.QuestDifficulty)difficulty));

    /// <summary>
    /// Converted to AW_Quest.QuestDifficulty by number, so the members must keep the same order as
    /// there. The value 7 matches none and is paid like Easy, 5 crowns.
    /// </summary>
    public enum QuestDifficultyCase { Easy, Medium, Hard }

    /// <summary>
    /// Attribute arguments must be constants, which a ColorF cannot be, so rows carry names. Any
    /// name not listed gives white, a misspelt one included.
    /// </summary>
    static ColorF Marker(string name) => name switch
    {
        "green" => ColorF.Green,
        "red" => ColorF.Red,
        "yellow" => ColorF.Yellow,
        "blue" => ColorF.Blue,
        "cyan" => ColorF.Cyan,
        "magenta" => ColorF.Magenta,
        _ => ColorF.White,
    };
}
