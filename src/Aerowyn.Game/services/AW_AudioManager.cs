using Aerowyn.Engine.Audio;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Time;
using Aerowyn.Game.Data;
using Aerowyn.Game.Settings;
using Aerowyn.Game.Sound;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Services;

/// <summary>
/// All sound goes through here: named entries played on five channels, music cross-faded on
/// the music channel, the default and muffled mixes switched by scene, and the music and
/// sound switches of the settings.
/// </summary>
public sealed class AW_AudioManager : SingletonBehaviour<AW_AudioManager>
{
    public const float SnapshotSeconds = 0.35f;
    public const float CrossFadeSeconds = 1f;
    public const float UIFadeSeconds = 0.5f;

    /// <summary>Where the first world's music starts after a cross-fade, in seconds.</summary>
    public const float FirstWorldMusicStart = 26f;

    const string Tag = "<b><color=orange>AUDIO ► </color></b>";
    const string CrossFadeCall = "CrossFade";
    const float MusicTrim = 0.6f;

    /// <summary>How far the music dips while a blast on the ducking channel sounds.</summary>
    const float DuckedMusic = 0.45f;

    static readonly HashSet<string> DefaultScenes = ["S_Boot", "S_Home"];
    static readonly HashSet<string> MuffledScenes =
    [
        "S_Nest", "S_Store", "S_Postgame", "S_EggOpening", "S_MisteryEggOpening", "S_Settings", "S_EggObtained",
        "S_DragonSelection", "S_Progression", "S_Quests",
    ];

    readonly Dictionary<string, AW_AudioClip> byName = new(StringComparer.Ordinal);
    readonly AudioSnapshot[] blend = new AudioSnapshot[2];
    readonly float[] defaultWeights = [1f, 0f];
    readonly float[] muffledWeights = [0f, 1f];
    AudioSource? fadingSource;
    AW_AudioClip? fadingTo;
    Action? swapFadingMusic;
    AudioRunState run = null!;

    public AudioSource BGMSource { get; private set; } = null!;

    public AudioSource soundSource { get; private set; } = null!;

    public AudioSource UISource { get; private set; } = null!;

    public AudioSource playerSource { get; private set; } = null!;

    public AudioSource duckingSource { get; private set; } = null!;

    public List<AW_AudioClip> audioClips { get; } = [];

    public AudioMixer audioMixer { get; private set; } = null!;

    public AudioSnapshot defaultSnapshot { get; private set; } = null!;

    public AudioSnapshot muffedSnapshot { get; private set; } = null!;

    /// <summary>The entry named <paramref name="name"/>, or null (records and screens look entries up by name).</summary>
    public AW_AudioClip? GetAudioClip(string name) => byName.GetValueOrDefault(name);

    /// <summary>Plays the named entry on its channel; a name not in the list plays nothing (logged once).</summary>
    public void PlayAudioClip(string name)
    {
        if (byName.TryGetValue(name, out var entry))
        {
            PlayAudioClip(entry);
        }
        else
        {
            Log.WarningOnce("audio-missing-" + name, $"{Tag}There is no sound named \"{name}\".");
        }
    }

    public void PlayAudioClip(AW_AudioClip? audioClip) => audioClip?.ImprovedPlayOneShot(GetAudioSourceType(audioClip.type));

    /// <summary>Plays the named entry with this play alone at <paramref name="pitch"/> (the channel's own pitch is left as it is).</summary>
    public void PlayAudioClip(string name, float pitch)
    {
        if (byName.TryGetValue(name, out var entry))
        {
            entry.ImprovedPlayOneShot(GetAudioSourceType(entry.type), pitch);
        }
        else
        {
            Log.WarningOnce("audio-missing-" + name, $"{Tag}There is no sound named \"{name}\".");
        }
    }

    /// <summary>Puts the named entry's recording on the interface channel at full volume and plays it (the held shimmer of reward screens).</summary>
    public void PlayOnUISource(string name)
    {
        if (byName.TryGetValue(name, out var entry) && entry.GetClip() is { } clip)
        {
            UISource.Clip = clip;
            UISource.Volume = 1f;
            UISource.Play();
        }
    }

    public AudioSource GetAudioSourceType(AudioClipType type) => type switch
    {
        AudioClipType.BGM => BGMSource,
        AudioClipType.UI => UISource,
        AudioClipType.Player => playerSource,
        AudioClipType.Ducking => duckingSource,
        _ => soundSource,
    };

    /// <summary>Changes the music of the entry's channel: out over 1 s, swap, in over 1 s (real time).</summary>
    public void CrossFadeClip(AW_AudioClip? audioClip)
    {
        if (audioClip is null)
        {
            return;
        }

        var source = GetAudioSourceType(audioClip.type);
        var drawn = audioClip.GetClip();
        if (drawn is not null && ReferenceEquals(source.Clip, drawn))
        {
            // The same music goes on; an interrupted fade must not leave it quiet or stopped.
            StopCrossFade();
            if (!source.IsPlaying)
            {
                source.Play();
            }

            source.FadeTo(1f, CrossFadeSeconds * (1f - source.Volume));
            return;
        }

        StopCrossFade();
        StartCrossFade(source, audioClip);
    }

    public void CrossFadeClip(string name)
    {
        if (byName.TryGetValue(name, out var entry))
        {
            CrossFadeClip(entry);
        }
        else
        {
            Log.WarningOnce("audio-missing-" + name, $"{Tag}There is no music named \"{name}\".");
        }
    }

    /// <summary>Fades out and clears whatever plays on the UI channel, then brings its volume back.</summary>
    public void CrossFadeUISource() => UISource.FadeTo(0f, UIFadeSeconds, () =>
    {
        UISource.Clip = null;
        UISource.FadeTo(1f, UIFadeSeconds);
    });

    public void TransitionToDefaultSnapshot() => TransitionTo(defaultWeights);

    public void TransitionToMuffedSnapshot() => TransitionTo(muffledWeights);

    /// <summary>Applies the music and sound switches of the settings.</summary>
    public void UpdateVolumes()
    {
        var preferences = Preferences();
        bool music = preferences.IsOn(PreferenceKeys.MusicEnabled);
        bool sound = preferences.IsOn(PreferenceKeys.SoundEnabled);
        BGMSource.Mute = !music;
        soundSource.Mute = !sound;
        UISource.Mute = !sound;
        playerSource.Mute = !sound;
        duckingSource.Mute = !sound;
    }

    /// <summary>The names among <paramref name="names"/> that have no entry (the start-up check).</summary>
    public List<string> FindMissing(IEnumerable<string> names) => names.Where(n => !byName.ContainsKey(n)).Distinct().ToList();

    protected override void OnAwake()
    {
        var engine = AudioEngine.For(Runtime);
        audioMixer = engine.Mixer;
        var music = Group("Music", MusicTrim);
        var effects = Group("Effects", 1f);
        var ui = Group("UI", 0.85f);
        BGMSource = Source("BGM", music, loop: true);
        soundSource = Source("Sound", effects, loop: false);

        // The UI channel's own clip is the shimmer held under reward screens; it loops until cleared.
        UISource = Source("UI", ui, loop: true);
        playerSource = Source("Player", effects, loop: false);
        duckingSource = Source("Ducking", effects, loop: false);
        defaultSnapshot = new AudioSnapshot("Default");
        muffedSnapshot = new AudioSnapshot("Muffled").Set(music, -6f, 700f).Set(effects, -8f, 900f).Set(ui, -1f, 6000f);
        blend[0] = defaultSnapshot;
        blend[1] = muffedSnapshot;

        run = Runtime.Game.AudioRun;

        // The boot registers the bank behind the loading bar; a developer scene on its own loads it here.
        var bank = Runtime.Services.TryGet<SoundBank>() ?? LoadBank(Runtime);
        foreach (var entry in bank.Entries)
        {
            audioClips.Add(entry);
            byName.TryAdd(entry.name, entry);
        }

        var missing = FindMissing(ClipNames.All);
        if (missing.Count > 0)
        {
            Log.Warning($"{Tag}Sounds missing from the list: {string.Join(", ", missing)}.");
        }

        UpdateVolumes();
    }

    protected override void OnEnable() => Runtime.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => Runtime.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void Update()
    {
        // Slowed time lowers the music and effects with it; a pause keeps the pitch it had.
        if (!run.IsPaused())
        {
            float scale = Time.TimeScale;
            BGMSource.Pitch = scale;
            soundSource.Pitch = scale;
        }

        // Blasts on the ducking channel push the music down while they last; it comes back over half a second.
        var musicGroup = BGMSource.Group;
        float target = audioMixer.VoicesOf(duckingSource) > 0 && !duckingSource.Mute ? MusicTrim * DuckedMusic : MusicTrim;
        float step = Time.UnscaledDeltaTime * MusicTrim * 2f;
        musicGroup.Volume = musicGroup.Volume < target ? Math.Min(target, musicGroup.Volume + step) : Math.Max(target, musicGroup.Volume - (step * 4f));
    }

    protected override void OnDestroyed()
    {
        foreach (var source in new[] { BGMSource, soundSource, UISource, playerSource, duckingSource })
        {
            if (source is not null)
            {
                audioMixer.RemoveSource(source);
            }
        }
    }

    /// <summary>The bank registered with the runtime, loading (or rendering) it now if the boot has not.</summary>
    static SoundBank LoadBank(Runtime runtime)
    {
        var bank = new SoundBankLoader(runtime.Paths.CacheDir).LoadNow();
        runtime.Services.Set(bank);
        return bank;
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (DefaultScenes.Contains(scene.Name))
        {
            TransitionToDefaultSnapshot();
        }
        else if (MuffledScenes.Contains(scene.Name))
        {
            TransitionToMuffedSnapshot();
        }
    }

    void TransitionTo(float[] weights) => audioMixer.TransitionTo(blend, weights, SnapshotSeconds);

    // The swap is a pooled delayed call through a delegate made once, so a power-up's music change makes nothing.
    void StartCrossFade(AudioSource source, AW_AudioClip entry)
    {
        source.FadeTo(0f, CrossFadeSeconds);
        fadingSource = source;
        fadingTo = entry;
        Schedule(CrossFadeCall, CrossFadeSeconds, swapFadingMusic ??= SwapFadingMusic, realTime: true);
    }

    void SwapFadingMusic()
    {
        var source = fadingSource!;
        var entry = fadingTo!;
        fadingSource = null;
        fadingTo = null;
        source.Clip = entry.GetClip();
        bool firstWorldMusic = ReferenceEquals(source, BGMSource) && run.CurrentWorldId() == 0 && entry.name == run.CurrentWorldMusic();
        source.Time = firstWorldMusic ? FirstWorldMusicStart : 0f;
        source.Play();
        source.FadeTo(1f, CrossFadeSeconds);
    }

    void StopCrossFade()
    {
        CancelScheduled(CrossFadeCall);
        fadingSource = null;
        fadingTo = null;
    }

    IPreferenceStore Preferences() => Runtime.Services.Get<IPreferenceStore>();

    AudioMixerGroup Group(string name, float trim)
    {
        var group = audioMixer.Groups.FirstOrDefault(g => g.Name == name) ?? audioMixer.AddGroup(name);
        group.Volume = trim;
        return group;
    }

    AudioSource Source(string name, AudioMixerGroup group, bool loop)
    {
        var source = audioMixer.CreateSource(name, group);
        source.Loop = loop;
        return source;
    }
}
