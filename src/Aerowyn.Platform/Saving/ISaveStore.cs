using System.Text.Json.Serialization.Metadata;

namespace Aerowyn.Platform.Saving;

/// <summary>
/// Records under keys in one compressed, encrypted file. A save is atomic and in place as the file when
/// it returns; it is made durable (flushed to the physical disk) right after, and the last durable copy
/// is kept beside it as the fallback. An unreadable file is moved aside, never overwritten.
/// </summary>
public interface ISaveStore
{
    /// <summary>Writes <paramref name="record"/> under <paramref name="key"/> (other keys in the file are kept).</summary>
    /// <param name="json">Generated metadata for the record's type, which writes it without allocating; null writes it by reflection.</param>
    SaveResult Save<T>(string key, T record, JsonTypeInfo<T>? json = null)
        where T : class;

    /// <summary>Waits until every save so far is on the physical disk (quitting, signing out, the cloud copy); a failure if it is not.</summary>
    SaveResult WaitUntilDurable();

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
