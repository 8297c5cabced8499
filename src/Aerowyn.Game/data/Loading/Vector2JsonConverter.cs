/*
 * Converts a Vector2 to and from the array [x, y], leaving the bracket, number and count checks to
 * NumberArrays, which throws a JsonException for any other shape.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aerowyn.Game.Data.Loading;

public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = NumberArrays.Read(ref reader, 2, "[x, y]");
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) => NumberArrays.Write(writer, value.X, value.Y);
}
