using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.UI.Canvases;

/// <summary>Clips the drawing and the touches of everything below this element to its rectangle.</summary>
public sealed class RectMask : Component
{
}
