using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Aerowyn.Engine.Physics;

/// <summary>The overlapping pairs, keyed by their two collider ids; storage is reused between steps.</summary>
internal sealed class ContactPairs
{
    // Sized ahead of a busy course's overlaps, so a new peak of pairs does not resize them mid-run.
    readonly Dictionary<long, ContactPair> pairs = new(256);
    readonly List<long> scratch = new(64);

    public int Count => pairs.Count;

    public static long KeyOf(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id);
        int hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    public bool Contains(long key) => pairs.ContainsKey(key);

    public bool SeenInStep(long key, int step) => pairs.TryGetValue(key, out var pair) && pair.LastStep == step;

    /// <summary>Records that the pair overlaps in <paramref name="step"/>; true when it did not before.</summary>
    public bool Touch(long key, Collider a, Collider b, int step)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool existed);
        pair.LastStep = step;
        if (existed)
        {
            return false;
        }

        pair.A = a;
        pair.B = b;
        pair.IsTrigger = a.IsTrigger || b.IsTrigger;
        pair.BeginDelivered = false;
        return true;
    }

    /// <summary>Marks the start as reported; false when the pair is gone (a handler separated it).</summary>
    public bool MarkBeginDelivered(long key)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        if (Unsafe.IsNullRef(ref pair))
        {
            return false;
        }

        pair.BeginDelivered = true;
        return true;
    }

    /// <summary>Removes pairs not seen in <paramref name="step"/> and queues their end.</summary>
    public void RemoveUnseen(int step, ContactDispatcher dispatcher)
    {
        foreach (var (key, pair) in pairs)
        {
            if (pair.LastStep != step)
            {
                scratch.Add(key);
            }
        }

        RemoveScratch(dispatcher);
    }

    /// <summary>Removes every pair of <paramref name="collider"/> and queues their end.</summary>
    public void RemoveAllOf(Collider collider, ContactDispatcher dispatcher)
    {
        foreach (var (key, pair) in pairs)
        {
            if (ReferenceEquals(pair.A, collider) || ReferenceEquals(pair.B, collider))
            {
                scratch.Add(key);
            }
        }

        RemoveScratch(dispatcher);
    }

    /// <summary>Drops a pair whose start was never told, so no end is told either.</summary>
    public void Forget(long key) => pairs.Remove(key);

    public void Clear() => pairs.Clear();

    void RemoveScratch(ContactDispatcher dispatcher)
    {
        foreach (long key in scratch)
        {
            if (pairs.Remove(key, out var pair) && pair.BeginDelivered)
            {
                dispatcher.QueueEnd(key, pair.A, pair.B, pair.IsTrigger);
            }
        }

        scratch.Clear();
    }
}
