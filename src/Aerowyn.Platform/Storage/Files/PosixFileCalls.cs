/*
 * Carries out the steps of a file replacement by calling LibC on the NUL-terminated bytes of a
 * DiskPath. Write, Flush and FlushFolder open a descriptor for the one call and close it in a
 * finally block. Creating, opening, writing and syncing are retried when a signal interrupts them;
 * other failures pass through Failure and become .NET exceptions. The only state is canSwap, which
 * remembers whether swapping names is worth trying.
 */
using System.Runtime.InteropServices;

namespace Aerowyn.Platform.Storage.Files;

/// <summary>
/// The file calls as direct Linux system calls: nothing is allocated, folders can be flushed, and a
/// replacement swaps the two names (a rename over a file ext4 has not written yet makes it start
/// writing at once, inside the call).
/// </summary>
sealed unsafe class PosixFileCalls : IFileCalls
{
    /// <summary>
    /// Turns false for the life of this object once the system shows it cannot swap; Swap then goes
    /// straight to a rename.
    /// </summary>
    bool canSwap = true;

    public void Write(DiskPath path, ReadOnlySpan<byte> bytes)
    {
        int fd;
        fixed (byte* name = path.Terminated)
        {
            while ((fd = LibC.creat(name, LibC.FilePermissions)) < 0 && Interrupted())
            {
            }
        }

        // Checked before the try block, so close runs only on a descriptor that was really opened.
        Check(fd, path);
        try
        {
            fixed (byte* start = bytes)
            {
                int done = 0;
                // One write may take only part of the data. With 10,000 bytes and a first result
                // of 4,096, the next turn starts at offset 4,096 and asks for 5,904. Empty input
                // skips the loop and leaves an empty file.
                while (done < bytes.Length)
                {
                    nint n = LibC.write(fd, start + done, (nuint)(bytes.Length - done));
                    if (n < 0)
                    {
                        if (Interrupted())
                        {
                            // Nothing was written by the interrupted call, so the same range is
                            // tried again.
                            continue;
                        }

                        throw Failure(Marshal.GetLastPInvokeError(), path);
                    }

                    done += (int)n;
                }
            }
        }
        finally
        {
            LibC.close(fd);
        }
    }

    public void Flush(DiskPath path) => Sync(path);

    public void FlushFolder(DiskPath folder) => Sync(folder);

    public void Rename(DiskPath from, DiskPath to)
    {
        fixed (byte* a = from.Terminated)
        fixed (byte* b = to.Terminated)
        {
            Check(LibC.rename(a, b), from);
        }
    }

    public void Swap(DiskPath from, DiskPath to)
    {
        fixed (byte* a = from.Terminated)
        fixed (byte* b = to.Terminated)
        {
            if (canSwap)
            {
                // On success the old content now sits under the name of from, so a caller must
                // expect that file to exist afterwards.
                if (TrySwap(a, b, out int errno))
                {
                    return;
                }

                // Nothing to swap with yet, or a system or file system that cannot swap: a plain rename.
                canSwap = errno is not (LibC.EINVAL or LibC.ENOSYS);
            }

            Check(LibC.rename(a, b), from);
        }
    }

    public void Delete(DiskPath path)
    {
        fixed (byte* name = path.Terminated)
        {
            // A missing file counts as deleted, so ENOENT passes silently.
            if (LibC.unlink(name) != 0 && Marshal.GetLastPInvokeError() != LibC.ENOENT)
            {
                throw Failure(Marshal.GetLastPInvokeError(), path);
            }
        }
    }

    bool TrySwap(byte* from, byte* to, out int errno)
    {
        errno = 0;
        try
        {
            if (LibC.renameat2(LibC.AtCurrentFolder, from, LibC.AtCurrentFolder, to, LibC.RenameExchange) == 0)
            {
                return true;
            }

            errno = Marshal.GetLastPInvokeError();
        }
        catch (EntryPointNotFoundException)
        {
            // A missing library function is reported like a missing system call, so Swap handles
            // both by giving up on swapping.
            errno = LibC.ENOSYS;
        }

        return false;
    }

    static void Sync(DiskPath path)
    {
        int fd;
        fixed (byte* name = path.Terminated)
        {
            // Read-only access is enough for fsync, and it is the way a folder can be opened, so
            // files and folders share this method.
            while ((fd = LibC.open(name, LibC.ReadOnly)) < 0 && Interrupted())
            {
            }
        }

        Check(fd, path);
        try
        {
            int result;
            while ((result = LibC.fsync(fd)) < 0 && Interrupted())
            {
            }

            Check(result, path);
        }
        finally
        {
            LibC.close(fd);
        }
    }

    /// <summary>
    /// Must come directly after the failed call, since it reads the error number that call left
    /// behind.
    /// </summary>
    static bool Interrupted() => Marshal.GetLastPInvokeError() == LibC.EINTR;

    static void Check(int result, DiskPath path)
    {
        if (result < 0)
        {
            throw Failure(Marshal.GetLastPInvokeError(), path);
        }
    }

    static Exception Failure(int errno, DiskPath path)
    {
        string message = $"{Marshal.GetPInvokeErrorMessage(errno)}: '{path.Text}'";
        // Permission errors and a read-only disk become UnauthorizedAccessException, the rest
        // IOException. AtomicFile.Replace catches just these two types to remove its temporary
        // file, so another type would skip that cleanup.
        return errno is LibC.EACCES or LibC.EPERM or LibC.EROFS ? new UnauthorizedAccessException(message) : new IOException(message, errno);
    }
}
