using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Scenes.Developer;
using Aerowyn.Game.Data.Loading;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Save.Dev;

/// <summary>
/// Loads the save of the profile, then adds a crown every frame the way a run does (each one saved at
/// once), printing what it loaded and each save that finished. The kill check starts it and kills it
/// at random moments to prove a save cut short never costs more than that one change.
/// </summary>
public sealed class DevSaveLoopScene : IDeveloperScene
{
    public const string Name = "Dev_SaveLoop";

    public string SceneName => Name;

    public void Build(Scene scene)
    {
        // The record is checked against the real catalogue; the loop needs no pictures, so only the records load.
        var catalogue = SaveCatalogue.From(new ContentLoader(new EmbeddedContentSource()).Load());
        var flow = new StandalonePersistenceFlow();
        var manager = scene.CreateObject("Persistence").AddComponent(new AW_PersistenceManager { flow = flow, saveCatalogue = catalogue });
        manager.LoadLocalSaveData();
        Console.Out.WriteLine(SaveLoopProtocol.Loaded + manager.saveData.crowns.ToString(System.Globalization.CultureInfo.InvariantCulture));
        flow.gameState = GameState.Gameplay;
        scene.CreateObject("Save loop").AddComponent<SaveLoopDriver>();
    }
}
