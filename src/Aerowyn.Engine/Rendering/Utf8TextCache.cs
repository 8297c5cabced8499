using System.Text;

namespace Aerowyn.Engine.Rendering;

/// <summary>Null-terminated UTF-8 copies of the texts drawn, so redrawing the same text allocates nothing.</summary>
sealed class Utf8TextCache
{
    const int Limit = 1024;

    readonly Dictionary<string, byte[]> cache = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (!cache.TryGetValue(text, out byte[]? bytes))
        {
            if (cache.Count >= Limit)
            {
                // Texts that change every frame (timers) would otherwise grow this without end.
                cache.Clear();
            }

            bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
            Encoding.UTF8.GetBytes(text, bytes);
            cache[text] = bytes;
        }

        return bytes;
    }
}
