/*
 * Copies a picture into one folder under a time-stamped name that is not yet taken. The outcome
 * goes two ways: LastSharedPath keeps the path of the last success, and the optional callback gets
 * that path, or null on failure. File errors are logged and not thrown, so a caller learns of them
 * through the callback.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.IO;
using Aerowyn.Platform.Dispatch;

namespace Aerowyn.Platform.Share;

/// <summary>Sharing on a computer: the picture is copied into the user's pictures folder under a fresh name, and the path reported.</summary>
public sealed class PicturesFolderShare(string picturesDir, PlatformCallbacks callbacks, IWallClock? clock = null) : IShare
{
    readonly IWallClock clock = clock ?? SystemWallClock.Instance;

    /// <summary>Where the last shared picture was written.</summary>
    public string? LastSharedPath { get; private set; }

    public void ShareFile(string path, string subject, string text, Action<string?>? completed = null)
    {
        string? target = null;
        try
        {
            Directory.CreateDirectory(picturesDir);
            string name = Path.GetFileNameWithoutExtension(path);
            string extension = Path.GetExtension(path);
            target = Path.Combine(picturesDir, $"{name}-{clock.Now:yyyyMMdd-HHmmss}{extension}");
            // A name already taken gets a counter: a second share within the same second ends in
            // -2, the next in -3.
            for (int i = 2; File.Exists(target); i++)
            {
                target = Path.Combine(picturesDir, $"{name}-{clock.Now:yyyyMMdd-HHmmss}-{i}{extension}");
            }

            File.Copy(path, target);
            LastSharedPath = target;
            Log.Info($"{PlatformLog.Device}Shared \"{subject}\": the picture is saved as {target}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"{PlatformLog.Device}The picture could not be shared ({e.GetType().Name}: {e.Message}).");
            // The name was chosen before the copy failed, so it is cleared to make the callback
            // report null.
            target = null;
        }

        if (completed is not null)
        {
            string? result = target;
            callbacks.Later(() => completed(result));
        }
    }
}
