using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Aerowyn.Engine.Audio;

/// <summary>
/// Linux's sound library prints a few dozen lines of its own to the terminal when there is no sound device;
/// the game says it in one line of its own instead. Loading the library first and giving it a handler that
/// prints nothing keeps it quiet for the sound backend, which opens the same library.
/// </summary>
internal static unsafe class AlsaMessages
{
    static bool silenced;

    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux())
        {
            return;
        }

        silenced = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint library) || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            return;
        }

        // The library stays loaded for the life of the process, so the handler stays in place.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
    }

    // The library declares the handler with a variable argument list after these; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
