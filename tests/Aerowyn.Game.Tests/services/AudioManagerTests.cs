/*
 * Drives the audio manager through a rig with its own runtime, host and mixer, with no need to
 * listen to the result. Tests request sounds, fades or snapshots, move time forward by ticks,
 * steps or whole seconds, and then read the voice count, the sources or the mixer groups. Time
 * matters throughout: the repeat guard uses game time, while snapshot transitions use real time
 * and go on when the time scale is zero.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Scenes;
using Aerowyn.Game.Data;
using Aerowyn.Game.Services;
using Aerowyn.Game.Settings;
using Aerowyn.Game.Sound;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Tests.Services;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets a fresh rig
    /// and disposes of it afterwards.
    /// </summary>
    readonly AudioManagerRig rig = new();

    AW_AudioManager Manager => rig.Manager;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The limit is inclusive: at exactly 0.1 seconds the second request is still dropped, and at
    /// 0.15 it adds a second voice.
    /// </summary>
    [Theory]
    [InlineData(0.05, 1)]
    [InlineData(0.1, 1)]
    [InlineData(0.15, 2)]
    public void AnEntryPlaysOnceWithinATenthOfASecondOfGameTime(double apart, int expected)
    {
        Manager.PlayAudioClip("Click");
        rig.Runtime.Tick(apart);

        // The other caller, by reference, shares the same guard.
        Manager.PlayAudioClip(Manager.GetAudioClip("Click"));
        Assert.Equal(expected, rig.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void WhilePausedASoundPlaysAtMostOnce()
    {
        // With a time scale of 0 game time stands still, so the tenth of a second since the first
        // play never passes, however many steps follow.
        rig.Runtime.Time.TimeScale = 0f;
        for (int i = 0; i < 30; i++)
        {
            Manager.PlayAudioClip("Score");
            rig.Host.Step();
        }

        Assert.Equal(1, rig.Mixer.ActiveVoiceCount);
    }

    /// <summary>
    /// Ambience shares the Sound channel, and a value outside the enum falls back to it as well
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(AudioClipType.BGM, "BGM")]
    [InlineData(AudioClipType.Ambience, "Sound")]
    [InlineData(AudioClipType.Sound, "Sound")]
    [InlineData(AudioClipType.UI, "UI")]
    [InlineData(AudioClipType.Player, "Player")]
    [InlineData(AudioClipType.Ducking, "Ducking")]
    [InlineData((AudioClipType)42, "Sound")]
    public void EachTypePlaysOnItsChannel(AudioClipType type, string channel) =>
        Assert.Equal(channel, Manager.GetAudioSourceType(type).Name);

    [Fact]
    public void AMissingNamePlaysNothingAndIsLoggedOnce()
    {
        var log = new MemoryLogSink { ThisThreadOnly = true };
        Log.AddSink(log);
        try
        {
            Manager.PlayAudioClip("NoSuchSound");
            // Waits longer than the repeat guard, so the second request is not dropped for being
            // too soon and the single log line is due to the missing name being remembered.
            rig.Runtime.Tick(0.2);
            Manager.PlayAudioClip("NoSuchSound");
        }
        finally
        {
            Log.RemoveSink(log);
        }

        Assert.Equal(0, rig.Mixer.ActiveVoiceCount);
        Assert.Single(log.Lines, l => l.Line.Contains("NoSuchSound", StringComparison.Ordinal));
    }

    [Fact]
    public void CrossFadeSwapsTheMusicAndEndsAtFullVolume()
    {
        Manager.CrossFadeClip(ClipNames.WorldTheme(1));
        // Half a second in, the fade out is still running and the new clip must not be on the
        // channel yet.
        rig.Host.Advance(0.5);
        Assert.Null(Manager.BGMSource.Clip);

        rig.Host.Advance(2.2);
        Assert.Same(Manager.GetAudioClip(ClipNames.WorldTheme(1))!.clips[0], Manager.BGMSource.Clip);
        Assert.True(Manager.BGMSource.IsPlaying);
        Assert.Equal(1f, Manager.BGMSource.Volume);
        // 2.7 seconds have passed since the call, so a position between 1 and 2 means the clip
        // started roughly 0.7 to 1.7 seconds after it.
        Assert.InRange(Manager.BGMSource.Time, 1f, 2f);
    }

    [Fact]
    public void CrossFadingToTheMusicAlreadyPlayingGoesOnAndRestoresFullVolume()
    {
        Manager.CrossFadeClip(ClipNames.WorldTheme(1));
        rig.Host.Advance(3);

        // Away to the store, and back before the swap: the world music is still on the channel, half faded.
        Manager.CrossFadeClip(ClipNames.StoreTheme);
        rig.Host.Advance(0.5);
        float position = Manager.BGMSource.Time;
        Manager.CrossFadeClip(ClipNames.WorldTheme(1));
        rig.Host.Advance(3);

        Assert.Same(Manager.GetAudioClip(ClipNames.WorldTheme(1))!.clips[0], Manager.BGMSource.Clip);
        Assert.Equal(1f, Manager.BGMSource.Volume);
        // The position has moved on from where it was, so the music continued and was not started
        // again from the beginning.
        Assert.True(Manager.BGMSource.Time > position);
    }

    /// <summary>
    /// Only world 0 playing its own theme skips ahead to 26 seconds. World 1's theme starts at 0,
    /// both when heard from world 0 and in world 1 itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 26f)]
    [InlineData(0, 1, 0f)]
    [InlineData(1, 1, 0f)]
    public void OnlyTheFirstWorldsOwnMusicStartsTwentySixSecondsIn(int currentWorld, int musicOfWorld, float expectedStart)
    {
        rig.Runtime.Game.AudioRun.CurrentWorldId = () => currentWorld;
        Manager.CrossFadeClip(ClipNames.WorldTheme(musicOfWorld));
        // Stops at the first step on which music plays, so the position is still within 0.05
        // seconds of the start offset.
        rig.Host.StepUntil(() => Manager.BGMSource.IsPlaying);
        Assert.InRange(Manager.BGMSource.Time, expectedStart, expectedStart + 0.05f);
    }

    [Fact]
    public void CrossFadeUISourceClearsTheUIChannelAndBringsItsVolumeBack()
    {
        // The clip is put on the source directly, so the test does not depend on how PlayAudioClip
        // uses the channel.
        Manager.UISource.Clip = Manager.GetAudioClip("Click")!.clips[0];
        Manager.UISource.Play();
        Manager.CrossFadeUISource();
        rig.Host.Advance(0.25);
        // About half the volume is gone after a quarter of a second, which shows a gradual fade
        // and not a cut.
        Assert.InRange(Manager.UISource.Volume, 0.3f, 0.7f);

        rig.Host.Advance(1.1);
        Assert.Null(Manager.UISource.Clip);
        // The volume must return to 1 after the clip is removed, or later interface sounds would
        // stay silent.
        Assert.Equal(1f, Manager.UISource.Volume);
    }

    [Fact]
    public void SnapshotsMoveOnRealTimeEvenWhilePaused()
    {
        var music = Manager.BGMSource.Group;
        rig.Runtime.Time.TimeScale = 0f;
        Manager.TransitionToMuffedSnapshot();
        rig.Host.Advance(0.2);
        // The filter is strictly between its two end values here, so the change is gliding and has
        // not jumped. By 0.4 seconds it has arrived.
        Assert.InRange(music.LowPassHz, 701f, 19999f);

        rig.Host.Advance(0.2);
        Assert.Equal(muffled(music).LowPassHz, music.LowPassHz, 0);
        Assert.Equal(muffled(music).VolumeDb, music.SnapshotVolumeDb, 2);

        Manager.TransitionToDefaultSnapshot();
        rig.Host.Advance(0.4);
        Assert.Equal(0f, music.SnapshotVolumeDb, 2);

        (float VolumeDb, float LowPassHz) muffled(Engine.Audio.AudioMixerGroup g) => Manager.muffedSnapshot.For(g);
    }

    /// <summary>
    /// Each case starts from the opposite mix to the one it expects, so a load that changed nothing
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData("S_Store", false, true)]
    [InlineData("S_Home", true, false)]
    public void LoadingAScreenPicksItsSnapshot(string scene, bool muffledBefore, bool muffledAfter)
    {
        var group = Manager.BGMSource.Group;
        float muffledDb = Manager.muffedSnapshot.For(group).VolumeDb;
        if (muffledBefore)
        {
            Manager.TransitionToMuffedSnapshot();
            // Lets the muffling finish first, so the load starts from a settled mix.
            rig.Host.Advance(0.5);
        }

        rig.Runtime.Scenes.LoadAsync(scene, LoadSceneMode.Additive);
        rig.Host.Advance(0.5);
        Assert.Equal(muffledAfter ? muffledDb : 0f, group.SnapshotVolumeDb, 2);

        // A scene with no entry in the table leaves the mix as it is.
        rig.Runtime.Scenes.LoadAsync("S_Title", LoadSceneMode.Additive);
        rig.Host.Advance(0.5);
        Assert.Equal(muffledAfter ? muffledDb : 0f, group.SnapshotVolumeDb, 2);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void TheSwitchesOfTheSettingsMuteMusicAndEffectsApart(int music, int sound)
    {
        var preferences = rig.Runtime.Services.Get<IPreferenceStore>();
        preferences.Set(PreferenceKeys.MusicEnabled, music);
        preferences.Set(PreferenceKeys.SoundEnabled, sound);
        // The new settings are stored first and then applied by this call.
        Manager.UpdateVolumes();

        Assert.Equal(music == 0, Manager.BGMSource.Mute);
        Assert.All(new[] { Manager.soundSource, Manager.UISource, Manager.playerSource, Manager.duckingSource }, s => Assert.Equal(sound == 0, s.Mute));
        Manager.PlayAudioClip("Score");
        // The setting doubles as the expected count: 1 gives one voice, and 0 gives none, so a
        // muted effect does not take up a voice.
        Assert.Equal(sound, rig.Mixer.ActiveVoiceCount);
    }

    /// <summary>
    /// The dip is measured on the music group, not on the source, whose own volume is used by the
    /// cross fades.
    /// </summary>
    [Fact]
    public void BlastsOnTheDuckingChannelDipTheMusicWhileTheyLast()
    {
        var music = Manager.BGMSource.Group;
        float normal = music.Volume;
        Manager.PlayAudioClip("Earthquake");
        rig.Host.Advance(0.1);
        // After 0.1 seconds the music is below 60 percent of its normal level. Later it must
        // return to exactly that level, so repeated blasts cannot wear it down.
        Assert.True(music.Volume < normal * 0.6f);

        rig.Host.Advance(1.5);
        Assert.Equal(normal, music.Volume);
    }

    /// <summary>
    /// At half speed, music and effects drop to pitch 0.5. When the run reports a pause they stay
    /// at 1 despite the same time scale, and the interface channel stays at 1 in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void MusicAndEffectsFollowTheTimeScaleUnlessPaused(bool paused, float expectedPitch)
    {
        rig.Runtime.Game.AudioRun.IsPaused = () => paused;
        rig.Runtime.Time.TimeScale = 0.5f;
        rig.Host.Step();

        Assert.Equal(expectedPitch, Manager.BGMSource.Pitch);
        Assert.Equal(expectedPitch, Manager.soundSource.Pitch);
        Assert.Equal(1f, Manager.UISource.Pitch);
    }
}
