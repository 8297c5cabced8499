using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;

namespace Aerowyn.Engine.Audio;

/// <summary>
/// The runtime's sound: a mixer and where its output goes. The window host plays through the
/// sound device; the headless host, or a machine without one, runs the same calls silently
/// (voices still advance with real time, so "is it playing" stays true to life).
/// </summary>
public sealed class AudioEngine : IFrameSystem
{
    RaylibAudioOutput? device;
    double silentFrames;

    AudioEngine(Runtime runtime, bool tryDevice)
    {
        Mixer = new AudioMixer();
        string reason = runtime.IsHeadless ? "headless host" : "no window";
        if (tryDevice)
        {
            device = RaylibAudioOutput.TryOpen(Mixer, out reason);
        }

        Output = device is null ? AudioOutputKind.Silent : AudioOutputKind.Device;
        if (device is null && tryDevice)
        {
            // The one line a player sees about it: the game goes on without sound.
            Log.Notice($"Aerowyn plays without sound: {reason}.");
        }
        else
        {
            Log.Info(device is null
                ? $"Audio: {reason}; running silently."
                : $"Audio: playing through the sound device ({AudioMixer.OutputSampleRate} Hz stereo).");
        }
        runtime.AddSystem(FramePhase.EndOfFrame, this);
        runtime.Quitting += Close;
    }

    public AudioMixer Mixer { get; }

    public AudioOutputKind Output { get; private set; }

    /// <summary>The runtime's audio engine, made on first use (the device opens only under an open window).</summary>
    public static AudioEngine For(Runtime runtime) => runtime.Services.TryGet<AudioEngine>() ?? Create(runtime);

    // Apart from For, so the lambda's closure is not allocated on every call.
    static AudioEngine Create(Runtime runtime) =>
        runtime.Services.GetOrAdd(() => new AudioEngine(runtime, !runtime.IsHeadless && WindowHost.IsWindowOpen));

    public void Tick(Runtime runtime)
    {
        float dt = runtime.Time.UnscaledDeltaTime;
        Mixer.Update(dt);
        if (device is null)
        {
            silentFrames += dt * AudioMixer.OutputSampleRate;
            int whole = (int)silentFrames;
            silentFrames -= whole;
            Mixer.Advance(whole);
        }
    }

    void Close()
    {
        device?.Dispose();
        device = null;
        Output = AudioOutputKind.Silent;
    }
}
