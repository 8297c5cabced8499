/*
 * Runs the dragon's skill at two moments of the scoring: at the score point itself and a short way
 * past it. Both methods ask Accepts for a skill that activates on scoring, then switch on its id,
 * so a skill listed in just one of them does nothing at the other moment. A row whose guard fails
 * falls through to the default and reports false. Counters, crowns and power-ups are kept by the
 * host, and nothing is stored here between calls.
 */
using C = Aerowyn.Game.Data.AW_Skill.ActivateCondition;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>The scoring tables: a column's score point passed (or a rift entered), and a unit and a half after it.</summary>
public static partial class SkillTables
{
    /// <summary>World ids whose skies never rain.</summary>
    const int DesertWorld = 3;
    const int SeaWorld = 5;

    public static bool Scoring(ISkillHost host)
    {
        if (!Accepts(host, C.WhenScoring, out var skill))
        {
            return false;
        }

        float p = P(host);
        float s = S(host);
        int score = host.CurrentScore;
        switch (skill.id)
        {
            case 28 when Chance(host, p):
                host.ShowSkillName();
                host.Roar();
                return true;
            case 42 when Chance(host, p):
                host.GrantCrowns(1, 1, 1);
                return true;
            // The pattern reads as neither world 3 nor world 5, and the chance comes last, so in
            // those worlds, or under a theme that already has rain, no random number is drawn.
            case 45 when host.WorldId is not DesertWorld and not SeaWorld && !host.ThemeHasRain && Chance(host, p):
                host.ChangeToRainTheme();
                return true;
            case 64 when score == 1:
                host.PlayClip(Sound.ClipNames.ShinyCrack);
                host.ShowSkillName();
                return true;
            // The score > 0 test matters because 0 % 100 is also 0. Scores 100 and 200 match, 150
            // does not. There is no chance here: p is passed on as an amount of crowns.
            case 100 when score > 0 && score % 100 == 0:
                Centurion(host, p);
                return true;
            case 107 when Chance(host, p):
                host.ToxicCloud(false);
                return true;
            // The chance is drawn before the power-up is looked at, so a draw is used up even
            // while one is running. Swapping the two tests would shift the random sequence.
            case 110 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 12, s);
            case 126 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 5, s);
            case 127 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 9, s);
            case 133 when Chance(host, p):
                host.VoralazHunger += 10;
                host.SetAuxCounter(host.VoralazHunger, show: false);
                return true;
            default:
                return false;
        }
    }

    /// <param name="royalShown">The column's royal is still there: the dragon flew past it.</param>
    public static bool ScoringOffset(ISkillHost host, bool royalShown)
    {
        // A royal that is gone ends the call before the skill is read or anything drawn.
        if (!royalShown || !Accepts(host, C.WhenScoring, out var skill))
        {
            return false;
        }

        switch (skill.id)
        {
            case 81:
            {
                host.ShowSkillName();
                // The chance only picks the amount, 2 on success and 1 otherwise, so this row acts
                // each time it is reached.
                int n = Chance(host, P(host)) ? 2 : 1;
                host.GrantCrowns(n, n, 1);
                return true;
            }

            case 115:
                host.VetreceEatedRoyals = 0;
                host.SetAuxCounter(0, show: true);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Skill 100 every hundred points: crowns, and a stellar donut (or ten crowns more at the cap).</summary>
    static void Centurion(ISkillHost host, float p)
    {
        host.ShowSkillName();
        // Math.Round takes halves to the even number, so a p of 2.5 gives 2 and 3.5 gives 4.
        host.GrantCrowns(3, (int)Math.Round(p), 1);
        host.PlayClip(Sound.ClipNames.ShinyWin);
        host.Haptic(Services.AW_VibrationManager.MediumImpact);
        host.EmitAtDragon(Effects.EffectNames.StellarDonutExplosion);
        // At 98 donuts one more is still granted; from 99 on the crowns take its place.
        if (host.StellarDonuts > 98)
        {
            host.GrantCrowns(0, 10, 10);
        }
        else
        {
            host.GrantStellarDonut();
        }
    }
}
