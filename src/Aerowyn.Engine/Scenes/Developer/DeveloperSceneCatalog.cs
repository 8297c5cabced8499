using System.Reflection;
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Scenes.Developer;

/// <summary>Finds every <see cref="IDeveloperScene"/> in the given assemblies and registers them with a runtime.</summary>
public static class DeveloperSceneCatalog
{
    /// <summary>One instance of each developer scene in <paramref name="assemblies"/>, sorted by name.</summary>
    public static IReadOnlyList<IDeveloperScene> Find(params IEnumerable<Assembly> assemblies)
    {
        var scenes = new List<IDeveloperScene>();
        foreach (var type in assemblies.Distinct().SelectMany(a => a.GetTypes()))
        {
            if (type is { IsAbstract: false, IsInterface: false } && typeof(IDeveloperScene).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                scenes.Add((IDeveloperScene)Activator.CreateInstance(type)!);
            }
        }

        scenes.Sort((a, b) => StringComparer.Ordinal.Compare(a.SceneName, b.SceneName));
        return scenes;
    }

    /// <summary>Registers every developer scene in <paramref name="assemblies"/>; returns their names, sorted.</summary>
    public static IReadOnlyList<string> RegisterAll(Runtime runtime, params IEnumerable<Assembly> assemblies)
    {
        var names = new List<string>();
        foreach (var scene in Find(assemblies))
        {
            runtime.Scenes.Register(scene.SceneName, scene.Build);
            names.Add(scene.SceneName);
        }

        return names;
    }
}
