namespace Aerowyn.Game.Nests;

/// <summary>What the action button under the middle nest does for that nest's state.</summary>
public enum NestAction
{
    /// <summary>The lab is in the middle: there is no action button.</summary>
    None,

    /// <summary>A locked nest: buy it.</summary>
    Buy,

    /// <summary>An open, empty nest: nothing (an egg is dragged in instead).</summary>
    Nothing,

    /// <summary>An incubating egg: pay crowns to finish it.</summary>
    Accelerate,

    /// <summary>A ready egg: open it.</summary>
    Open,
}
