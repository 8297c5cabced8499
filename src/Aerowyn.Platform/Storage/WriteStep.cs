namespace Aerowyn.Platform.Storage;

/// <summary>The steps of one durable file replacement, in order (a test can stop the write before any of them).</summary>
public enum WriteStep
{
    CreateTemporary,
    WriteTemporary,
    FlushTemporary,
    /// <summary>Renames the new file over the main one (keeping the old one as the previous copy).</summary>
    ReplaceMain,
}
