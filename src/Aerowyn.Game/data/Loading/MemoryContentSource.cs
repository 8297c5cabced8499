/*
 * Keeps data files as text in a dictionary that can be filled from another source and then changed
 * through the indexer and Remove.
 */
namespace Aerowyn.Game.Data.Loading;

/// <summary>Data files held in memory: tests and tools that change a shipped file before loading it.</summary>
public sealed class MemoryContentSource : IContentSource
{
    readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    public MemoryContentSource(IContentSource? copyFrom = null, IEnumerable<string>? names = null)
    {
        // Copying needs both arguments; with either missing the source starts empty.
        if (copyFrom is null || names is null)
        {
            return;
        }

        foreach (string name in names)
        {
            // Names the other source lacks are skipped, so Read returns null for them here too.
            if (copyFrom.Read(name) is { } text)
            {
                files[name] = text;
            }
        }
    }

    public string this[string name]
    {
        // Throws KeyNotFoundException for an unknown name, where Read returns null.
        get => files[name];
        set => files[name] = value;
    }

    public void Remove(string name) => files.Remove(name);

    public string? Read(string name) => files.TryGetValue(name, out string? text) ? text : null;
}
