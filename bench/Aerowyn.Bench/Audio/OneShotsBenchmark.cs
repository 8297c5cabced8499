/*
 * Boots a headless runtime with a single scene holding the audio manager, then repeats one frame
 * through Measure.Loop: start the one-shots, step the host, mix into a buffer. The world theme is
 * started beforehand, so the mixer carries music as well as effects while it is timed. Clip
 * entries and the buffer are made before the loop, which keeps lookups and set-up out of the
 * per-frame figures.
 */
using Aerowyn.Engine.Audio;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Input;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Bench.Audio;

/// <summary>Thirty one-shots a frame through the audio manager, mixed as the device would: cost and allocation per frame.</summary>
public sealed class OneShotsBenchmark : IBenchmark
{
    static readonly string[] Names = [ClipNames.Score, ClipNames.Pickup, ClipNames.CrownPop, ClipNames.DragonBite, ClipNames.Click, ClipNames.DragonWingFlap];

    public string Name => "audio-one-shots";

    public void Run(BenchReport report)
    {
        string dir = Path.Combine(Path.GetTempPath(), "aerowyn-bench-audio");
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 1, Paths = AppPaths.UnderProfile(dir) });
        runtime.Input.Source = new ManualInputSource();
        runtime.Scenes.Register("S_Boot", scene => scene.CreateObject("Audio").AddComponent<AW_AudioManager>());
        runtime.Scenes.LoadNow("S_Boot");
        var host = new HeadlessHost(runtime);
        host.Step();
        var manager = AW_AudioManager.instance;
        manager.CrossFadeClip(ClipNames.WorldTheme(0));
        var mixBuffer = new float[735 * 2];
        // Resolved once here; the null-forgiving mark means each listed name must exist in the
        // manager's clips.
        var entries = Names.Select(n => manager.GetAudioClip(n)!).ToArray();

        void Frame()
        {
            for (int i = 0; i < 30; i++)
            {
                // Thirty calls over six names start each clip five times a frame.
                var entry = entries[i % entries.Length];

                // Past the repeat guard, so every call really starts a voice.
                entry.startTime = double.NegativeInfinity;
                manager.PlayAudioClip(entry);
            }

            host.Step();
            manager.audioMixer.Render(mixBuffer);
        }

        var (seconds, bytes) = Measure.Loop(300, 3000, Frame);
        report.Add("frame with 30 one-shots, mixed", seconds * 1000, "ms");
        report.Add("bytes allocated per frame", bytes, "B", "goal: 0");
        // Read once after the last frame, so it is a closing snapshot and not an average.
        report.Add("voices sounding", manager.audioMixer.ActiveVoiceCount, "", $"cap {AudioMixer.MaxVoices}");
    }
}
