using Aerowyn.Engine.Art;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Art;

/// <summary>
/// The turning frames of the eggs. An egg kind's strip is painted on a worker the first time it is asked
/// for (its still picture stands in meanwhile) and kept for the rest of the run of the game, one texture per
/// kind. One per game (<c>Runtime.Game.EggSpin</c>); asked only from the main thread.
/// </summary>
public sealed class EggSpinArt
{
    public const int Frames = 36;

    readonly Dictionary<int, Task<PixelBuffer>> painting = [];
    readonly Dictionary<int, Sprite[]> ready = [];

    /// <summary>The egg's frames, a full turn in <see cref="Frames"/> equal steps; null while they are still being painted.</summary>
    public IReadOnlyList<Sprite>? FramesOf(AW_Egg egg)
    {
        if (ready.TryGetValue(egg.id, out var frames))
        {
            return frames.Length > 0 ? frames : null;
        }

        if (!painting.TryGetValue(egg.id, out var task))
        {
            painting[egg.id] = Task.Run(() => EggSpinPainter.PaintStrip(egg, Frames));
            return null;
        }

        if (!task.IsCompleted)
        {
            return null;
        }

        painting.Remove(egg.id);
        if (!task.IsCompletedSuccessfully)
        {
            // The still picture stays: a turning egg is a nicety, not worth a broken screen.
            Log.Warning($"The turning frames of egg {egg.id} could not be painted: {task.Exception?.GetBaseException().Message}");
            ready[egg.id] = [];
            return null;
        }

        var texture = new Texture($"EggSpin{egg.id}", task.Result);
        frames = new Sprite[Frames];
        for (int f = 0; f < Frames; f++)
        {
            frames[f] = new Sprite(texture, f * EggPainter.Width, 0, EggPainter.Width, EggPainter.Height, new System.Numerics.Vector2(0.5f, 0.5f));
        }

        ready[egg.id] = frames;
        return frames;
    }
}
