/*
 * Drives iterator sequences and delayed calls from the GameTime clock. Start runs an iterator up
 * to its first wait; Tick then tests waits through IsDue and resumes the due ones through Advance,
 * while TickEndOfFrame serves those that yielded Wait.EndOfFrame. Schedule files delayed calls,
 * which Tick counts down after the sequences. Stopping and cancelling only set Dead, and entries
 * leave the lists at the end of Tick, so callbacks may start, stop or schedule while a pass is
 * under way. The clock's BeginFrame has to come before Tick, since waits subtract that frame's
 * times.
 */
using System.Collections;
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Time;

/// <summary>
/// Resumes timed sequences and fires named delayed calls between frames. Each belongs to a
/// component and stops when that component's object is deactivated or destroyed.
/// </summary>
public sealed class SequenceRunner
{
    readonly List<Running> running = [];
    readonly List<Running> endOfFrame = [];
    readonly List<Delayed> delayed = [];
    readonly Stack<Delayed> spareDelayed = new();
    readonly GameTime time;
    /// <summary>
    /// Entries made so far, pending or spare; it sizes the next batch and the capacity of the
    /// delayed list.
    /// </summary>
    int delayedMade;
    long nextId;

    internal SequenceRunner(GameTime time) => this.time = time;

    /// <summary>
    /// Dead entries stay listed until Tick sweeps them, so they are left out here.
    /// </summary>
    public int RunningCount => running.Count(r => !r.Dead);

    public SequenceHandle Start(Component owner, IEnumerator routine)
    {
        if (!owner.GameObject.ActiveInHierarchy)
        {
            // Like starting a sequence on an inactive object: nothing runs.
            return default;
        }

        // Ids start at 1, so the default handle, with Id 0, matches no sequence.
        var r = new Running(++nextId, owner, routine);
        // Listed before its first step, so a routine that calls StopAll for its owner during that
        // step is found too.
        running.Add(r);

        // The first step runs at once, up to its first wait.
        Advance(r);
        return new SequenceHandle(r.Id);
    }

    public void Stop(SequenceHandle handle)
    {
        foreach (var r in running)
        {
            if (r.Id == handle.Id)
            {
                r.Dead = true;
            }
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var r in running)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                r.Dead = true;
            }
        }
    }

    public bool IsRunning(SequenceHandle handle) => running.Exists(r => r.Id == handle.Id && !r.Dead);

    public void Schedule(Component owner, string name, float delay, Action action, bool realTime)
    {
        if (!owner.GameObject.ActiveInHierarchy)
        {
            return;
        }

        // Fired calls are kept for reuse, so a steady rhythm of calls allocates nothing; the spares are made in
        // batches (as many as there are, 64 at first), so a new peak of pending calls seldom makes one.
        if (spareDelayed.Count == 0)
        {
            // Totals run 64, 128, 256: the second batch adds max(64, 64) and the third max(64,
            // 128).
            int more = Math.Max(64, delayedMade);
            for (int i = 0; i < more; i++)
            {
                spareDelayed.Push(new Delayed());
            }

            delayedMade += more;
            // The list cannot hold more entries than were made, so the Add below does not have to
            // grow it.
            delayed.EnsureCapacity(delayedMade);
        }

        var d = spareDelayed.Pop();
        // NaN and negative delays become 0, which fires on the next Tick even at time scale 0,
        // since 0 - 0 <= 0.
        d.Set(owner, name, float.IsNaN(delay) ? 0f : Math.Max(0, delay), action, realTime);
        delayed.Add(d);
    }

    public void Cancel(Component owner, string name)
    {
        foreach (var d in delayed)
        {
            if (ReferenceEquals(d.Owner, owner) && d.Name == name)
            {
                d.Dead = true;
            }
        }
    }

    public void CancelAll(Component owner)
    {
        foreach (var d in delayed)
        {
            if (ReferenceEquals(d.Owner, owner))
            {
                d.Dead = true;
            }
        }
    }

    public bool IsScheduled(Component owner, string name)
    {
        foreach (var d in delayed)
        {
            if (!d.Dead && ReferenceEquals(d.Owner, owner) && d.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    internal void StopAllOwnedBy(Component owner)
    {
        StopAll(owner);
        CancelAll(owner);
    }

    /// <summary>The frame's sequence phase: advances waits, resumes what is due and fires delayed calls.</summary>
    internal void Tick()
    {
        // The count is taken once, so sequences started by a resumed one are not visited in this
        // pass; indexing tolerates the list growing, where foreach would throw.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Dead || r.WaitingForEndOfFrame)
            {
                continue;
            }

            if (r.StartedFrame == time.FrameCount)
            {
                // Began this frame: its next step is due next frame at the earliest.
                continue;
            }

            bool due;
            // A condition's delegate runs in IsDue and may throw; that ends its own sequence and
            // the pass goes on.
            try
            {
                due = IsDue(r);
            }
            catch (Exception e)
            {
                Fail(r, e);
                continue;
            }

            if (due)
            {
                Advance(r);
            }
        }

        // Fixed for the same reason: a call that schedules itself again with delay 0 fires once
        // per Tick instead of looping here.
        int delayedCount = delayed.Count;
        for (int i = 0; i < delayedCount; i++)
        {
            var d = delayed[i];
            if (d.Dead)
            {
                continue;
            }

            d.Remaining -= d.RealTime ? time.UnscaledDeltaTime : time.DeltaTime;
            if (d.Remaining <= 0)
            {
                // Set before the call, so IsScheduled is already false inside it, the action may
                // schedule the same name again, and one that throws is not retried.
                d.Dead = true;
                try
                {
                    d.Action();
                }
                catch (Exception e)
                {
                    Diagnostics.Log.Error($"The delayed call '{d.Name}' of '{d.Owner.Name}' failed: {e}");
                }
            }
        }

        running.RemoveAll(r => r.Dead);
        int kept = 0;
        // Runs to the live Count, so calls added during this Tick are kept. Survivors move down in
        // order: with A, dead B and C, C goes to index 1, kept ends at 2 and one slot is cut.
        for (int i = 0; i < delayed.Count; i++)
        {
            var d = delayed[i];
            if (d.Dead)
            {
                d.Clear();
                spareDelayed.Push(d);
            }
            else
            {
                delayed[kept++] = d;
            }
        }

        delayed.RemoveRange(kept, delayed.Count - kept);
    }

    /// <summary>Resumes the sequences that waited for the end of this frame.</summary>
    internal void TickEndOfFrame()
    {
        // Gathered first, because Advance can start sequences and so change the running list.
        foreach (var r in running)
        {
            if (r.WaitingForEndOfFrame && !r.Dead)
            {
                endOfFrame.Add(r);
            }
        }

        foreach (var r in endOfFrame)
        {
            // Cleared before resuming, since Advance sets it again when the routine yields another
            // EndOfFrame, which then waits for the next call.
            r.WaitingForEndOfFrame = false;
            Advance(r);
        }

        endOfFrame.Clear();
    }

    bool IsDue(Running r)
    {
        switch (r.Wait?.Kind)
        {
            case null:
                return true;
            case WaitKind.ScaledSeconds:
                // Overshoot is not carried into the next wait: 0.05 s at 0.02 s a frame leaves
                // 0.03, 0.01, then -0.01, due on the third tick.
                r.Remaining -= time.DeltaTime;
                return r.Remaining <= 0;
            case WaitKind.RealSeconds:
                r.Remaining -= time.UnscaledDeltaTime;
                return r.Remaining <= 0;
            case WaitKind.Condition:
                return r.Wait.Until!();
            default:
                return false;
        }
    }

    /// <summary>
    /// Loops until the routine has something to wait for, ends or fails, so entering or leaving a
    /// nested iterator costs no frame.
    /// </summary>
    void Advance(Running r)
    {
        // Set on the first advance only; Tick compares it with the current frame.
        r.StartedFrame = r.StartedFrame < 0 ? time.FrameCount : r.StartedFrame;
        while (true)
        {
            if (r.Dead || r.Owner.IsDestroyed)
            {
                r.Dead = true;
                return;
            }

            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Fail(r, e);
                return;
            }

            if (!moved)
            {
                // A finished nested iterator hands control back to its parent within the same
                // call; the sequence ends when the stack is empty.
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.Dead = true;
                    return;
                }

                continue;
            }

            // The routine may have stopped itself inside MoveNext; what it yielded is then
            // ignored.
            if (r.Dead)
            {
                return;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case Wait wait when wait.Kind == WaitKind.EndOfFrame:
                    r.Wait = null;
                    r.WaitingForEndOfFrame = true;
                    return;
                // A condition that already holds costs no frame. One that throws returns false
                // with the sequence marked Dead, so the next case stores a wait that Tick skips.
                case Wait wait when wait.Kind == WaitKind.Condition && ConditionHolds(r, wait):
                    continue;
                case Wait wait:
                    r.Wait = wait;
                    r.Remaining = wait.Seconds;
                    // A time of zero or less acts like yielding null: due on the next Tick that
                    // considers it.
                    if (wait.Kind != WaitKind.Condition && wait.Seconds <= 0)
                    {
                        r.Wait = null;
                    }

                    return;
                default:
                    r.Wait = null;
                    return;
            }
        }
    }

    static bool ConditionHolds(Running r, Wait wait)
    {
        try
        {
            return wait.Until!();
        }
        catch (Exception e)
        {
            Fail(r, e);
            return false;
        }
    }

    static void Fail(Running r, Exception e)
    {
        Diagnostics.Log.Error($"A timed sequence of '{r.Owner.Name}' failed: {e}");
        r.Dead = true;
    }

    sealed class Running(long id, Component owner, IEnumerator routine)
    {
        public long Id { get; } = id;

        public Component Owner { get; } = owner;

        /// <summary>
        /// The routine given to Start lies at the bottom, the innermost nested iterator on top.
        /// </summary>
        public Stack<IEnumerator> Stack { get; } = new([routine]);

        public Wait? Wait { get; set; }

        public float Remaining { get; set; }

        public bool Dead { get; set; }

        public bool WaitingForEndOfFrame { get; set; }

        /// <summary>
        /// -1 until the first advance; frame counts are not negative, so it cannot match one.
        /// </summary>
        public long StartedFrame { get; set; } = -1;
    }

    sealed class Delayed
    {
        public Component Owner { get; private set; } = null!;

        public string Name { get; private set; } = "";

        public float Remaining { get; set; }

        public Action Action { get; private set; } = null!;

        public bool RealTime { get; private set; }

        public bool Dead { get; set; }

        public void Set(Component owner, string name, float remaining, Action action, bool realTime)
        {
            Owner = owner;
            Name = name;
            Remaining = remaining;
            Action = action;
            RealTime = realTime;
            Dead = false;
        }

        /// <summary>Lets go of the owner and the call, so a kept entry holds nothing alive.</summary>
        public void Clear()
        {
            Owner = null!;
            Action = null!;
        }
    }
}
