using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Collection.Odds;

/// <summary>
/// One outcome of a draw as the chances sheet shows it: <see cref="Count"/> of the draw's <see cref="Total"/>
/// equally likely results give it.
/// </summary>
public sealed record OddsRow
{
    public required string Title { get; init; }

    public string Detail { get; init; } = "";

    public required long Count { get; init; }

    public required long Total { get; init; }

    /// <summary>The outcome's picture (an egg), or none.</summary>
    public Sprite? Icon { get; init; }

    public ColorF Accent { get; init; } = ColorF.White;

    /// <summary>What the outcome can be, when it is a group (the dragons of one rarity).</summary>
    public IReadOnlyList<OddsPicture> Pictures { get; init; } = [];

    public double Percent => Total <= 0 ? 0 : Count * 100.0 / Total;
}
