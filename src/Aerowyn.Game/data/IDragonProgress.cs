namespace Aerowyn.Game.Data;

/// <summary>What the dragon records read from the player's save: shard counts and favourite flags.</summary>
public interface IDragonProgress
{
    /// <summary>The stored shard count capped at 10; 0 when not owned.</summary>
    int GetDragonShards(int dragonId);

    bool IsFavourite(int dragonId);
}
