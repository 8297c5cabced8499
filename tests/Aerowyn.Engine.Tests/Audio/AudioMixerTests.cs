/*
 * Tests the mixer's voices, fades, snapshots and output without a sound device, by moving its time
 * by hand. Render fills a buffer and Advance skips ahead by a count of samples, both moving the
 * voices on, while Update takes seconds and drives fades and snapshot blends. The test framework
 * builds a new instance for each test, so the mixer, group and source in the fields start fresh
 * every time.
 */
using Aerowyn.Engine.Audio;

namespace Aerowyn.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    readonly AudioMixer mixer = new();
    readonly AudioMixerGroup group;
    readonly AudioSource source;

    public AudioMixerTests()
    {
        group = mixer.AddGroup("Effects");
        source = mixer.CreateSource("Sound", group);
    }

    [Fact]
    public void OneShotsOverlapAndEndOnTheirOwn()
    {
        var clip = TestClips.Sine(440, 0.1f);
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);

        Assert.Equal(2, mixer.ActiveVoiceCount);
        // IsPlaying speaks for the source's own clip only; one-shots show up in the voice count
        // instead.
        Assert.False(source.IsPlaying);
        var buffer = new float[1024];
        mixer.Render(buffer);
        Assert.True(TestClips.Rms(buffer) > 0.1f);

        mixer.Advance(AudioMixer.OutputSampleRate / 5);
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void AOneShotAtTwiceThePitchEndsInHalfTheTimeAndLeavesTheOthersOnItsSourceAlone()
    {
        var clip = TestClips.Sine(440, 0.2f);
        source.PlayOneShot(clip, 1f, 2f);
        source.PlayOneShot(clip);

        // At double pitch the 0.2 s clip lasts 0.1 s, so after 0.15 s only the normal one is left;
        // the next 0.1 s brings the total to 0.25 s and ends that too.
        mixer.Advance(AudioMixer.OutputSampleRate * 3 / 20);
        Assert.Equal(1, mixer.ActiveVoiceCount);
        Assert.Equal(1f, source.Pitch);

        mixer.Advance(AudioMixer.OutputSampleRate / 10);
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void ManyOneShotsStealTheOldestButNeverTheSourcesOwnClip()
    {
        var music = mixer.CreateSource("Music", group);
        music.Clip = TestClips.Sine(220, 1f);
        music.Loop = true;
        music.Play();
        var shot = TestClips.Sine(880, 1f);
        // With the music's voice this asks for eleven voices more than the limit. The music
        // started first, so stealing purely by age would take it.
        for (int i = 0; i < AudioMixer.MaxVoices + 10; i++)
        {
            source.PlayOneShot(shot);
        }

        Assert.Equal(AudioMixer.MaxVoices, mixer.ActiveVoiceCount);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void OwnClipSeeksLoopsAndStops()
    {
        source.Clip = TestClips.Sine(440, 1f);
        source.Time = 0.5f;
        source.Play();
        Assert.InRange(source.Time, 0.49f, 0.51f);

        mixer.Advance(AudioMixer.OutputSampleRate);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // One and a half seconds through a looping 1 s clip lands at 0.5 only if Play restarted
        // from zero; resuming from the earlier seek to 0.5 would land at 0.
        mixer.Advance(AudioMixer.OutputSampleRate * 3 / 2);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.49f, 0.51f);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopShorterThanOneStepWrapsInsteadOfReadingPastItsEnd()
    {
        // The clip is a single sample and pitch 4 moves four samples per output step, so taking
        // the length off once would leave position 3, still past the end. The wrap has to cope
        // with several laps in one step.
        source.Clip = new AudioClip("Click", AudioMixer.OutputSampleRate, 1, [1000]);
        source.Loop = true;
        source.Pitch = 4f;
        source.Play();

        var buffer = new float[1024];
        mixer.Render(buffer);

        Assert.True(source.IsPlaying);
        Assert.All(buffer, x => Assert.True(float.IsFinite(x)));
    }

    [Theory]
    [InlineData("volume")]
    [InlineData("pitch")]
    [InlineData("fade")]
    [InlineData("one-shot")]
    [InlineData("group")]
    public void ANotANumberSettingCannotPoisonTheWholeMix(string setting)
    {
        float nothing = 0f / 0f;
        // The second source plays in its own group, so it must stay audible even when the group
        // under test has the bad volume.
        var other = mixer.CreateSource("Other", mixer.AddGroup("Music"));
        other.Clip = TestClips.Sine(220, 1f);
        other.Play();
        source.Clip = TestClips.Sine(440, 0.5f);
        switch (setting)
        {
            case "volume":
                source.Volume = nothing;
                break;
            case "pitch":
                source.Pitch = nothing;
                break;
            case "fade":
                source.FadeTo(nothing, 0.1f);
                // Half of the 0.1 s fade is run, so the bad target really enters the volume
                // calculation before rendering.
                mixer.Update(0.05f);
                break;
            case "one-shot":
                source.PlayOneShot(TestClips.Sine(880, 0.2f), nothing);
                break;
            default:
                group.Volume = nothing;
                break;
        }

        source.Play();
        var buffer = new float[2048];
        mixer.Render(buffer);

        Assert.All(buffer, x => Assert.True(float.IsFinite(x)));
        Assert.True(TestClips.Rms(buffer) > 0.05f);
        mixer.Advance(AudioMixer.OutputSampleRate * 2);
        // Two seconds outlast the 0.5 s clip, so a bad pitch must not leave a voice that never
        // reaches its end.
        Assert.Equal(0, mixer.VoicesOf(source));
    }

    [Fact]
    public void ASourceRemovedByItsFadeCompletionDoesNotHoldBackTheOthersFades()
    {
        var music = mixer.CreateSource("Music", group);
        // Both fades end in the same Update, and this callback removes a source while the mixer is
        // working through them. The music was created later, so a plain indexed walk could skip it
        // after the removal.
        source.FadeTo(0f, 0.1f, () => mixer.RemoveSource(source));
        music.FadeTo(0.2f, 0.1f);

        mixer.Update(0.1f);

        Assert.DoesNotContain(source, mixer.Sources);
        Assert.False(music.IsFading);
        Assert.Equal(0.2f, music.Volume, 4);
    }

    [Fact]
    public void ARemovedSourceFallsSilentAndIsForgotten()
    {
        var other = mixer.CreateSource("Other", group);
        other.PlayOneShot(TestClips.Sine(330, 1f));
        source.PlayOneShot(TestClips.Sine(440, 1f));
        source.PlayOneShot(TestClips.Sine(550, 1f));
        Assert.Equal(2, mixer.VoicesOf(source));

        mixer.RemoveSource(source);
        // A block is rendered between the removal and the count, which leaves room for the voices
        // to be let go during rendering.
        mixer.Render(new float[2048]);
        Assert.Equal(0, mixer.VoicesOf(source));
        Assert.Equal(1, mixer.ActiveVoiceCount);
        Assert.DoesNotContain(source, mixer.Sources);
    }

    [Fact]
    public void MutedSourceIsSilentAndStartsNoOneShots()
    {
        source.Clip = TestClips.Sine(440, 1f);
        source.Play();
        source.Mute = true;
        source.PlayOneShot(TestClips.Sine(660, 1f));
        var buffer = new float[4096];
        mixer.Render(buffer);
        // The second render reuses the buffer, so the level is judged after one block in which the
        // sound may still be dying away. The one remaining voice is the muted clip, which keeps
        // running.
        mixer.Render(buffer);

        Assert.Equal(1, mixer.ActiveVoiceCount);
        Assert.True(TestClips.Rms(buffer) < 1e-4f);
    }

    [Fact]
    public void FadeRunsOnTheTimeGivenAndCompletesOnce()
    {
        int completed = 0;
        source.FadeTo(0f, 1f, () => completed++);
        mixer.Update(0.5f);
        Assert.Equal(0.5f, source.Volume, 3);

        // This brings the fade to 1.1 s of its 1 s, so the volume must stop at 0 rather than
        // overshoot; the further Update shows the callback is not run again.
        mixer.Update(0.6f);
        mixer.Update(0.6f);
        Assert.Equal(0f, source.Volume);
        Assert.Equal(1, completed);

        source.FadeTo(1f, 1f, () => completed++);
        // Setting the volume by hand cancels the running fade: the value stays at 0.3 and the
        // callback is dropped, not run early.
        source.Volume = 0.3f;
        mixer.Update(2f);
        Assert.Equal(0.3f, source.Volume);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void SnapshotsBlendOverTimeAndTheLowPassTakesTheTopOff()
    {
        var open = new AudioSnapshot("Open");
        var muffled = new AudioSnapshot("Muffled").Set(group, -6f, 700f);
        mixer.TransitionTo(muffled, 1f);
        mixer.Update(0.5f);
        Assert.Equal(-3f, group.SnapshotVolumeDb, 2);
        // Halfway the decibels are linear, but this range fits a geometric blend of the cutoff:
        // from 20000 Hz, say, the square root of 700 × 20000 is about 3742, where a linear blend
        // would give 10350.
        Assert.InRange(group.LowPassHz, 3000f, 4500f);

        mixer.Update(0.6f);
        Assert.Equal(-6f, group.SnapshotVolumeDb, 2);
        Assert.Equal(700f, group.LowPassHz, 0);

        float muffledRms = RmsOf(TestClips.Sine(6000, 1f));
        // A time of 0 must take effect at once, since no Update follows. The -6 dB alone would
        // only halve the level, so the tenfold drop checked below has to come from the low-pass.
        mixer.TransitionTo([open, muffled], [1f, 0f], 0f);
        float openRms = RmsOf(TestClips.Sine(6000, 1f));
        Assert.True(muffledRms < openRms * 0.1f, $"muffled {muffledRms} open {openRms}");
    }

    [Fact]
    public void RenderingAllocatesNothing()
    {
        var clip = TestClips.Sine(440, 2f);
        var buffer = new float[2048];
        source.PlayOneShot(clip);
        // The first shot and render come before the count starts, so one-time setup costs are not
        // measured.
        mixer.Render(buffer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            source.PlayOneShot(clip);
        }

        mixer.Render(buffer);
        mixer.Update(1 / 60f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void LoudMixesAreBentNotClipped()
    {
        // Eight full-scale sines started together could add up to 8, far outside the range checked
        // below.
        var clip = TestClips.Sine(200, 0.5f, amplitude: 1f);
        for (int i = 0; i < 8; i++)
        {
            source.PlayOneShot(clip);
        }

        var buffer = new float[8192];
        mixer.Render(buffer);
        Assert.All(buffer, x => Assert.InRange(x, -1f, 1f));
    }

    float RmsOf(AudioClip clip)
    {
        source.PlayOneShot(clip);
        var buffer = new float[8192];
        mixer.Render(buffer);
        mixer.Render(buffer);
        // Two seconds let the 1 s clip finish, so the next measurement starts without its voice.
        // Advance is given no buffer, so the level returned is that of the second render.
        mixer.Advance(AudioMixer.OutputSampleRate * 2);
        return TestClips.Rms(buffer);
    }
}
