namespace Aerowyn.Engine.Art;

/// <summary>
/// A picture ready to draw. On the window host it is uploaded to the GPU the first time it is
/// needed; on the headless host only its size is kept. <see cref="NativeId"/> is the GL id (0 when not uploaded).
/// </summary>
public sealed class Texture
{
    PixelBuffer? pending;

    public Texture(string name, PixelBuffer pixels, bool keepPixels = false)
    {
        Name = name;
        Width = pixels.Width;
        Height = pixels.Height;
        pending = pixels;
        KeepPixels = keepPixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Keep the pixels in memory after upload (pixel-exact tests, hit masks).</summary>
    public bool KeepPixels { get; }

    /// <summary>The pixels while not yet uploaded, or always when <see cref="KeepPixels"/> is set.</summary>
    public PixelBuffer? Pixels => pending;

    /// <summary>The GPU texture id, 0 until uploaded.</summary>
    public uint NativeId { get; internal set; }

    public bool IsUploaded => NativeId != 0;

    /// <summary>Called by the uploader once the GPU copy exists.</summary>
    internal void MarkUploaded(uint id)
    {
        NativeId = id;
        if (!KeepPixels)
        {
            pending = null;
        }
    }

    /// <summary>Drops the pixels and keeps only the size (the headless host has nothing to upload to).</summary>
    internal void DiscardPixels()
    {
        if (!KeepPixels)
        {
            pending = null;
        }
    }

    /// <summary>Forgets the GPU copy after it was unloaded.</summary>
    internal void MarkUnloaded() => NativeId = 0;

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
