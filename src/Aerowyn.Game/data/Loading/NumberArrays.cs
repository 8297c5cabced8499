/*
 * Reads and writes flat JSON number arrays for the converters beside it. Read must start on the
 * opening bracket and leaves the reader on the closing one, so a caller's loop can step straight
 * to the next element.
 */
using System.Text.Json;

namespace Aerowyn.Game.Data.Loading;

/// <summary>Reads the small fixed-length number arrays that vectors and keys are written as.</summary>
static class NumberArrays
{
    public static float[] Read(ref Utf8JsonReader reader, int length, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"expected {what}, found {ColorJsonConverter.Describe(ref reader)}");
        }

        var values = new float[length];
        int count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Checking the count before storing turns an extra number into a JsonException instead
            // of an array overrun: with length 2, the third number of [1, 2, 3] stops here.
            if (reader.TokenType != JsonTokenType.Number || count >= length)
            {
                throw new JsonException($"expected {what}");
            }

            values[count++] = reader.GetSingle();
        }

        // Only a short array can still fail here.
        if (count != length)
        {
            throw new JsonException($"expected {what}, found {count} numbers");
        }

        return values;
    }

    public static void Write(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (float v in values)
        {
            writer.WriteNumberValue(v);
        }

        writer.WriteEndArray();
    }
}
