namespace Aerowyn.Engine.UI.Text;

/// <summary>Everything besides the characters that decides where glyphs go.</summary>
public readonly record struct TextSettings(
    FontRole Role = FontRole.Body,
    float FontSize = 48,
    HorizontalAlignment Horizontal = HorizontalAlignment.Left,
    VerticalAlignment Vertical = VerticalAlignment.Top,
    bool Wrap = true,
    bool AutoSize = false,
    float MinFontSize = 18,
    float LineSpacing = 1,
    float CharacterSpacing = 0);
