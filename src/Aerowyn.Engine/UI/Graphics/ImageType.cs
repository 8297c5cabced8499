namespace Aerowyn.Engine.UI.Graphics;

/// <summary>Stretched whole, nine-sliced (borders kept, middle stretched) or partly shown by a fill amount.</summary>
public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
