using Aerowyn.Platform.Saving;

namespace Aerowyn.Platform.Tests.Support;

/// <summary>
/// A save folder with a few helpers. Stores use few key-derivation rounds to keep tests quick, and
/// flush only when a test waits for it, so what is on disk at each moment is known.
/// </summary>
public sealed class SaveStoreFixture : IDisposable
{
    public const string Password = "Test1234Test5678";
    public const string Key = "SaveData";

    readonly TempFolder folder = new();

    public string Dir => folder.Path;

    public FileSaveStore NewStore(string password = Password, ScriptedFileCalls? calls = null) =>
        new(Dir, password, new SaveStoreOptions { KeyDerivationIterations = 1000, FlushInBackground = false, Files = calls ?? new ScriptedFileCalls() });

    /// <summary>Saves crowns = 1 and flushes it, then saves crowns = 2: the main file holds 2, the previous (durable) copy 1.</summary>
    public void SaveTwoGenerations()
    {
        var store = NewStore();
        Assert.True(store.Save(Key, new SampleRecord { crowns = 1 }).Ok);
        Assert.True(store.WaitUntilDurable().Ok);
        Assert.True(store.Save(Key, new SampleRecord { crowns = 2 }).Ok);
    }

    public (SaveResult Result, SampleRecord Record) LoadFresh(string password = Password)
    {
        var record = new SampleRecord { crowns = -1 };
        return (NewStore(password).LoadInto(Key, record), record);
    }

    /// <summary>The crowns in a file of this folder, read without touching the folder (-1 when it is missing or unreadable).</summary>
    public int CrownsIn(string fileName)
    {
        string path = Path.Combine(Dir, fileName);
        var record = new SampleRecord { crowns = -1 };
        return File.Exists(path) && NewStore().DecodeInto(File.ReadAllBytes(path), Key, record).Ok ? record.crowns : -1;
    }

    public string[] UnreadableFiles() => Directory.GetFiles(Dir, "*.unreadable-*");

    public string[] TemporaryFiles() => Directory.GetFiles(Dir, "*.tmp");

    public void Dispose() => folder.Dispose();
}
