using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;

namespace Aerowyn.Game.Sound.Dev;

/// <summary>Developer scene: writes every recording as a WAV file under the cache folder, says where, and quits.</summary>
public sealed class AudioExportScene : IDeveloperScene
{
    public string SceneName => "Dev_AudioExport";

    public void Build(Scene scene) => scene.CreateObject("Audio Export").AddComponent<AudioExporter>();
}
