namespace Aerowyn.Engine.Tweening;

/// <summary>Live tweens grouped by a key (an id or a target), with the group lists reused.</summary>
internal sealed class TweenIndex<TKey>
    where TKey : notnull
{
    readonly Dictionary<TKey, List<TweenCore>> groups;
    // Group lists no longer in use, the last in use handed out first (it has grown to what its group needed).
    readonly List<List<TweenCore>> spare = [];
    // Group lists sized for a key that runs many tweens at once, kept for it while its group is empty.
    readonly Dictionary<TKey, List<TweenCore>> kept;

    public TweenIndex(IEqualityComparer<TKey> comparer)
    {
        groups = new Dictionary<TKey, List<TweenCore>>(comparer);
        kept = new Dictionary<TKey, List<TweenCore>>(comparer);
    }

    public void Add(TKey key, TweenCore tween)
    {
        if (!groups.TryGetValue(key, out var group))
        {
            group = kept.TryGetValue(key, out var own) ? own : spare.Count > 0 ? Pop() : [];
            groups.Add(key, group);
        }

        group.Add(tween);
    }

    /// <summary>Makes room for <paramref name="groupCount"/> more groups than there are now, their lists made ready.</summary>
    public void Reserve(int groupCount)
    {
        groups.EnsureCapacity(groups.Count + groupCount);
        // The new lists go under those that have grown already, so these are still handed out first.
        while (spare.Count < groupCount)
        {
            spare.Insert(0, new List<TweenCore>(4));
        }
    }

    /// <summary>Gives <paramref name="key"/>'s group room for <paramref name="count"/> tweens, kept for it until <see cref="Release"/>.</summary>
    public void Reserve(TKey key, int count)
    {
        if (!kept.TryGetValue(key, out var list))
        {
            list = groups.TryGetValue(key, out var live) ? live : new List<TweenCore>(count);
            kept.Add(key, list);
        }

        list.EnsureCapacity(count);
    }

    /// <summary>Stops keeping <paramref name="key"/>'s group list; a live group goes back with the others once it empties.</summary>
    public void Release(TKey key)
    {
        if (kept.Remove(key, out var list) && !groups.ContainsKey(key))
        {
            list.Clear();
            spare.Add(list);
        }
    }

    public void Remove(TKey key, TweenCore tween)
    {
        if (!groups.TryGetValue(key, out var group))
        {
            return;
        }

        group.Remove(tween);
        if (group.Count == 0)
        {
            groups.Remove(key);
            if (!kept.ContainsKey(key))
            {
                spare.Add(group);
            }
        }
    }

    /// <summary>Copies handles to the group into <paramref name="into"/>, so callbacks may change the group while it is walked.</summary>
    public void CopyTo(TKey key, List<Tween> into)
    {
        if (groups.TryGetValue(key, out var group))
        {
            foreach (var tween in group)
            {
                into.Add(new Tween(tween));
            }
        }
    }

    public bool AnyLive(TKey key)
    {
        if (!groups.TryGetValue(key, out var group))
        {
            return false;
        }

        foreach (var tween in group)
        {
            if (!tween.IsTargetGone)
            {
                return true;
            }
        }

        return false;
    }

    List<TweenCore> Pop()
    {
        var last = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return last;
    }
}
