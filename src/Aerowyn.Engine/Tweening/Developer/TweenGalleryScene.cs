using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;

namespace Aerowyn.Engine.Tweening.Developer;

/// <summary>The developer scene "Dev_Tweens": every ease moving a box back and forth, shakes and punches.</summary>
public sealed class TweenGalleryScene : IDeveloperScene
{
    public string SceneName => "Dev_Tweens";

    public void Build(Scene scene) => scene.CreateObject("Tween Gallery").AddComponent<TweenGallery>();
}
