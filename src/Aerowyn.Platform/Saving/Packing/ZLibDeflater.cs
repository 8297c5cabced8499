using System.Runtime.InteropServices;

namespace Aerowyn.Platform.Saving.Packing;

/// <summary>One zlib gzip stream in memory of its own, reset for each use; freed with the handle.</summary>
sealed unsafe class ZLibDeflater : SafeHandle
{
    ZLibDeflater(ZLib.ZStream* stream)
        : base(0, ownsHandle: true) => SetHandle((nint)stream);

    public override bool IsInvalid => handle == 0;

    ZLib.ZStream* Stream => (ZLib.ZStream*)handle;

    /// <summary>A fresh stream at <paramref name="level"/>, or null when zlib is missing or refuses.</summary>
    public static ZLibDeflater? TryCreate(int level)
    {
        if (!ZLib.IsAvailable)
        {
            return null;
        }

        var stream = (ZLib.ZStream*)NativeMemory.AllocZeroed((nuint)sizeof(ZLib.ZStream));
        if (ZLib.Init2(stream, level, ZLib.Deflated, ZLib.GzipWindowBits, 8, 0, ZLib.Version(), sizeof(ZLib.ZStream)) != ZLib.Ok)
        {
            NativeMemory.Free(stream);
            return null;
        }

        return new ZLibDeflater(stream);
    }

    /// <summary>The most bytes <paramref name="length"/> input bytes can pack to.</summary>
    public int MaxPackedLength(int length) => (int)ZLib.Bound(Stream, (nuint)length);

    /// <summary>Packs <paramref name="input"/> as one whole gzip member into <paramref name="output"/>; the bytes written, or -1.</summary>
    public int Pack(ReadOnlySpan<byte> input, Span<byte> output)
    {
        var stream = Stream;
        if (ZLib.Reset(stream) != ZLib.Ok)
        {
            return -1;
        }

        fixed (byte* source = input)
        fixed (byte* target = output)
        {
            stream->NextIn = source;
            stream->AvailIn = (uint)input.Length;
            stream->NextOut = target;
            stream->AvailOut = (uint)output.Length;
            int result = ZLib.Deflate(stream, ZLib.Finish);
            int written = (int)(stream->NextOut - target);
            stream->NextIn = null;
            stream->NextOut = null;
            return result == ZLib.StreamEnd ? written : -1;
        }
    }

    protected override bool ReleaseHandle()
    {
        ZLib.End(Stream);
        NativeMemory.Free(Stream);
        return true;
    }
}
