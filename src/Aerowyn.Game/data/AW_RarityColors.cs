/*
 * Maps a dragon's rarity to a display colour and a background sprite. The colours start with
 * defaults that a loaded record can replace, while the sprites stay null until something assigns
 * them. Both lookups read the current property values, so a change shows on the next call.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>Per-rarity colours and the list backgrounds of the dragon selection.</summary>
public sealed class AW_RarityColors
{
    public ColorF commonColor { get; set; } = ColorF.FromHex("#B8C4CC");
    public ColorF uncommonColor { get; set; } = ColorF.FromHex("#5CC95C");
    public ColorF rareColor { get; set; } = ColorF.FromHex("#3FA9F5");
    public ColorF epicColor { get; set; } = ColorF.FromHex("#B45CF0");
    public ColorF legendaryColor { get; set; } = ColorF.FromHex("#FFB81C");
    public ColorF mythicColor { get; set; } = ColorF.FromHex("#FF4D5E");
    public Sprite? common { get; set; }
    public Sprite? uncommon { get; set; }
    public Sprite? rare { get; set; }
    public Sprite? epic { get; set; }
    public Sprite? legendary { get; set; }
    public Sprite? mythic { get; set; }

    /// <summary>
    /// Mythic has no arm of its own: it shares the fallback with undefined values, so a new rarity
    /// would show as mythic until given an arm. AW_Dragon.GetDragonRarityColor uses separate fixed
    /// colours.
    /// </summary>
    public ColorF GetColor(AW_Dragon.DragonRarity rarity) => rarity switch
    {
        AW_Dragon.DragonRarity.Common => commonColor,
        AW_Dragon.DragonRarity.Uncommon => uncommonColor,
        AW_Dragon.DragonRarity.Rare => rareColor,
        AW_Dragon.DragonRarity.Epic => epicColor,
        AW_Dragon.DragonRarity.Legendary => legendaryColor,
        _ => mythicColor,
    };

    /// <summary>
    /// Returns null while the sprite for that rarity is unassigned, so callers must handle a
    /// missing background.
    /// </summary>
    public Sprite? GetBackground(AW_Dragon.DragonRarity rarity) => rarity switch
    {
        AW_Dragon.DragonRarity.Common => common,
        AW_Dragon.DragonRarity.Uncommon => uncommon,
        AW_Dragon.DragonRarity.Rare => rare,
        AW_Dragon.DragonRarity.Epic => epic,
        AW_Dragon.DragonRarity.Legendary => legendary,
        _ => mythic,
    };
}
