using System.Globalization;
using System.Text;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The small texts and numbers the selection screen shows: levels, counters, hidden names and stat bars.</summary>
public static class DragonSelectionTexts
{
    public const string CharacterPool = "0123456789";

    /// <summary>"MAX" at level 10, "Lv." and the level for other owned dragons, nothing for one not owned.</summary>
    public static string LevelLabel(int level) => level switch
    {
        >= 10 => "MAX",
        > 0 => "Lv." + level.ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    /// <summary>The donut count, or "+999" from a thousand up.</summary>
    public static string DonutCounter(int donuts) => donuts >= 1000 ? "+999" : donuts.ToString(CultureInfo.InvariantCulture);

    /// <summary>One "?" per character: the name of a dragon nobody has met yet.</summary>
    public static string LockedName(string name) => new('?', name.Length);

    /// <summary>The name with every decimal digit swapped for a random one, the cosmic dragons' flicker.</summary>
    public static string RandomCharacterOnDigit(string name, RandomService random)
    {
        StringBuilder? scrambled = null;
        for (int i = 0; i < name.Length; i++)
        {
            if (char.IsAsciiDigit(name[i]))
            {
                scrambled ??= new StringBuilder(name);
                scrambled[i] = CharacterPool[random.Range(0, CharacterPool.Length)];
            }
        }

        return scrambled?.ToString() ?? name;
    }

    /// <summary>The three stat bars; the default flier (3, 5, 9.8) fills 0.25, 0.75 and 0.5.</summary>
    public static (float Speed, float Force, float Weight) StatBars(AW_Dragon dragon) =>
        (Bar((dragon.horizontalSpeed - 2) * 0.25f), Bar((dragon.verticalSpeed - 2) * 0.25f), Bar(dragon.gravity / 19.6f));

    /// <summary>A cooldown in whole seconds (halves to the even neighbour) with its "s".</summary>
    public static string Cooldown(float seconds) => MathF.Round(seconds, MidpointRounding.ToEven).ToString("F0", CultureInfo.InvariantCulture) + "s";

    static float Bar(float value) => Math.Clamp(value, 0f, 1f);
}
