namespace Aerowyn.Platform.Saving;

/// <summary>
/// Records under keys in one compressed, encrypted file. Writes are durable and atomic; the previous
/// good file is kept as a backup; an unreadable file is moved aside, never overwritten.
/// </summary>
public interface ISaveStore
{
    /// <summary>Writes <paramref name="record"/> under <paramref name="key"/> (other keys in the file are kept).</summary>
    SaveResult Save<T>(string key, T record)
        where T : class;

    /// <summary>Loads the stored record into <paramref name="target"/>: present fields overwrite, absent ones keep their value, unknown ones are ignored.</summary>
    SaveResult LoadInto<T>(string key, T target)
        where T : class;

    bool KeyExists(string key);

    /// <summary>The whole file as stored (compressed and encrypted), or null when there is none.</summary>
    byte[]? ReadRawBytes();

    /// <summary>Replaces the whole file with bytes read earlier (for example the cloud copy); refuses bytes it cannot read.</summary>
    SaveResult WriteRawBytes(byte[] bytes);

    /// <summary>Decodes raw bytes into <paramref name="target"/> without touching the file.</summary>
    SaveResult DecodeInto<T>(byte[] bytes, string key, T target)
        where T : class;

    SaveResult MakeBackup();

    SaveResult RestoreBackup();

    /// <summary>Where the main save file was moved aside because it could not be read, if it was.</summary>
    string? KeptAsidePath => null;
}
