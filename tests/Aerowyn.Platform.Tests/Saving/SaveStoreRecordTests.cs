/*
 * Checks what a healthy store does with records: round trips, merging into a target, several keys
 * in one file, raw copies and backups. Tests save through one store and mostly load through
 * another on the same folder, so the values must have passed through the file. SaveStoreFixture
 * supplies the folder, password and key, and its LoadFresh starts from crowns -1, which makes an
 * untouched target visible.
 */
using System.Text.Json;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Platform.Tests.Saving;

public sealed class SaveStoreRecordTests
{
    [Fact]
    public void Every_field_kind_survives_a_save_and_a_load_in_a_new_store()
    {
        using var fixture = new SaveStoreFixture();
        var saved = SampleRecord.Full();
        Assert.True(fixture.NewStore().Save(SaveStoreFixture.Key, saved).Ok);

        var (result, loaded) = fixture.LoadFresh();

        Assert.Equal(SaveStatus.Ok, result.Status);
        // SampleRecord has no value equality, so both sides are compared as JSON text, which
        // covers lists and the dictionary too.
        Assert.Equal(JsonSerializer.Serialize(saved, SaveJsonForTests.Options), JsonSerializer.Serialize(loaded, SaveJsonForTests.Options));
        Assert.True(float.IsNaN(loaded.notANumber));
    }

    [Fact]
    public void Loading_overwrites_stored_members_keeps_absent_ones_ignores_unknown_and_skips_misfits()
    {
        using var fixture = new SaveStoreFixture();
        var store = fixture.NewStore();

        // An older build's record: fewer fields, one the game no longer has, one of another type.
        var older = new Dictionary<string, object> { ["crowns"] = 77, ["removedLongAgo"] = 5, ["name"] = 12, ["flags"] = new[] { false } };
        Assert.True(store.Save(SaveStoreFixture.Key, older).Ok);

        // Each member shows one outcome: crowns goes from 1 to 77, name stays because the stored
        // 12 is no string, speed is absent from the file and stays 9.5, and flags is replaced by
        // the single stored element, not merged with it.
        var target = new SampleRecord { crowns = 1, name = "kept", speed = 9.5f, flags = [true, true] };
        var result = fixture.NewStore().LoadInto(SaveStoreFixture.Key, target);

        // A member of the wrong type is skipped without failing the load.
        Assert.True(result.Ok, result.Message);
        Assert.Equal(77, target.crowns);
        Assert.Equal("kept", target.name);
        Assert.Equal(9.5f, target.speed);
        Assert.Equal([false], target.flags);
    }

    [Fact]
    public void Keys_are_independent_records_of_one_file()
    {
        using var fixture = new SaveStoreFixture();
        var store = fixture.NewStore();
        store.Save("A", new SampleRecord { crowns = 1 });
        // Saving B must carry A along, since both share the file.
        store.Save("B", new SampleRecord { crowns = 2 });

        var fresh = fixture.NewStore();
        var a = new SampleRecord();
        Assert.True(fresh.KeyExists("A"));
        Assert.False(fresh.KeyExists("C"));
        Assert.Equal(SaveStatus.NotFound, fresh.LoadInto("C", new SampleRecord()).Status);
        fresh.LoadInto("A", a);
        Assert.Equal(1, a.crowns);
    }

    [Fact]
    public void Raw_bytes_move_a_save_to_another_device_and_backups_restore_it()
    {
        using var first = new SaveStoreFixture();
        using var second = new SaveStoreFixture();
        first.NewStore().Save(SaveStoreFixture.Key, new SampleRecord { crowns = 10 });
        second.NewStore().Save(SaveStoreFixture.Key, new SampleRecord { crowns = 20 });

        var device = second.NewStore();
        // The backup has to be made before the foreign bytes arrive: it holds 20, the raw write
        // brings 10, and restoring returns to 20.
        Assert.True(device.MakeBackup().Ok);
        // Readable here because both fixtures use the same password and key.
        Assert.True(device.WriteRawBytes(first.NewStore().ReadRawBytes()!).Ok);
        Assert.Equal(10, second.LoadFresh().Record.crowns);

        Assert.True(device.RestoreBackup().Ok);
        Assert.Equal(20, second.LoadFresh().Record.crowns);
        Assert.Equal(SaveStatus.NotFound, first.NewStore().RestoreBackup().Status);
    }

    [Fact]
    public void A_store_that_read_its_file_ahead_on_a_worker_loads_what_was_saved()
    {
        using var fixture = new SaveStoreFixture();
        fixture.SaveTwoGenerations();
        var store = fixture.NewStore();
        // Nothing waits for the read ahead, so LoadInto must give the right answer whether or not
        // it has finished.
        store.Preload();

        var record = new SampleRecord();
        Assert.True(store.LoadInto(SaveStoreFixture.Key, record).Ok);
        Assert.Equal(2, record.crowns);
    }

    [Fact]
    public void A_fresh_folder_reports_no_save_and_leaves_the_target_as_it_was()
    {
        using var fixture = new SaveStoreFixture();
        var (result, record) = fixture.LoadFresh();
        Assert.Equal(SaveStatus.NotFound, result.Status);
        Assert.Equal(-1, record.crowns);
        // No file is reported as null, not as an empty array.
        Assert.Null(fixture.NewStore().ReadRawBytes());
    }
}
