using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Flow.Dev;

/// <summary>The popup's variants one after another, for looking at: <c>--dev --scene Dev_Popup</c>; any choice shows the next.</summary>
public sealed class PopupGalleryScene : IDeveloperScene
{
    public string SceneName => "Dev_Popup";

    public void Build(Scene scene)
    {
        ContentBoot.LoadNow(scene.Runtime);

        // The popup plays its sounds and haptics and takes the run's colours: the managers it needs, as the manager scene has them.
        scene.CreateObject("Audio Manager").AddComponent<AW_AudioManager>();
        scene.CreateObject("Vibration Manager").AddComponent<AW_VibrationManager>();
        scene.CreateObject("Game Mode").AddComponent<AW_GameMode>();

        var canvas = Canvas.Create(scene, "Popup Gallery", RenderLayers.Hud);
        var sky = UIFactory.Panel(canvas.RectTransform, "Sky", ColorF.FromHex("#5B8DEF"));
        sky.BottomColor = ColorF.FromHex("#F6C28B");
        sky.RectTransform.Stretch();
        var popup = AW_Popup.Create(canvas.RectTransform);
        canvas.GameObject.AddComponent(new PopupGalleryCycle { popup = popup });
    }
}
