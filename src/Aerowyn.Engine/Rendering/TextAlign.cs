/*
 * Names the three horizontal alignments: left, center and right.
 */
namespace Aerowyn.Engine.Rendering;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
