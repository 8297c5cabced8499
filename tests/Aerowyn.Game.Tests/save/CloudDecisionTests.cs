/*
 * Checks which record wins when the local save and the cloud copy differ, and when the cloud copy
 * may be written. FromOtherDevice makes a cloud value from a real save file, and LocalPlayer
 * leaves a fixture with a saved record and a chosen cloud value, ready to boot. Tests then boot
 * with a synchronisation that succeeds or fails, change state, and compare file bytes, cloud
 * values and the manager's status. More shards decide in favour of the cloud; unreadable or losing
 * copies must leave the local file alone.
 */
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Saving;
using Status = Aerowyn.Game.Save.AW_PersistenceManager.CloudSaveDataStatus;

namespace Aerowyn.Game.Tests.Save;

public sealed class CloudDecisionTests
{
    const string Key = AW_PersistenceManager.CloudKey;

    /// <summary>The cloud value another device would have written: its own save file, in Base64.</summary>
    static string FromOtherDevice(int shards, int crowns, string key = AW_PersistenceManager.SaveKey, bool truncate = false)
    {
        string profile = Path.Combine(Path.GetTempPath(), "aerowyn-device-" + Guid.NewGuid().ToString("N"));
        try
        {
            var record = TestCatalogue.StartingRecord();
            record.dragonPersistence[0].dragonShards = shards;
            record.crowns = crowns;
            var store = PersistenceFixture.NewStore(profile);
            Assert.True(store.Save(key, record).Ok);
            // The raw file is what the cloud holds, so a value made here goes through the same
            // reading as a real save.
            byte[] bytes = store.ReadRawBytes()!;
            // Half a file is still valid Base64, so the fault shows only when the save itself is
            // read.
            return Convert.ToBase64String(truncate ? bytes[..(bytes.Length / 2)] : bytes);
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    /// <summary>A player with 3 shards and 500 crowns saved on this device; the cloud then holds <paramref name="cloudValue"/>.</summary>
    static PersistenceFixture LocalPlayer(string? cloudValue)
    {
        var f = new PersistenceFixture();
        f.Boot();
        f.Enter(GameState.Home);
        // Together with the one shard of the starting record this makes 3 in total.
        f.Save.dragonPersistence[1].dragonShards = 2;
        f.Save.crowns = 500;
        f.Manager.SaveGame();
        // Saving at Home also writes the cloud copy, which would otherwise remain and compete with
        // the value chosen for the test.
        f.Cloud.values.Clear();
        if (cloudValue is not null)
        {
            f.Cloud.values[Key] = cloudValue;
        }

        f.Restart();
        return f;
    }

    /// <summary>
    /// The first seven values cannot be read as a record and end as Empty. The last two can be read
    /// and end as Openned, yet lose: 2 shards are fewer than 3 whatever the crowns, and an equal
    /// record gives no reason to replace the local one.
    /// </summary>
    public static TheoryData<string, string?, Status> LocalStays => new()
    {
        { "absent", null, Status.Empty },
        { "the text null", "null", Status.Empty },
        { "empty", "", Status.Empty },
        { "not Base64", "%%% not base64 %%%", Status.Empty },
        { "not a save file", Convert.ToBase64String(Enumerable.Range(0, 300).Select(i => (byte)(i * 37)).ToArray()), Status.Empty },
        { "cut short", FromOtherDevice(9, 0, truncate: true), Status.Empty },
        { "no SaveData key", FromOtherDevice(9, 0, key: "Other"), Status.Empty },
        { "fewer shards", FromOtherDevice(2, 1_000_000), Status.Openned },
        { "a full tie", FromOtherDevice(3, 500), Status.Openned },
    };

    [Theory]
    [MemberData(nameof(LocalStays))]
    public void A_cloud_copy_that_must_not_win_leaves_the_local_file_byte_identical(string name, string? cloudValue, Status status)
    {
        using var f = LocalPlayer(cloudValue);
        byte[] before = f.FileBytes();
        byte[]? atTitle = null;
        // Takes the bytes at the moment the title is requested, so a rewrite during boot is caught
        // and later saves do not matter.
        f.Flow.TitleRequested += () => atTitle = f.FileBytes();
        f.Boot();
        Assert.True(atTitle is not null, name);
        Assert.Equal(before, atTitle);
        Assert.Equal((3, 500), (f.Save.GetTotalHatchedDragons(), f.Save.crowns));
        Assert.Equal((1, GameState.Title, status), (f.Flow.titleCount, f.Flow.gameState, f.Manager.cloudSaveDataStatus));
        Assert.Equal(1, f.Achievements.signIns);
    }

    [Fact]
    public void A_cloud_copy_with_more_shards_from_another_device_replaces_the_local_record()
    {
        // Four shards beat three although the cloud has only 10 crowns against 500.
        using var f = LocalPlayer(FromOtherDevice(4, 10));
        f.Boot();
        Assert.Equal((4, 10), (f.Save.GetTotalHatchedDragons(), f.Save.crowns));
        Assert.Equal((Status.Openned, 1), (f.Manager.cloudSaveDataStatus, f.Flow.titleCount));
        // Read back from disk, to show that the winning record was also saved and not just taken
        // into memory.
        var onDisk = new AW_SaveData();
        Assert.True(PersistenceFixture.NewStore(f.Profile).LoadInto(AW_PersistenceManager.SaveKey, onDisk).Ok);
        Assert.Equal(4, onDisk.dragonPersistence[0].dragonShards);
    }

    [Fact]
    public void A_fresh_install_takes_any_readable_cloud_copy()
    {
        using var f = new PersistenceFixture();
        // One shard is no more than a new record already has, so this copy wins because nothing
        // was stored locally, not by the shard count.
        f.Cloud.values[Key] = FromOtherDevice(1, 50);
        f.Boot();
        Assert.Equal(50, f.Save.crowns);
        // The change of state must not bring the starting record back.
        f.Enter(GameState.Home);
        Assert.Equal(50, f.Save.crowns);
    }

    /// <summary>
    /// The local player has 3 shards, so a copy with 9 is kept and one with 1 is replaced. A fresh
    /// install never replaces the copy, even one with a single shard, since it has no stored record
    /// to put against it.
    /// </summary>
    [Theory]
    [InlineData(true, 9, false)]
    [InlineData(true, 1, false)]
    [InlineData(false, 9, false)]
    [InlineData(false, 1, true)]
    public void After_a_failed_synchronisation_the_cloud_copy_is_only_replaced_by_a_stored_record_with_more(bool freshInstall, int cloudShards, bool replaced)
    {
        string cloudValue = FromOtherDevice(cloudShards, 0);
        using var f = freshInstall ? new PersistenceFixture() : LocalPlayer(cloudValue);
        // Sets the value for the fresh fixture, which LocalPlayer has not prepared.
        f.Cloud.values[Key] = cloudValue;
        f.Boot(syncSucceeds: false);
        Assert.Equal((GameState.Title, Status.Error), (f.Flow.gameState, f.Manager.cloudSaveDataStatus));
        f.Enter(GameState.Home);
        f.Enter(GameState.Store);
        Assert.Equal(!replaced, f.Cloud.values[Key] == cloudValue);
    }

    [Fact]
    public void Once_written_unchecked_the_copy_keeps_following_a_record_that_spends()
    {
        using var f = LocalPlayer(FromOtherDevice(1, 0));
        f.Boot(syncSucceeds: false);
        f.Enter(GameState.Home);
        // The first write at Home put 3 shards and 500 crowns in the cloud. The record now has
        // fewer crowns than that copy, so comparing the two again would wrongly hold back the next
        // write.
        f.Save.crowns = 0;
        f.Enter(GameState.Store);
        Assert.Equal(Convert.ToBase64String(f.FileBytes()), f.Cloud.values[Key]);
    }

    [Theory]
    [InlineData(GameState.Boot, false)]
    [InlineData(GameState.Gameplay, false)]
    [InlineData(GameState.Revived, false)]
    [InlineData(GameState.Postgame, true)]
    [InlineData(GameState.Home, true)]
    public void The_cloud_copy_follows_the_local_file_outside_boot_and_runs(GameState state, bool written)
    {
        using var f = new PersistenceFixture();
        f.Boot();
        // Counted after boot, so that writes made while booting are not taken for the one under
        // test.
        int writes = f.Cloud.writes;
        f.Flow.gameState = state;
        f.Save.AddCrowns(7);
        Assert.Equal(written, f.Cloud.writes > writes);
        if (written)
        {
            // The copy is the Base64 of the whole local file, so the two must agree byte for byte.
            Assert.Equal(Convert.ToBase64String(f.FileBytes()), f.Cloud.values[Key]);
            Assert.Equal(f.Save.crowns, f.Manager.cloudSaveData.crowns);
        }
    }

    [Fact]
    public void No_cloud_write_follows_a_failed_local_save()
    {
        using var f = new PersistenceFixture();
        f.Boot();
        f.Enter(GameState.Home);
        int writes = f.Cloud.writes;
        // Fails the writes whose description starts with this file name and lets other calls
        // through by returning null.
        f.Files.Fault = call => call.StartsWith("Write savegame.aws.", StringComparison.Ordinal) ? new IOException("No space left on device") : null;
        f.Save.AddCrowns(5);
        Assert.False(f.Manager.lastLocalSaveSucceeded);
        Assert.Equal(writes, f.Cloud.writes);
    }

    [Fact]
    public void Retrieving_needs_a_cloud_record_that_was_read_and_removing_empties_the_status()
    {
        using var f = new PersistenceFixture();
        f.Manager.LoadLocalSaveData();
        int crowns = f.Save.crowns;
        // Only the local record has been loaded, so there is no cloud record to take over: the
        // call returns false and the crowns stay.
        Assert.False(f.Manager.OverrideLocalSaveWithCloud());
        Assert.Equal(crowns, f.Save.crowns);

        f.Cloud.values[Key] = FromOtherDevice(1, 5);
        f.Cloud.IsAvailable = false;
        // While the cloud is unavailable the removal has no effect and the key remains; the same
        // call works once it is back.
        f.Manager.RemoveCloudData();
        Assert.True(f.Cloud.HasKey(Key));
        f.Cloud.IsAvailable = true;
        f.Manager.RemoveCloudData();
        Assert.Equal((false, Status.Empty), (f.Cloud.HasKey(Key), f.Manager.cloudSaveDataStatus));
    }

    [Fact]
    public void A_synchronisation_ending_outside_boot_changes_nothing()
    {
        using var f = new PersistenceFixture();
        f.Boot();
        f.Enter(GameState.Settings);
        // Nine shards would win during boot. Completing the synchronisation from Settings must
        // neither replace the record, which stays at 1 shard, nor request the title a second time.
        f.Cloud.values[Key] = FromOtherDevice(9, 0);
        f.Cloud.Complete(true);
        Assert.Equal((1, 1), (f.Save.GetTotalHatchedDragons(), f.Flow.titleCount));
    }
}
