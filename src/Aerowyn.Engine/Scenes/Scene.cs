/*
 * Holds the root objects of one loaded scene and searches the hierarchies below them. Objects made
 * here enter the root list at once, while AddRoot and RemoveRoot let engine code keep that list in
 * step with later changes. Searches go through the roots in list order and stop at the first
 * match, except FindAll, which visits every root.
 */
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Scenes;

/// <summary>A loaded scene: a named set of root game objects.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = [];

    internal Scene(string name, Runtime runtime, int handle)
    {
        Name = name;
        Runtime = runtime;
        Handle = handle;
    }

    public string Name { get; }

    public Runtime Runtime { get; }

    /// <summary>Distinguishes two loads of the same scene name.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>
    /// A live view, not a copy: adding or removing a root while enumerating it with foreach throws.
    /// </summary>
    public IReadOnlyList<GameObject> RootObjects => roots;

    public GameObject CreateObject(string name)
    {
        var go = new GameObject(name, this);
        roots.Add(go);
        return go;
    }

    public GameObject CreateObject(string name, Transform parent)
    {
        // The object is first created as a root and only then handed to its parent.
        var go = CreateObject(name);
        go.Transform.SetParent(parent, keepWorld: false);
        return go;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object, in hierarchy order.</summary>
    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void FindAll<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Compares names exactly, case included, and ignores whether an object is active. With
    /// duplicates, a match deep under the first root wins over the second root itself.
    /// </summary>
    public GameObject? FindObject(string name)
    {
        foreach (var root in roots)
        {
            var found = FindByName(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal void AddRoot(GameObject go)
    {
        // Keeps a root from being listed twice, which would make searches visit it twice.
        if (!roots.Contains(go))
        {
            roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    /// <summary>
    /// Position in the root list, or -1 when the object is not a root.
    /// </summary>
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    /// <summary>
    /// Depth-first: an object is tested before its children, and each child's whole subtree before
    /// the next sibling.
    /// </summary>
    static GameObject? FindByName(GameObject go, string name)
    {
        if (go.Name == name)
        {
            return go;
        }

        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindByName(children[i].GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
