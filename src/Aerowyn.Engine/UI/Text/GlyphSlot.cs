namespace Aerowyn.Engine.UI.Text;

/// <summary>Where a rasterised glyph sits in the atlas, and its bitmap's offset from the pen (pixels, y down).</summary>
internal readonly record struct GlyphSlot(uint Texture, int X, int Y, int Width, int Height, int OffsetX, int OffsetY);
