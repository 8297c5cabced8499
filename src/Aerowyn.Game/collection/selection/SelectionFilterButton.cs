using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>A round filter button of the selection screen: its background shows whether it is chosen, its icon what it filters.</summary>
public sealed record SelectionFilterButton(Button button, Image background, Image icon);
