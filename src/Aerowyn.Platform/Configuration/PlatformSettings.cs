/*
 * Reads named options from a JSON file once and answers typed lookups over them. Load fills a
 * dictionary that ignores case, and GetString, GetDouble and GetBool all go through Find. Find
 * asks the environment function at each call, so a changed variable shows at the next lookup,
 * while an edited file needs another Load. Callers supply their own fallback; no defaults are kept
 * here.
 */
using System.Globalization;
using System.Text.Json;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Storage;

namespace Aerowyn.Platform.Configuration;

/// <summary>
/// The game's own settings: a flat JSON file of names and values in the config folder, each of
/// which an environment variable AEROWYN_&lt;NAME&gt; overrides. A missing or broken file means defaults.
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "settings.json";

    readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);
    readonly Func<string, string?> environment;

    /// <summary>
    /// Copies the given values, so later changes to the caller's dictionary have no effect. Names
    /// that differ only in case share one entry, and the last one read wins.
    /// </summary>
    public PlatformSettings(IReadOnlyDictionary<string, string>? values = null, Func<string, string?>? environment = null)
    {
        this.environment = environment ?? Environment.GetEnvironmentVariable;
        if (values is not null)
        {
            foreach (var (k, v) in values)
            {
                this.values[k] = v;
            }
        }
    }

    /// <summary>Settings from <c>settings.json</c> in <paramref name="configDir"/>, with the process environment on top.</summary>
    public static PlatformSettings Load(string configDir, Func<string, string?>? environment = null)
    {
        var settings = new PlatformSettings(null, environment);
        string path = Path.Combine(configDir, FileName);
        if (!File.Exists(path))
        {
            return settings;
        }

        // The parse finishes before the first value is stored, so malformed JSON leaves the
        // settings empty rather than half filled.
        try
        {
            using var doc = JsonText.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"{PlatformLog.Settings}{path} is not a JSON object; the defaults are used.");
                return settings;
            }

            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!JsonText.TryName(p, out string name) || !JsonText.TryValue(p.Value, out string value))
                {
                    Log.Warning($"{PlatformLog.Settings}{path}: a setting that is not UTF-8 text was skipped.");
                    continue;
                }

                settings.values[name] = value;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"{PlatformLog.Settings}{path} could not be read ({e.GetType().Name}); the defaults are used.");
        }

        return settings;
    }

    /// <summary>The value of <paramref name="name"/>: the environment first, then the file.</summary>
    public string? Find(string name)
    {
        // An empty variable counts as unset and lets the file's value through; an empty value in
        // the file counts as missing too.
        string? fromEnvironment = environment("AEROWYN_" + name.ToUpperInvariant());
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return fromEnvironment;
        }

        return values.TryGetValue(name, out string? v) && v.Length > 0 ? v : null;
    }

    public string GetString(string name, string fallback) => Find(name) ?? fallback;

    /// <summary>
    /// A missing name, unparsable text, NaN and infinity all give the fallback. Parsing ignores the
    /// machine's culture: "1.5" works everywhere, while "1,5" gives the fallback.
    /// </summary>
    public double GetDouble(string name, double fallback) =>
        double.TryParse(Find(name), NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) ? v : fallback;

    /// <summary>
    /// Spaces and case are ignored, so " Yes " is true; a word outside both lists gives the
    /// fallback, not false.
    /// </summary>
    public bool GetBool(string name, bool fallback) => Find(name)?.Trim().ToLowerInvariant() switch
    {
        "1" or "true" or "yes" or "on" => true,
        "0" or "false" or "no" or "off" => false,
        _ => fallback,
    };
}
