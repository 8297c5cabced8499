using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Nests;

/// <summary>The colours a nest slot rests at (the drag image lights them up and returns them here).</summary>
public static class NestSlotColors
{
    public static readonly ColorF CounterColor = ColorF.FromHex("#2B2550C8");
}
