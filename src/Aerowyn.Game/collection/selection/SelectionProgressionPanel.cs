/*
 * Bundles the widgets of one info panel so that code filling it can reach each by name. It has no
 * behaviour: the references are set once, in an object initialiser, and one left out stays null
 * despite its non-nullable type.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The info panel with the centre dragon's mastery (level and bar), best score and hatch count.</summary>
public sealed class SelectionProgressionPanel
{
    public GameObject root { get; init; } = null!;

    public Label masteryTitleTMP { get; init; } = null!;

    public Label masteryTMP { get; init; } = null!;

    public Image masteryBar { get; init; } = null!;

    public Image masteryBackground { get; init; } = null!;

    public Label highscoreTitleTMP { get; init; } = null!;

    public Label highscoreTMP { get; init; } = null!;

    public Image highscoreBackground { get; init; } = null!;

    public Label hatchedTitleTMP { get; init; } = null!;

    public Label hatchedTMP { get; init; } = null!;

    public Image hatchedBackground { get; init; } = null!;
}
