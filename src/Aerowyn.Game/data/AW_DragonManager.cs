using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Data;

/// <summary>The run-time holder of the dragon list with the lookups the screens use.</summary>
public sealed class AW_DragonManager : SingletonBehaviour<AW_DragonManager>
{
    public List<AW_Dragon> dragons { get; set; } = [];

    protected override void OnAwake()
    {
        if (dragons.Count == 0)
        {
            dragons = Runtime.Game.Database.dragons;
        }
    }

    /// <summary>Out of range ids give the first dragon, so a stale id never leaves a screen without one.</summary>
    public AW_Dragon GetDragon(int ID) => DragonLookups.GetDragon(dragons, ID);

    public AW_Dragon[] GetDragons(AW_Dragon.DragonType category) => DragonLookups.GetDragons(dragons, category);

    public AW_Dragon[] GetFavouriteDragons() => DragonLookups.GetFavouriteDragons(dragons);

    public int GetRandomUnlockedDragonID() => DragonLookups.GetRandomUnlockedDragonID(dragons, Random);
}
