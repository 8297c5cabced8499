/*
 * Sets up an audio manager that tests can drive without a window or the game's real sounds. The
 * constructor fills the runtime's services first, then registers the scenes, loads S_Boot, whose
 * builder adds the manager, and steps one frame before reading the static instance. Tests then use
 * Host to pass time and Manager or Mixer to look at the result, and disposing destroys the manager
 * and deletes the profile folder.
 */
using Aerowyn.Engine.Audio;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Input;
using Aerowyn.Game.Data;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Tests.Support;

/// <summary>A headless runtime with the audio manager in "S_Boot", on a small bank of made-up entries.</summary>
internal sealed class AudioManagerRig : IDisposable
{
    /// <summary>
    /// The GUID gives each rig its own folder, so rigs never share files and Dispose deletes only
    /// its own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "aerowyn-audio-tests-" + Guid.NewGuid().ToString("N"));

    public AudioManagerRig(IPreferenceStore? preferences = null)
    {
        Runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 1, Paths = AppPaths.UnderProfile(folder) });
        Runtime.Input.Source = new ManualInputSource();
        Runtime.Services.Set(preferences ?? new MemoryPreferenceStore());
        // Preferences and bank are set before S_Boot loads, so they are in place when the manager
        // is created.
        Runtime.Services.Set(new SoundBank(
        [
            Entry("Click", AudioClipType.UI, 0.2f),
            Entry("Score", AudioClipType.Sound, 0.2f),
            Entry("DragonBite", AudioClipType.Player, 0.2f),
            Entry("Earthquake", AudioClipType.Ducking, 0.2f),
            Entry("Blizzard", AudioClipType.Ambience, 0.2f),
            Entry(ClipNames.WorldTheme(0), AudioClipType.BGM, 40f),
            Entry(ClipNames.WorldTheme(1), AudioClipType.BGM, 40f),
            Entry(ClipNames.StoreTheme, AudioClipType.BGM, 40f),
        ]));
        foreach (string scene in new[] { "S_Boot", "S_Home", "S_Store", "S_Title" })
        {
            Runtime.Scenes.Register(scene, s => { });
        }

        // S_Boot is registered again here, this time with the manager, so this line has to stay
        // after the loop of empty scenes and before LoadNow.
        Runtime.Scenes.Register("S_Boot", s => s.CreateObject("Audio").AddComponent<AW_AudioManager>());
        Runtime.Scenes.LoadNow("S_Boot");
        Host = new HeadlessHost(Runtime);
        Host.Step();
        Manager = AW_AudioManager.instance ?? throw new InvalidOperationException("The audio manager was not made.");
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public AW_AudioManager Manager { get; }

    public AudioMixer Mixer => Manager.audioMixer;

    public void Dispose()
    {
        // The manager is found through a static instance, so it is destroyed at once rather than
        // left behind for the next rig.
        Manager.GameObject.DestroyImmediate();
        try
        {
            // The folder may never have been created, which is tolerated; other failures to delete
            // it still surface.
            Directory.Delete(folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    /// <summary>A made-up entry: a quiet tone at a low sample rate, so long music costs little memory.</summary>
    static AW_AudioClip Entry(string name, AudioClipType type, float seconds)
    {
        const int rate = 8000;
        // At 8000 samples a second, a 0.2 s entry has 1600 samples and a 40 s theme 320,000, about
        // 1.3 MB as floats.
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.3f * MathF.Sin(i * 0.2f);
        }

        return new AW_AudioClip(name, type, [AudioClip.FromFloats(name, rate, 1, samples)]);
    }
}
