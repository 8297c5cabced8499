/*
 * Mixes up to 64 voices into stereo blocks of at most 512 frames. StartVoice fills a slot and
 * returns its index and serial, the pair by which that voice is checked or stopped later. Render
 * sends each active voice through MixVoice into its group's buffer, then filters, scales and sums
 * the groups and limits the result. Update moves fades and snapshot transitions on, and the next
 * rendered block picks up the new group values. Without a device AudioEngine calls Advance
 * instead, so voices still progress and end.
 */
namespace Aerowyn.Engine.Audio;

/// <summary>
/// Sums every sounding voice into its group, filters and scales each group as the snapshots say,
/// and limits the master. Sources and snapshots are driven from the main thread; the mix is
/// rendered on the output's thread, under <see cref="Gate"/>. Nothing is allocated while mixing.
/// </summary>
public sealed class AudioMixer
{
    public const int OutputSampleRate = 44100;
    public const int MaxVoices = 64;
    const int MaxGroups = 16;
    const int BlockFrames = 512;
    const float PcmScale = 1f / 32768f;

    readonly Voice[] voices = new Voice[MaxVoices];
    readonly List<AudioMixerGroup> groups = [];
    readonly List<AudioSource> sources = [];
    /// <summary>
    /// Scratch list for Update, empty between calls and kept so its storage is reused.
    /// </summary>
    readonly List<AudioSource> fading = [];
    readonly float[][] groupBuffers = new float[MaxGroups][];
    /// <summary>
    /// The gain each group reached at the end of its last block, where the next block's ramp
    /// begins.
    /// </summary>
    readonly float[] groupGains = new float[MaxGroups];
    readonly LowPassFilter[] filters = new LowPassFilter[MaxGroups];
    readonly float[] fromDb = new float[MaxGroups], toDb = new float[MaxGroups];
    readonly float[] fromHz = new float[MaxGroups], toHz = new float[MaxGroups];
    /// <summary>
    /// A transitionSeconds of 0 means no transition is running.
    /// </summary>
    float transitionSeconds, transitionElapsed;
    /// <summary>
    /// Raised for each started voice. It tells apart voices that used the same slot and shows which
    /// is older.
    /// </summary>
    int serials;

    public AudioMixer()
    {
        for (int i = 0; i < MaxGroups; i++)
        {
            groupBuffers[i] = new float[BlockFrames * 2];
        }
    }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Voices sounding now, one-shots included.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            lock (Gate)
            {
                int n = 0;
                foreach (ref readonly var v in voices.AsSpan())
                {
                    n += v.Active ? 1 : 0;
                }

                return n;
            }
        }
    }

    internal Lock Gate { get; } = new();

    /// <summary>Voices sounding on <paramref name="source"/>, its own clip and its one-shots.</summary>
    public int VoicesOf(AudioSource source)
    {
        lock (Gate)
        {
            int n = 0;
            foreach (ref readonly var v in voices.AsSpan())
            {
                // A stopping voice is left out here, though ActiveVoiceCount still includes it
                // until its slot is cleared.
                n += v.Active && !v.Stopping && ReferenceEquals(v.Source, source) ? 1 : 0;
            }

            return n;
        }
    }

    public AudioMixerGroup AddGroup(string name)
    {
        if (groups.Count == MaxGroups)
        {
            throw new InvalidOperationException($"A mixer holds at most {MaxGroups} groups.");
        }

        // Under the gate: the output's thread walks the groups while it mixes.
        lock (Gate)
        {
            var group = new AudioMixerGroup(name, groups.Count);
            groups.Add(group);
            // Starting from the current gain keeps the group's first block from ramping up from
            // zero.
            groupGains[group.Index] = group.Gain;
            return group;
        }
    }

    public AudioSource CreateSource(string name, AudioMixerGroup group)
    {
        var source = new AudioSource(this, name, group);
        sources.Add(source);

        // Grown here rather than in the first frame's update.
        fading.Capacity = Math.Max(fading.Capacity, sources.Capacity);
        return source;
    }

    /// <summary>Stops everything <paramref name="source"/> plays and forgets it.</summary>
    public void RemoveSource(AudioSource source)
    {
        lock (Gate)
        {
            for (int i = 0; i < voices.Length; i++)
            {
                if (ReferenceEquals(voices[i].Source, source))
                {
                    // Flagged rather than cleared, so the next block can fade the voice out; its
                    // Source must stay set because MixVoice still reads it. Clearing IsMain ends
                    // looping and lets FreeVoice take the slot.
                    voices[i].Stopping = true;
                    voices[i].IsMain = false;
                }
            }
        }

        source.CancelFade();
        sources.Remove(source);
    }

    public void TransitionTo(AudioSnapshot snapshot, float seconds) => TransitionTo([snapshot], [1f], seconds);

    /// <summary>Moves every group towards the weighted blend of <paramref name="snapshots"/> over real time.</summary>
    public void TransitionTo(ReadOnlySpan<AudioSnapshot> snapshots, ReadOnlySpan<float> weights, float seconds)
    {
        float total = 0f;
        for (int i = 0; i < snapshots.Length && i < weights.Length; i++)
        {
            // Negative weights count as zero and the rest are divided by their sum, so 1 and 3
            // become 0.25 and 0.75.
            total += Math.Max(0f, weights[i]);
        }

        if (total <= 0f)
        {
            return;
        }

        foreach (var group in groups)
        {
            float db = 0f, log2Hz = 0f;
            for (int i = 0; i < snapshots.Length && i < weights.Length; i++)
            {
                float w = Math.Max(0f, weights[i]) / total;
                var (v, hz) = snapshots[i].For(group);
                db += w * v;
                // Cutoffs blend in octaves, the way pitch is heard: 500 Hz and 2000 Hz at equal
                // weights give 1000 Hz, not 1250.
                log2Hz += w * MathF.Log2(hz);
            }

            // Starts from the values in force now, so a transition that interrupts another carries
            // on without a jump.
            fromDb[group.Index] = group.SnapshotVolumeDb;
            fromHz[group.Index] = group.LowPassHz;
            toDb[group.Index] = db;
            toHz[group.Index] = MathF.Pow(2f, log2Hz);
        }

        // A transition of no length lands at once.
        transitionSeconds = seconds > 0f ? seconds : 1f;
        // With no length, elapsed and duration are both 1, so the Update below gets t = 1, writes
        // the targets and ends the transition. Otherwise t is 0 and the groups stay at their
        // starting values.
        transitionElapsed = seconds > 0f ? 0f : 1f;
        Update(0f);
    }

    /// <summary>Main thread, once a frame: fades and snapshot transitions on real time.</summary>
    public void Update(float unscaledSeconds)
    {
        // A copy: a fade's completion may remove its source (or another) from the list.
        fading.AddRange(sources);
        for (int i = 0; i < fading.Count; i++)
        {
            fading[i].AdvanceFade(unscaledSeconds);
        }

        fading.Clear();

        if (transitionSeconds > 0f)
        {
            transitionElapsed += unscaledSeconds;
            float t = Math.Min(1f, transitionElapsed / transitionSeconds);
            foreach (var group in groups)
            {
                int g = group.Index;
                group.SnapshotVolumeDb = fromDb[g] + ((toDb[g] - fromDb[g]) * t);
                group.LowPassHz = MathF.Pow(2f, MathF.Log2(fromHz[g]) + ((MathF.Log2(toHz[g]) - MathF.Log2(fromHz[g])) * t));
            }

            if (t >= 1f)
            {
                // The targets were written just above, so later frames can leave the groups alone.
                transitionSeconds = 0f;
            }
        }
    }

    /// <summary>Renders interleaved stereo into <paramref name="output"/>; the output's thread calls it.</summary>
    public void Render(Span<float> output)
    {
        lock (Gate)
        {
            while (output.Length >= 2)
            {
                // A request for 1000 frames is rendered as blocks of 512 and 488.
                int frames = Math.Min(BlockFrames, output.Length / 2);
                RenderBlock(output[..(frames * 2)], frames);
                output = output[(frames * 2)..];
            }
        }
    }

    /// <summary>Moves every voice on by <paramref name="frames"/> output frames without mixing (no device).</summary>
    public void Advance(int frames)
    {
        lock (Gate)
        {
            for (int i = 0; i < voices.Length; i++)
            {
                ref var v = ref voices[i];
                if (!v.Active)
                {
                    continue;
                }

                if (v.Stopping)
                {
                    // Nothing is heard here, so a stopped voice needs no fade-out and frees its
                    // slot at once.
                    v = default;
                    continue;
                }

                v.Position += Step(v) * frames;
                int length = v.Clip!.FrameCount;
                if (v.Position >= length)
                {
                    // The modulo keeps the overshoot, so a loop stays in time even when one call
                    // spans several rounds. An empty clip is cleared instead, as a remainder by
                    // zero would leave Position as NaN.
                    if (v.IsMain && v.Source!.Loop && length > 0)
                    {
                        v.Position %= length;
                    }
                    else
                    {
                        v = default;
                    }
                }
            }
        }
    }

    /// <summary>
    /// A reused slot carries a new serial, so an old index and serial pair no longer matches and
    /// cannot stop the newer voice. A negative index counts as not live.
    /// </summary>
    internal bool IsVoiceLive(int index, int serial) => index >= 0 && voices[index].Active && !voices[index].Stopping && voices[index].Serial == serial;

    /// <summary>
    /// The slot must hold a voice, since a cleared one has no Clip.
    /// </summary>
    internal float VoicePositionSeconds(int index) => (float)(voices[index].Position / voices[index].Clip!.SampleRate);

    internal void SeekVoice(int index, float seconds) => voices[index].Position = seconds * voices[index].Clip!.SampleRate;

    internal void StopVoice(int index, int serial)
    {
        if (IsVoiceLive(index, serial))
        {
            voices[index].Stopping = true;
            voices[index].IsMain = false;
        }
    }

    internal (int Index, int Serial) StartVoice(AudioSource source, AudioClip clip, float startSeconds, float scale, bool isMain, float rate = 1f)
    {
        int slot = FreeVoice();
        int serial = ++serials;
        // A start beyond the clip's end is clamped to the end, and a rate that is not finite and
        // positive falls back to 1.
        voices[slot] = new Voice
        {
            Source = source,
            Clip = clip,
            Position = Math.Clamp(startSeconds, 0f, clip.Length) * clip.SampleRate,
            Scale = scale,
            Rate = float.IsFinite(rate) && rate > 0f ? rate : 1f,

            // A clip started part-way in fades in over one block so the cut does not click.
            Gain = startSeconds > 0f ? 0f : (source.Mute ? 0f : source.Volume * scale),
            Serial = serial,
            Active = true,
            IsMain = isMain,
        };
        return (slot, serial);
    }

    /// <summary>
    /// Clip frames to move per output frame: a 22050 Hz clip at pitch 1 and rate 1 steps by 0.5.
    /// Pitch times rate is held to 0..4, so a negative product stands still rather than playing
    /// backwards.
    /// </summary>
    static double Step(in Voice v) => Math.Clamp(v.Source!.Pitch * v.Rate, 0f, 4f) * v.Clip!.SampleRate / (double)OutputSampleRate;

    int FreeVoice()
    {
        int oldest = -1;
        for (int i = 0; i < voices.Length; i++)
        {
            if (!voices[i].Active)
            {
                return i;
            }

            // Steal the oldest one-shot; a source's own clip (music, loops) is never taken.
            if (!voices[i].IsMain && (oldest < 0 || voices[i].Serial < voices[oldest].Serial))
            {
                oldest = i;
            }
        }

        // With all slots active and no one-shot among them, slot 0 is handed out and its voice
        // replaced.
        return oldest >= 0 ? oldest : 0;
    }

    void RenderBlock(Span<float> output, int frames)
    {
        int groupCount = groups.Count;
        for (int g = 0; g < groupCount; g++)
        {
            groupBuffers[g].AsSpan(0, frames * 2).Clear();
        }

        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Active)
            {
                MixVoice(ref voices[i], groupBuffers[voices[i].Source!.Group.Index], frames);
            }
        }

        output.Clear();
        for (int g = 0; g < groupCount; g++)
        {
            var group = groups[g];
            var buffer = groupBuffers[g].AsSpan(0, frames * 2);
            filters[g].SetCutoff(group.LowPassHz, OutputSampleRate);
            filters[g].Process(buffer);
            // The gain ramps across the block to avoid an audible step; f + 1 brings the last
            // frame to the new gain, where the next block starts.
            float from = groupGains[g], to = group.Gain, step = (to - from) / frames;
            for (int f = 0; f < frames; f++)
            {
                float gain = from + (step * (f + 1));
                output[2 * f] += buffer[2 * f] * gain;
                output[(2 * f) + 1] += buffer[(2 * f) + 1] * gain;
            }

            groupGains[g] = to;
        }

        for (int i = 0; i < output.Length; i++)
        {
            output[i] = Limit(output[i]);
        }
    }

    static void MixVoice(ref Voice v, float[] buffer, int frames)
    {
        var source = v.Source!;
        var clip = v.Clip!;
        float target = v.Stopping || source.Mute ? 0f : source.Volume * v.Scale;
        // Already silent, so there is nothing left to fade.
        if (v.Stopping && v.Gain <= 0f)
        {
            v = default;
            return;
        }

        double step = Step(v);
        bool loop = v.IsMain && source.Loop;
        int length = clip.FrameCount;
        short[] pcm = clip.Samples;
        bool stereo = clip.Channels == 2;
        float gain = v.Gain, gainStep = (target - v.Gain) / frames;
        double pos = v.Position;
        bool ended = false;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!loop || length == 0)
                {
                    ended = true;
                    break;
                }

                // A modulo, not a subtraction: at a high pitch one step can span a whole short loop.
                pos %= length;
            }

            // Linear interpolation between two frames: position 10.25 takes frame 10 plus a
            // quarter of the way to frame 11. After the last frame a loop blends into frame 0,
            // while other voices repeat the last one.
            int p = (int)pos;
            float t = (float)(pos - p);
            int q = p + 1 < length ? p + 1 : (loop ? 0 : p);
            gain += gainStep;
            float l, r;
            if (stereo)
            {
                l = pcm[2 * p] + ((pcm[2 * q] - pcm[2 * p]) * t);
                r = pcm[(2 * p) + 1] + ((pcm[(2 * q) + 1] - pcm[(2 * p) + 1]) * t);
            }
            else
            {
                l = r = pcm[p] + ((pcm[q] - pcm[p]) * t);
            }

            float k = gain * PcmScale;
            buffer[2 * f] += l * k;
            buffer[(2 * f) + 1] += r * k;
            pos += step;
        }

        // A stopping voice has just used this block to ramp to zero, so its slot can be freed
        // without a click.
        if (ended || v.Stopping)
        {
            v = default;
            return;
        }

        v.Position = pos;
        // Storing the target rather than the summed gain keeps rounding errors from building up.
        v.Gain = target;
    }

    /// <summary>Transparent below 0.8; above, peaks bend smoothly towards 1 instead of clipping.</summary>
    static float Limit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.8f)
        {
            return x;
        }

        // The curve meets the straight part at 0.8 with the same slope: an input of 1.0 gives
        // about 0.952, and larger peaks level off at 1. CopySign restores the sign that Abs
        // removed.
        return MathF.CopySign(0.8f + (0.2f * MathF.Tanh((a - 0.8f) / 0.2f)), x);
    }
}
