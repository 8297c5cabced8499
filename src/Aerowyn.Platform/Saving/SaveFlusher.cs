using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Storage.Files;

namespace Aerowyn.Platform.Saving;

/// <summary>
/// Makes the save file durable after the game thread has put it in place. For the newest save it
/// flushes the main file and its folder to the physical disk, and only then gives up the previous
/// copy: that copy becomes this save's bytes, written and flushed beside it, so a power cut at any
/// moment leaves a readable record on the disk. A flush starts at once after a quiet spell; saves that
/// come while one runs, or within a short spell after it, are coalesced into the next one (each flush
/// makes the file system commit its journal, which stalls the game thread's own file calls meanwhile).
/// A failure is logged at once and tried again with the next save.
/// </summary>
sealed class SaveFlusher : IThreadPoolWorkItem
{
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    readonly IFileCalls calls;
    readonly DiskPath main;
    readonly DiskPath folder;
    readonly DiskPath previous;
    readonly DiskPath previousTemporary;
    readonly DiskPath replaced;
    readonly bool inBackground;
    readonly long spellMilliseconds;
    readonly Timer timer;
    readonly object gate = new();
    byte[] pending = new byte[8 * 1024];
    byte[] working = new byte[8 * 1024];
    int pendingLength;
    long pendingReplaced;
    long requested;
    long attempted;
    long durable;
    long deletedUpTo;
    long nextStart;
    Stage stage;
    bool hurry;
    SaveResult lastFailure = SaveResult.Success;

    /// <param name="replacedFiles">The numbered temporary names the game thread's saves leave the replaced files under.</param>
    /// <param name="inBackground">False: nothing is flushed until <see cref="WaitUntilDurable"/> does it on the calling thread.</param>
    /// <param name="spell">The least time from the end of one flush to the start of the next, unless someone waits.</param>
    public SaveFlusher(IFileCalls calls, string mainPath, string previousPath, DiskPath replacedFiles, bool inBackground, TimeSpan spell)
    {
        this.calls = calls;
        this.inBackground = inBackground;
        spellMilliseconds = (long)spell.TotalMilliseconds;
        main = new DiskPath(mainPath);
        folder = new DiskPath(Path.GetDirectoryName(Path.GetFullPath(mainPath))!);
        previous = new DiskPath(previousPath);
        previousTemporary = new DiskPath(previousPath + ".tmp");
        replaced = replacedFiles;
        timer = new Timer(static state => ((SaveFlusher)state!).SpellOver(), this, Timeout.Infinite, Timeout.Infinite);
    }

    enum Stage
    {
        Idle,
        Waiting,
        Running,
    }

    /// <summary>
    /// Asks for <paramref name="file"/>, now in place as the main file, to be made durable. Every
    /// numbered temporary up to <paramref name="replacedUpTo"/> holds a replaced file, deleted once it is.
    /// </summary>
    public void Request(ReadOnlySpan<byte> file, long replacedUpTo)
    {
        lock (gate)
        {
            pending = SaveBufferRoom.Ensure(pending, file.Length);

            file.CopyTo(pending);
            pendingLength = file.Length;
            pendingReplaced = replacedUpTo;
            requested++;
            if (inBackground && stage == Stage.Idle)
            {
                StartOrWait(Math.Max(0, nextStart - Environment.TickCount64));
            }
        }
    }

    /// <summary>Waits until every save so far is on the physical disk; the outcome of the last flush.</summary>
    public SaveResult WaitUntilDurable()
    {
        if (!inBackground)
        {
            while (RunOnce())
            {
            }
        }

        lock (gate)
        {
            hurry = true;
            if (stage == Stage.Waiting)
            {
                StartOrWait(0);
            }

            var deadline = DateTime.UtcNow + LongestWait;
            while (stage != Stage.Idle)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left))
                {
                    hurry = false;
                    return new SaveResult(SaveStatus.IoError, "The save file is still being flushed to the disk.");
                }
            }

            hurry = false;
            return durable == requested ? SaveResult.Success : lastFailure;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            RunOnce();
            lock (gate)
            {
                nextStart = Environment.TickCount64 + spellMilliseconds;
                if (attempted == requested)
                {
                    stage = Stage.Idle;
                    Monitor.PulseAll(gate);
                    return;
                }

                StartOrWait(hurry ? 0 : spellMilliseconds);
            }
        }
        catch (Exception e)
        {
            // A flush must never take the game down from a worker thread.
            Log.Error($"{PlatformLog.Persistence}Flushing the save file failed unexpectedly: {e}");
            lock (gate)
            {
                attempted = requested;
                lastFailure = new SaveResult(SaveStatus.IoError, e.Message);
                stage = Stage.Idle;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Starts a flush now, or after <paramref name="milliseconds"/> (under the lock).</summary>
    void StartOrWait(long milliseconds)
    {
        if (milliseconds <= 0)
        {
            stage = Stage.Running;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
        else
        {
            stage = Stage.Waiting;
            timer.Change(milliseconds, Timeout.Infinite);
        }
    }

    void SpellOver()
    {
        lock (gate)
        {
            // A waiter may have started the flush already.
            if (stage == Stage.Waiting)
            {
                StartOrWait(0);
            }
        }
    }

    /// <summary>Flushes the newest save if there is one not yet tried; false when there was none.</summary>
    bool RunOnce()
    {
        long generation;
        int length;
        long replacedUpTo;
        lock (gate)
        {
            if (attempted == requested)
            {
                return false;
            }

            (pending, working) = (working, pending);
            length = pendingLength;
            replacedUpTo = pendingReplaced;
            generation = requested;
        }

        var outcome = FlushOnce(working.AsSpan(0, length), replacedUpTo);
        lock (gate)
        {
            attempted = generation;
            if (outcome.Ok)
            {
                durable = generation;
            }

            lastFailure = outcome;
            Monitor.PulseAll(gate);
        }

        return true;
    }

    SaveResult FlushOnce(ReadOnlySpan<byte> file, long replacedUpTo)
    {
        try
        {
            // The main file (this save, or a newer one already in place) and its name, on the disk.
            calls.Flush(main);
            calls.FlushFolder(folder);

            // Only now is the previous copy given up: it becomes this save, in one rename.
            calls.Write(previousTemporary, file);
            calls.Flush(previousTemporary);
            calls.Rename(previousTemporary, previous);
            calls.FlushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string message = $"The save file could not be flushed to the disk ({e.GetType().Name}: {e.Message}); the previous copy is kept and the next save tries again.";
            Log.Warning($"{PlatformLog.Persistence}{message}");
            return new SaveResult(SaveStatus.IoError, message);
        }

        for (long n = deletedUpTo + 1; n <= replacedUpTo; n++)
        {
            replaced.SetNumber(n);
            try
            {
                calls.Delete(replaced);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left behind; the next start clears it.
            }
        }

        deletedUpTo = Math.Max(deletedUpTo, replacedUpTo);
        return SaveResult.Success;
    }
}
