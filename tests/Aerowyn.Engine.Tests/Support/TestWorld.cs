/*
 * Assembles a runtime that tests drive frame by frame without a window. The constructor connects
 * manual input, creates the host and loads an empty scene, so a new instance is ready for Add and
 * Step.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Scenes;

namespace Aerowyn.Engine.Tests.Support;

/// <summary>A headless runtime with one loaded scene, manual input and a fixed 1/60 s frame.</summary>
public sealed class TestWorld
{
    public TestWorld(ulong seed = 1)
    {
        Runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = seed, Paths = AppPaths.UnderProfile(Path.Combine(Path.GetTempPath(), "aerowyn-tests")) });
        Input = new ManualInputSource();
        Runtime.Input.Source = Input;
        Host = new HeadlessHost(Runtime);
        // The scene name must be registered before LoadNow can ask for it; the empty builder
        // leaves the scene to the test.
        Runtime.Scenes.Register("Test", _ => { });
        Scene = Runtime.Scenes.LoadNow("Test");
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public ManualInputSource Input { get; }

    public Scene Scene { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// Creates a new object on every call, so two added components do not share one.
    /// </summary>
    public T Add<T>(string name = "Object")
        where T : Component, new() => Scene.CreateObject(name).AddComponent<T>();
}
