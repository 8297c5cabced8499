using System.Text.Json;

namespace Aerowyn.Platform.Storage;

/// <summary>
/// Reads names and values of a parsed document that may hold bytes that are not UTF-8: the parser lets
/// them through and reading them as text throws, so a hand-edited file cannot stop the game.
/// </summary>
public static class JsonText
{
    /// <summary>Parses a file's bytes; a leading UTF-8 byte-order mark (as some editors save) is skipped.</summary>
    public static JsonDocument Parse(byte[] bytes)
    {
        int start = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
        return JsonDocument.Parse(bytes.AsMemory(start));
    }

    public static bool TryName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    /// <summary>A string's text, or any other value as its JSON.</summary>
    public static bool TryValue(JsonElement element, out string value)
    {
        try
        {
            value = element.ValueKind == JsonValueKind.String ? element.GetString() ?? "" : element.GetRawText();
            return true;
        }
        catch (InvalidOperationException)
        {
            value = "";
            return false;
        }
    }
}
