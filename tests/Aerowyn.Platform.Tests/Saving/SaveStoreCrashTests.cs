/*
 * Tests what the save store leaves on disk when it is killed, when a flush fails and when saves
 * come faster than flushes. A save writes a numbered temporary file and swaps it into the main
 * place; the flush then forces the main file to disk, renews the previous copy and deletes the
 * temporary file. ScriptedFileCalls records these calls in order and can throw at a chosen one.
 * The crowns value numbers the saves, so it tells which one a file holds.
 */
using Aerowyn.Platform.Saving;
using Aerowyn.Platform.Tests.Support;

namespace Aerowyn.Platform.Tests.Saving;

public sealed class SaveStoreCrashTests
{
    /// <summary>
    /// Not an IOException, because the store turns that into a failed result during a flush, while
    /// a kill has to break out of the call.
    /// </summary>
    sealed class SimulatedKill : Exception;

    /// <summary>Every call of one save and of its flush, in order, with what the main and the previous copy hold after a kill at it.</summary>
    public static TheoryData<string, int, int> Steps => new()
    {
        { "Write savegame.aws.1.tmp", 2, 1 },
        { "Swap savegame.aws.1.tmp > savegame.aws", 2, 1 },
        { "Flush savegame.aws", 3, 1 },
        { "FlushFolder", 3, 1 },
        { "Write savegame.aws.prev.tmp", 3, 1 },
        { "Flush savegame.aws.prev.tmp", 3, 1 },
        { "Rename savegame.aws.prev.tmp > savegame.aws.prev", 3, 1 },
        { "Delete savegame.aws.1.tmp", 3, 3 },
    };

    /// <summary>
    /// The fixture starts with 2 in the main file and 1 in the previous copy. The fault strikes
    /// before the named call takes effect: a kill at the swap still leaves 2 and 1, and one at the
    /// rename leaves 3 and 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void A_kill_at_any_step_of_a_save_or_its_flush_leaves_a_whole_record_in_the_main_file_and_in_the_previous_copy(string killedAt, int main, int previous)
    {
        using var fixture = new SaveStoreFixture();
        fixture.SaveTwoGenerations();
        // Matching by prefix is needed because FlushFolder is recorded with a folder name behind
        // it. "Flush savegame.aws" also fits the flush of the previous copy, but the main file's
        // flush comes first and ends the run there.
        var calls = new ScriptedFileCalls { Fault = call => call.StartsWith(killedAt, StringComparison.Ordinal) ? new SimulatedKill() : null };
        var store = fixture.NewStore(calls: calls);

        // The write and the swap happen in Save and the rest in the flush, so both calls must be
        // inside for each row to reach its kill.
        Assert.Throws<SimulatedKill>(() =>
        {
            store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = 3 });
            store.WaitUntilDurable();
        });

        Assert.Equal((main, previous), (fixture.CrownsIn("savegame.aws"), fixture.CrownsIn("savegame.aws.prev")));
        var (result, record) = fixture.LoadFresh();
        Assert.True(result.Ok, result.Message);
        Assert.Equal(main, record.crowns);
        // Looked at after the fresh load, by which time nothing of the killed save may be left
        // lying around.
        Assert.Empty(fixture.TemporaryFiles());
    }

    [Fact]
    public void A_save_is_in_place_before_its_flush_and_the_previous_copy_is_given_up_only_once_the_new_file_is_on_the_disk()
    {
        using var fixture = new SaveStoreFixture();
        fixture.SaveTwoGenerations();
        var calls = new ScriptedFileCalls();
        var store = fixture.NewStore(calls: calls);
        string folder = Path.GetFileName(fixture.Dir);

        Assert.True(store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = 3 }).Ok);
        // Save makes just these two calls and returns without forcing anything to disk, so the
        // previous copy still holds 1.
        Assert.Equal(["Write savegame.aws.1.tmp", "Swap savegame.aws.1.tmp > savegame.aws"], calls.Made);
        Assert.Equal((3, 1), (fixture.CrownsIn("savegame.aws"), fixture.CrownsIn("savegame.aws.prev")));

        calls.Clear();
        Assert.True(store.WaitUntilDurable().Ok);
        // The order is what protects the record: the old previous copy stays until the new main
        // file and its folder entry are flushed. The new copy is likewise written aside and
        // flushed before the rename puts it in place.
        Assert.Equal(
            [
                "Flush savegame.aws", $"FlushFolder {folder}",
                "Write savegame.aws.prev.tmp", "Flush savegame.aws.prev.tmp", "Rename savegame.aws.prev.tmp > savegame.aws.prev", $"FlushFolder {folder}",
                "Delete savegame.aws.1.tmp",
            ],
            calls.Made);
        Assert.Equal((3, 3), (fixture.CrownsIn("savegame.aws"), fixture.CrownsIn("savegame.aws.prev")));
    }

    [Fact]
    public void Saves_that_pile_up_before_a_flush_are_flushed_once_as_the_newest()
    {
        using var fixture = new SaveStoreFixture();
        var calls = new ScriptedFileCalls();
        var store = fixture.NewStore(calls: calls);
        for (int crowns = 1; crowns <= 5; crowns++)
        {
            Assert.True(store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = crowns }).Ok);
            Assert.Equal(crowns, fixture.CrownsIn("savegame.aws"));
        }

        calls.Clear();
        Assert.True(store.WaitUntilDurable().Ok);

        // Five saves need only one flush of the main file, and the previous copy goes straight to
        // 5 without passing through the saves between.
        Assert.Single(calls.Made, c => c == "Flush savegame.aws");
        Assert.Equal(5, fixture.CrownsIn("savegame.aws.prev"));
        Assert.Empty(fixture.TemporaryFiles());
    }

    [Fact]
    public void A_failed_flush_is_reported_keeps_the_previous_copy_and_is_tried_again_with_the_next_save()
    {
        using var fixture = new SaveStoreFixture();
        fixture.SaveTwoGenerations();
        bool diskFails = true;
        // The space after Flush keeps FlushFolder calls from failing. The flag is read at each
        // call, so clearing it later lets the disk recover.
        var calls = new ScriptedFileCalls { Fault = call => diskFails && call.StartsWith("Flush ", StringComparison.Ordinal) ? new IOException("Input/output error") : null };
        var store = fixture.NewStore(calls: calls);

        Assert.True(store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = 3 }).Ok);
        var failed = store.WaitUntilDurable();

        Assert.False(failed.Ok);
        Assert.Contains("Input/output error", failed.Message);
        // The main file already holds 3, but it never reached the disk for certain, so the older
        // copy must stay.
        Assert.Equal(1, fixture.CrownsIn("savegame.aws.prev"));

        diskFails = false;
        // The disk works again, yet waiting alone does not retry: the failure stands until another
        // save starts a new flush.
        Assert.False(store.WaitUntilDurable().Ok);
        Assert.True(store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = 4 }).Ok);
        Assert.True(store.WaitUntilDurable().Ok);
        Assert.Equal(4, fixture.CrownsIn("savegame.aws.prev"));
    }

    [Fact]
    public void In_the_background_a_burst_of_saves_is_in_place_as_each_returns_and_on_the_disk_once_waited_for()
    {
        using var folder = new TempFolder();
        var calls = new ScriptedFileCalls();
        var store = new FileSaveStore(folder.Path, SaveStoreFixture.Password, new SaveStoreOptions { KeyDerivationIterations = 1000, Files = calls });
        // Only decodes bytes handed to it, so it takes no part in the writing. It is not given the
        // writer's iteration count and must still read its files.
        var reader = new FileSaveStore(folder.Path, SaveStoreFixture.Password, new SaveStoreOptions { FlushInBackground = false });
        for (int crowns = 1; crowns <= 1000; crowns++)
        {
            Assert.True(store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = crowns }).Ok);
            // Every hundredth save is read back at once, with no wait before it, so the main file
            // must be whole and current even if a flush is under way.
            if (crowns % 100 == 0)
            {
                var onDisk = new SampleRecord();
                Assert.True(reader.DecodeInto(File.ReadAllBytes(store.MainPath), SaveStoreFixture.Key, onDisk).Ok);
                Assert.Equal(crowns, onDisk.crowns);
            }
        }

        Assert.True(store.WaitUntilDurable().Ok);
        var previous = new SampleRecord();
        Assert.True(reader.DecodeInto(File.ReadAllBytes(store.PreviousPath), SaveStoreFixture.Key, previous).Ok);
        Assert.Equal(1000, previous.crowns);
        // How many flushes run depends on timing, so the test asks only for fewer than one per
        // save.
        Assert.True(calls.Made.Count(c => c == "Flush savegame.aws") < 1000, "the flushes were not coalesced");
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }
}
