using System.Text.Json;

namespace Aerowyn.Platform.Storage;

/// <summary>
/// Reads names and values of a parsed document that may hold bytes that are not UTF-8: the parser lets
/// them through and reading them as text throws, so a hand-edited file cannot stop the game.
/// </summary>
public static class JsonText
{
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
