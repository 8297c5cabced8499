using System.Reflection;
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Diagnostics;

/// <summary>Registers every <see cref="IDeveloperScene"/> found in the given assemblies.</summary>
public static class DeveloperSceneCatalog
{
    public static IReadOnlyList<string> RegisterAll(Runtime runtime, params Assembly[] assemblies)
    {
        var names = new List<string>();
        foreach (var type in assemblies.Distinct().SelectMany(a => a.GetTypes()))
        {
            if (type is { IsAbstract: false, IsInterface: false } && typeof(IDeveloperScene).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                var scene = (IDeveloperScene)Activator.CreateInstance(type)!;
                runtime.Scenes.Register(scene.SceneName, scene.Build);
                names.Add(scene.SceneName);
            }
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
