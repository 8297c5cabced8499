/*
 * Checks the local cloud store, where each device keeps its own copy of the keys and shares one
 * account file with the others. Device creates stores over a common account folder and a folder
 * per device name, so two names act as two machines. Completions records each finished
 * synchronisation with its result and frame. Writes land on the device first and reach the account
 * later, and another device sees them after it synchronises.
 */
using Aerowyn.Platform.Cloud;
using Aerowyn.Platform.Tests.Support;

namespace Aerowyn.Platform.Tests.Cloud;

public sealed class LocalCloudStoreTests
{
    static LocalCloudStore Device(HeadlessGame game, string device, double latency = 0.5, bool offline = false) =>
        new(new CloudStoreOptions { AccountDir = game.Dir("account"), DeviceDir = game.Dir(device), LatencySeconds = latency, Offline = offline }, game.Callbacks);

    sealed class Completions
    {
        public readonly List<(bool Ok, int Frame)> Seen = [];

        public Completions(LocalCloudStore store, HeadlessGame game) => store.SynchronizeCompleted += ok => Seen.Add((ok, (int)game.Runtime.Time.FrameCount));
    }

    /// <summary>
    /// The frame counts follow from 60 frames a second: 0.5 seconds is 30 frames and 2 seconds is
    /// 120. Zero latency still takes one frame, because completion may not happen inside the call.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.5, 30)]
    [InlineData(2.0, 120)]
    public void A_synchronisation_completes_once_after_its_latency_and_never_inside_the_call(double latency, int frames)
    {
        using var game = new HeadlessGame();
        game.Step();
        var store = Device(game, "pc", latency);
        var seen = new Completions(store, game);

        store.Synchronize();
        Assert.Empty(seen.Seen);
        Assert.True(store.IsSynchronizing);

        // One frame before the deadline nothing has been reported; the next step completes it. The
        // 200 further frames show that it does not repeat.
        game.Step(frames - 1);
        Assert.Empty(seen.Seen);
        game.Step(1);
        Assert.Single(seen.Seen);
        Assert.True(seen.Seen[0].Ok);
        Assert.False(store.IsSynchronizing);

        game.Step(200);
        Assert.Single(seen.Seen);
    }

    [Fact]
    public void Scripted_outcomes_and_offline_report_failure_and_change_nothing()
    {
        using var game = new HeadlessGame();
        var store = Device(game, "pc", 0.1);
        var seen = new Completions(store, game);
        store.SetString("My_Saved_Game", "local");
        store.ScriptOutcomes(false, true);

        store.Synchronize();
        // This call comes while the first is still running, so it joins that one and uses up no
        // scripted outcome. Four calls thus give three results: the scripted false and true, then
        // false for being offline.
        store.Synchronize();
        game.Advance(0.5);
        store.Synchronize();
        game.Advance(0.5);
        store.Offline = true;
        store.Synchronize();
        game.Advance(0.5);

        Assert.Equal([false, true, false], seen.Seen.Select(s => s.Ok));
        Assert.Equal("local", store.GetString("My_Saved_Game"));
    }

    [Fact]
    public void A_second_device_and_a_reinstall_see_what_the_first_device_wrote()
    {
        using var game = new HeadlessGame();
        var first = Device(game, "phone");
        first.SetString("My_Saved_Game", "progress");
        // There is no explicit synchronisation here: a value written while online goes up to the
        // account by itself after the latency.
        game.Advance(1);

        var second = Device(game, "tablet");
        Assert.Null(second.GetString("My_Saved_Game"));
        second.Synchronize();
        game.Advance(1);
        Assert.Equal("progress", second.GetString("My_Saved_Game"));

        // A deletion travels like a write, so the first device loses its own copy when it
        // synchronises.
        second.DeleteKey("My_Saved_Game");
        game.Advance(1);
        first.Synchronize();
        game.Advance(1);
        Assert.False(first.HasKey("My_Saved_Game"));
    }

    [Fact]
    public void Changes_made_offline_wait_on_the_device_and_go_up_with_the_next_synchronisation()
    {
        using var game = new HeadlessGame();
        var phone = Device(game, "phone", offline: true);
        phone.SetString("k", "v");
        game.Advance(2);
        // Offline writes must not touch the account at all, not even to create its file.
        Assert.False(File.Exists(phone.AccountPath));

        phone.Offline = false;
        phone.Synchronize();
        game.Advance(1);

        var other = Device(game, "other");
        other.Synchronize();
        game.Advance(1);
        Assert.Equal("v", other.GetString("k"));
    }

    [Theory]
    [InlineData("\u0001not json")]
    [InlineData("""{ "k": "ÿ" }""")]
    public void A_garbage_account_file_fails_the_synchronisation_and_is_left_as_it_was(string content)
    {
        using var game = new HeadlessGame();

        // Written as Latin-1, so "ÿ" becomes a byte that is not UTF-8; the device's own copy is just as damaged.
        var latin1 = System.Text.Encoding.Latin1;
        Directory.CreateDirectory(game.Dir("pc"));
        // The damaged device file has to exist before the store is built over that folder. The
        // account file comes after, since its path is read from the store.
        File.WriteAllText(Path.Combine(game.Dir("pc"), "cloud-device.json"), content, latin1);
        var store = Device(game, "pc", 0);
        var seen = new Completions(store, game);
        Directory.CreateDirectory(game.Dir("account"));
        File.WriteAllText(store.AccountPath, content, latin1);
        store.SetString("k", "v");

        store.Synchronize();
        game.Step(2);

        Assert.Equal([false], seen.Seen.Select(s => s.Ok));
        // Latin-1 maps each byte to one character, so equal text means that the file's bytes are
        // unchanged. The value set locally must also survive the failed synchronisation.
        Assert.Equal(content, File.ReadAllText(store.AccountPath, latin1));
        Assert.Equal("v", store.GetString("k"));
    }
}
