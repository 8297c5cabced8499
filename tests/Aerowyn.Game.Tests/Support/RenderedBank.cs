using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Tests.Support;

/// <summary>The whole catalogue rendered once for the tests that listen to it.</summary>
public sealed class RenderedBank
{
    public SoundBank Bank { get; } = new SoundBankLoader(cacheDir: null).LoadNow();
}
