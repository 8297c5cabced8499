/*
 * Reads a ColorF from a JSON string and writes it back as hex, turning a wrong token or unreadable
 * text into a JsonException that quotes what was found, which the loader records as a fault of
 * that file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data.Loading;

/// <summary>Colours are written "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class ColorJsonConverter : JsonConverter<ColorF>
{
    public override ColorF Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // GetString is called only on a string token; anything else becomes null and shares the
        // error path of a badly written colour.
        string? text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (text is null || !ColorF.TryParseHex(text, out var color))
        {
            throw new JsonException($"expected a colour \"#RRGGBB\" or \"#RRGGBBAA\", found {Describe(ref reader)}");
        }

        return color;
    }

    public override void Write(Utf8JsonWriter writer, ColorF value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());

    internal static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => $"\"{reader.GetString()}\"",
        JsonTokenType.Number => reader.GetDouble().ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => reader.TokenType.ToString(),
    };
}
