/*
 * Checks the QOA encoder and decoder against synthetic sound, since no recordings are kept on
 * disk. A seeded generator builds interleaved 16-bit samples, which are encoded and then compared
 * after decoding, first by this engine's decoder and then by Raylib's. The damage test starts from
 * a valid file and breaks one thing in it, so a refusal can be put down to that change.
 */
using Aerowyn.Engine.Audio;
using Raylib_cs;

namespace Aerowyn.Engine.Tests.Audio;

public class QoaCodecTests
{
    /// <summary>A chord with a click in it, plus a little noise: the kind of sound the game makes.</summary>
    static short[] Music(int frames, int channels, int seed = 1)
    {
        // The fixed seed gives the same noise on every run, so the error limits below do not
        // flicker between passing and failing.
        var random = new Random(seed);
        var samples = new short[frames * channels];
        for (int i = 0; i < frames; i++)
        {
            double t = i / 44100.0;
            for (int c = 0; c < channels; c++)
            {
                // Channel 0 plays 220 Hz and channel 1 plays 330 Hz, so swapped or merged channels
                // would show up as a large error.
                double v = (0.3 * Math.Sin(2 * Math.PI * (220 + (c * 110)) * t)) + (0.2 * Math.Sin(2 * Math.PI * 660 * t)) + (0.02 * (random.NextDouble() - 0.5));
                // Frames 0 to 39 of each 9000 carry the click, a sudden step that is harder to
                // predict than the smooth tones.
                if (i % 9000 < 40)
                {
                    v += 0.3;
                }

                samples[(i * channels) + c] = (short)Math.Clamp(v * 32767, short.MinValue, short.MaxValue);
            }
        }

        return samples;
    }

    /// <summary>
    /// QOA packs 20 samples to a slice and up to 5120 per channel to a frame. So 1 and 19 stay
    /// inside one slice, 5120 fills one frame, 5121 spills a single sample into a second, and
    /// 123,457 needs 24 full frames and a partial one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 19)]
    [InlineData(2, 5120)]
    [InlineData(2, 5121)]
    [InlineData(2, 123_457)]
    public void A_recording_comes_back_the_same_length_and_close_to_the_original(int channels, int frames)
    {
        var original = Music(frames, channels);
        byte[] file = QoaCodec.Encode(original, channels, 44100);
        var decoded = QoaCodec.Decode(file, out int readChannels, out int rate);

        Assert.Equal((channels, 44100, original.Length), (readChannels, rate, decoded.Length));
        // The very short recordings are checked for length alone; headers outweigh their samples,
        // so a size limit would mean nothing there.
        if (frames > 1000)
        {
            double signal = 0, noise = 0;
            for (int i = 0; i < original.Length; i++)
            {
                signal += (double)original[i] * original[i];
                noise += (double)(original[i] - decoded[i]) * (original[i] - decoded[i]);
            }

            // 30 dB means the energy of the error is below a thousandth of the energy of the
            // signal.
            Assert.True(10 * Math.Log10(signal / noise) > 30, "The decoded sound is too far from the original.");
            Assert.True(file.Length < original.Length * 2 / 4, "QOA should take about a fifth of 16-bit samples.");
        }
    }

    [Fact]
    public unsafe void Raylib_reads_the_files_as_this_decoder_does()
    {
        var original = Music(30_000, 2);
        byte[] file = QoaCodec.Encode(original, 2, 44100);
        var ours = QoaCodec.Decode(file, out _, out _);

        var wave = Raylib.LoadWaveFromMemory(".qoa", file);
        try
        {
            Assert.Equal((2u, 44100u, 16u, 30_000u), (wave.Channels, wave.SampleRate, wave.SampleSize, wave.SampleCount));
            // The wave's count is 30,000 per channel while ours.Length is 60,000 over both. The
            // format is checked first because this span reads unmanaged memory with no bounds but
            // the length given here.
            Assert.True(new ReadOnlySpan<short>(wave.Data, ours.Length).SequenceEqual(ours));
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    [Theory]
    [InlineData("magic")]
    [InlineData("cut")]
    [InlineData("frame size")]
    public void A_damaged_file_is_refused(string damage)
    {
        byte[] file = QoaCodec.Encode(Music(12_000, 2), 2, 44100);
        switch (damage)
        {
            case "magic":
                file[0] ^= 0xFF;
                break;
            case "cut":
                // Slices are 8 bytes, so losing 9 removes the last one and a byte of the slice
                // before it.
                file = file[..(file.Length - 9)];
                break;
            default:
                // Byte 15 is the low byte of the first frame's size: 8 bytes of file header, then
                // channels, rate and sample count come before it. The flip shifts the stated size
                // by 16.
                file[15] ^= 0x10;
                break;
        }

        Assert.Throws<FormatException>(() => QoaCodec.Decode(file, out _, out _));
    }
}
