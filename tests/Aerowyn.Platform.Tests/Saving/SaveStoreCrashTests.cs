using Aerowyn.Platform.Storage;

namespace Aerowyn.Platform.Tests.Saving;

public sealed class SaveStoreCrashTests
{
    sealed class SimulatedKill : Exception;

    [Theory]
    [InlineData(WriteStep.CreateTemporary)]
    [InlineData(WriteStep.WriteTemporary)]
    [InlineData(WriteStep.FlushTemporary)]
    [InlineData(WriteStep.ReplaceMain)]
    public void A_kill_during_a_save_leaves_the_old_record_on_disk(WriteStep killedAt)
    {
        using var fixture = new SaveStoreFixture();
        fixture.SaveTwoGenerations();
        var store = fixture.NewStore();
        store.BeforeWriteStep = step =>
        {
            if (step == killedAt)
            {
                throw new SimulatedKill();
            }
        };

        Assert.Throws<SimulatedKill>(() => store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = 3 }));

        var (result, record) = fixture.LoadFresh();
        Assert.True(result.Ok, result.Message);
        Assert.Equal(2, record.crowns);
    }

    [Fact]
    public void Without_a_kill_the_new_record_is_on_disk_and_the_old_one_is_the_previous_copy()
    {
        using var fixture = new SaveStoreFixture();
        fixture.SaveTwoGenerations();
        var store = fixture.NewStore();
        Assert.True(store.Save(SaveStoreFixture.Key, new SampleRecord { crowns = 3 }).Ok);

        Assert.Equal(3, fixture.LoadFresh().Record.crowns);
        var previous = new SampleRecord();
        Assert.True(store.DecodeInto(File.ReadAllBytes(store.PreviousPath), SaveStoreFixture.Key, previous).Ok);
        Assert.Equal(2, previous.crowns);
    }
}
