using Aerowyn.Engine.Core;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Nests;

/// <summary>
/// The eggs of the catalogue and the mystery-egg draw. (Nest placement, incubation speed-ups and the
/// inventory come with the nests work.)
/// </summary>
public sealed class AW_EggManager : SingletonBehaviour<AW_EggManager>
{
    /// <summary>Out of 101 draws: Common 38, Uncommon 28, Rare 18, Epic 9, Legendary 5, Mythic 3.</summary>
    static readonly int[] MysteryOdds = [38, 28, 18, 9, 5, 3];

    public List<AW_Egg> eggs { get; set; } = [];

    /// <summary>One of the six rarity eggs (ids 1..6) from one uniform draw in 0..100.</summary>
    public static AW_Egg? GetEggFromMisteryEgg(AW_Database database, RandomService random)
    {
        int id = MysteryEggIdFor(random.RangeInclusive(0, 100));
        return database.GetEgg(id);
    }

    /// <summary>The rarity egg id a draw in 0..100 gives.</summary>
    public static int MysteryEggIdFor(int draw)
    {
        int bound = 0;
        for (int i = 0; i < MysteryOdds.Length; i++)
        {
            bound += MysteryOdds[i];
            if (draw < bound)
            {
                return i + 1;
            }
        }

        return MysteryOdds.Length;
    }

    public AW_Egg? GetEggFromMisteryEgg() => AW_Database.Current is { } database ? GetEggFromMisteryEgg(database, Random) : null;

    protected override void OnAwake()
    {
        if (eggs.Count == 0 && AW_Database.Current is { } database)
        {
            eggs = database.eggs;
        }
    }
}
