using Aerowyn.Game.Data;
using Aerowyn.Game.Data.Loading;

namespace Aerowyn.Game.Art;

/// <summary>
/// The content's part of the boot: read and validate the catalogue, then paint its pictures. <see cref="Start"/>
/// runs it on a worker as early as the process likes (it touches no window or GPU), and <see cref="Steps"/> lets a
/// loading screen wait for it with progress. A faulty data file ends the steps with a <see cref="ContentException"/>
/// naming file and field. Content already loaded is kept, so a second scene that needs it costs nothing.
/// </summary>
public static class ContentBoot
{
    static readonly object Gate = new();
    static Task? running;
    static volatile float progress;

    public static bool IsLoaded => AW_Database.Current is not null && ContentArt.Current is not null;

    /// <summary>Begins loading on a worker thread, once; later calls return the same task.</summary>
    public static Task Start(IContentSource? source = null)
    {
        lock (Gate)
        {
            return running ??= Task.Run(() => Load(source));
        }
    }

    /// <summary>Progress 0..1 while the worker runs; rethrows its fault on the calling thread.</summary>
    public static IEnumerable<float> Steps(IContentSource? source = null)
    {
        var task = Start(source);
        while (!task.IsCompleted)
        {
            yield return progress;
        }

        task.GetAwaiter().GetResult();
        yield return 1f;
    }

    /// <summary>Loads at once on the calling thread (tools and developer scenes).</summary>
    public static void LoadNow(IContentSource? source = null) => Start(source).GetAwaiter().GetResult();

    static void Load(IContentSource? source)
    {
        if (IsLoaded)
        {
            return;
        }

        var db = AW_Database.Current;
        if (db is null)
        {
            foreach (float p in new ContentLoader(source ?? new EmbeddedContentSource()).LoadInSteps(loaded => db = loaded, makeCurrent: false))
            {
                progress = p * 0.4f;
            }
        }

        ContentArt.PaintAll(db!, makeCurrent: true);
        AW_Database.Current = db;
        progress = 1f;
    }
}
