namespace Aerowyn.Engine.Tweening;

/// <summary>Live tweens grouped by a key (an id or a target), with the group lists reused.</summary>
internal sealed class TweenIndex<TKey>
    where TKey : notnull
{
    readonly Dictionary<TKey, List<TweenCore>> groups;
    readonly Stack<List<TweenCore>> spare = new();

    public TweenIndex(IEqualityComparer<TKey> comparer) => groups = new Dictionary<TKey, List<TweenCore>>(comparer);

    public void Add(TKey key, TweenCore tween)
    {
        if (!groups.TryGetValue(key, out var group))
        {
            group = spare.Count > 0 ? spare.Pop() : [];
            groups.Add(key, group);
        }

        group.Add(tween);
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
            spare.Push(group);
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
}
