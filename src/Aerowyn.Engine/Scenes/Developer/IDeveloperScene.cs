using Aerowyn.Engine.Scenes;

namespace Aerowyn.Engine.Scenes.Developer;

/// <summary>
/// A scene for developers (galleries, test benches), found by <see cref="DeveloperSceneCatalog"/>
/// and opened with <c>--dev --scene NAME</c>. Implementations need a parameterless constructor.
/// </summary>
public interface IDeveloperScene
{
    /// <summary>The scene's name, starting "Dev_".</summary>
    string SceneName { get; }

    void Build(Scene scene);
}
