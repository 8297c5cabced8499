using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The info panel with the centre dragon's skill: icon, name with its level, description and, for a skill fired by button, its cooldown.</summary>
public sealed class SelectionSkillPanel
{
    public GameObject root { get; init; } = null!;

    public Label nameTMP { get; init; } = null!;

    public Label descriptionTMP { get; init; } = null!;

    public Image iconBackground { get; init; } = null!;

    public Image icon { get; init; } = null!;

    public GameObject cooldownIndicator { get; init; } = null!;

    public Image cooldownFill { get; init; } = null!;

    public Image cooldownTrack { get; init; } = null!;

    public Label cooldownTMP { get; init; } = null!;
}
