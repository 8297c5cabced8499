using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The info panel with the centre dragon's rarity, control scheme and three flight bars.</summary>
public sealed class SelectionStatsPanel
{
    public GameObject root { get; init; } = null!;

    public Label rarityTitleTMP { get; init; } = null!;

    public Label rarityTMP { get; init; } = null!;

    public Label controlTitleTMP { get; init; } = null!;

    public Label controlTMP { get; init; } = null!;

    public Label speedTitleTMP { get; init; } = null!;

    public Label forceTitleTMP { get; init; } = null!;

    public Label weightTitleTMP { get; init; } = null!;

    public Image speedBar { get; init; } = null!;

    public Image forceBar { get; init; } = null!;

    public Image weightBar { get; init; } = null!;

    /// <summary>The empty tracks behind the three bars.</summary>
    public Image[] barTracks { get; init; } = [];
}
