namespace Aerowyn.Platform.Saving;

/// <summary>How a file save store names and protects its file.</summary>
public sealed class SaveStoreOptions
{
    public string FileName { get; init; } = "savegame.aws";

    /// <summary>PBKDF2 rounds for a newly created file (a file records its own count, so old files stay readable).</summary>
    public int KeyDerivationIterations { get; init; } = 100_000;
}
