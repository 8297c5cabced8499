namespace Aerowyn.Game.Data;

/// <summary>
/// Where dragon records find the live save. The persistence manager sets <see cref="Current"/> when it loads;
/// until then only the starting dragon counts as owned.
/// </summary>
public static class DragonProgressLink
{
    static IDragonProgress current = StartingProgress.Instance;

    public static IDragonProgress Current
    {
        get => current;
        set => current = value ?? StartingProgress.Instance;
    }

    sealed class StartingProgress : IDragonProgress
    {
        public static readonly StartingProgress Instance = new();

        public int GetDragonShards(int dragonId) => dragonId == 1 ? 1 : 0;

        public bool IsFavourite(int dragonId) => false;
    }
}
