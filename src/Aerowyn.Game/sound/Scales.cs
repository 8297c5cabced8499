namespace Aerowyn.Game.Sound;

/// <summary>The modes the music is written in, as semitones above the tonic.</summary>
internal static class Scales
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    public static readonly int[] PhrygianDominant = [0, 1, 4, 5, 7, 8, 10];

    /// <summary>The MIDI note of scale degree <paramref name="degree"/> (any integer; octaves wrap) above <paramref name="root"/>.</summary>
    public static int Note(int[] scale, int root, int degree)
    {
        int octave = (int)Math.Floor(degree / (double)scale.Length);
        int index = degree - (octave * scale.Length);
        return root + (12 * octave) + scale[index];
    }
}
