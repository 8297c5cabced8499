namespace Aerowyn.Game.Sound;

/// <summary>
/// A small room: four damped combs and two all-passes per side, with the right side's lines a
/// little longer for width.
/// </summary>
internal sealed class Reverb
{
    static readonly int[] CombLengths = [1116, 1277, 1422, 1557];
    static readonly int[] AllPassLengths = [556, 341];
    const int Spread = 23;

    readonly float[][] combs = new float[8][];
    readonly float[] combStore = new float[8];
    readonly int[] combIndex = new int[8];
    readonly float[][] allPasses = new float[4][];
    readonly int[] allPassIndex = new int[4];
    readonly float feedback;
    readonly float damp;

    public Reverb(float roomSize, float damping)
    {
        for (int i = 0; i < 4; i++)
        {
            combs[i] = new float[CombLengths[i]];
            combs[i + 4] = new float[CombLengths[i] + Spread];
        }

        for (int i = 0; i < 2; i++)
        {
            allPasses[i] = new float[AllPassLengths[i]];
            allPasses[i + 2] = new float[AllPassLengths[i] + Spread];
        }

        feedback = 0.7f + (0.28f * Math.Clamp(roomSize, 0f, 1f));
        damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
    }

    /// <summary>
    /// Adds the wet signal of <paramref name="left"/>/<paramref name="right"/> (mono: the same array twice) at
    /// <paramref name="mix"/>. With <paramref name="wrap"/> the room first hears the loop's last seconds, so the
    /// tail that rings over the seam is already there at the start.
    /// </summary>
    public void Process(float[] left, float[] right, float mix, bool wrap = false)
    {
        bool mono = ReferenceEquals(left, right);
        int n = left.Length;
        if (wrap)
        {
            int preRoll = Math.Min(n, Synth.Samples(2.5f));
            for (int i = n - preRoll; i < n; i++)
            {
                float input = (mono ? left[i] : (left[i] + right[i]) * 0.5f) * 0.2f;
                Side(input, 0);
                if (!mono)
                {
                    Side(input, 4);
                }
            }
        }

        // In place: each sample is read dry before its own wet is added, and the lines hold the rest.
        for (int i = 0; i < n; i++)
        {
            float input = (mono ? left[i] : (left[i] + right[i]) * 0.5f) * 0.2f;
            float l = Side(input, 0);
            left[i] += l * mix;
            if (!mono)
            {
                right[i] += Side(input, 4) * mix;
            }
        }
    }

    float Side(float input, int offset)
    {
        float sum = 0f;
        for (int c = offset; c < offset + 4; c++)
        {
            var line = combs[c];
            int j = combIndex[c];
            float y = line[j];
            combStore[c] = (y * (1f - damp)) + (combStore[c] * damp);
            line[j] = input + (combStore[c] * feedback);
            combIndex[c] = j + 1 == line.Length ? 0 : j + 1;
            sum += y;
        }

        int a0 = offset / 2;
        for (int a = a0; a < a0 + 2; a++)
        {
            var line = allPasses[a];
            int j = allPassIndex[a];
            float buffered = line[j];
            line[j] = sum + (buffered * 0.5f);
            sum = buffered - sum;
            allPassIndex[a] = j + 1 == line.Length ? 0 : j + 1;
        }

        return sum;
    }
}
