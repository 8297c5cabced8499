using Aerowyn.Engine.Core;
using Aerowyn.Game.Data;
using Aerowyn.Game.Data.Loading;

namespace Aerowyn.Game.Art;

/// <summary>
/// The content's part of the boot: each game reads and validates its own catalogue, and its records get
/// their pictures from the one painting of this process (pictures are immutable and costly, so they are
/// painted once, on workers, as early as the process likes: <see cref="Start"/>). <see cref="Steps"/> lets
/// a loading screen wait with progress for the pictures the first screens show, then makes both the game's
/// content (<see cref="GameContext"/>); the rest arrive behind the title (<see cref="GameContext.ArtComplete"/>).
/// A faulty data file ends the steps with a <see cref="ContentException"/> naming file and field.
/// </summary>
public static class ContentBoot
{
    static readonly object Gate = new();
    static Task<ContentArt>? painting;
    static volatile float progress;

    /// <summary>Begins painting the pictures on a worker thread, once; later calls return the same task.</summary>
    public static Task<ContentArt> Start(IContentSource? source = null)
    {
        lock (Gate)
        {
            return painting ??= Task.Run(() => Paint(source));
        }
    }

    /// <summary>Progress 0..1 while the pictures are painted; then loads the runtime's catalogue and gives it them.</summary>
    public static IEnumerable<float> Steps(Runtime runtime, IContentSource? source = null)
    {
        var game = runtime.Game;
        if (game.HasContent)
        {
            yield return 1f;
            yield break;
        }

        var task = Start(source);
        while (!task.IsCompleted)
        {
            yield return progress;
        }

        var art = task.GetAwaiter().GetResult();
        var database = new ContentLoader(source ?? new EmbeddedContentSource()).Load();
        art.AttachTo(database);
        game.UseContent(database, art);

        if (art.IsComplete)
        {
            game.ArtComplete = true;
        }

        yield return 1f;
    }

    /// <summary>
    /// Paints the pictures the first screens did not need, on workers, and hands them to this game's records on its
    /// own thread a frame after they are done (<see cref="GameContext.ArtComplete"/>). The screen under the title
    /// calls it once it is up, so that the painting does not take the processor from the start.
    /// </summary>
    public static void PaintRest(Runtime runtime)
    {
        var game = runtime.Game;
        if (!game.HasContent || game.ArtComplete || game.RestOfArtAsked)
        {
            return;
        }

        game.RestOfArtAsked = true;
        var art = game.Art;
        var database = game.Database;
        art.PaintRest();

        // Looked at once a frame, on the game's thread, until the painting is done.
        Action? poll = null;
        poll = () =>
        {
            if (!art.IsComplete)
            {
                runtime.Post(poll!);
                return;
            }

            art.AttachTo(database);
            game.ArtComplete = true;
        };
        runtime.Post(poll);
    }

    /// <summary>
    /// Waits here for the pictures behind the title and hands them to this game's records now. A headless run
    /// calls it where a screen needs them, so that the frame it happens on does not depend on how fast this
    /// machine paints (seeded runs repeat frame for frame).
    /// </summary>
    public static void FinishRest(Runtime runtime)
    {
        var game = runtime.Game;
        if (!game.HasContent || game.ArtComplete)
        {
            return;
        }

        game.Art.PaintRest().Wait();
        game.Art.AttachTo(game.Database);
        game.ArtComplete = true;
    }

    /// <summary>Loads at once on the calling thread, every picture included (tools and developer scenes).</summary>
    public static void LoadNow(Runtime runtime, IContentSource? source = null)
    {
        Start(source).GetAwaiter().GetResult().PaintRest().Wait();
        foreach (float _ in Steps(runtime, source))
        {
        }
    }

    static ContentArt Paint(IContentSource? source)
    {
        AW_Database? database = null;
        foreach (float p in new ContentLoader(source ?? new EmbeddedContentSource()).LoadInSteps(loaded => database = loaded))
        {
            progress = p * 0.4f;
        }

        var art = ContentArt.PaintFirst(database!);
        progress = 1f;
        return art;
    }
}
