/*
 * Spoils, blocks or forges save files on a real disk and checks that the store answers with a
 * status, leaves the target record alone and keeps bytes that may still be readable. Several tests
 * begin with SaveTwoGenerations, which leaves crowns 2 in the main file and 1 in the previous
 * copy, so the number loaded tells which copy was read. Loads from disk go through a new store, so
 * nothing remembered by the saving store can help them. Cut, Flip and Mutated damage finished
 * bytes, while Sealed wraps bad content in a valid seal.
 */
using Aerowyn.Platform.Saving;
using Aerowyn.Platform.Storage;
using Aerowyn.Platform.Tests.Support;

namespace Aerowyn.Platform.Tests.Saving;

public sealed class SaveStoreFailureTests
{
    /// <summary>
    /// A crowns value of 1 means the previous copy was used, 2 the main file, and -1 that nothing
    /// was loaded. The last number counts damaged files only: a deleted main file leaves nothing to
    /// move aside, so that row expects 0, while two damaged copies give 2.
    /// </summary>
    public static TheoryData<string, Action<FileSaveStore>, SaveStatus, int, int> DamagedFiles => new()
    {
        // name, damage to the files after two saves, status of the next load, crowns loaded, files moved aside
        { "truncated", s => Cut(s.MainPath, 0.5), SaveStatus.RestoredFromBackup, 1, 1 },
        { "one byte flipped", s => Flip(s.MainPath, 40), SaveStatus.RestoredFromBackup, 1, 1 },
        { "header flipped", s => Flip(s.MainPath, 6), SaveStatus.RestoredFromBackup, 1, 1 },
        { "empty", s => File.WriteAllBytes(s.MainPath, []), SaveStatus.RestoredFromBackup, 1, 1 },
        { "not a save", s => File.WriteAllText(s.MainPath, "{\"crowns\": 999999}"), SaveStatus.RestoredFromBackup, 1, 1 },
        { "main deleted", s => File.Delete(s.MainPath), SaveStatus.RestoredFromBackup, 1, 0 },
        { "leftover temporary files", s => { File.WriteAllText(s.MainPath + AtomicFile.TemporarySuffix, "half"); File.WriteAllText(s.MainPath + ".9.tmp", "half"); }, SaveStatus.Ok, 2, 0 },
        { "both copies damaged", s => { Cut(s.MainPath, 0.3); Flip(s.PreviousPath, 30); }, SaveStatus.Corrupt, -1, 2 },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_reported_kept_aside_and_the_last_good_record_is_used(string name, Action<FileSaveStore> damage, SaveStatus expected, int crowns, int asideCount)
    {
        using var fixture = new SaveStoreFixture();
        fixture.SaveTwoGenerations();
        // The store made here only supplies the paths to damage; the load below uses another one.
        damage(fixture.NewStore());

        var (result, record) = fixture.LoadFresh();

        Assert.True(result.Status == expected, $"{name}: {result.Status} {result.Message}");
        Assert.Equal(crowns, record.crowns);
        Assert.Equal(asideCount, fixture.UnreadableFiles().Length);
        // Both names in the leftover row end in .tmp, so this holds only if opening or loading the
        // store clears them away.
        Assert.Empty(fixture.TemporaryFiles());

        // The game saves on: the damaged bytes stay aside untouched and the next load is clean.
        var store = fixture.NewStore();
        Assert.True(store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = 3 }).Ok);
        Assert.Equal(asideCount, fixture.UnreadableFiles().Length);
        var (again, reloaded) = fixture.LoadFresh();
        Assert.Equal(SaveStatus.Ok, again.Status);
        Assert.Equal(3, reloaded.crowns);
    }

    [Fact]
    public void A_wrong_password_reads_nothing_and_destroys_nothing()
    {
        using var fixture = new SaveStoreFixture();
        fixture.SaveTwoGenerations();

        // To the store a wrong password looks like damage: neither copy decodes, so the result is
        // Corrupt and both are moved aside.
        var (result, record) = fixture.LoadFresh("Other1234Other56");

        Assert.Equal(SaveStatus.Corrupt, result.Status);
        Assert.Equal(-1, record.crowns);

        // Both copies were moved aside intact: the right password still reads them.
        var aside = fixture.UnreadableFiles();
        Assert.Equal(2, aside.Length);
        // Tuple elements are evaluated left to right, so DecodeInto has filled r before r.crowns
        // is read. ToList runs the decoding once for both checks below.
        var readable = aside.Select(f => { var r = new SampleRecord(); return (fixture.NewStore().DecodeInto(File.ReadAllBytes(f), SaveStoreFixture.Key, r), r.crowns); }).ToList();
        Assert.All(readable, x => Assert.True(x.Item1.Ok));
        // Sorted because Directory.GetFiles promises no order.
        Assert.Equal([1, 2], readable.Select(x => x.crowns).Order());
    }

    [Fact]
    public void A_folder_the_disk_refuses_is_reported_keeps_the_old_file_and_the_next_save_once_it_is_writable_succeeds()
    {
        using var folder = new TempFolder();
        string blocker = folder.Sub("profile");
        // The data folder sits one level below a folder the test can move, which the shared
        // fixture does not offer.
        string data = Path.Combine(blocker, "data");
        var store = new FileSaveStore(data, SaveStoreFixture.Password, new SaveStoreOptions { KeyDerivationIterations = 1000, FlushInBackground = false });
        Assert.True(store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = 1 }).Ok);
        Assert.True(store.WaitUntilDurable().Ok);

        // The profile's folder is taken away and a file stands in its place: the system refuses every write under it.
        Directory.Move(blocker, blocker + "-kept");
        File.WriteAllText(blocker, "not a folder");
        // A path that runs through a regular file fails for any user, even root, whom permission
        // bits would not stop.
        var refused = store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = 2 });

        Assert.Equal(SaveStatus.IoError, refused.Status);
        Assert.False(refused.Ok);

        File.Delete(blocker);
        Directory.Move(blocker + "-kept", blocker);
        // Looks in the real folder, now back in place, for remains of the first save or the
        // refused one.
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        Assert.True(store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = 3 }).Ok);
        Assert.True(store.WaitUntilDurable().Ok);
        var reloaded = new SampleRecord();
        // Built without options, so the load cannot depend on the reader repeating the writer's
        // settings.
        Assert.True(new FileSaveStore(data, SaveStoreFixture.Password).LoadInto(SaveStoreFixture.Key, reloaded).Ok);
        Assert.Equal(3, reloaded.crowns);
    }

    [Fact]
    public void Raw_bytes_that_do_not_decode_are_refused_and_the_file_is_unchanged()
    {
        using var fixture = new SaveStoreFixture();
        fixture.SaveTwoGenerations();
        var store = fixture.NewStore();
        byte[] before = store.ReadRawBytes()!;

        byte[] garbage = Convert.FromBase64String("bnVsbA==");
        // WriteRawBytes has to decode the bytes before it replaces anything; the comparison at the
        // end would show a file already overwritten.
        Assert.Equal(SaveStatus.Corrupt, store.WriteRawBytes(garbage).Status);
        Assert.Equal(SaveStatus.Corrupt, store.DecodeInto(garbage, SaveStoreFixture.Key, new SampleRecord()).Status);

        Assert.Equal(before, File.ReadAllBytes(store.MainPath));
    }

    [Theory]
    [InlineData("record member")]
    [InlineData("record name")]
    public void Sealed_text_that_is_not_UTF8_is_refused_and_never_thrown(string where)
    {
        using var fixture = new SaveStoreFixture();
        var store = fixture.NewStore();

        // Sealed with the right password, as a tampered cloud copy could be; 0xFF is never UTF-8.
        byte[] raw = where == "record member" ? [.. "{\""u8, 0xFF, .. "\":1}"u8] : [.. "{\"crowns\":1}, \""u8, 0xFF, .. "\":2"u8];
        byte[] sealedBytes = Sealed(raw);
        var target = new SampleRecord { crowns = -1 };

        Assert.Equal(SaveStatus.Corrupt, store.DecodeInto(sealedBytes, SaveStoreFixture.Key, target).Status);
        // Still -1 even where crowns 1 could be read: the whole content is checked before the
        // target is touched.
        Assert.Equal(-1, target.crowns);

        // Written past the store's own checks. There is no previous copy in this folder, so the
        // load ends in Corrupt and not in RestoredFromBackup.
        File.WriteAllBytes(store.MainPath, sealedBytes);
        var (loaded, record) = fixture.LoadFresh();
        Assert.Equal(SaveStatus.Corrupt, loaded.Status);
        Assert.Equal(-1, record.crowns);
    }

    /// <summary>
    /// The limit is inclusive: exactly 4096 bytes are read, one more is refused.
    /// </summary>
    [Theory]
    [InlineData(4096, true)]
    [InlineData(4097, false)]
    public void Sealed_content_that_unpacks_past_the_limit_is_refused(int contentLength, bool read)
    {
        // A string of spaces packs tiny and unpacks to contentLength bytes: {"SaveData":"  …  "}.
        byte[] raw = [(byte)'"', .. Enumerable.Repeat((byte)' ', contentLength - 15), (byte)'"'];
        // The 15 bytes taken off above are 12 for {"SaveData": with its colon, 1 for the closing
        // brace and 2 for the quotes, so 4096 means 4081 spaces. The limit is set on the reader
        // only, so sealing 4097 bytes still works.
        byte[] sealedBytes = Sealed(raw);
        var reader = new SaveFileCodec(SaveStoreFixture.Password, 1000) { LongestContent = 4096 };

        Assert.Equal(read, reader.Decode(sealedBytes, out string? error) is not null);
        // Decode gives either content or an error text, never both and never neither.
        Assert.Equal(read, error is null);
    }

    [Fact]
    public void No_damaged_copy_of_a_save_decodes_or_throws()
    {
        using var fixture = new SaveStoreFixture();
        var store = fixture.NewStore();
        store.Save(SaveStoreFixture.Key, SampleRecord.Full());
        byte[] good = store.ReadRawBytes()!;
        // A fixed seed repeats the same damage on every run, so a failure can be reproduced.
        var random = new Random(20260314);

        for (int i = 0; i < 300; i++)
        {
            // Each kind gets 100 rounds: a prefix of 0 to Length - 1 bytes, 1 to 39 zero bytes
            // added at the end, or a few altered bytes.
            byte[] bad = (i % 3) switch
            {
                0 => good[..random.Next(good.Length)],
                1 => [.. good, .. new byte[random.Next(1, 40)]],
                _ => Mutated(good, random),
            };

            var target = new SampleRecord { crowns = -1 };
            var result = store.DecodeInto(bad, SaveStoreFixture.Key, target);

            Assert.Equal(SaveStatus.Corrupt, result.Status);
            Assert.Equal(-1, target.crowns);
        }
    }

    /// <summary>A save file sealed with the right password whose record under the key is <paramref name="raw"/>, as it stands.</summary>
    static byte[] Sealed(byte[] raw) =>
        new SaveFileCodec(SaveStoreFixture.Password, 1000).Seal([.. "{\"SaveData\":"u8, .. raw, (byte)'}']).ToArray();

    /// <summary>
    /// Works on a clone because the caller reuses good in later rounds. Next leaves out its upper
    /// bound, so there are one to three changes.
    /// </summary>
    static byte[] Mutated(byte[] good, Random random)
    {
        byte[] bad = (byte[])good.Clone();
        for (int n = random.Next(1, 4); n > 0; n--)
        {
            // The mask starts at 1 because XOR with 0 would change nothing.
            bad[random.Next(bad.Length)] ^= (byte)random.Next(1, 256);
        }

        return bad;
    }

    /// <summary>
    /// Keeps the leading part, rounded down: 0.3 of 205 bytes is 61.
    /// </summary>
    static void Cut(string path, double keep)
    {
        byte[] bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(int)(bytes.Length * keep)]);
    }

    /// <summary>
    /// The mask is not zero, so the byte differs whatever it held. The file must be longer than the
    /// given offset, or the indexer throws.
    /// </summary>
    static void Flip(string path, int at)
    {
        byte[] bytes = File.ReadAllBytes(path);
        bytes[at] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }
}
