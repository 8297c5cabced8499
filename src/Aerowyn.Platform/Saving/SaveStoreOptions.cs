using Aerowyn.Platform.Storage.Files;

namespace Aerowyn.Platform.Saving;

/// <summary>How a file save store names, protects and flushes its file.</summary>
public sealed class SaveStoreOptions
{
    public string FileName { get; init; } = "savegame.aws";

    /// <summary>PBKDF2 rounds for a newly created file (a file records its own count, so old files stay readable).</summary>
    public int KeyDerivationIterations { get; init; } = 100_000;

    /// <summary>
    /// True (the game): a background worker flushes each save to the physical disk right after it is in
    /// place. False (tests and tools): nothing is flushed until <see cref="ISaveStore.WaitUntilDurable"/>.
    /// </summary>
    public bool FlushInBackground { get; init; } = true;

    /// <summary>The least time between two flushes while saves keep coming (each flush stalls the disk's other work a little).</summary>
    internal TimeSpan FlushSpell { get; init; } = TimeSpan.FromMilliseconds(250);

    /// <summary>The file calls saves are made of (tests wrap them to watch or cut the order).</summary>
    public IFileCalls Files { get; init; } = FileCalls.ForThisSystem;

    /// <summary>False packs with .NET's gzip stream even where the system's zlib is there (tests compare the two).</summary>
    internal bool PackWithZLib { get; init; } = true;
}
