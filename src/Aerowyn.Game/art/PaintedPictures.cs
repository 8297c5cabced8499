using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Art;

/// <summary>Pictures painted on first use from a fixed list of jobs and kept in the runtime's texture cache.</summary>
public static class PaintedPictures
{
    /// <summary>The picture named <paramref name="name"/> of <paramref name="jobs"/>, painted the first time it is asked for.</summary>
    public static Texture Get(Runtime runtime, IReadOnlyList<PaintJob> jobs, string name)
    {
        var cache = TextureCache.For(runtime);
        if (cache.Get(name) is { } texture)
        {
            return texture;
        }

        foreach (var job in jobs)
        {
            if (job.Name == name)
            {
                return cache.Paint(job);
            }
        }

        throw new ArgumentException($"There is no picture '{name}' to paint.", nameof(name));
    }
}
