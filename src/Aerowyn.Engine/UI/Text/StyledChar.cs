namespace Aerowyn.Engine.UI.Text;

/// <summary>One Unicode code point of a parsed text and the index of its style.</summary>
public readonly record struct StyledChar(int Codepoint, int Style);
