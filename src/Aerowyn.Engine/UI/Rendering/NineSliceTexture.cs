namespace Aerowyn.Engine.UI.Rendering;

/// <summary>A square GPU picture meant for nine-slice drawing: its size, its border and how far its shape is inset (shadows spill outward).</summary>
internal readonly record struct NineSliceTexture(uint Id, int Size, int Border, int Inset);
