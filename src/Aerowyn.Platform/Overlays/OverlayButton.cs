namespace Aerowyn.Platform.Overlays;

/// <summary>A pressable area of an overlay in reference-canvas pixels (top-left origin, y down).</summary>
public sealed class OverlayButton(string label, float x, float y, float width, float height, Action press)
{
    public string Label { get; set; } = label;

    public float X { get; set; } = x;

    public float Y { get; set; } = y;

    public float Width { get; } = width;

    public float Height { get; } = height;

    public bool Enabled { get; set; } = true;

    public bool Contains(float px, float py) => px >= X && px <= X + Width && py >= Y && py <= Y + Height;

    public void Press()
    {
        if (Enabled)
        {
            press();
        }
    }
}
