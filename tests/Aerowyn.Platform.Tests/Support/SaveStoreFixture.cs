using Aerowyn.Platform.Saving;

namespace Aerowyn.Platform.Tests.Support;

/// <summary>A save folder with a few helpers; stores use few key-derivation rounds to keep tests quick.</summary>
public sealed class SaveStoreFixture : IDisposable
{
    public const string Password = "Test1234Test5678";
    public const string Key = "SaveData";

    readonly TempFolder folder = new();

    public string Dir => folder.Path;

    public FileSaveStore NewStore(string password = Password) =>
        new(Dir, password, new SaveStoreOptions { KeyDerivationIterations = 1000 });

    /// <summary>Saves crowns = 1, then crowns = 2: the main file holds 2, the previous copy 1.</summary>
    public void SaveTwoGenerations()
    {
        var store = NewStore();
        Assert.True(store.Save(Key, new SampleRecord { crowns = 1 }).Ok);
        Assert.True(store.Save(Key, new SampleRecord { crowns = 2 }).Ok);
    }

    public (SaveResult Result, SampleRecord Record) LoadFresh(string password = Password)
    {
        var record = new SampleRecord { crowns = -1 };
        return (NewStore(password).LoadInto(Key, record), record);
    }

    public string[] UnreadableFiles() => Directory.GetFiles(Dir, "*.unreadable-*");

    public void Dispose() => folder.Dispose();
}
