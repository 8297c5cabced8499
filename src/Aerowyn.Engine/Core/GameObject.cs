/*
 * Holds a node's identity, component list and own active flag, and passes lifecycle work to the
 * runtime's Lifecycle, which runs the hooks and sets the destroyed state. Parent and child links
 * live in Transform, so active checks, searches and scene moves walk the tree through it. Adding a
 * component or changing the active flag runs hooks at once when the object is effectively active,
 * while Destroy only queues a request for the end of the frame. Scene root lists hold parentless
 * objects, and the parent and scene changes here keep them in step.
 */
using Aerowyn.Engine.Scenes;

namespace Aerowyn.Engine.Core;

/// <summary>A node of a scene: name, tag, active flag, a transform and components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;

    internal GameObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public Runtime Runtime => Scene.Runtime;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Worked out on each read by walking up the parents: one inactive ancestor makes the whole
    /// branch inactive. A root falls back to its scene's IsLoaded, so nothing is active in an
    /// unloaded scene.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? Scene.IsLoaded);

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    /// <summary>Creates a game object in the same scene, optionally under <paramref name="parent"/>.</summary>
    public static GameObject Create(string name, Transform parent)
    {
        var go = parent.GameObject.Scene.CreateObject(name);
        go.Transform.SetParent(parent, keepWorld: false);
        return go;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed.");
        }

        // The owner is set before activation because Awake and OnEnable may run inside this call
        // and reach the object through the component. On an inactive object, Awake waits until the
        // object is activated.
        component.GameObject = this;
        components.Add(component);
        if (ActiveInHierarchy)
        {
            Runtime.Lifecycle.Activate(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            // A destroyed component stays in the list until its hooks have run, so it is filtered
            // out here.
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing the list; GetComponentsInChildren relies on that to gather a whole
    /// tree.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.Destroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>
    /// Starts with this object itself, then goes up to the root, and ignores active state.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Searches depth first, this object before its children, and skips inactive branches unless
    /// asked to include them.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool isActive = ActiveInHierarchy;
        // Hooks run only when the effective state changes. Under an inactive parent,
        // SetActive(false) flips the flag but both readings are false, so nothing is called.
        if (wasActive != isActive)
        {
            Runtime.Lifecycle.HierarchyActiveChanged(this, isActive);
        }
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.RequestDestroy(this);

    /// <summary>Destroys the object and its children now (running their hooks).</summary>
    public void DestroyImmediate() => Runtime.Lifecycle.DestroyNow(this);

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            // Must come before the move: MoveToScene leaves root lists alone for an object with a
            // parent, and Scene still names the old scene here.
            Scene.RemoveRoot(this);
            if (!ReferenceEquals(parent.GameObject.Scene, Scene))
            {
                MoveToScene(parent.GameObject.Scene);
            }
        }
    }

    /// <summary>
    /// Changes the scene of the whole subtree; only a parentless object is moved between root
    /// lists, so children just get the new Scene.
    /// </summary>
    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is null)
        {
            Scene.RemoveRoot(this);
            scene.AddRoot(this);
        }

        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.MoveToScene(scene);
        }
    }

    internal int SceneRootIndex() => Scene.RootIndex(this);
}
