using System.Numerics;
using System.Text.Json.Serialization;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>One egg kind: incubation and the pool of dragons it hatches from.</summary>
public sealed partial class AW_Egg
{
    public enum rarityDragonPool { Common = 0, Uncommon = 1, Rare = 2, Epic = 3, Legendary = 4, Mythic = 5, All = 6 }

    public enum typeDragonPool { Western = 0, Leviathan = 1, Feathered = 2, Eastern = 3, Mountain = 4, Fairy = 5, Cosmic = 6, All = 7 }

    public int id { get; set; }
    public int sortId { get; set; }
    public string name { get; set; } = "";
    public int incubationTime { get; set; }
    [JsonIgnore] public Sprite? shopIcon { get; set; }
    [JsonIgnore] public AW_Database? database { get; set; }
    public rarityDragonPool rarityPool { get; set; } = rarityDragonPool.All;
    public typeDragonPool typePool { get; set; } = typeDragonPool.All;
    [JsonIgnore] public List<AW_Dragon> customDragonPool { get; set; } = [];

    /// <summary>Name of the egg's shell material; its colours are in <see cref="shell"/>.</summary>
    public string material { get; set; } = "";
    public Vector3 eggScale { get; set; } = Vector3.One;

    /// <summary>Dragon ids of <see cref="customDragonPool"/> in the data files.</summary>
    [JsonPropertyName("customDragonPool")] public List<int> customDragonPoolIds { get; set; } = [];

    /// <summary>Localization term of the egg's shown name.</summary>
    public string localizedName { get; set; } = "";

    public EggShell shell { get; set; } = new();

    public override string ToString() => $"{id} {name}";
}
