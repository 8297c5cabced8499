using System.Runtime.InteropServices;

namespace Aerowyn.Platform.Saving.Packing;

/// <summary>The system's zlib, found at run time: a deflate stream can be reset and reused, which .NET's gzip stream cannot.</summary>
static unsafe class ZLib
{
    public const int Ok = 0;
    public const int StreamEnd = 1;
    public const int Finish = 4;
    public const int Deflated = 8;

    /// <summary>15 bits of window, plus 16: a gzip header and trailer around the deflate data.</summary>
    public const int GzipWindowBits = 15 + 16;

    static readonly nint Library = Load();

    public static bool IsAvailable => Init2 != null && Deflate != null && Reset != null && End != null && Version != null && Bound != null;

    public static delegate* unmanaged<ZStream*, int, int, int, int, int, byte*, int, int> Init2 { get; } = (delegate* unmanaged<ZStream*, int, int, int, int, int, byte*, int, int>)Export("deflateInit2_");

    public static delegate* unmanaged<ZStream*, int, int> Deflate { get; } = (delegate* unmanaged<ZStream*, int, int>)Export("deflate");

    public static delegate* unmanaged<ZStream*, int> Reset { get; } = (delegate* unmanaged<ZStream*, int>)Export("deflateReset");

    public static delegate* unmanaged<ZStream*, int> End { get; } = (delegate* unmanaged<ZStream*, int>)Export("deflateEnd");

    public static delegate* unmanaged<ZStream*, nuint, nuint> Bound { get; } = (delegate* unmanaged<ZStream*, nuint, nuint>)Export("deflateBound");

    public static delegate* unmanaged<byte*> Version { get; } = (delegate* unmanaged<byte*>)Export("zlibVersion");

    /// <summary>zlib's stream state on 64-bit Unix (its "unsigned long" fields are 64 bits there).</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct ZStream
    {
        public byte* NextIn;
        public uint AvailIn;
        public nuint TotalIn;
        public byte* NextOut;
        public uint AvailOut;
        public nuint TotalOut;
        public nint Message;
        public nint State;
        public nint Alloc;
        public nint Free;
        public nint Opaque;
        public int DataType;
        public nuint Adler;
        public nuint Reserved;
    }

    static nint Load()
    {
        // Only where the layout above is zlib's (64-bit Linux and macOS).
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) || IntPtr.Size != 8)
        {
            return 0;
        }

        foreach (string name in new[] { "libz.so.1", "libz.1.dylib", "libz.so" })
        {
            if (NativeLibrary.TryLoad(name, out nint handle))
            {
                return handle;
            }
        }

        return 0;
    }

    static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out nint address) ? address : 0;
}
