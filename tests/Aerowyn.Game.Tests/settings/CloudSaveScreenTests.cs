/*
 * Checks how the cloud save screen and the persistence manager move a record between the local
 * save and a cloud account folder. Each boot gets a FastCloud callback that writes a settings file
 * with a short latency, and Open then brings up the screen and waits longer than that latency. Two
 * boots share a cloud record only when they are given the same account folder. The tests cover an
 * unreadable cloud copy, a damaged local file and a full retrieve across profiles.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Settings.Cloud;
using Aerowyn.Game.Tests.Flow;
using Aerowyn.Platform.Cloud;
using Aerowyn.Platform.Saving;

namespace Aerowyn.Game.Tests.Settings;

public sealed class CloudSaveScreenTests
{
    [Fact]
    public void A_cloud_copy_that_is_not_a_record_is_shown_as_unreadable_and_cannot_be_retrieved()
    {
        using var game = new GameBoot(FastCloud(null));
        // The text is valid Base64, so decoding succeeds and the failure comes from reading the
        // bytes as a record. It is stored before the screen opens, so the screen meets it on
        // opening.
        game.Runtime.Services.Get<ICloudStore>().SetString(AW_PersistenceManager.CloudKey, Convert.ToBase64String("not a save file"u8));
        var screen = Open(game);
        int crowns = game.Save.crowns;

        Assert.True(screen.cloudCopyUnreadable);
        Assert.False(screen.retrieveProgressCanvasGroup.Interactable);
        Assert.True(screen.uploadProgressCanvasGroup.Interactable);
        Assert.Equal("The cloud save could not be read. Upload to replace it.", screen.cloudSaveProgressTMP.Text);
        // Calls the handler directly, past the disabled button, so the refusal must come from the
        // handler too. The same holds for the override call below.
        screen.ShowRetrieveProgressPopup();
        Assert.False(screen.retrievePopup.IsShown);
        Assert.False(AW_PersistenceManager.instance.OverrideLocalSaveWithCloud());
        Assert.Equal(crowns, game.Save.crowns);
    }

    [Fact]
    public void An_upload_never_sends_a_save_file_that_does_not_read_back()
    {
        using var game = new GameBoot(FastCloud(null));
        var persistence = AW_PersistenceManager.instance;
        var cloud = game.Runtime.Services.Get<ICloudStore>();
        Open(game);
        Assert.True(persistence.SaveCloudData());
        string? good = cloud.GetString(AW_PersistenceManager.CloudKey);

        // Only the file on disk is damaged while the save in memory stays whole, so a refused
        // upload shows that the file itself is read back before sending.
        File.WriteAllBytes(((FileSaveStore)game.Runtime.Services.Get<ISaveStore>()).MainPath, [1, 2, 3, 4, 5, 6, 7, 8]);
        Assert.False(persistence.SaveCloudData());
        Assert.Equal(good, cloud.GetString(AW_PersistenceManager.CloudKey));
    }

    [Fact]
    public void Retrieve_brings_back_a_record_saved_on_another_profile()
    {
        string account = GameBoot.NewProfile();
        string here = GameBoot.NewProfile();
        try
        {
            // This profile first makes a record of its own (with more shards, so the boot keeps it).
            using (var first = new GameBoot(FastCloud(Path.Combine(here, "own-cloud")), profile: here))
            {
                first.Save.dragonPersistence[1].dragonShards = 4;
                first.Save.crowns = 55;
                AW_PersistenceManager.instance.SaveGame();
            }

            using (var other = new GameBoot(FastCloud(account)))
            {
                other.Save.crowns = 4242;
                AW_PersistenceManager.instance.SaveGame();
                // Half a second of game time outlasts the 0.05 second cloud latency, so the upload
                // can land before this boot is disposed.
                other.Host.Advance(0.5);
            }

            // Uses the first boot's profile with the second boot's account, so the local record
            // (55 crowns) and the cloud record (4242) disagree.
            using var game = new GameBoot(FastCloud(account), profile: here);
            Assert.Equal(55, game.Save.crowns);
            var screen = Open(game);
            Assert.Equal(AW_PersistenceManager.CloudSaveDataStatus.Openned, screen.currentCloudSaveDataStatus);
            Assert.Contains("4242", screen.cloudSaveDisplay.crownsTMP.Text, StringComparison.Ordinal);
            Assert.True(screen.retrieveProgressCanvasGroup.Interactable);

            screen.ShowRetrieveProgressPopup();
            Assert.True(screen.retrievePopup.IsShown);
            screen.retrievePopup.rightOptionButton.OnClick.Invoke();
            Assert.Equal(4242, game.Save.crowns);
            // The local record had 4 shards here, so 0 shows that retrieving replaces the whole
            // record and does not merge the two.
            Assert.Equal(0, game.Save.dragonPersistence[1].dragonShards);
            Assert.Contains("4242", screen.localSaveDisplay.crownsTMP.Text, StringComparison.Ordinal);
        }
        finally
        {
            GameBoot.DeleteProfile(account);
            GameBoot.DeleteProfile(here);
        }
    }

    /// <summary>
    /// Needs a booted game. The extra half second lets the cloud answer, so callers find the screen
    /// with its status already settled.
    /// </summary>
    static AW_CloudSaveManager Open(GameBoot game)
    {
        game.Manager!.CloudSave(false);
        game.Settle();
        game.Host.Advance(0.5);
        return game.Runtime.FindFirst<AW_CloudSaveManager>()!;
    }

    /// <summary>A cloud that answers at once, in its own account folder when one is given.</summary>
    static Action<Runtime> FastCloud(string? account) => runtime =>
    {
        Directory.CreateDirectory(runtime.Paths.ConfigDir);
        // Without an account the folder lies under the boot's own data directory, so that cloud is
        // not shared with a boot on another profile.
        string dir = account ?? Path.Combine(runtime.Paths.DataDir, "cloud-account");
        File.WriteAllText(Path.Combine(runtime.Paths.ConfigDir, "settings.json"), System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["cloudAccountDir"] = dir,
            ["cloudLatencySeconds"] = "0.05",
        }));
    };
}
