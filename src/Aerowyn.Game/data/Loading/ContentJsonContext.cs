using System.Text.Json.Serialization;

namespace Aerowyn.Game.Data.Loading;

/// <summary>Readers generated at build time, so the first load at boot does not pay for reflection.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, WriteIndented = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(List<AW_Skill>))]
[JsonSerializable(typeof(List<AW_Dragon>))]
[JsonSerializable(typeof(List<AW_Egg>))]
[JsonSerializable(typeof(List<AW_PowerUp>))]
[JsonSerializable(typeof(List<AW_Royal>))]
[JsonSerializable(typeof(List<AW_Theme>))]
[JsonSerializable(typeof(List<AW_World>))]
[JsonSerializable(typeof(List<AW_Chest>))]
[JsonSerializable(typeof(List<AW_Quest>))]
[JsonSerializable(typeof(List<AW_ProgressTree>))]
[JsonSerializable(typeof(List<AW_CrownsPack>))]
[JsonSerializable(typeof(List<AW_Nest>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
partial class ContentJsonContext : JsonSerializerContext
{
}
