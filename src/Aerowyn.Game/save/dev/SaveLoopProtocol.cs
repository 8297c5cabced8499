using System.Globalization;

namespace Aerowyn.Game.Save.Dev;

/// <summary>The lines the save loop prints, and how the kill check reads them back.</summary>
public static class SaveLoopProtocol
{
    public const string Loaded = "SAVELOOP loaded ";
    public const string Saved = "SAVELOOP saved ";
    public const string Saving = "SAVELOOP saving ";

    /// <summary>
    /// The value loaded at start, the last save announced as finished, and whether the last whole line
    /// announced a save starting (the run ended inside a save), from whole lines only (a cut-off last line is ignored).
    /// </summary>
    public static (long? Loaded, long? LastSaved, bool InSave) Read(string output)
    {
        long? loaded = null;
        long? saved = null;
        bool inSave = false;
        int end = output.LastIndexOf('\n');
        foreach (string raw in (end < 0 ? "" : output[..end]).Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.StartsWith(Loaded, StringComparison.Ordinal) && TryNumber(line[Loaded.Length..], out long l))
            {
                loaded = l;
                inSave = false;
            }
            else if (line.StartsWith(Saved, StringComparison.Ordinal) && TryNumber(line[Saved.Length..], out long s))
            {
                saved = s;
                inSave = false;
            }
            else if (line.StartsWith(Saving, StringComparison.Ordinal))
            {
                inSave = true;
            }
        }

        return (loaded, saved, inSave);
    }

    static bool TryNumber(string text, out long value) => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
