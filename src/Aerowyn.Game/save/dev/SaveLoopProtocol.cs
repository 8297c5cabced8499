using System.Globalization;

namespace Aerowyn.Game.Save.Dev;

/// <summary>The lines the save loop prints, and how the kill check reads them back.</summary>
public static class SaveLoopProtocol
{
    public const string Loaded = "SAVELOOP loaded ";
    public const string Saved = "SAVELOOP saved ";

    /// <summary>The value loaded at start and the last save announced, from whole lines only (a cut-off last line is ignored).</summary>
    public static (long? Loaded, long? LastSaved) Read(string output)
    {
        long? loaded = null;
        long? saved = null;
        int end = output.LastIndexOf('\n');
        foreach (string raw in (end < 0 ? "" : output[..end]).Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.StartsWith(Loaded, StringComparison.Ordinal) && TryNumber(line[Loaded.Length..], out long l))
            {
                loaded = l;
            }
            else if (line.StartsWith(Saved, StringComparison.Ordinal) && TryNumber(line[Saved.Length..], out long s))
            {
                saved = s;
            }
        }

        return (loaded, saved);
    }

    static bool TryNumber(string text, out long value) => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
