namespace Aerowyn.Game.Data;

/// <summary>The progress dragons read before a save is linked: only the starting dragon is owned.</summary>
public sealed class StartingDragonProgress : IDragonProgress
{
    public static readonly StartingDragonProgress Instance = new();

    StartingDragonProgress()
    {
    }

    public int GetDragonShards(int dragonId) => dragonId == 1 ? 1 : 0;

    public bool IsFavourite(int dragonId) => false;
}
