namespace Aerowyn.Engine.UI.Text;

/// <summary>A glyph laid out in its text's own space: pen position on the baseline (y up), size and style index.</summary>
public readonly record struct PlacedGlyph(FontFace Face, int Codepoint, float X, float Baseline, float Size, int Style);
