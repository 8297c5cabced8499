using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Aerowyn.Engine.Audio;

/// <summary>
/// The sound device through raylib: one float stereo stream whose callback, on the device's
/// thread, asks the mixer for each buffer. Only one can be open at a time.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IDisposable
{
    static AudioMixer? feeding;
    AudioStream stream;

    RaylibAudioOutput(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the device, or returns null with the reason when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(AudioMixer mixer, out string reason)
    {
        try
        {
            AlsaMessages.Silence();
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                reason = "no sound device could be opened";
                return null;
            }

            // Small device buffers keep taps and clicks close to the finger.
            Raylib.SetAudioStreamBufferSizeDefault(1024);
            var stream = Raylib.LoadAudioStream(AudioMixer.OutputSampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                reason = "the sound device refused a stereo stream";
                return null;
            }

            feeding = mixer;
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
            reason = string.Empty;
            return new RaylibAudioOutput(stream);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the sound library could not be loaded";
            return null;
        }
    }

    public void Dispose()
    {
        if (feeding is null)
        {
            return;
        }

        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        feeding = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (feeding is { } mixer)
            {
                mixer.Render(output);
            }
            else
            {
                output.Clear();
            }
        }
        catch
        {
            // An exception must never cross into the device thread; a silent buffer is the safe answer.
            output.Clear();
        }
    }
}
