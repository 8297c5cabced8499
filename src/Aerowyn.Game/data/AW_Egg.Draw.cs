using Aerowyn.Engine.Randomness;

namespace Aerowyn.Game.Data;

/// <summary>Which dragon an egg holds: its pool, and one even draw from it.</summary>
public sealed partial class AW_Egg
{
    /// <summary>
    /// The dragons the egg can hatch, each as likely as the others. A custom pool stands alone; otherwise the
    /// catalogue is walked in order and a dragon joins when the egg takes every rarity of its type, or every
    /// type of its rarity. An egg with both pools open (or neither) holds no dragon.
    /// </summary>
    public IReadOnlyList<AW_Dragon> DragonPool()
    {
        if (customDragonPool.Count > 0)
        {
            return customDragonPool;
        }

        var pool = new List<AW_Dragon>();
        if (database is null)
        {
            return pool;
        }

        foreach (var dragon in database.dragons)
        {
            if (rarityPool == rarityDragonPool.All && (int)dragon.type == (int)typePool)
            {
                pool.Add(dragon);
            }

            if (typePool == typeDragonPool.All && (int)dragon.rarity == (int)rarityPool)
            {
                pool.Add(dragon);
            }
        }

        return pool;
    }

    /// <summary>One dragon of the pool by one integer draw, or null (and no draw) when the pool is empty.</summary>
    public AW_Dragon? GenerateDragon(RandomService random)
    {
        var pool = DragonPool();
        return pool.Count == 0 ? null : pool[random.Range(0, pool.Count)];
    }
}
