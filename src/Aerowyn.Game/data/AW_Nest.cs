using System.Text.Json.Serialization;

namespace Aerowyn.Game.Data;

/// <summary>
/// One nest of the nest screen. The last three fields are run-time state the nest screen rewrites each time it
/// opens; they are typed loosely here because the egg item and slot types belong to the save and the screen.
/// </summary>
public sealed class AW_Nest
{
    public int id { get; set; }
    [JsonIgnore] public object? eggItem { get; set; }
    [JsonIgnore] public object? eggItemSlot { get; set; }
    [JsonIgnore] public bool isUnlocked { get; set; }
}
