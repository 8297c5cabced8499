using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Art;

/// <summary>
/// The turning frames of the eggs, painted the first time an egg kind is shown turning and kept for the rest
/// of the run of the game (one strip texture per kind). Reached through the runtime's services.
/// </summary>
public sealed class EggSpinArt
{
    public const int Frames = 24;

    readonly Dictionary<int, Sprite[]> byEgg = [];

    public static EggSpinArt Of(Runtime runtime) => runtime.Services.GetOrAdd(() => new EggSpinArt());

    /// <summary>The egg's frames, a full turn in <see cref="Frames"/> equal steps.</summary>
    public IReadOnlyList<Sprite> FramesOf(AW_Egg egg)
    {
        if (byEgg.TryGetValue(egg.id, out var frames))
        {
            return frames;
        }

        var texture = new Texture($"EggSpin{egg.id}", EggSpinPainter.PaintStrip(egg, Frames));
        frames = new Sprite[Frames];
        for (int f = 0; f < Frames; f++)
        {
            frames[f] = new Sprite(texture, f * EggPainter.Width, 0, EggPainter.Width, EggPainter.Height, new System.Numerics.Vector2(0.5f, 0.5f));
        }

        byEgg[egg.id] = frames;
        return frames;
    }
}
