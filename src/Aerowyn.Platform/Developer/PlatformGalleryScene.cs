using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;

namespace Aerowyn.Platform.Developer;

/// <summary>The platform gallery with its menu.</summary>
public class PlatformGalleryScene : IDeveloperScene
{
    public virtual string SceneName => "Dev_Platform";

    /// <summary>The dialog opened at once, or -1 for the menu.</summary>
    protected virtual int OpenAtStart => -1;

    public void Build(Scene scene) => scene.CreateObject("Platform Gallery").AddComponent<PlatformGallery>().OpenAtStart = OpenAtStart;
}
