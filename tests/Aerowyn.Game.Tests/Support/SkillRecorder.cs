/*
 * Stands in for the running game when skill tables are tested: each effect call appends one short
 * phrase to Log, and the state properties answer whatever the table asks about the run. The
 * constructor fixes the skill, its level and the random draws; a test then sets the state it
 * needs, runs the table against this host, and compares Log or ToString with the expected phrases.
 * Effects never feed back into the state, so a condition changes only when the test changes it.
 * The phrases are what tests compare, so rewording one changes the expected text.
 */
using System.Globalization;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight.Skills;

namespace Aerowyn.Game.Tests.Support;

/// <summary>
/// A skill host that writes down what the tables make happen, in order, with the run's state set by the test and
/// every draw scripted (a draw the script does not hold fails the test).
/// </summary>
public sealed class SkillRecorder : ISkillHost
{
    /// <summary>
    /// Kept beside Random, which wraps this same source, so that DrawsLeft can show after a run
    /// whether the table took fewer draws than were scripted.
    /// </summary>
    readonly ScriptedRandomSource draws;

    public SkillRecorder(AW_Skill skill, int level, params double[] script)
    {
        this.skill = skill;
        this.level = level;
        // Strict has to be set before the source is wrapped and used, so that a draw beyond the
        // script fails instead of yielding a made-up number.
        draws = new ScriptedRandomSource(script) { Strict = true };
        Random = new RandomService(draws);
    }

    /// <summary>
    /// Entries stay in call order, so comparing the whole list checks the sequence of effects as
    /// well as their presence.
    /// </summary>
    public List<string> Log { get; } = [];

    /// <summary>Draws the script holds that no row took.</summary>
    public int DrawsLeft => draws.Remaining;

    public AW_Skill? skill { get; }

    public int level { get; }

    public RandomService Random { get; }

    public bool PowerUpActive { get; set; }

    public bool HoldsDragonHeart { get; set; }

    public bool InRiftJump { get; set; }

    public bool IsNight { get; set; }

    public bool ThemeHasRain { get; set; }

    /// <summary>
    /// The one state value that does not start at false or zero: a test that sets nothing runs in
    /// world 1.
    /// </summary>
    public int WorldId { get; set; } = 1;

    public int CurrentScore { get; set; }

    public int StellarDonuts { get; set; }

    public int VoralazHunger { get; set; }

    public int VetreceEatedRoyals { get; set; }

    public int ClockworkCharges { get; set; }

    /// <summary>
    /// Joins the log into one line, such as "name; roar; speed x1.5", so a whole run can be
    /// compared with a single string.
    /// </summary>
    public override string ToString() => string.Join("; ", Log);

    public void ShowSkillName() => Log.Add("name");

    /// <summary>
    /// The two forms differ only by the trailing "shown", so a test can tell a counter set quietly
    /// from one put on screen.
    /// </summary>
    public void SetAuxCounter(int value, bool show) => Log.Add(show ? $"counter {value} shown" : $"counter {value}");

    /// <summary>
    /// The phrase puts crowns before particles, the reverse of the parameters: (5, 20, 1) is logged
    /// as "crowns 20 (5 shown, quests 1)".
    /// </summary>
    public void GrantCrowns(int particles, int crowns, int questSteps) => Log.Add($"crowns {crowns} ({particles} shown, quests {questSteps})");

    public void StartPowerUp(int id, float seconds) => Log.Add($"start {id} for {F(seconds)}");

    public void RestartPowerUp(float seconds) => Log.Add($"restart for {F(seconds)}");

    public void StartRandomPowerUp(float seconds) => Log.Add($"start random for {F(seconds)}");

    public void PlayClip(string name) => Log.Add("clip " + name);

    public void Haptic(string pattern) => Log.Add("haptic " + pattern);

    public void EmitAtDragon(string effect) => Log.Add("effect " + effect);

    public void Roar() => Log.Add("roar");

    public void Hedgehog(bool isCactus) => Log.Add(isCactus ? "cactus" : "hedgehog");

    /// <summary>
    /// Worded differently from the immediate cactus of Hedgehog, so a test can tell the delayed one
    /// apart.
    /// </summary>
    public void CactusAtEndOfFrame() => Log.Add("cactus at frame end");

    public void ToxicCloud(bool useDramaticBackground) => Log.Add(useDramaticBackground ? "toxic cloud tinted" : "toxic cloud");

    public void XCharge() => Log.Add("x-charge");

    public void NovaSoon() => Log.Add("nova soon");

    public void ReduceSkillCooldown(float seconds) => Log.Add($"cooldown -{F(seconds)}");

    public void ScaleSpeed(float factor) => Log.Add($"speed x{F(factor)}");

    public void TweenSpeedBy(float add, float seconds) => Log.Add($"speed +{F(add)} over {F(seconds)}");

    public void DemonBlade() => Log.Add("demon blade");

    public void Cybergeddon() => Log.Add("cybergeddon");

    public void PrismAndGate(bool goingRight) => Log.Add(goingRight ? "prism right" : "prism left");

    public void IceLance(int lances) => Log.Add($"ice lance {lances}");

    public void GiftCarriage() => Log.Add("gift carriage");

    public void GrantMysteryEgg() => Log.Add("mystery egg");

    /// <summary>
    /// Only logs: StellarDonuts keeps the value the test gave it, so a later row still sees the old
    /// count.
    /// </summary>
    public void GrantStellarDonut() => Log.Add("stellar donut");

    public void ChangeToRainTheme() => Log.Add("rain theme");

    public void ChangeToNightTheme() => Log.Add("night theme");

    public void EnableGhostHead(float maxRadius) => Log.Add($"ghost head {F(maxRadius)}");

    public void EnableDeathScythe() => Log.Add("death scythe");

    public void EnableTwinCrows(float maxRadius) => Log.Add($"twin crows {F(maxRadius)}");

    public void EnableCrowGift() => Log.Add("crow gift");

    public void EnableWillOfTheWisps() => Log.Add("wisps");

    /// <summary>A skill whose primary value runs 10 → 100 and secondary 2 → 11, so levels 1, 5 and 10 give 10/2, 50/6 and 100/11.</summary>
    public static AW_Skill Skill(int id, AW_Skill.ActivateCondition condition) => new()
    {
        id = id,
        activateCondition = condition,
        minValuePrimary = 10,
        maxValuePrimary = 100,
        minValueSecondary = 2,
        maxValueSecondary = 11,
    };

    /// <summary>
    /// At most two decimals and always a point, so the phrases are the same on a machine whose
    /// culture writes a comma: 3 gives "3", 2.5 gives "2.5" and 1.234 gives "1.23".
    /// </summary>
    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
