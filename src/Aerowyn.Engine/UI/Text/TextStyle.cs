using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.UI.Text;

/// <summary>The markup state of a run of characters: bold, a colour (null: the text's own), an alpha (null: the colour's) and a size (null: the text's).</summary>
public readonly record struct TextStyle(bool Bold, ColorF? Color, float? Alpha, float? Size);
