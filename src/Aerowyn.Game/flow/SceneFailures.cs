using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Flow;

/// <summary>
/// Where the game goes when a scene fails to open (the engine has logged it and removed what was half
/// built). A screen sends the player home with a short message; the start (the loading screen, the
/// managers) or home itself leaves nowhere safe, so the game ends with one clear sentence and status 1.
/// </summary>
public static class SceneFailures
{
    public const int ExitStatus = 1;

    public static void Watch(Runtime runtime) => runtime.Scenes.SceneFailed += (scene, error) => Handle(runtime, scene, error);

    static void Handle(Runtime runtime, string scene, Exception error)
    {
        // Optional: until the managers exist (the loading screen, a developer scene) there is no game manager.
        var manager = AW_GameManager.instanceOrNull;
        bool starting = scene is SceneNames.Boot or SceneNames.LoadingScreen || manager is null;
        if (!starting && scene != SceneNames.Home)
        {
            manager!.ReturnHomeAfterFailure(scene);
            return;
        }

        string sentence = $"Aerowyn {(starting ? "could not start" : "cannot go on")}: the {scene} scene failed to open ({Reason(error)}); the log has the details.";
        Log.Error(sentence);
        Console.Error.WriteLine(sentence);
        runtime.RequestQuit(ExitStatus);
    }

    /// <summary>The error's first line, short enough for one sentence.</summary>
    static string Reason(Exception error)
    {
        string first = error.Message.Split('\n', 2)[0].Trim().TrimEnd('.');
        return first.Length > 160 ? first[..157] + "…" : first;
    }
}
