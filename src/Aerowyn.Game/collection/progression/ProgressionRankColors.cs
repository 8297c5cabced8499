using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Collection.Progression;

/// <summary>The road's colours by rank, Normal to Master: the sky above and below, the towers, and the cards and labels.</summary>
public static class ProgressionRankColors
{
    public static List<ColorF> Camera() => Hex("#23305E", "#3B2416", "#263142", "#3D2F08", "#0B3B3E", "#1A1F5C", "#3A0C22");

    public static List<ColorF> Outer() => Hex("#5D7FE0", "#B86A3A", "#8CA0B8", "#E3A726", "#2FB5AA", "#6F86FF", "#E23E6B");

    public static List<ColorF> Primary() => Hex("#8FB2FF", "#E08A4C", "#D3DCE8", "#FFD23F", "#6FF2E3", "#B7C8FF", "#FF6B8E");

    public static List<ColorF> Secondary() => Hex("#DDE6FF", "#F6D7BF", "#EEF2F7", "#FFF2C6", "#D6FCF7", "#E6ECFF", "#FFD9E3");

    static List<ColorF> Hex(params string[] colors) => [.. colors.Select(ColorF.FromHex)];
}
