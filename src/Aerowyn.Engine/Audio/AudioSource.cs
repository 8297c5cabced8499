namespace Aerowyn.Engine.Audio;

/// <summary>
/// A player on the mixer: one clip of its own (seekable, optionally looping) plus any number of
/// overlapping one-shots. Volume, pitch and mute act on both at once. Main thread only.
/// </summary>
public sealed class AudioSource
{
    readonly AudioMixer mixer;
    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;
    float startTime;
    int mainVoice = -1;
    int mainSerial;
    float fadeFrom, fadeTo, fadeSeconds, fadeElapsed;
    Action? fadeCompleted;

    internal AudioSource(AudioMixer mixer, string name, AudioMixerGroup group)
    {
        this.mixer = mixer;
        Name = name;
        Group = group;
    }

    public string Name { get; }

    public AudioMixerGroup Group { get; }

    /// <summary>The source's own clip. Changing it stops what the source's clip was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            Stop();
            clip = value;
            startTime = 0f;
        }
    }

    /// <summary>0..1. Setting it cancels a running fade.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            CancelFade();
            volume = Level(value);
        }
    }

    /// <summary>Playback rate: 1 as recorded, 2 an octave up. Clamped to 0..4.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : value;
    }

    public bool Loop { get; set; }

    /// <summary>A muted source keeps its place but is not heard, and starts no one-shots.</summary>
    public bool Mute { get; set; }

    /// <summary>True while the source's own clip is sounding (one-shots do not count).</summary>
    public bool IsPlaying
    {
        get
        {
            lock (mixer.Gate)
            {
                return mixer.IsVoiceLive(mainVoice, mainSerial);
            }
        }
    }

    /// <summary>Position of the source's own clip in seconds; set before or during playback to seek.</summary>
    public float Time
    {
        get
        {
            lock (mixer.Gate)
            {
                return mixer.IsVoiceLive(mainVoice, mainSerial) ? mixer.VoicePositionSeconds(mainVoice) : startTime;
            }
        }

        set
        {
            float seconds = clip is null ? 0f : Math.Clamp(value, 0f, clip.Length);
            lock (mixer.Gate)
            {
                if (mixer.IsVoiceLive(mainVoice, mainSerial))
                {
                    mixer.SeekVoice(mainVoice, seconds);
                }
                else
                {
                    startTime = seconds;
                }
            }
        }
    }

    public bool IsFading => fadeSeconds > 0f;

    /// <summary>Plays the source's clip from the start (or from <see cref="Time"/> if it was set).</summary>
    public void Play()
    {
        if (clip is null)
        {
            return;
        }

        lock (mixer.Gate)
        {
            mixer.StopVoice(mainVoice, mainSerial);
            (mainVoice, mainSerial) = mixer.StartVoice(this, clip, startTime, 1f, isMain: true);
            startTime = 0f;
        }
    }

    /// <summary>Stops the source's own clip with a short ramp; one-shots ring on.</summary>
    public void Stop()
    {
        lock (mixer.Gate)
        {
            mixer.StopVoice(mainVoice, mainSerial);
            mainVoice = -1;
            startTime = 0f;
        }
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once over whatever the source plays, at <paramref name="pitch"/> times the
    /// source's own pitch (so one sound can rise without touching the others on the source).
    /// </summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f, float pitch = 1f)
    {
        if (Mute)
        {
            return;
        }

        lock (mixer.Gate)
        {
            mixer.StartVoice(this, oneShot, 0f, Level(volumeScale), isMain: false, rate: pitch);
        }
    }

    /// <summary>Moves the volume to <paramref name="target"/> over real time; <paramref name="completed"/> runs at the end.</summary>
    public void FadeTo(float target, float seconds, Action? completed = null)
    {
        target = Level(target);
        if (!(seconds > 0f))
        {
            Volume = target;
            completed?.Invoke();
            return;
        }

        fadeFrom = volume;
        fadeTo = target;
        fadeSeconds = seconds;
        fadeElapsed = 0f;
        fadeCompleted = completed;
    }

    /// <summary>Stops a running fade where it is, without its completion.</summary>
    public void CancelFade()
    {
        fadeSeconds = 0f;
        fadeCompleted = null;
    }

    // 0..1, and NaN (a level computed from nothing) is silence: one NaN voice would turn the whole mix to NaN.
    static float Level(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    internal void AdvanceFade(float seconds)
    {
        if (fadeSeconds <= 0f)
        {
            return;
        }

        fadeElapsed += seconds;
        float t = Math.Min(1f, fadeElapsed / fadeSeconds);
        volume = fadeFrom + ((fadeTo - fadeFrom) * t);
        if (t >= 1f)
        {
            var done = fadeCompleted;
            fadeSeconds = 0f;
            fadeCompleted = null;
            done?.Invoke();
        }
    }
}
