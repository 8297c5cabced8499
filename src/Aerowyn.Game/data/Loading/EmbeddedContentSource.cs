/*
 * Serves the text files embedded in an assembly under slash-separated names. The constructor
 * indexes the manifest once; Names and Read work from that index, and a resource is opened only
 * when it is read.
 */
using System.Reflection;

namespace Aerowyn.Game.Data.Loading;

/// <summary>The data files embedded in the game assembly under content/.</summary>
public sealed class EmbeddedContentSource : IContentSource
{
    readonly Assembly assembly;
    readonly Dictionary<string, string> resourceByName = new(StringComparer.Ordinal);

    public EmbeddedContentSource(Assembly? assembly = null)
    {
        this.assembly = assembly ?? typeof(EmbeddedContentSource).Assembly;
        const string prefix = "Aerowyn.Game.content.";
        foreach (string resource in this.assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }

            // "Aerowyn.Game.content.i18n.en.content.json" → "i18n/en/content.json"
            string[] parts = resource[prefix.Length..].Split('.');
            // The last two parts are file name and extension, the rest folders, so "dragons.json"
            // gets no slash. Every inner dot counts as a folder break: "a.b.json" becomes
            // "a/b.json".
            string name = string.Join('/', parts[..^2]) + (parts.Length > 2 ? "/" : "") + parts[^2] + "." + parts[^1];
            resourceByName[name] = resource;
        }
    }

    public IEnumerable<string> Names => resourceByName.Keys;

    public string? Read(string name)
    {
        if (!resourceByName.TryGetValue(name, out string? resource))
        {
            return null;
        }

        // The resource name came from this same assembly's manifest, so the stream is taken as
        // present.
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
