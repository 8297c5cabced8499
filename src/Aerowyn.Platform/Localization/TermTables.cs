/*
 * Gathers terms from embedded resources or from a folder into one table per language code. Both
 * factories walk their sources in ordinal order and pass each stream to Add, which merges it into
 * that language's table. The first text found for a term wins, so the sorted order makes the
 * result the same on every run.
 */
using System.Reflection;
using System.Text.Json;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Platform.Localization;

/// <summary>
/// Every language's terms, read from flat JSON files (term → text) in "i18n/&lt;code&gt;/&lt;area&gt;.json",
/// either embedded in an assembly or in a folder. A broken file is logged and skipped.
/// </summary>
public sealed class TermTables
{
    /// <summary>
    /// Language codes ignore case here, while the terms inside each table are case-sensitive.
    /// </summary>
    readonly Dictionary<string, Dictionary<string, string>> byCode = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// An unknown code gives an empty table, so callers need no null check and their lookups simply
    /// miss.
    /// </summary>
    public IReadOnlyDictionary<string, string> For(string code) =>
        byCode.TryGetValue(code, out var table) ? table : (IReadOnlyDictionary<string, string>)new Dictionary<string, string>();

    public IEnumerable<string> Codes => byCode.Keys;

    /// <summary>Terms embedded in <paramref name="assembly"/> under any resource name "….i18n.&lt;code&gt;.&lt;area&gt;.json".</summary>
    public static TermTables FromAssembly(Assembly assembly)
    {
        var tables = new TermTables();
        foreach (string name in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            string[] parts = name.Split('.');
            int at = Array.LastIndexOf(parts, "i18n");
            // Exactly three parts must follow the last "i18n". "Game.i18n.en.menu.json" has five
            // parts with "i18n" at 1, and 1 + 4 = 5, so it is read; "Game.i18n.en.menu.main.json"
            // has six and is passed over.
            if (at < 0 || parts.Length != at + 4 || parts[^1] != "json")
            {
                continue;
            }

            using var stream = assembly.GetManifestResourceStream(name);
            if (stream is not null)
            {
                tables.Add(parts[at + 1], name, stream);
            }
        }

        return tables;
    }

    /// <summary>Terms in "&lt;root&gt;/&lt;code&gt;/*.json".</summary>
    public static TermTables FromFolder(string root)
    {
        var tables = new TermTables();
        if (!Directory.Exists(root))
        {
            return tables;
        }

        foreach (string folder in Directory.GetDirectories(root).Order(StringComparer.Ordinal))
        {
            foreach (string file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                using var stream = File.OpenRead(file);
                tables.Add(Path.GetFileName(folder), file, stream);
            }
        }

        return tables;
    }

    void Add(string code, string source, Stream stream)
    {
        // Several files can share a code, one per area, so an existing table is extended and not
        // replaced.
        if (!byCode.TryGetValue(code, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            byCode[code] = table;
        }

        try
        {
            // The whole stream is parsed before any term is added, so a file with a syntax error
            // adds none.
            using var doc = JsonDocument.Parse(stream, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                {
                    Log.Warning($"{PlatformLog.Localization}{source}: '{p.Name}' is not a text and was skipped.");
                    continue;
                }

                if (!table.TryAdd(p.Name, p.Value.GetString()!))
                {
                    Log.Warning($"{PlatformLog.Localization}{source}: '{p.Name}' is defined twice; the first text is kept.");
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"{PlatformLog.Localization}{source} could not be read ({e.Message}); its terms are missing.");
        }
    }
}
