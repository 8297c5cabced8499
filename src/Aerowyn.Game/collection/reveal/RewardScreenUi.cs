using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>The interface over a reward show: title, the name of what was received, the button that goes on, and a layer for the chances.</summary>
public sealed record RewardScreenUi(Canvas canvas, RectTransform content, Label title, Label name, Button button, Label buttonTMP, RectTransform popups);
