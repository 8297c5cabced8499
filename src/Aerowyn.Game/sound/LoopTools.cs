namespace Aerowyn.Game.Sound;

/// <summary>Makes a rendered passage loop without a seam: what rings past the end is folded back onto the start.</summary>
internal static class LoopTools
{
    /// <summary>Folds everything after <paramref name="loopSeconds"/> onto the beginning (mono) and levels to <paramref name="peak"/>.</summary>
    public static float[] Wrap(float[] data, float loopSeconds, float peak)
    {
        int n = Synth.Samples(loopSeconds);
        var loop = new float[n];
        for (int i = 0; i < data.Length; i++)
        {
            loop[i % n] += data[i];
        }

        Synth.Normalize(loop, peak);
        return loop;
    }
}
