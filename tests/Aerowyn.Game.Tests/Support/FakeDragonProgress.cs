using Aerowyn.Game.Data;

namespace Aerowyn.Game.Tests.Support;

/// <summary>Shard counts and favourites set by the test, linked to the dragons it gives <see cref="Link"/>.</summary>
sealed class FakeDragonProgress : IDragonProgress, IDisposable
{
    readonly AW_Database database = new();

    public FakeDragonProgress() => database.dragonProgress = this;

    public Dictionary<int, int> Shards { get; } = [];

    public HashSet<int> Favourites { get; } = [];

    public int GetDragonShards(int dragonId) => Math.Min(10, Shards.GetValueOrDefault(dragonId));

    public bool IsFavourite(int dragonId) => Favourites.Contains(dragonId);

    /// <summary>Makes <paramref name="dragons"/> a catalogue that reads this progress.</summary>
    public List<AW_Dragon> Link(List<AW_Dragon> dragons)
    {
        database.dragons = dragons;
        foreach (var d in dragons)
        {
            d.database = database;
        }

        return dragons;
    }

    public void Dispose()
    {
        foreach (var d in database.dragons)
        {
            d.database = null;
        }
    }
}
