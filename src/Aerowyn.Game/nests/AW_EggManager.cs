using Aerowyn.Engine.Core;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Nests;

/// <summary>
/// The eggs of the catalogue and the mystery-egg draw. (Nest placement, incubation speed-ups and the
/// inventory come with the nests work.)
/// </summary>
public sealed class AW_EggManager : SingletonBehaviour<AW_EggManager>
{
    public List<AW_Egg> eggs { get; set; } = [];

    /// <summary>One of the six rarity eggs (ids 1..6) from one uniform draw in 0..100.</summary>
    public static AW_Egg? GetEggFromMisteryEgg(AW_Database database, RandomService random)
    {
        int id = MysteryEggIdFor(random.RangeInclusive(0, MysteryEggTable.Draws - 1));
        return database.GetEgg(id);
    }

    /// <summary>The rarity egg id a draw in 0..100 gives (the free offers draw their rarity eggs by the same table).</summary>
    public static int MysteryEggIdFor(int draw) => MysteryEggTable.EggIdFor(draw);

    public AW_Egg? GetEggFromMisteryEgg() => GetEggFromMisteryEgg(Runtime.Game.Database, Random);

    protected override void OnAwake()
    {
        if (eggs.Count == 0)
        {
            eggs = Runtime.Game.Database.eggs;
        }
    }
}
