/*
 * Converts a Curve to and from a JSON array of keys, passing each key through NumberArrays so that
 * it must hold exactly two numbers. Read stops with a JsonException at the first bad key, while
 * Write emits the keys in the order the curve holds them and checks nothing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data.Loading;

/// <summary>Curves are written as [[time, value], …] in ascending time.</summary>
public sealed class CurveJsonConverter : JsonConverter<Curve>
{
    public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"expected a curve [[time, value], …], found {ColorJsonConverter.Describe(ref reader)}");
        }

        var keys = new List<Keyframe>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var k = NumberArrays.Read(ref reader, 2, "a key [time, value]");
            // Equal times are refused as well as falling ones: after [0, 1], the key [0, 2]
            // throws. Comparing with the last key is enough, because the earlier ones already
            // ascend.
            if (keys.Count > 0 && k[0] <= keys[^1].Time)
            {
                throw new JsonException($"curve keys must ascend in time ({k[0]} after {keys[^1].Time})");
            }

            keys.Add(new Keyframe(k[0], k[1]));
        }

        if (keys.Count == 0)
        {
            throw new JsonException("a curve needs at least one key");
        }

        return new Curve(keys.ToArray());
    }

    public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var k in value.Keys)
        {
            NumberArrays.Write(writer, k.Time, k.Value);
        }

        writer.WriteEndArray();
    }
}
