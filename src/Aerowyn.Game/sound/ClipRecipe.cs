using Aerowyn.Game.Data;

namespace Aerowyn.Game.Sound;

/// <summary>How one entry is made: its name, channel, number of recordings and the renderer of each, as 16-bit PCM (mono or interleaved stereo).</summary>
internal sealed record ClipRecipe(string Name, AudioClipType Type, int Variations, int Channels, Func<int, uint, short[]> Render)
{
    public static ClipRecipe Mono(string name, AudioClipType type, int variations, Func<int, uint, float[]> render) =>
        new(name, type, variations, 1, (v, seed) => Pcm.From(render(v, seed)));

    public static ClipRecipe Music(string name, MusicStyle style) =>
        new(name, AudioClipType.BGM, 1, 2, (v, seed) => MusicRenderer.Render(style, seed));
}
