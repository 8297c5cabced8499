using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Collection.Opening;

/// <summary>The card under the hatched dragon: rarity, name, the ten level stars, the level news, the skill and the flight stats.</summary>
public sealed class EggOpeningInfoPanel
{
    public CanvasGroup group { get; init; } = null!;

    public Image card { get; init; } = null!;

    public Image rarityPill { get; init; } = null!;

    public Label rarityTMP { get; init; } = null!;

    public GameObject newBadge { get; init; } = null!;

    public Label newTMP { get; init; } = null!;

    public Label nameTMP { get; init; } = null!;

    /// <summary>The lit stars, left to right; each sits on its empty slot.</summary>
    public Image[] starImages { get; init; } = [];

    public Label levelUpTMP { get; init; } = null!;

    public Image skillTile { get; init; } = null!;

    public Image skillIcon { get; init; } = null!;

    public Label skillNameTMP { get; init; } = null!;

    public Label skillDescriptionTMP { get; init; } = null!;

    public Label controlTitleTMP { get; init; } = null!;

    public Label controlTMP { get; init; } = null!;

    /// <summary>Speed, force and weight: titles and bars.</summary>
    public Label[] statTitles { get; init; } = [];

    public Image[] statBars { get; init; } = [];
}
