/*
 * Provides a windowless runtime with one empty scene, in which world tests create objects and run
 * frames through Host.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Scenes;

namespace Aerowyn.Engine.Tests.Support;

/// <summary>A headless runtime with one loaded scene, for world tests.</summary>
internal sealed class WorldTestScene
{
    public WorldTestScene()
    {
        Runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 1, Paths = AppPaths.UnderProfile(Path.Combine(Path.GetTempPath(), "aerowyn-world-tests")) });
        Runtime.Input.Source = new ManualInputSource();
        Runtime.Scenes.Register("World", _ => { });
        Runtime.Scenes.LoadNow("World");
        // Read only after LoadNow, so that the scene just loaded is the active one. Create puts
        // its objects there.
        Scene = Runtime.Scenes.ActiveScene;
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public GameObject Create(string name) => Scene.CreateObject(name);
}
