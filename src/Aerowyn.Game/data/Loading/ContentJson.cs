/*
 * Builds one set of serializer options that joins the generated type metadata with hand-written
 * converters for colours, vectors, rotations, curves and gradients.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aerowyn.Game.Data.Loading;

/// <summary>How the data files are read: strict (unknown fields are faults), enums by name, our value formats.</summary>
public static class ContentJson
{
    public static readonly JsonSerializerOptions Options = Create();

    static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            WriteIndented = true,
            TypeInfoResolver = ContentJsonContext.Default,
        };
        options.Converters.Add(new ColorJsonConverter());
        options.Converters.Add(new Vector2JsonConverter());
        options.Converters.Add(new Vector3JsonConverter());
        options.Converters.Add(new RotationJsonConverter());
        options.Converters.Add(new CurveJsonConverter());
        options.Converters.Add(new GradientJsonConverter());
        // Freezing comes last because adding a converter to read-only options throws. Once frozen,
        // the one instance can serve the loader's parallel reads without a caller changing it
        // midway.
        options.MakeReadOnly();
        return options;
    }
}
