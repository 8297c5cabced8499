using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;

namespace Aerowyn.Game.Art.Dev;

/// <summary>Every painted picture on pages of a grid: <c>--dev --scene Dev_Content</c>; right, left, clicks or space turn pages; down jumps to the next group.</summary>
public sealed class ContentGallery : IDeveloperScene
{
    public string SceneName => "Dev_Content";

    public void Build(Scene scene) => scene.CreateObject("Content Gallery").AddComponent<ContentGalleryView>();
}
