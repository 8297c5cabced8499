/*
 * Follows a change of crowns from memory to the save file, the previous copy beside it and the
 * cloud. PersistenceFixture boots the game over a file layer whose calls can be made to fail, and
 * a fake cloud that counts writes. CrownsIn decodes a file from disk, so the tests compare what
 * was really written with the live record.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Save;

public sealed class SavingToDiskTests
{
    [Fact]
    public void After_a_burst_of_crowns_the_file_holds_the_last_value_as_the_last_call_returns_and_quitting_waits_until_it_is_on_the_disk()
    {
        using var f = new PersistenceFixture();
        f.Boot();
        f.Enter(GameState.Home);
        f.Flow.gameState = GameState.Gameplay;
        int start = f.Save.crowns;

        // During gameplay each call updates the main file before returning, but the previous copy
        // still holds the value from before the burst.
        for (int i = 0; i < 1000; i++)
        {
            f.Save.AddCrowns(1);
        }

        Assert.Equal(start + 1000, CrownsIn(f, f.SaveFile));
        Assert.Equal(start, CrownsIn(f, f.Store.PreviousPath));

        // Quitting must finish the outstanding work before it returns, which shows in the previous
        // copy catching up at once.
        f.Runtime.RaiseQuitting();
        Assert.Equal(start + 1000, CrownsIn(f, f.Store.PreviousPath));
    }

    [Fact]
    public void The_cloud_copy_goes_up_only_once_the_save_is_on_the_disk()
    {
        using var f = new PersistenceFixture();
        f.Boot();
        f.Enter(GameState.Home);

        f.Save.AddCrowns(7);
        // At Home, unlike in gameplay, the previous copy is already up to date when the call
        // returns.
        Assert.Equal(f.Save.crowns, CrownsIn(f, f.Store.PreviousPath));
        Assert.Equal(Convert.ToBase64String(f.FileBytes()), f.Cloud.values[AW_PersistenceManager.CloudKey]);

        int writes = f.Cloud.writes;
        // The hook sees a text for each file call and returns the exception to throw, or null to
        // let it through. Failing only the flush shows that written but unflushed data is not
        // enough for an upload.
        f.Files.Fault = call => call == "Flush savegame.aws" ? new IOException("Input/output error") : null;
        f.Save.AddCrowns(7);
        Assert.Equal(writes, f.Cloud.writes);
    }

    [Fact]
    public void A_failed_save_is_not_logged_as_saved_and_the_next_good_save_writes_the_cloud_copy_again()
    {
        var log = new MemoryLogSink { ThisThreadOnly = true };
        Log.AddSink(log);
        try
        {
            using var f = new PersistenceFixture();
            f.Boot();
            f.Enter(GameState.Home);
            int writes = f.Cloud.writes;
            // Booting saves as well, so its log lines are dropped before looking for the messages
            // of the failed save.
            log.Clear();

            f.Files.Fault = call => call.StartsWith("Write savegame.aws.", StringComparison.Ordinal) ? new UnauthorizedAccessException("Read-only file system") : null;
            f.Save.AddCrowns(5);
            Assert.True(log.Contains("LOCAL data was NOT saved"));
            Assert.False(log.Contains("LOCAL data saved!"));
            Assert.Equal(writes, f.Cloud.writes);

            f.Files.Fault = null;
            f.Save.AddCrowns(5);
            Assert.True(log.Contains("LOCAL data saved!"));
            // Exactly one upload: the failed save is not sent later as an extra one.
            Assert.Equal(writes + 1, f.Cloud.writes);
            var cloud = AW_SaveData.CreateBlank(f.Manager);
            Assert.True(f.Store.DecodeInto(Convert.FromBase64String(f.Cloud.values[AW_PersistenceManager.CloudKey]), AW_PersistenceManager.SaveKey, cloud).Ok);
            Assert.Equal(f.Save.crowns, cloud.crowns);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    static int CrownsIn(PersistenceFixture f, string path)
    {
        var record = AW_SaveData.CreateBlank(f.Manager);
        // An unreadable file fails the test here; otherwise the blank record's crowns would be
        // returned as if they had been stored.
        Assert.True(f.Store.DecodeInto(File.ReadAllBytes(path), AW_PersistenceManager.SaveKey, record).Ok);
        return record.crowns;
    }
}
