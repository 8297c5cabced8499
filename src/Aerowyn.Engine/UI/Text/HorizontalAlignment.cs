/*
 * Selects how TextLayout offsets each line within the box's width.
 */
namespace Aerowyn.Engine.UI.Text;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
