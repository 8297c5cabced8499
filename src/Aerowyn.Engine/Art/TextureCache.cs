using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Engine.Art;

/// <summary>
/// The runtime's pictures by name. Painted pixels are uploaded once, the first time they are
/// drawn, on the window host; the headless host keeps only their sizes.
/// </summary>
public sealed class TextureCache
{
    readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);

    public TextureCache(bool headless) => Headless = headless;

    public bool Headless { get; }

    public int Count => textures.Count;

    public static TextureCache For(Runtime runtime) => runtime.Services.TryGet<TextureCache>() ?? Create(runtime);

    // Apart from For, so the lambda's closure is not allocated on every call.
    static TextureCache Create(Runtime runtime) => runtime.Services.GetOrAdd(() => new TextureCache(runtime.IsHeadless));

    /// <summary>Stores a picture under <paramref name="name"/>, replacing (and freeing) one of the same name.</summary>
    public Texture Add(string name, PixelBuffer pixels, bool keepPixels = false)
    {
        if (textures.TryGetValue(name, out var old))
        {
            TextureUploader.Unload(old);
        }

        var texture = new Texture(name, pixels, keepPixels);
        if (Headless)
        {
            texture.DiscardPixels();
        }

        textures[name] = texture;
        return texture;
    }

    public Texture? Get(string name) => textures.GetValueOrDefault(name);

    public bool Contains(string name) => textures.ContainsKey(name);

    /// <summary>Paints one picture now and stores it (a failing painter leaves a placeholder, logged).</summary>
    public Texture Paint(PaintJob job)
    {
        try
        {
            return Add(job.Name, job.Paint());
        }
        catch (Exception e)
        {
            return AddPlaceholder(job, e);
        }
    }

    /// <summary>
    /// Paints every job on worker threads and stores the results on the calling thread. Each step
    /// yields the fraction done, so a scene's preparation can drive a loading bar with it.
    /// </summary>
    public IEnumerable<float> PaintAll(IReadOnlyList<PaintJob> jobs)
    {
        if (jobs.Count == 0)
        {
            yield return 1f;
            yield break;
        }

        var tasks = new Task<PixelBuffer>[jobs.Count];
        for (int i = 0; i < jobs.Count; i++)
        {
            var job = jobs[i];
            tasks[i] = Task.Run(job.Paint);
        }

        int stored = 0;
        while (stored < jobs.Count)
        {
            // Store in job order so names replaced twice end the same way every time.
            while (stored < jobs.Count && tasks[stored].IsCompleted)
            {
                var task = tasks[stored];
                if (task.IsCompletedSuccessfully)
                {
                    Add(jobs[stored].Name, task.Result);
                }
                else
                {
                    AddPlaceholder(jobs[stored], task.Exception?.InnerException ?? task.Exception!);
                }

                stored++;
            }

            yield return stored / (float)jobs.Count;
            if (stored < jobs.Count)
            {
                ((IAsyncResult)tasks[stored]).AsyncWaitHandle.WaitOne(4);
            }
        }
    }

    /// <summary>A loud magenta picture of the job's size, so a broken painter shows up without stopping the game.</summary>
    Texture AddPlaceholder(PaintJob job, Exception error)
    {
        Log.Error($"The picture '{job.Name}' could not be painted: {error.Message}");
        int w = Math.Max(1, job.Width), h = Math.Max(1, job.Height);
        var pixels = new PixelBuffer(w, h);
        for (int i = 0; i < pixels.Pixels.Length; i += 4)
        {
            int p = i / 4;
            bool dark = (((p % w) / 8) + ((p / w) / 8)) % 2 == 0;
            pixels.Pixels[i] = 255;
            pixels.Pixels[i + 1] = 0;
            pixels.Pixels[i + 2] = dark ? (byte)128 : (byte)255;
            pixels.Pixels[i + 3] = 255;
        }

        return Add(job.Name, pixels);
    }

    /// <summary>Frees every GPU copy and forgets the pictures.</summary>
    public void Clear()
    {
        foreach (var texture in textures.Values)
        {
            TextureUploader.Unload(texture);
        }

        textures.Clear();
    }
}
