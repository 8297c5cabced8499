/*
 * Runs the dragon's skill when a whole turn has been completed. The turn comes in as a signed
 * number, as SpinCounter.Step returns it, and only its sign is used. Most rows draw a chance and
 * fire one effect, while skill 134 goes to Clockwork, which keeps its charges on the host from one
 * turn to the next.
 */
using C = Aerowyn.Game.Data.AW_Skill.ActivateCondition;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>The spin table: a whole turn of the Follow dragon, −2 clockwise and +2 counter-clockwise.</summary>
public static partial class SkillTables
{
    public static bool Spinning(ISkillHost host, int turn)
    {
        // Zero means no turn was completed, so such a call leaves before any draw.
        if (turn == 0 || !Accepts(host, C.WhenSpinning, out var skill))
        {
            return false;
        }

        float p = P(host);
        float s = S(host);
        bool clockwise = turn < 0;
        switch (skill.id)
        {
            case 98 when Chance(host, p):
                host.PrismAndGate(goingRight: clockwise);
                return true;
            case 101 when Chance(host, p):
                host.ToxicCloud(false);
                return true;
            case 121 when Chance(host, p) && !host.PowerUpActive:
                return NameAndStart(host, 6, s);
            case 128 when Chance(host, p):
                host.IceLance(1);
                return true;
            case 134:
                return Clockwork(host, clockwise, s);
            case 135 when Chance(host, p):
                host.GiftCarriage();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Skill 134: a clockwise turn winds a charge on (up to S), a counter-clockwise one lets one go.</summary>
    static bool Clockwork(ISkillHost host, bool clockwise, float s)
    {
        int before = host.ClockworkCharges;
        if (clockwise)
        {
            // The cast drops the fraction, so an s of 3.9 caps the charges at 3. Charges already
            // above the cap come down to it: 5 with a cap of 3 becomes 3.
            host.ClockworkCharges = Math.Min((int)s, before + 1);
            host.PlayClip(Sound.ClipNames.CrownPop);
        }
        else
        {
            host.ClockworkCharges = Math.Max(0, before - 1);
            host.PlayClip(Sound.ClipNames.Cancel);
        }

        bool changed = host.ClockworkCharges != before;
        // At either limit the count stays put, so the counter is set with show false, though the
        // clip has played and the method still returns true.
        host.SetAuxCounter(host.ClockworkCharges, show: changed);
        return true;
    }
}
