using System.Text.Json.Serialization;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Data;

/// <summary>
/// One nest of the nest screen. The last three fields are run-time state the nest screen rewrites each time it
/// opens: the egg incubating in it, that egg's tile in the inventory grid, and whether it is open.
/// </summary>
public sealed class AW_Nest
{
    public int id { get; set; }
    [JsonIgnore] public AW_EggItem? eggItem { get; set; }
    [JsonIgnore] public Nests.AW_EggItemSlot? eggItemSlot { get; set; }
    [JsonIgnore] public bool isUnlocked { get; set; }
}
