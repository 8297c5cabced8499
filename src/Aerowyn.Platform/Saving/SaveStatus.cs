namespace Aerowyn.Platform.Saving;

public enum SaveStatus
{
    Ok,

    /// <summary>No file, or no record under that key.</summary>
    NotFound,

    /// <summary>The file exists but cannot be decrypted, decompressed or parsed (or the key is wrong).</summary>
    Corrupt,

    /// <summary>The disk refused (full, read-only, permissions).</summary>
    IoError,

    /// <summary>The main file failed and the backup copy was used instead.</summary>
    RestoredFromBackup,
}
