using System.Text.Json.Serialization;

namespace Aerowyn.Game.Save;

/// <summary>
/// The record's JSON writer, generated at build time: the same bytes the general writer makes (public
/// fields by their own names, in order, enums as numbers), written without reflection or allocation,
/// because the record is saved on every crown a run picks up. The record has no floating-point
/// fields; one added later needs its NaN handling here.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, DefaultIgnoreCondition = JsonIgnoreCondition.Never)]
[JsonSerializable(typeof(AW_SaveData))]
internal sealed partial class SaveDataJson : JsonSerializerContext
{
}
