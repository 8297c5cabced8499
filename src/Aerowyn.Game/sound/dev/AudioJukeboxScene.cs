using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Sound.Dev;

/// <summary>Developer scene: plays every sound and every piece of music in turn, naming each.</summary>
public sealed class AudioJukeboxScene : IDeveloperScene
{
    public string SceneName => "Dev_Audio";

    public void Build(Scene scene)
    {
        var manager = scene.CreateObject("Audio Manager");
        manager.AddComponent<AW_AudioManager>();
        scene.CreateObject("Jukebox").AddComponent<AudioJukebox>();
    }
}
