using Aerowyn.Engine.Core;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Nests;

/// <summary>The lookup of egg definitions every screen uses, and the draw that turns a mystery egg into an egg.</summary>
public sealed class AW_EggManager : SingletonBehaviour<AW_EggManager>
{
    public List<AW_Egg> eggs { get; set; } = [];

    /// <summary>
    /// The egg of <paramref name="ID"/>; an id outside 1..(number of eggs) gives the first egg, so a damaged
    /// record still shows an egg (null only while there are no eggs at all).
    /// </summary>
    public AW_Egg? GetEgg(int ID) => GetEgg(eggs, ID);

    public static AW_Egg? GetEgg(IReadOnlyList<AW_Egg> eggs, int ID)
    {
        if (eggs.Count == 0)
        {
            return null;
        }

        if (ID <= 0 || ID > eggs.Count)
        {
            return eggs[0];
        }

        for (int i = 0; i < eggs.Count; i++)
        {
            if (eggs[i].id == ID)
            {
                return eggs[i];
            }
        }

        return eggs[0];
    }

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
