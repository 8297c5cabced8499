using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Tests.Support;

/// <summary>
/// The whole catalogue rendered once per test process and shared read-only. A booted game gets a bank
/// of its own entries (each keeps when it last played and its own pick of recordings) over the same
/// rendered samples, so no test run reads or writes a sound cache another run is using.
/// </summary>
public sealed class RenderedBank
{
    static readonly Lazy<SoundBank> Shared = new(() => new SoundBankLoader(cacheDir: null).LoadNow());

    public SoundBank Bank => Shared.Value;

    /// <summary>Fresh entries over the shared recordings, for one runtime.</summary>
    public static SoundBank ForOneGame() => new([.. Shared.Value.Entries.Select(e => new AW_AudioClip(e.name, e.type, e.clips))]);
}
