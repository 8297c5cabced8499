using Aerowyn.Game.Data;

namespace Aerowyn.Game.Tests.Data;

/// <summary>Shard counts and favourites set by the test; installed for the test's lifetime.</summary>
sealed class FakeDragonProgress : IDragonProgress, IDisposable
{
    public FakeDragonProgress() => DragonProgressLink.Current = this;

    public Dictionary<int, int> Shards { get; } = [];

    public HashSet<int> Favourites { get; } = [];

    public int GetDragonShards(int dragonId) => Math.Min(10, Shards.GetValueOrDefault(dragonId));

    public bool IsFavourite(int dragonId) => Favourites.Contains(dragonId);

    public void Dispose() => DragonProgressLink.Current = null!;
}
