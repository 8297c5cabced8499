/*
 * Converts a quaternion to and from a single number of degrees, using Rotations for both
 * directions.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aerowyn.Game.Data.Loading;

/// <summary>Attitudes are written as degrees about z.</summary>
public sealed class RotationJsonConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException($"expected degrees about z, found {ColorJsonConverter.Describe(ref reader)}");
        }

        return Rotations.AboutZ(reader.GetSingle());
    }

    /// <summary>
    /// Only the angle about z is written, so tilt about the other axes is lost. Rounding to three
    /// decimals drops float noise from the conversion.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options) => writer.WriteNumberValue(MathF.Round(Rotations.ZDegrees(value), 3));
}
