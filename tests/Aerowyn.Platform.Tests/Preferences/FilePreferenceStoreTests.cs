/*
 * Tests the store that keeps preferences in one file in a folder. Changes reach the disk without a
 * separate save call, so the tests check them by opening another store on the same folder. The
 * junk and byte order mark tests write the file themselves first, then check what is read and
 * whether the file was set aside.
 */
using Aerowyn.Platform.Preferences;
using Aerowyn.Platform.Tests.Support;

namespace Aerowyn.Platform.Tests.Preferences;

public sealed class FilePreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_restart_and_erase_all_clears_them_on_disk_too()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        var changed = new List<string>();
        store.Changed += changed.Add;
        store.SetInt("MusicEnabled", 0);
        store.SetInt("Framerate", 120);
        // Setting the value it already has must not raise Changed, so Framerate appears only once
        // in the list.
        store.SetInt("Framerate", 120);

        var again = new FilePreferenceStore(folder.Path);
        // The default differs from the stored 0, so a stored zero cannot be mistaken for a missing
        // key.
        Assert.Equal(0, again.GetInt("MusicEnabled", 1));
        Assert.Equal(120, again.GetInt("Framerate", 60));
        Assert.Equal(7, again.GetInt("Missing", 7));
        Assert.Equal(["MusicEnabled", "Framerate"], changed);

        again.DeleteAll();
        var cleared = new FilePreferenceStore(folder.Path);
        Assert.False(cleared.HasKey("Framerate"));
        Assert.Equal(60, cleared.GetInt("Framerate", 60));
    }

    /// <summary>
    /// Content that is not a JSON object, the empty file included, is set aside and gives defaults
    /// throughout. Inside a valid object only the unusable values are lost: "yes" and 2.5 fall back
    /// to 1 while Framerate still reads 30.
    /// </summary>
    [Theory]
    [InlineData("not json at all", 1)]
    [InlineData("[1, 2, 3]", 1)]
    [InlineData("", 1)]
    [InlineData("""{ "MusicEnabled": "yes", "SoundEnabled": 2.5, "Framerate": 30 }""", 0)]
    [InlineData("""{ "MusicÿEnabled": 0, "Framerate": 30 }""", 0)]
    public void A_junk_file_gives_defaults_and_is_kept_aside(string content, int keptAside)
    {
        using var folder = new TempFolder();

        // Written as Latin-1, so "ÿ" becomes a byte that is not UTF-8.
        File.WriteAllText(Path.Combine(folder.Path, FilePreferenceStore.FileName), content, System.Text.Encoding.Latin1);

        var store = new FilePreferenceStore(folder.Path);

        // In the last row the bad byte sits inside the key, so MusicEnabled is not found and the
        // default of 1 holds instead of the 0 in the file.
        Assert.Equal(1, store.GetInt("MusicEnabled", 1));
        Assert.Equal(1, store.GetInt("SoundEnabled", 1));
        Assert.Equal(keptAside == 0 ? 30 : 60, store.GetInt("Framerate", 60));
        Assert.Equal(keptAside, Directory.GetFiles(folder.Path, "*.unreadable-*").Length);

        // The game goes on and its next change is written cleanly.
        store.SetInt("MusicEnabled", 0);
        Assert.Equal(0, new FilePreferenceStore(folder.Path).GetInt("MusicEnabled", 1));
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_is_read()
    {
        using var folder = new TempFolder();
        // This encoding makes WriteAllText put the mark in front of the JSON, and that must not
        // count as junk.
        File.WriteAllText(Path.Combine(folder.Path, FilePreferenceStore.FileName), """{ "Framerate": 30 }""", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(30, new FilePreferenceStore(folder.Path).GetInt("Framerate", 60));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable-*"));
    }
}
