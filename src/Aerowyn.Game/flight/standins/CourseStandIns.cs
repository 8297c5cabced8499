// Stand-ins for the course's surface until the course work lands; this file goes when it is merged.
#pragma warning disable SA1402, SA1649, SA1401
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight;

namespace Aerowyn.Game.Course;

public sealed class AW_Tile : Component
{
    /// <summary>
    /// Both is Top and Bottom combined as bits (1 | 2 = 3), so changing one value means keeping
    /// that sum.
    /// </summary>
    public enum TileType { None = 0, Top = 1, Bottom = 2, Both = 3 }

    public enum TileContent { None = 0, Royal = 1, Chest = 2, Egg = 3, PowerUp = 4, Portal = 5, StellarDonut = 6 }

    /// <summary>
    /// The tower parts and the score point start as null despite their types, so whoever builds the
    /// tile must assign them before anything reads them.
    /// </summary>
    public GameObject topTower = null!;
    public SpriteRenderer topTowerSpriteRenderer = null!;
    public Collider topTowerCollider = null!;
    public GameObject bottomTower = null!;
    public SpriteRenderer bottomTowerSpriteRenderer = null!;
    public Collider bottomTowerCollider = null!;
    public Transform scorePoint = null!;
    public TileType tileType = TileType.Bottom;
    /// <summary>
    /// Setting the content does not touch the display fields below; the two must be kept in step by
    /// the caller.
    /// </summary>
    public TileContent tileContent;
    public float closureLevel = 4f;
    public GameObject? portal;
    public AW_Theme? portalTheme;
    /// <summary>
    /// A display may be null, so check it before use, whatever tileContent says.
    /// </summary>
    public AW_RoyalDisplay? royalDisplay;
    public AW_ChestDisplay? chestDisplay;
    public AW_EggDisplay? eggDisplay;
    public AW_PowerUpDisplay? powerUpDisplay;
    public AW_StellarDonutDisplay? stellarDonutDisplay;
    public bool isTop;
    public int moveTileCalls;

    /// <summary>
    /// Only counts the call; the tile's position is left as it is.
    /// </summary>
    public void MoveTile() => moveTileCalls++;
}

public sealed class AW_RoyalDisplay : Component
{
    public AW_Royal royal = new();

    public void DisableRoyal() => GameObject.SetActive(false);
}

public sealed class AW_ChestDisplay : Component
{
    public Collider? chestCollider;
    public int destroyed;

    /// <summary>
    /// Each call adds to the count, even when the object is already inactive, so destroyed can
    /// exceed 1.
    /// </summary>
    public void DestroyChest()
    {
        destroyed++;
        GameObject.SetActive(false);
    }
}

public sealed class AW_EggDisplay : Component
{
    public int destroyed;

    public void DestroyEgg()
    {
        destroyed++;
        GameObject.SetActive(false);
    }
}

public sealed class AW_StellarDonutDisplay : Component
{
    public int destroyed;

    public void DestroyDonut()
    {
        destroyed++;
        GameObject.SetActive(false);
    }
}

public sealed class AW_PowerUpDisplay : Component
{
    public AW_PowerUp? powerUp;

    /// <summary>
    /// Hides the object but keeps powerUp, which can still be read afterwards.
    /// </summary>
    public void DisablePowerUp() => GameObject.SetActive(false);
}

public sealed class AW_LootParticlesSystem : Component
{
    public int crowns;

    public void SetupLootParticles(AW_DragonController dragon)
    {
    }

    /// <summary>
    /// Adds to a running total that nothing here resets.
    /// </summary>
    public void PlayCrownParticles(int count) => crowns += count;
}

public static class CourseStandInCalls
{
    /// <summary>
    /// Static, so the count is shared by all tile managers and outlives any scene.
    /// </summary>
    public static int repositions;

    public static void RepositionTiles(this AW_TileManager manager) => repositions++;

    /// <summary>
    /// Both values of changeWorldInstantly lead to the same call.
    /// </summary>
    public static void GenerateTheme(this AW_WorldManager manager, AW_Theme? theme, bool changeWorldInstantly) => manager.InitialGenerateTheme(theme);

    /// <summary>
    /// The answer does not depend on the manager's state.
    /// </summary>
    public static bool HasTiles(this AW_TileManager manager) => true;
}
