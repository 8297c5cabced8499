using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Scenes;

namespace Aerowyn.Game.Art;

/// <summary>Every painted picture on pages of a grid: <c>--dev --scene Dev_Content</c>; arrows, clicks or space turn pages.</summary>
public sealed class ContentGallery : IDeveloperScene
{
    public string SceneName => "Dev_Content";

    public void Build(Scene scene) => scene.CreateObject("Content Gallery").AddComponent<ContentGalleryView>();
}
