using System.Text.Json.Serialization;
using Aerowyn.Engine.Art;

namespace Aerowyn.Game.Data;

/// <summary>One purchasable crowns pack.</summary>
public sealed class AW_CrownsPack
{
    [JsonIgnore] public Sprite? shopIcon { get; set; }

    /// <summary>The billing product id.</summary>
    public string keyName { get; set; } = "";
    public int amount { get; set; }

    /// <summary>Shown until the billing service supplies a price.</summary>
    public string price { get; set; } = "";

    /// <summary>Size of the pile in the painted icon, 1..6.</summary>
    public int pile { get; set; } = 1;
}
