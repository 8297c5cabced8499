using Aerowyn.Engine.Core;
using Aerowyn.Engine.Scenes;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using Aerowyn.Game.Nests;
using Aerowyn.Game.Runui;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Flow.Scenes;

/// <summary>
/// The manager scene: prepared behind the loading bar (the catalogue and its pictures, then the sound
/// bank), then the singletons in their fixed order. It stays loaded for the life of the game.
/// </summary>
public static class BootScene
{
    public static SceneBuilder Builder(Runtime runtime) => new(Build, () => Prepare(runtime));

    public static IEnumerable<float> Prepare(Runtime runtime)
    {
        foreach (float p in ContentBoot.Steps())
        {
            yield return p * 0.6f;
        }

        foreach (float p in SoundBankLoader.Prepare(runtime))
        {
            yield return 0.6f + (p * 0.4f);
        }
    }

    public static void Build(Scene scene)
    {
        // Created in this order: whatever a later one wakes up to find already exists.
        Add<AW_AudioManager>(scene, "Audio Manager");
        Add<AW_GameManager>(scene, "Game Manager");
        Add<AW_GameMode>(scene, "Game Mode");
        Add<AW_TransitionManager>(scene, "Transition Manager");
        Add<AW_PersistenceManager>(scene, "Persistence Manager");
        Add<AW_AdvertisingManager>(scene, "Advertising Manager");
        Add<AW_DragonManager>(scene, "Dragon Manager");
        Add<AW_EggManager>(scene, "Egg Manager");
    }

    static void Add<T>(Scene scene, string name)
        where T : Component, new() => scene.CreateObject(name).AddComponent<T>();
}
