namespace Aerowyn.Engine.UI.Text;

/// <summary>Which family a text uses: the clean sans for text, or the heavier one for titles.</summary>
public enum FontRole
{
    Body,
    Title,
}
