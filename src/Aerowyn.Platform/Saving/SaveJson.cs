using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aerowyn.Platform.Saving;

/// <summary>How records are written: public fields and properties by their own names, enums as numbers, NaN kept.</summary>
static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };
}
