using System.Reflection;
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Diagnostics;

/// <summary>Finds and registers every <see cref="IDeveloperScene"/> of the given assemblies.</summary>
public static class DeveloperSceneCatalog
{
    /// <summary>Registers every developer scene with the runtime; returns their names in order.</summary>
    public static IReadOnlyList<string> RegisterAll(Runtime runtime, params Assembly[] assemblies)
    {
        var names = new List<string>();
        foreach (var scene in Find(assemblies))
        {
            runtime.Scenes.Register(scene.SceneName, scene.Build);
            names.Add(scene.SceneName);
        }

        return names;
    }

    /// <summary>One instance of every developer scene, by name.</summary>
    public static IReadOnlyList<IDeveloperScene> Find(params Assembly[] assemblies)
    {
        var scenes = new List<IDeveloperScene>();
        foreach (var type in assemblies.Distinct().SelectMany(a => a.GetTypes()))
        {
            if (type is { IsAbstract: false, IsInterface: false } && typeof(IDeveloperScene).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                scenes.Add((IDeveloperScene)Activator.CreateInstance(type)!);
            }
        }

        scenes.Sort((a, b) => string.CompareOrdinal(a.SceneName, b.SceneName));
        return scenes;
    }
}
