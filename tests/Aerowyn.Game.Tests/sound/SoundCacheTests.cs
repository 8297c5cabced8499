/*
 * Checks that a rendered sound bank survives a trip through the disk cache, that damaged or
 * outdated caches are refused, and that leftovers are cleared. The rendered bank comes from a
 * class fixture and is shared by all tests, since rendering it is the costly part, while each test
 * works in a temporary folder of its own that Dispose removes. SoundCache writes and reads the
 * file, SoundBankLoader chooses between reading and rendering while reporting progress, and
 * AudioExporter writes the clips as WAV files.
 */
using Aerowyn.Engine.Audio;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.IO;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;
using Aerowyn.Game.Sound.Dev;

namespace Aerowyn.Game.Tests.Sound;

public sealed class SoundCacheTests : IClassFixture<RenderedBank>, IDisposable
{
    readonly SoundBank bank;
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own random folder. The path is
    /// only a name here; the folder appears when a test first writes to it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "aerowyn-sound-cache-" + Guid.NewGuid().ToString("N"));

    public SoundCacheTests(RenderedBank rendered) => bank = rendered.Bank;

    /// <summary>
    /// Directory.Delete throws when the folder does not exist, so a new test in this class has to
    /// create it.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ALaterBootReadsExactlyWhatTheFirstRendered()
    {
        SoundCache.Write(SoundCache.PathIn(folder), bank);
        var loader = new SoundBankLoader(folder);
        // ToList runs the loading sequence to its end, and only then are FromCache and Bank read.
        var progress = loader.Load().ToList();

        Assert.True(loader.FromCache);
        Assert.Equal(1f, progress[^1]);
        var read = loader.Bank!;
        Assert.Equal(bank.Entries.Select(e => (e.name, e.type, e.clips.Count)), read.Entries.Select(e => (e.name, e.type, e.clips.Count)));
        foreach (var (name, variation) in new[] { (ClipNames.WorldTheme(3), 0), (ClipNames.Click, 2) })
        {
            var clip = bank.Find(name)!.clips[variation];
            var stored = read.Find(name)!.clips[variation];
            Assert.Equal((clip.SampleRate, clip.Channels), (stored.SampleRate, stored.Channels));
            // QOA is lossy, so the stored samples cannot equal the rendered ones. They are
            // compared with the same clip after one encode and decode.
            Assert.Equal(QoaCodec.Decode(QoaCodec.Encode(clip.Samples, clip.Channels, clip.SampleRate), out _, out _), stored.Samples);
        }

        // Stored compactly: well under the 16-bit samples' size.
        long raw = bank.Entries.Sum(e => e.clips.Sum(c => (long)c.Samples.Length * 2));
        // Raw size counts two bytes per sample: 1000 samples make 2000 bytes, so their share of
        // the file must stay under 500.
        Assert.True(new FileInfo(SoundCache.PathIn(folder)).Length < raw / 4);
    }

    [Fact]
    public void Leftovers_of_runs_cut_short_and_older_versions_are_cleared_and_a_write_in_progress_is_not()
    {
        Directory.CreateDirectory(folder);
        string Make(string name, TimeSpan age)
        {
            string file = Path.Combine(folder, name);
            File.WriteAllText(file, "x");
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow - age);
            return file;
        }

        // Three days old and still kept: age does not condemn the current version's file. The
        // older version's file goes although it is brand new.
        string current = Make(Path.GetFileName(SoundCache.PathIn(folder)), TimeSpan.FromDays(3));
        string oldVersion = Make("sounds-v1.bin", TimeSpan.Zero);
        string cutShort = Make("sounds-v1.bin.tmp", TimeSpan.FromMinutes(5));
        // An unfinished file only two seconds old may belong to a running write and stays, while
        // the five-minute-old one above is cleared.
        string writing = Make(Path.GetFileName(SoundCache.PathIn(folder)) + ".123-abc.tmp", TimeSpan.FromSeconds(2));
        string other = Make("pictures.bin", TimeSpan.FromDays(3));

        SoundCache.ClearLeftovers(folder);

        // Both sides are sorted because Directory.GetFiles promises no order.
        Assert.Equal(new[] { current, other, writing }.Order(), Directory.GetFiles(folder).Order());
        Assert.False(File.Exists(oldVersion) || File.Exists(cutShort));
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
                Array.Fill(bytes, (byte)0x5A, 0, 64);
                File.WriteAllBytes(path, bytes);
                break;
            case "bad name length":
                // The first name's length prefix follows magic, version, key and count.
                Array.Fill(bytes, (byte)0xFF, 16, 5);
                File.WriteAllBytes(path, bytes);
                break;
            case "bad clip type":
                // The header takes 16 bytes and the name length one more, so the type byte follows
                // the name: a five-letter name puts it at index 22. XOR with 0x7F flips seven
                // bits, so the byte surely changes.
                bytes[17 + bank.Entries[0].name.Length] ^= 0x7F;
                File.WriteAllBytes(path, bytes);
                break;
            default:
                // The version starts at index 4, right after the four magic bytes. Even 255 wraps
                // to 0, so the value always differs.
                bytes[4]++;
                File.WriteAllBytes(path, bytes);
                break;
        }

        // A bad cache must come back as null and not as an exception.
        Assert.Null(SoundCache.TryRead(path));
    }

    [Fact]
    public void AFirstBootReportsRisingProgressAndLeavesACache()
    {
        var loader = new SoundBankLoader(folder);
        var progress = loader.Load().ToList();
        // The cache may still be being written after loading ends. Waiting keeps the file checks
        // below, and the folder's deletion, from racing with it.
        loader.CacheWrite?.Wait();

        Assert.False(loader.FromCache);
        Assert.True(progress.Distinct().Count() >= 3 && progress[0] < 0.5f, "the bar did not move while the sounds were made: " + string.Join(", ", progress.Distinct()));
        // Comparing with the sorted list demands that progress never falls. Repeats are allowed,
        // so 0.2, 0.2, 0.5 would pass.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(1f, progress[^1]);
        Assert.True(File.Exists(SoundCache.PathIn(folder)));
        Assert.NotNull(SoundCache.TryRead(SoundCache.PathIn(folder)));
    }

    [Fact]
    public void TheBootsPreparationStepRegistersTheBankForTheManager()
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Paths = AppPaths.UnderProfile(folder) });
        // Goes to the runtime's own cache directory and not straight into the folder, since that
        // is where the preparation step looks.
        SoundCache.Write(SoundCache.PathIn(runtime.Paths.CacheDir), bank);

        var progress = SoundBankLoader.Prepare(runtime).ToList();

        Assert.Equal(1f, progress[^1]);
        var registered = runtime.Services.TryGet<SoundBank>();
        Assert.NotNull(registered);
        Assert.Equal(bank.Entries.Count, registered.Entries.Count);
        Assert.Same(registered, runtime.Services.TryGet<SoundBank>());
        // With the bank already registered, a second preparation reports just the finished value.
        Assert.Equal([1f], SoundBankLoader.Prepare(runtime).ToList());
    }

    [Fact]
    public void ExportWritesEveryRecordingAsAWavFile()
    {
        int count = AudioExporter.Export(bank, folder);
        Assert.Equal(bank.Entries.Sum(e => e.clips.Count), count);
        var click = new FileInfo(Path.Combine(folder, "Click_0.wav"));
        // A WAV file here is a 44-byte header plus two bytes per sample, so 1000 samples give 2044
        // bytes.
        Assert.Equal(44 + (bank.Find("Click")!.clips[0].Samples.Length * 2), click.Length);
    }
}
