/*
 * Checks the skill tables without a game: a SkillRecorder stands as the host, answers questions
 * about the run's state and writes down each effect as text. Each theory covers one moment and
 * hands its rows to Check, which builds the host from the state words, calls the matching
 * SkillTables method and compares the text. Since the number of draws taken is checked too, a row
 * also fixes whether a condition is looked at before or after the chance is drawn. The turn
 * counting that feeds the spin rows is tested by itself, with plain angles.
 */
using System.Globalization;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight.Skills;
using C = Aerowyn.Game.Data.AW_Skill.ActivateCondition;

namespace Aerowyn.Game.Tests.Flight.Skills;

/// <summary>
/// Every moment's table, row by row: the skill's values at levels 1, 5 and 10 (10/2, 50/6 and 100/11 here), the
/// run's state, the scripted draws (each must be taken, none more) and what happens.
/// </summary>
public sealed class SkillTableTests
{
    /// <summary>
    /// A draw passes when it is at most the skill's first value: at level 1, where that is 10, a
    /// draw of 10 passes and 11 fails. Skill 18 draws twice at level 5, and the second draw picks
    /// the power-up: 50 starts 11, 51 starts 5, both for the second value, 6. With "pu", skill 18
    /// still takes its draw before it is stopped, while skill 23 stops without drawing; swapping
    /// those checks would break the rows.
    /// </summary>
    [Theory]
    [InlineData(14, 1, "", "", "cooldown -10")]
    [InlineData(59, 10, "", "", "cooldown -100")]
    [InlineData(18, 5, "", "50 50", "name; start 11 for 6")]
    [InlineData(18, 5, "", "50 51", "name; start 5 for 6")]
    [InlineData(18, 1, "", "11", "")]
    [InlineData(18, 10, "pu", "99", "")]
    [InlineData(20, 5, "", "50", "name; hedgehog")]
    [InlineData(21, 1, "", "10", "name; crowns 1 (1 shown, quests 1)")]
    [InlineData(22, 10, "", "99", "name; start 1 for 0")]
    [InlineData(23, 5, "pu", "", "")]
    [InlineData(23, 5, "", "50", "name; start 12 for 6")]
    [InlineData(23, 5, "rift", "50", "")]
    [InlineData(29, 1, "", "10", "roar")]
    [InlineData(50, 5, "", "50", "demon blade")]
    [InlineData(68, 10, "", "99", "name; start 11 for 11")]
    [InlineData(78, 1, "", "10", "name; start 5 for 2")]
    [InlineData(79, 10, "", "0", "cybergeddon")]
    [InlineData(85, 1, "", "10", "name; toxic cloud tinted")]
    [InlineData(91, 5, "", "51", "")]
    [InlineData(94, 1, "", "10", "name; start 3 for 2")]
    [InlineData(95, 5, "", "50", "name; start 8 for 6")]
    [InlineData(111, 10, "", "99", "name; start 4 for 11")]
    [InlineData(113, 1, "night", "30", "roar")]
    [InlineData(113, 1, "", "30", "")]
    [InlineData(19, 5, "heart cond=WhenEatingRoyal", "", "speed x1.06")]
    [InlineData(19, 5, "cond=WhenEatingRoyal", "", "")]
    [InlineData(21, 1, "cond=WhenScoring", "", "")]
    public void Flaps(int id, int level, string state, string draws, string expected) =>
        Check(id, C.WhenFlapping, level, state, draws, expected, SkillTables.Flapping);

    /// <summary>
    /// The sign of the turn picks the side: -2 sends the prism right and 2 sends it left, and a
    /// turn of 0 takes no draw. Skill 134 draws nothing but counts, up for -2 and down for 2. At
    /// level 1 a count of 2 stays at 2, the level's second value, and a count of 0 doesn't go below
    /// 0; in both cases the text lacks "shown", which these rows have only when the count changes.
    /// </summary>
    [Theory]
    [InlineData(98, 5, "turn=-2", "50", "prism right")]
    [InlineData(98, 5, "turn=2", "50", "prism left")]
    [InlineData(98, 5, "turn=0", "", "")]
    [InlineData(101, 1, "turn=2", "10", "toxic cloud")]
    [InlineData(121, 10, "turn=-2", "99", "name; start 6 for 11")]
    [InlineData(121, 10, "turn=-2 pu", "99", "")]
    [InlineData(128, 1, "turn=2", "11", "")]
    [InlineData(128, 10, "turn=2", "99", "ice lance 1")]
    [InlineData(134, 5, "turn=-2", "", "clip CrownPop; counter 1 shown")]
    [InlineData(134, 5, "turn=2", "", "clip Cancel; counter 0")]
    [InlineData(134, 1, "turn=-2 charges=2", "", "clip CrownPop; counter 2")]
    [InlineData(134, 10, "turn=2 charges=3", "", "clip Cancel; counter 2 shown")]
    [InlineData(135, 10, "turn=2", "99", "gift carriage")]
    public void Spins(int id, int level, string state, string draws, string expected) =>
        Check(id, C.WhenSpinning, level, state, draws, expected, (host, s) => SkillTables.Spinning(host, s.Turn));

    /// <summary>
    /// These rows fire without the "name" effect that many others begin with. The second value
    /// serves as a duration for a power-up, but as hundredths for speed: 6 at level 5 becomes
    /// +0.06. A running power-up stops skill 76 after its draw of 50 has been taken.
    /// </summary>
    [Theory]
    [InlineData(61, 1, "", "10", "roar")]
    [InlineData(70, 5, "", "50", "speed +0.06 over 1")]
    [InlineData(72, 10, "", "99", "cactus at frame end")]
    [InlineData(76, 5, "", "50", "start 10 for 6")]
    [InlineData(76, 5, "pu", "50", "")]
    [InlineData(77, 1, "", "10", "start 7 for 2")]
    [InlineData(88, 1, "", "11", "")]
    [InlineData(96, 10, "", "99", "start 2 for 11")]
    public void Pickups(int id, int level, string state, string draws, string expected) =>
        Check(id, C.WhenPickingUpSomething, level, state, draws, expected, SkillTables.PickingUp);

    /// <summary>
    /// Skill 7 needs a power-up or a dragon heart, and either will do. With neither it returns
    /// before drawing, which is why that row has no draw, while the failed chance of 11 against 10
    /// has one.
    /// </summary>
    [Theory]
    [InlineData(7, 5, "pu", "50", "crowns 1 (1 shown, quests 1)")]
    [InlineData(7, 5, "heart", "50", "crowns 1 (1 shown, quests 1)")]
    [InlineData(7, 5, "", "", "")]
    [InlineData(7, 1, "pu", "11", "")]
    public void Crowns(int id, int level, string state, string draws, string expected) =>
        Check(id, C.WhenGettingCrown, level, state, draws, expected, SkillTables.GettingCrown);

    /// <summary>
    /// Some skills fire here although their own condition is another moment: 28 and 45 do so with
    /// WhenScoring, while 10 and 42 do not. Skill 28 then uses its second value as the chance, so
    /// at level 5 a draw of 6 passes and 7 fails. Skill 27 draws before it asks for the bottom
    /// royal, and 35 asks for a power-up without drawing at all. Skill 49 pays crowns at night and
    /// otherwise brings the night on.
    /// </summary>
    [Theory]
    [InlineData(10, 1, "", "10", "name; crowns 1 (1 shown, quests 1)")]
    [InlineData(15, 5, "", "50", "name; roar")]
    [InlineData(19, 10, "", "99", "name; start 1 for 0")]
    [InlineData(24, 5, "", "50", "name; start 10 for 6")]
    [InlineData(24, 5, "pu", "50", "")]
    [InlineData(27, 1, "bottom", "10", "name; crowns 4 (4 shown, quests 4)")]
    [InlineData(27, 1, "", "10", "")]
    [InlineData(28, 5, "bottom cond=WhenScoring", "6", "name; roar")]
    [InlineData(28, 5, "bottom cond=WhenScoring", "7", "")]
    [InlineData(32, 10, "bottom", "99", "name; start 1 for 0")]
    [InlineData(35, 1, "pu", "", "name; restart for 0")]
    [InlineData(35, 1, "", "", "")]
    [InlineData(45, 1, "rain cond=WhenScoring", "", "name; crowns 2 (2 shown, quests 2)")]
    [InlineData(49, 5, "night", "50", "crowns 2 (2 shown, quests 2)")]
    [InlineData(49, 5, "", "50", "name; night theme")]
    [InlineData(49, 5, "night", "51", "")]
    [InlineData(55, 10, "", "99", "name; start 11 for 11")]
    [InlineData(71, 1, "", "10", "name; start 9 for 2")]
    [InlineData(74, 5, "pu", "50", "")]
    [InlineData(87, 5, "", "50", "name; clip ShinyWin; mystery egg")]
    [InlineData(92, 5, "pu", "50", "name; restart for 0")]
    [InlineData(92, 5, "", "50", "")]
    [InlineData(102, 1, "", "10", "name; start 8 for 2")]
    [InlineData(42, 1, "cond=WhenScoring", "", "")]
    [InlineData(10, 1, "cond=WhenFlapping", "", "")]
    public void Royals(int id, int level, string state, string draws, string expected) =>
        Check(id, C.WhenEatingRoyal, level, state, draws, expected, (host, s) => SkillTables.EatingRoyal(host, s.BottomRoyal));

    /// <summary>
    /// A tower destroyed by the heart gives skill 2 nothing and takes no draw, so a heart can't win
    /// the next heart. Skill 6 pays a crown that counts for no quest, hence "quests 0". Skill 38
    /// only restarts a power-up that is already running.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "", "50", "name; start 1 for 0")]
    [InlineData(2, 5, "byheart", "", "")]
    [InlineData(6, 1, "", "10", "name; crowns 1 (1 shown, quests 0)")]
    [InlineData(38, 10, "pu", "99", "name; restart for 11")]
    [InlineData(38, 10, "", "99", "")]
    public void Towers(int id, int level, string state, string draws, string expected) =>
        Check(id, C.WhenDestroyingTowers, level, state, draws, expected, (host, s) => SkillTables.DestroyingTowers(host, s.ByHeart));

    /// <summary>
    /// Skill 100 answers to the score, not to a draw: 200 fires, while 0 and 150 do not. At level 5
    /// it pays 50 crowns, shows 3 and counts 1 for quests; a player with 99 donuts gets 10 more
    /// crowns in place of another donut. Skill 64 fires at a score of 1 and not at 2. Skill 45
    /// draws in world 1, but not in worlds 3 and 5 or where it rains already.
    /// </summary>
    [Theory]
    [InlineData(28, 1, "", "10", "name; roar")]
    [InlineData(42, 5, "", "50", "crowns 1 (1 shown, quests 1)")]
    [InlineData(45, 5, "world=1", "50", "rain theme")]
    [InlineData(45, 5, "world=3", "", "")]
    [InlineData(45, 5, "world=5", "", "")]
    [InlineData(45, 5, "rain", "", "")]
    [InlineData(64, 1, "score=1", "", "clip ShinyCrack; name")]
    [InlineData(64, 1, "score=2", "", "")]
    [InlineData(100, 5, "score=200", "", "name; crowns 50 (3 shown, quests 1); clip ShinyWin; haptic MediumImpact; effect PS_StellarDonutExplosion; stellar donut")]
    [InlineData(100, 5, "score=200 donuts=99", "", "name; crowns 50 (3 shown, quests 1); clip ShinyWin; haptic MediumImpact; effect PS_StellarDonutExplosion; crowns 10 (0 shown, quests 10)")]
    [InlineData(100, 5, "score=0", "", "")]
    [InlineData(100, 5, "score=150", "", "")]
    [InlineData(107, 10, "", "99", "toxic cloud")]
    [InlineData(110, 1, "", "10", "name; start 12 for 2")]
    [InlineData(126, 5, "pu", "50", "")]
    [InlineData(127, 10, "", "99", "name; start 9 for 11")]
    [InlineData(133, 5, "hunger=20", "50", "counter 30")]
    [InlineData(10, 1, "cond=WhenEatingRoyal", "", "")]
    public void Scoring(int id, int level, string state, string draws, string expected) =>
        Check(id, C.WhenScoring, level, state, draws, expected, SkillTables.Scoring);

    /// <summary>
    /// This second scoring moment depends on whether a royal is shown; without one, skill 81
    /// neither draws nor pays. With one, the draw only decides the amount: at level 5, 50 pays two
    /// crowns and 51 pays one, and quests count 1 either way.
    /// </summary>
    [Theory]
    [InlineData(81, 5, "shown", "50", "name; crowns 2 (2 shown, quests 1)")]
    [InlineData(81, 5, "shown", "51", "name; crowns 1 (1 shown, quests 1)")]
    [InlineData(81, 5, "", "", "")]
    [InlineData(115, 1, "shown", "", "counter 0 shown")]
    [InlineData(28, 1, "shown", "", "")]
    public void ScoringOffset(int id, int level, string state, string draws, string expected) =>
        Check(id, C.WhenScoring, level, state, draws, expected, (host, s) => SkillTables.ScoringOffset(host, s.RoyalShown));

    /// <summary>
    /// For skill 9 the draw is the amount and not a chance: 2 pays two crowns, 100 pays a hundred
    /// with 3 shown, and 0 pays nothing and so must not count as fired. Night changes the duration
    /// for skill 93 (0 instead of 6) and the power-up for skill 106 (12 instead of 3).
    /// </summary>
    [Theory]
    [InlineData(9, 5, "", "0", "")]
    [InlineData(9, 5, "", "2", "name; crowns 2 (2 shown, quests 2)")]
    [InlineData(9, 10, "", "100", "name; crowns 100 (3 shown, quests 100)")]
    [InlineData(30, 1, "", "10", "name; start 1 for 0")]
    [InlineData(73, 5, "", "50", "name; start random for 6")]
    [InlineData(80, 1, "pu", "10", "")]
    [InlineData(84, 10, "", "99", "name; start 12 for 11")]
    [InlineData(93, 5, "night", "50", "name; start 8 for 0")]
    [InlineData(93, 5, "", "50", "name; start 8 for 6")]
    [InlineData(105, 1, "", "10", "name; start 3 for 2")]
    [InlineData(106, 10, "night", "99", "name; start 12 for 11")]
    [InlineData(106, 10, "", "99", "name; start 3 for 11")]
    [InlineData(114, 1, "", "11", "")]
    [InlineData(123, 5, "", "50", "name; nova soon")]
    public void Treasure(int id, int level, string state, string draws, string expected) =>
        Check(id, C.WhenGettingTreasure, level, state, draws, expected, SkillTables.GettingTreasure);

    /// <summary>
    /// Skill 99 fires under either of two conditions, since the moment that gives it its own
    /// condition is not the one tested here. It takes no draw, but a running power-up stops it.
    /// </summary>
    [Theory]
    [InlineData(99, 1, "", "", "name; start 8 for 0")]
    [InlineData(99, 1, "cond=WhenCalculatingTileChances", "", "name; start 8 for 0")]
    [InlineData(99, 1, "pu", "", "")]
    public void StellarDonuts(int id, int level, string state, string draws, string expected) =>
        Check(id, C.WhenGettingStellarDonut, level, state, draws, expected, SkillTables.GettingStellarDonut);

    /// <summary>
    /// Nothing is left to chance at the start of a run. The ghost head and the twin crows are
    /// handed the skill's first value, 50 at level 5 and 100 at level 10; the last row shows a
    /// flapping skill doing nothing here.
    /// </summary>
    [Theory]
    [InlineData(108, 5, "", "", "ghost head 50")]
    [InlineData(117, 1, "", "", "death scythe")]
    [InlineData(118, 10, "", "", "twin crows 100")]
    [InlineData(119, 1, "", "", "crow gift")]
    [InlineData(120, 1, "", "", "wisps")]
    [InlineData(21, 1, "", "", "")]
    public void StartOfRun(int id, int level, string state, string draws, string expected) =>
        Check(id, C.WhenInitializingGameplayCamera, level, state, draws, expected, SkillTables.OnStart);

    /// <summary>(angles held frame after frame, turns counted): each crossing of ±40° is a step, two one way a turn.</summary>
    [Theory]
    [InlineData("0 30 50 90 170 -170 -90 -50 -30 0", "2")]
    [InlineData("0 -30 -50 -90 -170 170 90 50 30 0", "-2")]
    [InlineData("0 50 90 170 90 50 30 0", "")]
    [InlineData("0 50 -50 -30", "2")]
    [InlineData("0 50 90 -170 -90 -30 50 90 -170 -90 -30", "2 2")]
    public void A_whole_turn_counts_once_and_half_a_turn_and_back_counts_nothing(string angles, string turns)
    {
        // Both values carry over from one frame to the next by reference, so they must live
        // outside the loop.
        float last = 0f, steps = 0f;
        var counted = new List<int>();
        foreach (var r in angles.Split(' ').Select(a => float.Parse(a, CultureInfo.InvariantCulture)))
        {
            int turn = SpinCounter.Step(ref last, ref steps, r, 40f);
            // Zero means that no turn was finished in this frame. The row "0 50 -50 -30" leaps
            // across the far side in a single frame and must still give one turn of 2; the last
            // row gives two separate 2s, so the steps start afresh after a counted turn.
            if (turn != 0)
            {
                counted.Add(turn);
            }
        }

        Assert.Equal(turns, string.Join(' ', counted));
    }

    /// <summary>Runs one row: sets the state, runs the moment, then checks the effects, that it counts as fired exactly when something happened, and that every scripted draw was taken.</summary>
    static void Check(int id, C condition, int level, string state, string draws, string expected, Func<SkillRecorder, State, bool> moment)
    {
        var s = new State(state);
        // A "cond=" word replaces the condition on the skill, not the moment that is run, which is
        // how a row tests a skill at a moment that isn't its own.
        var skill = SkillRecorder.Skill(id, s.Condition ?? condition);
        // An empty string is handled apart, because splitting it would give one empty piece that
        // can't be parsed as a number.
        var script = draws.Length == 0 ? [] : draws.Split(' ').Select(d => double.Parse(d, CultureInfo.InvariantCulture)).ToArray();
        var host = new SkillRecorder(skill, level, script)
        {
            PowerUpActive = s.Has("pu"),
            HoldsDragonHeart = s.Has("heart"),
            InRiftJump = s.Has("rift"),
            IsNight = s.Has("night"),
            ThemeHasRain = s.Has("rain"),
            WorldId = s.Number("world", 1),
            CurrentScore = s.Number("score", 0),
            StellarDonuts = s.Number("donuts", 0),
            VoralazHunger = s.Number("hunger", 0),
            ClockworkCharges = s.Number("charges", 0),
        };

        bool fired = moment(host, s);

        // The effects are compared as one text, so their order counts too: "clip ShinyCrack; name"
        // is not the same as "name; clip ShinyCrack".
        Assert.Equal(expected, host.ToString());
        Assert.Equal(expected.Length > 0, fired);
        Assert.Equal(0, host.DrawsLeft);
    }

    /// <summary>
    /// For moments that need nothing but the host; the state is still read to fill the host in.
    /// </summary>
    static void Check(int id, C condition, int level, string state, string draws, string expected, Func<ISkillHost, bool> moment) =>
        Check(id, condition, level, state, draws, expected, (host, _) => moment(host));

    /// <summary>A row's state: flags ("pu", "night", …) and numbers ("score=200", "turn=-2", "cond=WhenScoring").</summary>
    public sealed class State(string text)
    {
        /// <summary>
        /// Dropping empty entries makes an empty state a list of no words, so each flag is off and
        /// each number takes its default.
        /// </summary>
        readonly string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        /// <summary>
        /// Null when the row names no condition, so that Check falls back to the moment's own. A
        /// misspelt name throws instead of testing the wrong thing.
        /// </summary>
        public C? Condition => Value("cond") is { } c ? Enum.Parse<C>(c) : null;

        public int Turn => Number("turn", 0);

        public bool BottomRoyal => Has("bottom");

        public bool RoyalShown => Has("shown");

        public bool ByHeart => Has("byheart");

        /// <summary>
        /// Compares whole words, so "byheart" doesn't also switch on "heart".
        /// </summary>
        public bool Has(string flag) => parts.Contains(flag);

        /// <summary>
        /// The default is used only when the key is absent; a value that is no number throws.
        /// </summary>
        public int Number(string key, int otherwise) => Value(key) is { } v ? int.Parse(v, CultureInfo.InvariantCulture) : otherwise;

        /// <summary>
        /// Gives the text after the equals sign: for "turn=-2" the key has 4 letters, so the slice
        /// starts at index 5 and yields "-2". Null when no word starts with the key and its equals
        /// sign.
        /// </summary>
        string? Value(string key) => parts.FirstOrDefault(p => p.StartsWith(key + "=", StringComparison.Ordinal))?[(key.Length + 1)..];
    }
}
