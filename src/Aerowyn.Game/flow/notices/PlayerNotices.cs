using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Flow.Notices;

/// <summary>The notices waiting to be shown on the title or home screen (<c>Runtime.Game.Notices</c>); each key is posted once a run.</summary>
public sealed class PlayerNotices
{
    readonly Queue<PlayerNotice> waiting = new();
    readonly HashSet<string> posted = new(StringComparer.Ordinal);

    public int Count => waiting.Count;

    /// <summary>Queues the notice unless one with its key was posted before; true when queued.</summary>
    public bool Post(PlayerNotice notice)
    {
        if (!posted.Add(notice.Key))
        {
            return false;
        }

        Log.Info($"The player will be told: {notice.Key} ({notice.Value}).");
        waiting.Enqueue(notice);
        return true;
    }

    public bool TryTake(out PlayerNotice notice) => waiting.TryDequeue(out notice!);
}
