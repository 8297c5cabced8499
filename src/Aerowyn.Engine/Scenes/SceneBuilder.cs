namespace Aerowyn.Engine.Scenes;

/// <summary>
/// How a scene is made: an optional preparation run over several frames before activation
/// (heavy loading that reports progress 0..1), then a builder that creates its objects.
/// </summary>
public sealed class SceneBuilder
{
    public SceneBuilder(Action<Scene> build, Func<IEnumerable<float>>? prepare = null)
    {
        Build = build;
        Prepare = prepare;
    }

    public Action<Scene> Build { get; }

    public Func<IEnumerable<float>>? Prepare { get; }
}
