/*
 * Checks that a rendered sound bank survives the trip through its cache file, that damaged files
 * are refused, and that the loader falls back to rendering and then leaves a cache. The bank comes
 * from a class fixture and is shared by the tests, so none may change it; each test has its own
 * folder. The loader reports progress as a sequence, which the tests run to its end before they
 * look at its results.
 */
using Aerowyn.Engine.Audio;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.IO;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Tests.Audio;

public sealed class SoundCacheTests : IClassFixture<RenderedBank>, IDisposable
{
    readonly SoundBank bank;
    readonly string folder = Path.Combine(Path.GetTempPath(), "aerowyn-sound-cache-" + Guid.NewGuid().ToString("N"));

    public SoundCacheTests(RenderedBank rendered) => bank = rendered.Bank;

    /// <summary>
    /// Nothing here creates the folder, and Delete throws when it is missing, so each test has to
    /// make the code it calls write there.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ALaterBootReadsExactlyWhatTheFirstRendered()
    {
        SoundCache.Write(SoundCache.PathIn(folder), bank);
        var loader = new SoundBankLoader(folder);
        var progress = loader.Load().ToList();

        Assert.True(loader.FromCache);
        Assert.Equal(1f, progress[^1]);
        var read = loader.Bank!;
        Assert.Equal(bank.Entries.Select(e => (e.name, e.type, e.clips.Count)), read.Entries.Select(e => (e.name, e.type, e.clips.Count)));
        // Compares the samples themselves, for one long theme and one short effect, since matching
        // names and counts wouldn't show damaged audio.
        Assert.Equal(bank.Find(ClipNames.WorldTheme(3))!.clips[0].Samples, read.Find(ClipNames.WorldTheme(3))!.clips[0].Samples);
        Assert.Equal(bank.Find(ClipNames.Click)!.clips[2].Samples, read.Find(ClipNames.Click)!.clips[2].Samples);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("other version")]
    [InlineData("bad name length")]
    [InlineData("bad clip type")]
    public void ADamagedOrStaleCacheIsIgnored(string damage)
    {
        string path = SoundCache.PathIn(folder);
        SoundCache.Write(path, bank);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "garbage":
                // Overwrites the start of the file, header included, but keeps its length.
                Array.Fill(bytes, (byte)0x5A, 0, 64);
                File.WriteAllBytes(path, bytes);
                break;
            case "bad name length":
                // The first name's length prefix follows magic, version, key and count.
                Array.Fill(bytes, (byte)0xFF, 16, 5);
                File.WriteAllBytes(path, bytes);
                break;
            case "bad clip type":
                // The header takes 16 bytes and the name's length one more, so 17 plus the name's
                // length is the byte just after the name, its clip type. Flipping seven bits is
                // sure to change it.
                bytes[17 + bank.Entries[0].name.Length] ^= 0x7F;
                File.WriteAllBytes(path, bytes);
                break;
            default:
                // The version follows the four bytes of magic, so this raises only the version and
                // leaves the rest intact.
                bytes[4]++;
                File.WriteAllBytes(path, bytes);
                break;
        }

        Assert.Null(SoundCache.TryRead(path));
    }

    [Fact]
    public void AFirstBootReportsRisingProgressAndLeavesACache()
    {
        var loader = new SoundBankLoader(folder);
        var progress = loader.Load().ToList();
        // The cache may still be being written when Load ends; without the wait, the file checks
        // and the folder's deletion would race with it.
        loader.CacheWrite?.Wait();

        Assert.False(loader.FromCache);
        Assert.True(progress.Distinct().Count() >= 3 && progress[0] < 0.5f, "the bar did not move while the sounds were made: " + string.Join(", ", progress.Distinct()));
        // Equal to its own sorted copy, so progress never falls, though it may repeat a value.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(1f, progress[^1]);
        Assert.True(File.Exists(SoundCache.PathIn(folder)));
        Assert.NotNull(SoundCache.TryRead(SoundCache.PathIn(folder)));
    }

    [Fact]
    public void TheBootsPreparationStepRegistersTheBankForTheManager()
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Paths = AppPaths.UnderProfile(folder) });
        // With a cache in place, Prepare can read the bank instead of rendering it.
        SoundCache.Write(SoundCache.PathIn(runtime.Paths.CacheDir), bank);

        var progress = SoundBankLoader.Prepare(runtime).ToList();

        Assert.Equal(1f, progress[^1]);
        var registered = runtime.Services.TryGet<SoundBank>();
        Assert.NotNull(registered);
        Assert.Equal(bank.Entries.Count, registered.Entries.Count);
        Assert.Same(registered, runtime.Services.TryGet<SoundBank>());
        // Once the bank is registered, a second call reports only completion.
        Assert.Equal([1f], SoundBankLoader.Prepare(runtime).ToList());
    }

    [Fact]
    public void ExportWritesEveryRecordingAsAWavFile()
    {
        int count = AudioExporter.Export(bank, folder);
        Assert.Equal(bank.Entries.Sum(e => e.clips.Count), count);
        var click = new FileInfo(Path.Combine(folder, "Click_0.wav"));
        // A 44-byte WAV header, then two bytes for each sample.
        Assert.Equal(44 + (bank.Find("Click")!.clips[0].Samples.Length * 2), click.Length);
    }
}
