using System.IO.Compression;

namespace Aerowyn.Platform.Saving.Packing;

/// <summary>
/// Packs bytes as gzip into a buffer it keeps. Through the system's zlib, whose stream is reset between
/// uses, a save allocates nothing; where there is no zlib, .NET's gzip stream does the same work.
/// </summary>
sealed class GzipPacker
{
    const int Level = 1;

    readonly bool useZLib;
    readonly MemoryStream fallback = new();
    ZLibDeflater? zlib;
    byte[] output = [];

    public GzipPacker(bool useZLib = true) => this.useZLib = useZLib;

    /// <summary>Whether packing goes through zlib (false before the first pack, and where it is missing).</summary>
    public bool UsesZLib => zlib is not null;

    /// <summary>The gzip bytes of <paramref name="input"/>, valid until the next call.</summary>
    public ReadOnlySpan<byte> Pack(ReadOnlySpan<byte> input)
    {
        if (useZLib && (zlib ??= ZLibDeflater.TryCreate(Level)) is { } deflater)
        {
            int bound = deflater.MaxPackedLength(input.Length);
            output = SaveBufferRoom.Ensure(output, bound);

            int written = deflater.Pack(input, output);
            if (written >= 0)
            {
                return output.AsSpan(0, written);
            }
        }

        fallback.SetLength(0);
        using (var gzip = new GZipStream(fallback, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(input);
        }

        return new ReadOnlySpan<byte>(fallback.GetBuffer(), 0, (int)fallback.Length);
    }
}
