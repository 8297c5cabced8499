/*
 * Declares the raw C library calls and Linux constants that PosixFileCalls builds on. A call
 * reports failure by a negative result, and SetLastError keeps the error number for
 * Marshal.GetLastPInvokeError, to be read before another such call replaces it.
 */
using System.Runtime.InteropServices;

namespace Aerowyn.Platform.Storage.Files;

/// <summary>The few C library calls the save path makes itself, with paths as NUL-terminated UTF-8.</summary>
static unsafe partial class LibC
{
    public const int ReadOnly = 0;
    /// <summary>
    /// Makes renameat2 resolve relative paths against the process's current folder, as rename does.
    /// </summary>
    public const int AtCurrentFolder = -100;
    public const uint RenameExchange = 2;
    public const int FilePermissions = 0x1B6; // rw-rw-rw-, narrowed by the umask

    public const int EINTR = 4;
    public const int ENOENT = 2;
    public const int EPERM = 1;
    public const int EACCES = 13;
    public const int EROFS = 30;
    public const int EINVAL = 22;
    public const int ENOSYS = 38;

    [LibraryImport("libc", SetLastError = true)]
    public static partial int creat(byte* path, int mode);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int open(byte* path, int flags);

    /// <summary>
    /// May take fewer bytes than asked, so the caller has to loop until the rest is written.
    /// </summary>
    [LibraryImport("libc", SetLastError = true)]
    public static partial nint write(int fd, byte* buffer, nuint count);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int close(int fd);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int rename(byte* from, byte* to);

    /// <summary>
    /// A C library without this function makes the call throw EntryPointNotFoundException, not
    /// return an error.
    /// </summary>
    [LibraryImport("libc", SetLastError = true)]
    public static partial int renameat2(int fromFolder, byte* from, int toFolder, byte* to, uint flags);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int unlink(byte* path);
}
