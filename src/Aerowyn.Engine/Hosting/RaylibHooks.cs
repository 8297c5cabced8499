using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Aerowyn.Engine.Diagnostics;
using Raylib_cs;

namespace Aerowyn.Engine.Hosting;

/// <summary>
/// Keeps raylib to the game's rules: its messages go to the game's log instead of the terminal, and it
/// writes no file the game did not ask for (raylib saves a screenshot into the working folder on F12 by
/// itself; the game takes its own into the pictures folder).
/// </summary>
internal static unsafe partial class RaylibHooks
{
    static int installed;
    static int allowedWrites;

    /// <summary>Installs the hooks once per process; safe to call again.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref installed, 1) == 1)
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&TraceLog);
        Raylib.SetSaveFileDataCallback(&SaveFileData);
    }

    /// <summary>Lets raylib write the files of the calling code until the scope is disposed (one thread: the window's).</summary>
    public static WriteScope AllowWrites()
    {
        allowedWrites++;
        return default;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static CBool SaveFileData(sbyte* fileName, void* data, int size)
    {
        string path = new(fileName);
        try
        {
            if (allowedWrites <= 0)
            {
                // Claim success: raylib has nothing to report, and the game keeps its own copy.
                Log.Info($"raylib's own file {Path.GetFileName(path)} was not written; the game keeps its screenshots in its pictures folder.");
                return true;
            }

            File.WriteAllBytes(path, new ReadOnlySpan<byte>(data, Math.Max(0, size)));
            return true;
        }
        catch (Exception e)
        {
            // Nothing may cross back into raylib.
            Log.Warning($"{path} could not be written ({e.GetType().Name}: {e.Message}).");
            return false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void TraceLog(int level, sbyte* format, sbyte* arguments)
    {
        try
        {
            string text = Format(format, arguments);
            if (text.Contains("Screenshot", StringComparison.Ordinal))
            {
                // The screenshot raylib attempts on F12 was dropped above: nothing went wrong.
                return;
            }

            if (level >= (int)TraceLogLevel.Error)
            {
                Log.Error("raylib: " + text);
            }
            else if (level == (int)TraceLogLevel.Warning)
            {
                Log.Warning("raylib: " + text);
            }
            else
            {
                Log.Info("raylib: " + text);
            }
        }
        catch
        {
            // A message lost is better than an exception inside raylib.
        }
    }

    static string Format(sbyte* format, sbyte* arguments)
    {
        const int Size = 1024;
        byte* buffer = stackalloc byte[Size];
        try
        {
            int written = OperatingSystem.IsWindows() ? WindowsFormat(buffer, Size, format, arguments) : UnixFormat(buffer, Size, format, arguments);
            return written < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer) ?? string.Empty;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new string(format);
        }
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    [LibraryImport("msvcrt", EntryPoint = "vsnprintf")]
    private static partial int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    /// <summary>Ends an <see cref="AllowWrites"/> scope.</summary>
    public readonly struct WriteScope : IDisposable
    {
        public void Dispose() => allowedWrites--;
    }
}
