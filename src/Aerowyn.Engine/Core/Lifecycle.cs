/*
 * Takes components from activation through per-frame calls to destruction, catching what their
 * hooks throw. Enabling appends a component to the live list and, until it has started, to the
 * queue that RunStarts drains. Disabling leaves a null hole instead of shifting the list, so hooks
 * can switch components on and off while a pass is walking it. Destroy requests wait in two lists
 * until FlushDestroys, whereas DestroyNow acts at once. The state flags sit on the components and
 * are set before the matching hook runs, which keeps nested calls from running it twice.
 */
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Engine.Core;

/// <summary>
/// Runs the component hooks in their documented order and keeps the list of live components
/// that receive per-frame calls. Lists are reused between frames so a steady frame allocates nothing.
/// </summary>
public sealed class Lifecycle
{
    readonly List<Component?> live = [];
    readonly List<Component> pendingStart = [];
    readonly List<Component> startBatch = [];
    readonly List<GameObject> destroyObjects = [];
    readonly List<Component> destroyComponents = [];
    readonly Runtime runtime;
    /// <summary>
    /// Number of null slots in live; Disable adds to it and Compact resets it.
    /// </summary>
    int holes;

    internal Lifecycle(Runtime runtime) => this.runtime = runtime;

    /// <summary>Components that are active, enabled and not destroyed.</summary>
    public int LiveCount => live.Count - holes;

    internal void Activate(Component c)
    {
        // Awake runs once in a component's life, even if it throws, since the flag is set first.
        if (!c.Awoken)
        {
            c.Awoken = true;
            try
            {
                c.Awake();
            }
            catch (Exception e)
            {
                Report(c, nameof(Component.Awake), e);
            }

            // Awake may have destroyed the component or deactivated its object; OnEnable must not
            // follow then.
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (c.Enabled)
        {
            Enable(c);
        }
    }

    internal void Enable(Component c)
    {
        if (c.Enabled_Called || c.IsDestroyed)
        {
            return;
        }

        c.Enabled_Called = true;
        // The slot is recorded before OnEnable runs, so a component that disables itself there is
        // removed from the right place.
        c.LiveIndex = live.Count;
        live.Add(c);
        // Toggling before the first start can queue a component twice; RunStarts skips the second
        // entry because Started is set by then.
        if (!c.Started)
        {
            pendingStart.Add(c);
        }

        try
        {
            c.OnEnable();
        }
        catch (Exception e)
        {
            Report(c, nameof(Component.OnEnable), e);
        }
    }

    internal void Disable(Component c)
    {
        if (!c.Enabled_Called)
        {
            return;
        }

        c.Enabled_Called = false;
        if (c.LiveIndex >= 0)
        {
            // Removing the entry would shift later ones, making a running pass skip a component
            // and leaving their LiveIndex values wrong.
            live[c.LiveIndex] = null;
            c.LiveIndex = -1;
            holes++;
        }

        try
        {
            c.OnDisable();
        }
        catch (Exception e)
        {
            Report(c, nameof(Component.OnDisable), e);
        }
    }

    internal void HierarchyActiveChanged(GameObject go, bool active)
    {
        if (active)
        {
            ActivateTree(go);
        }
        else
        {
            DeactivateTree(go);
        }
    }

    void ActivateTree(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        var components = go.Components;
        // Count is read on each turn, so components added by a hook are reached too; activating
        // one again does nothing if it is already enabled.
        for (int i = 0; i < components.Count; i++)
        {
            Activate(components[i]);
            // A hook may have switched the object off, in which case the remaining components and
            // children must stay asleep.
            if (!go.ActiveInHierarchy)
            {
                return;
            }
        }

        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            ActivateTree(children[i].GameObject);
        }
    }

    void DeactivateTree(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            Disable(c);
            // Deactivating the object also ends the component's sequences, which Disable alone
            // does not do.
            runtime.Sequences.StopAllOwnedBy(c);
        }

        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A child with its own flag off was already inactive, so its branch has nothing to
            // turn off.
            if (child.ActiveSelf)
            {
                DeactivateTree(child);
            }
        }
    }

    internal void RequestDestroy(GameObject go)
    {
        if (go.IsDestroyed || go.DestroyRequested)
        {
            return;
        }

        // Only marks and queues: the object stays active and keeps getting its hooks until the
        // flush. The flag keeps a second request out of the list.
        go.DestroyRequested = true;
        destroyObjects.Add(go);
    }

    internal void RequestDestroy(Component c)
    {
        if (c.IsDestroyed || c.DestroyRequested)
        {
            return;
        }

        c.DestroyRequested = true;
        destroyComponents.Add(c);
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // Deactivating the whole tree first lets its OnDisable hooks run before the first
        // OnDestroy.
        if (go.ActiveInHierarchy)
        {
            DeactivateTree(go);
        }

        DestroyTree(go);
        if (go.Transform.Parent is not null)
        {
            go.Transform.SetParent(null, keepWorld: false);
        }

        // Comes after detaching, because an object that loses its parent is added to the scene's
        // roots.
        go.Scene.RemoveRoot(go);
    }

    /// <summary>
    /// Works from the leaves up, so a child's OnDestroy still finds its parent undestroyed. The
    /// object itself is marked only after its components' hooks.
    /// </summary>
    void DestroyTree(GameObject go)
    {
        var children = go.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            DestroyTree(children[i].GameObject);
        }

        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            DestroyComponentHooks(components[i]);
        }

        go.IsDestroyed = true;
    }

    void DestroyComponentHooks(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }

        Disable(c);
        runtime.Sequences.StopAllOwnedBy(c);
        // Set before OnDestroy, so a nested destroy of the same component returns early.
        c.Destroyed = true;
        // A component whose object was never active has had no Awake, and so gets no OnDestroy.
        if (c.Awoken)
        {
            try
            {
                c.OnDestroy();
            }
            catch (Exception e)
            {
                Report(c, nameof(Component.OnDestroy), e);
            }
        }
    }

    /// <summary>Calls Start on components enabled before this call; later ones wait a frame.</summary>
    internal void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }

        // Start may enable other components, which adds to pendingStart; looping over a copy keeps
        // that from breaking the loop and leaves them for the next call.
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var c in startBatch)
        {
            if (c.Started || c.IsDestroyed)
            {
                continue;
            }

            if (!c.IsActiveAndEnabled)
            {
                // Disabled again before its first frame: it starts when it is next enabled.
                continue;
            }

            c.Started = true;
            try
            {
                c.Start();
            }
            catch (Exception e)
            {
                Report(c, nameof(Component.Start), e);
            }
        }

        startBatch.Clear();
    }

    internal void RunFixedUpdates() => Run(Hook.Fixed);

    internal void RunUpdates() => Run(Hook.Update);

    internal void RunLateUpdates() => Run(Hook.Late);

    void Run(Hook hook)
    {
        // The count is fixed up front: components enabled during the pass land beyond it and wait
        // for the next one.
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = live[i];
            // Skips holes and components enabled since the last RunStarts, so no update comes
            // before Start.
            if (c is null || !c.Started || c.IsDestroyed)
            {
                continue;
            }

            try
            {
                switch (hook)
                {
                    case Hook.Fixed:
                        c.FixedUpdate();
                        break;
                    case Hook.Update:
                        c.Update();
                        break;
                    default:
                        c.LateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                Report(c, hook switch { Hook.Fixed => nameof(Component.FixedUpdate), Hook.Update => nameof(Component.Update), _ => nameof(Component.LateUpdate) }, e);
            }
        }

        // Closing holes moves entries, so it waits until the loop is done.
        Compact();
    }

    // One faulty component must not stop the frame, the other components or an unload half-way;
    // its first failure is logged in full, later ones would only flood the log.
    static void Report(Component c, string hook, Exception e)
    {
        // One flag covers all hooks: after a failed Awake, a failing Update is not logged, though
        // it is still called.
        if (c.FaultReported)
        {
            return;
        }

        c.FaultReported = true;
        Log.Error($"{c.GetType().Name}.{hook} on '{c.GameObject.Name}' failed: {e}");
    }

    /// <summary>Carries out the destructions requested during the frame.</summary>
    internal void FlushDestroys()
    {
        // Destroying may request more; loop until quiet.
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            for (int i = 0; i < destroyComponents.Count; i++)
            {
                var c = destroyComponents[i];
                // If the owner is already destroyed, its components' hooks ran with it.
                if (!c.GameObject.IsDestroyed)
                {
                    DestroyComponentHooks(c);
                    c.GameObject.RemoveComponent(c);
                }
            }

            destroyComponents.Clear();
            for (int i = 0; i < destroyObjects.Count; i++)
            {
                // Does nothing for an object already destroyed along with a parent earlier in the
                // list.
                DestroyNow(destroyObjects[i]);
            }

            destroyObjects.Clear();
        }

        Compact();
    }

    void Compact()
    {
        // Compacts once holes reach a quarter of the list, rounded down: with 10 slots, 10 / 4 is
        // 2, so one hole is left and two are closed. Below 4 slots a single hole is enough.
        if (holes == 0 || holes < live.Count / 4)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < live.Count; read++)
        {
            var c = live[read];
            if (c is null)
            {
                continue;
            }

            // Survivors keep their order, and each gets its new slot, which Disable needs to clear
            // the right entry.
            c.LiveIndex = write;
            live[write++] = c;
        }

        live.RemoveRange(write, live.Count - write);
        holes = 0;
    }

    /// <summary>
    /// Tells Run which hook to call, so the three passes share one loop.
    /// </summary>
    enum Hook
    {
        Fixed,
        Update,
        Late,
    }
}
