/*
 * Turns interleaved 16-bit samples into QOA bytes and back. Encode runs EncodeChannel per channel
 * in parallel to get packed 64-bit slices and one predictor state per frame, then lays both out in
 * file order. Decode first walks the frame headers, checking them and noting offsets, and then has
 * DecodeFrame fill each frame's own range of the output. Both directions must compute the same
 * integer prediction: Lms, its inlined twin in DecodeFrame, ClampShort and the dequantization
 * table have to change together, or decoded sound drifts from what the encoder measured.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Aerowyn.Engine.Audio;

/// <summary>
/// The "Quite OK Audio" format: 16-bit PCM at about 3.2 bits a sample, lossy but clean for game sound, and
/// decoded with a few integer operations a sample. Output is a standard QOA file (raylib reads it too).
/// Each channel's predictor is independent, so channels encode side by side; every frame carries its
/// predictor state, so frames decode side by side.
/// </summary>
public static class QoaCodec
{
    const uint Magic = 0x716f6166; // "qoaf"
    const int SliceLength = 20;
    const int SlicesPerFrame = 256;
    const int FrameLength = SliceLength * SlicesPerFrame;
    const int HeaderSize = 8;

    // A frame decoded on its own is worth a thread from this many samples on.
    const int ParallelFromSamples = FrameLength * 8;

    /// <summary>
    /// Indexed by the scaled residual, clamped to -8..8, plus 8; yields a 3-bit code. Even codes
    /// are positive steps and odd ones negative, in the order of the steps in BuildDequant: +2
    /// gives 2, -2 gives 3.
    /// </summary>
    static readonly int[] QuantTable = [7, 7, 7, 5, 5, 3, 3, 1, 0, 0, 2, 2, 4, 4, 6, 6, 6];
    /// <summary>
    /// 65536 divided by each scale factor of BuildDequant, rounded up: factor 7 gives 9363. Divide
    /// multiplies by these instead of dividing.
    /// </summary>
    static readonly int[] Reciprocals = [65536, 9363, 3121, 1457, 781, 475, 311, 216, 156, 117, 90, 71, 57, 47, 39, 32];
    static readonly int[,] Dequant = BuildDequant();
    /// <summary>
    /// Row s starts at s * 8. Static fields initialise in textual order, so this must stay below
    /// Dequant.
    /// </summary>
    static readonly int[] DequantFlat = Dequant.Cast<int>().ToArray();

    /// <summary>The QOA file of <paramref name="samples"/> (interleaved, <paramref name="channels"/> of them).</summary>
    public static byte[] Encode(short[] samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 8 || sampleRate is <= 0 or > 0xFFFFFF || samples.Length % channels != 0)
        {
            throw new ArgumentException("QOA takes 1 to 8 channels of whole frames at a rate below 16.7 MHz.");
        }

        int frames = samples.Length / channels;
        // Rounds up, so a partial frame or slice still counts: 5121 samples per channel need 2
        // frames and 257 slices.
        int frameCount = (frames + FrameLength - 1) / FrameLength;
        int sliceCount = (frames + SliceLength - 1) / SliceLength;
        var slices = new ulong[channels][];
        var states = new Lms[channels][];
        Parallel.For(0, channels, c => (slices[c], states[c]) = EncodeChannel(samples, channels, c, frames, sliceCount, frameCount));

        // Per frame 8 header bytes and 16 predictor bytes a channel, then 8 bytes a slice: 5121
        // stereo frames take 8 + 16 + 64 + 4112 = 4200 bytes.
        var bytes = new byte[HeaderSize + (frameCount * 8) + (frameCount * channels * 16) + (sliceCount * channels * 8)];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt64BigEndian(span, ((ulong)Magic << 32) | (uint)frames);
        int p = HeaderSize;
        for (int f = 0; f < frameCount; f++)
        {
            int frameStart = f * FrameLength;
            int frameLength = Math.Min(FrameLength, frames - frameStart);
            int frameSlices = (frameLength + SliceLength - 1) / SliceLength;
            int frameSize = 8 + (channels * 16) + (frameSlices * channels * 8);
            // From the top: 8 bits of channels, 24 of rate, 16 of length, 16 of byte size. Eight
            // channels make a full frame of 16520 bytes, so the size fits its field.
            BinaryPrimitives.WriteUInt64BigEndian(span[p..], ((ulong)channels << 56) | ((ulong)sampleRate << 32) | ((ulong)frameLength << 16) | (uint)frameSize);
            p += 8;
            for (int c = 0; c < channels; c++)
            {
                var lms = states[c][f];
                BinaryPrimitives.WriteUInt64BigEndian(span[p..], Pack(lms.H0, lms.H1, lms.H2, lms.H3));
                BinaryPrimitives.WriteUInt64BigEndian(span[(p + 8)..], Pack(lms.W0, lms.W1, lms.W2, lms.W3));
                p += 16;
            }

            int firstSlice = frameStart / SliceLength;
            for (int s = 0; s < frameSlices; s++)
            {
                for (int c = 0; c < channels; c++)
                {
                    BinaryPrimitives.WriteUInt64BigEndian(span[p..], slices[c][firstSlice + s]);
                    p += 8;
                }
            }
        }

        return bytes;
    }

    /// <summary>The interleaved samples of a QOA file; throws <see cref="FormatException"/> for a damaged one.</summary>
    public static short[] Decode(ReadOnlyMemory<byte> data, out int channels, out int sampleRate)
    {
        var file = data.Span;
        // 16 bytes is the least that holds the file header and the first frame header, both read
        // before the walk below.
        if (file.Length < HeaderSize + 8 || BinaryPrimitives.ReadUInt64BigEndian(file) >> 32 != Magic)
        {
            throw new FormatException("Not a QOA file.");
        }

        // A count of 2^31 or more turns negative in the cast and is refused by the test below.
        int frames = (int)(BinaryPrimitives.ReadUInt64BigEndian(file) & 0xFFFFFFFF);
        ulong first = BinaryPrimitives.ReadUInt64BigEndian(file[HeaderSize..]);
        channels = (int)(first >> 56);
        sampleRate = (int)((first >> 32) & 0xFFFFFF);
        // The product is taken as a long, and the cap keeps the later int multiplication from
        // overflowing.
        if (frames <= 0 || channels <= 0 || sampleRate <= 0 || (long)frames * channels > 256_000_000)
        {
            throw new FormatException("The QOA header is damaged.");
        }

        // Find every frame first; each then decodes on its own.
        int frameCount = (frames + FrameLength - 1) / FrameLength;
        var offsets = new int[frameCount];
        int p = HeaderSize;
        for (int f = 0; f < frameCount; f++)
        {
            if (p + 8 > file.Length)
            {
                throw new FormatException("The QOA file is cut short.");
            }

            ulong header = BinaryPrimitives.ReadUInt64BigEndian(file[p..]);
            int length = (int)((header >> 16) & 0xFFFF);
            int size = (int)(header & 0xFFFF);
            int expectedLength = Math.Min(FrameLength, frames - (f * FrameLength));
            // DecodeFrame writes without bounds checks and relies on this test: an exact length
            // keeps each frame inside its part of the output, and an exact size means its slices
            // lie within the file.
            if ((int)(header >> 56) != channels || (int)((header >> 32) & 0xFFFFFF) != sampleRate || length != expectedLength
                || size != 8 + (channels * 16) + (((length + SliceLength - 1) / SliceLength) * channels * 8) || p + size > file.Length)
            {
                throw new FormatException("A QOA frame is damaged.");
            }

            offsets[f] = p;
            p += size;
        }

        // Every sample is written below, so the array need not be cleared first.
        var samples = GC.AllocateUninitializedArray<short>(frames * channels);
        // A lambda cannot capture an out parameter, hence the copy; nor can it capture a span, so
        // the parallel branch reads data.Span again.
        int count = channels;
        if (samples.Length >= ParallelFromSamples)
        {
            Parallel.For(0, frameCount, f => DecodeFrame(data.Span, offsets[f], count, samples, f * FrameLength));
        }
        else
        {
            for (int f = 0; f < frameCount; f++)
            {
                DecodeFrame(file, offsets[f], count, samples, f * FrameLength);
            }
        }

        return samples;
    }

    // Hot loops run once per boot: compiled optimised at once instead of warming up through the tiers.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (ulong[] Slices, Lms[] States) EncodeChannel(short[] samples, int channels, int c, int frames, int sliceCount, int frameCount)
    {
        var slices = new ulong[sliceCount];
        var states = new Lms[frameCount];
        // These weights continue a straight line, twice the last sample minus the one before:
        // after 100 and 110 the first prediction is 120.
        var lms = new Lms { W2 = -(1 << 13), W3 = 1 << 14 };
        int previousScale = 0;
        for (int slice = 0; slice < sliceCount; slice++)
        {
            int start = slice * SliceLength;
            if (start % FrameLength == 0)
            {
                // The frame stores the predictor in 16 bits: continue from exactly what a decoder reads back.
                lms = lms.As16Bit();
                states[start / FrameLength] = lms;
                previousScale = 0;
            }

            int length = Math.Min(SliceLength, frames - start);
            ulong bestRank = ulong.MaxValue, bestSlice = 0;
            Lms bestLms = lms;
            int bestScale = 0;
            for (int i = 0; i < 16; i++)
            {
                // Neighbouring slices mostly share a scale factor: trying the last one first lets the others stop early.
                int scale = (i + previousScale) % 16;
                // Lms is a struct, so this copies it and each scale starts from the same predictor
                // state.
                var trial = lms;
                ulong bits = (ulong)scale, rank = 0;
                for (int n = 0; n < length; n++)
                {
                    int sample = samples[((start + n) * channels) + c];
                    int predicted = trial.Predict();
                    int residual = sample - predicted;
                    // With scale 3 (factor 45) a residual of 100 divides to 2, gets code 2 and
                    // comes back as 113.
                    int quantized = QuantTable[Math.Clamp(Divide(residual, scale), -8, 8) + 8];
                    int dequantized = Dequant[scale, quantized];
                    int reconstructed = ClampShort(predicted + dequantized);
                    // Ranks a scale worse once it drives the weights high, which helps them fit
                    // the 16 bits stored per frame. The starting weights give 1280 - 2303, so no
                    // penalty; a single weight of 24576 gives 2304 - 2303 = 1.
                    long penalty = Math.Max(0, (((long)trial.W0 * trial.W0) + ((long)trial.W1 * trial.W1) + ((long)trial.W2 * trial.W2) + ((long)trial.W3 * trial.W3) >> 18) - 0x8ff);
                    long error = sample - reconstructed;
                    rank += (ulong)((error * error) + (penalty * penalty));
                    // The rank only grows, so this scale can no longer win; the half-built trial
                    // is dropped because the test after the loop fails too.
                    if (rank > bestRank)
                    {
                        break;
                    }

                    // Learns from the reconstructed sample, not the input, since that is what the
                    // decoder will have.
                    trial.Update(reconstructed, dequantized);
                    bits = (bits << 3) | (uint)quantized;
                }

                if (rank < bestRank)
                {
                    bestRank = rank;
                    bestSlice = bits;
                    bestLms = trial;
                    bestScale = scale;
                }
            }

            previousScale = bestScale;
            lms = bestLms;
            // Left-aligns a short last slice so the scale stays in the top 4 bits: 7 samples use 4
            // + 21 bits and move up by 39.
            slices[slice] = bestSlice << ((SliceLength - length) * 3);
        }

        return (slices, states);
    }

    /// <summary>
    /// Decodes the frame whose header is at byte p, writing from sample frame firstFrame on. Calls
    /// may run at once because their output ranges do not overlap.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void DecodeFrame(ReadOnlySpan<byte> file, int p, int channels, short[] samples, int firstFrame)
    {
        ulong header = BinaryPrimitives.ReadUInt64BigEndian(file[p..]);
        int length = (int)((header >> 16) & 0xFFFF);
        p += 8;
        int stateAt = p;
        p += channels * 16;

        // One channel at a time, its predictor in locals: the slices of a channel are every channels-th one.
        ref short output = ref MemoryMarshal.GetArrayDataReference(samples);
        ref int dequant = ref MemoryMarshal.GetArrayDataReference(DequantFlat);
        int slices = (length + SliceLength - 1) / SliceLength;
        for (int c = 0; c < channels; c++)
        {
            ulong history = BinaryPrimitives.ReadUInt64BigEndian(file[(stateAt + (c * 16))..]);
            ulong weights = BinaryPrimitives.ReadUInt64BigEndian(file[(stateAt + (c * 16) + 8)..]);
            // The casts to short bring back the sign: 0xFFFF becomes -1.
            int h0 = (short)(history >> 48), h1 = (short)(history >> 32), h2 = (short)(history >> 16), h3 = (short)history;
            int w0 = (short)(weights >> 48), w1 = (short)(weights >> 32), w2 = (short)(weights >> 16), w3 = (short)weights;
            for (int s = 0; s < slices; s++)
            {
                ulong slice = BinaryPrimitives.ReadUInt64BigEndian(file[(p + (((s * channels) + c) * 8))..]);
                // The top 4 bits pick the table row; after the shift the next 3-bit code is always
                // at the top.
                int row = (int)(slice >> 60) * 8;
                slice <<= 4;
                int start = s * SliceLength;
                int end = Math.Min(start + SliceLength, length);
                int at = ((firstFrame + start) * channels) + c;
                for (int n = start; n < end; n++)
                {
                    // Must equal Lms.Predict, and the weight and history steps below must equal
                    // Lms.Update.
                    int predicted = ((w0 * h0) + (w1 * h1) + (w2 * h2) + (w3 * h3)) >> 13;
                    int dequantized = Unsafe.Add(ref dequant, row + (int)(slice >> 61));
                    int reconstructed = ClampShort(predicted + dequantized);
                    Unsafe.Add(ref output, at) = (short)reconstructed;
                    at += channels;
                    slice <<= 3;
                    int delta = dequantized >> 4;
                    w0 += h0 < 0 ? -delta : delta;
                    w1 += h1 < 0 ? -delta : delta;
                    w2 += h2 < 0 ? -delta : delta;
                    w3 += h3 < 0 ? -delta : delta;
                    h0 = h1;
                    h1 = h2;
                    h2 = h3;
                    h3 = reconstructed;
                }
            }
        }
    }

    // A rounding division by the scale factor that never rounds a non-zero value to zero.
    static int Divide(int value, int scale)
    {
        // At factor 45 a value of 3 rounds to n = 0 and the sign terms make it 1; 100 gives n = 2,
        // where they cancel out.
        int n = ((value * Reciprocals[scale]) + (1 << 15)) >> 16;
        return n + Math.Sign(value) - Math.Sign(n);
    }

    /// <summary>
    /// One unsigned comparison catches both ends, as anything below -32768 wraps to a huge number.
    /// </summary>
    static int ClampShort(int v) => (uint)(v + 32768) > 65535 ? (v < 0 ? -32768 : 32767) : v;

    /// <summary>
    /// The ushort casts stop a negative value's sign bits from overwriting the fields above it.
    /// </summary>
    static ulong Pack(int a, int b, int c, int d) => ((ulong)(ushort)a << 48) | ((ulong)(ushort)b << 32) | ((ulong)(ushort)c << 16) | (ushort)d;

    static int[,] BuildDequant()
    {
        double[] steps = [0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7];
        var table = new int[16, 8];
        for (int s = 0; s < 16; s++)
        {
            // Runs from 1, 7, 21 up to 2048.
            double factor = Math.Round(Math.Pow(s + 1, 2.75));
            for (int q = 0; q < 8; q++)
            {
                // Halves must round away from zero: row 0 is 1, -1, 3, -3, 5, -5, 7, -7, while the
                // default rounding would turn 2.5 into 2.
                table[s, q] = (int)Math.Round(factor * steps[q], MidpointRounding.AwayFromZero);
            }
        }

        return table;
    }

    /// <summary>The sign-sign least-mean-squares predictor: four past samples and their weights.</summary>
    struct Lms
    {
        public int H0, H1, H2, H3, W0, W1, W2, W3;

        public readonly int Predict() => ((W0 * H0) + (W1 * H1) + (W2 * H2) + (W3 * H3)) >> 13;

        /// <summary>
        /// Weights move first, by the signs of the old history, then the history shifts with H3 as
        /// the newest. The shift rounds down, so 113 gives a delta of 7 but -113 gives -8.
        /// </summary>
        public void Update(int sample, int residual)
        {
            int delta = residual >> 4;
            W0 += H0 < 0 ? -delta : delta;
            W1 += H1 < 0 ? -delta : delta;
            W2 += H2 < 0 ? -delta : delta;
            W3 += H3 < 0 ? -delta : delta;
            H0 = H1;
            H1 = H2;
            H2 = H3;
            H3 = sample;
        }

        /// <summary>
        /// Keeps the low 16 bits, just as Pack stores them.
        /// </summary>
        public readonly Lms As16Bit() => new()
        {
            H0 = (short)H0, H1 = (short)H1, H2 = (short)H2, H3 = (short)H3,
            W0 = (short)W0, W1 = (short)W1, W2 = (short)W2, W3 = (short)W3,
        };
    }
}
