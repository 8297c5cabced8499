namespace Aerowyn.Engine.UI.Graphics;

/// <summary>How a filled image shows part of itself.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
