/*
 * Converts a ColorGradient to and from a JSON array of time and colour pairs. Read walks the
 * tokens itself, since a key mixes a number with a colour, and hands the colour to
 * ColorJsonConverter. Keys stay in the order they are read, and Write emits them in the order the
 * gradient holds them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data.Loading;

/// <summary>Gradients are written as [[time, "#colour"], …].</summary>
public sealed class GradientJsonConverter : JsonConverter<ColorGradient>
{
    public override ColorGradient Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"expected a gradient [[time, \"#colour\"], …], found {ColorJsonConverter.Describe(ref reader)}");
        }

        var keys = new List<(float, ColorF)>();
        // Called directly, so reading a gradient does not depend on a colour converter being
        // registered in the options.
        var colors = new ColorJsonConverter();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The order of these tests matters: the middle one moves the reader from the key's
            // bracket to its first element, which the last one checks. An empty key [] fails
            // there.
            if (reader.TokenType != JsonTokenType.StartArray || !reader.Read() || reader.TokenType != JsonTokenType.Number)
            {
                throw new JsonException("expected a gradient key [time, \"#colour\"]");
            }

            float time = reader.GetSingle();
            // A converter expects the reader to stand on its value already, so step from the time
            // to the colour first.
            reader.Read();
            var color = colors.Read(ref reader, typeof(ColorF), options);
            // A third element is caught here: [0, "#FFFFFF", 1] has a number where the key must
            // close.
            if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
            {
                throw new JsonException("expected a gradient key [time, \"#colour\"]");
            }

            keys.Add((time, color));
        }

        if (keys.Count == 0)
        {
            throw new JsonException("a gradient needs at least one key");
        }

        return new ColorGradient(keys.ToArray());
    }

    public override void Write(Utf8JsonWriter writer, ColorGradient value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var (time, color) in value.Keys)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(time);
            writer.WriteStringValue(color.ToHex());
            writer.WriteEndArray();
        }

        writer.WriteEndArray();
    }
}
