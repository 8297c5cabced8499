using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>
/// The reward screens' colour lists: a deep violet night before anything is revealed, then a look made from
/// the colour of what came out (a dragon's rarity, an egg's rarity or its shell).
/// </summary>
public static class RevealPalette
{
    static readonly ColorF Night = ColorF.FromHex("#0E0A24");

    public static readonly RevealLook Before = new(Night, ColorF.FromHex("#4A3A8E"), ColorF.FromHex("#120D2E"), ColorF.FromHex("#D8CCFF"));

    /// <summary>The stellar donut's pink and gold.</summary>
    public static readonly RevealLook Donut = From(ColorF.FromHex("#FF6FB5"));

    public static RevealLook From(ColorF colour)
    {
        var c = colour.WithAlpha(1);
        var outer = ColorF.Lerp(c, Night, 0.8f);
        return new RevealLook(outer, ColorF.Lerp(c, Night, 0.18f), outer, ColorF.Lerp(c, ColorF.White, 0.45f));
    }

    /// <summary>Seven looks: before, then one per dragon rarity (Common … Mythic).</summary>
    public static RevealLook[] ByRarity(AW_RarityColors colors)
    {
        var looks = new RevealLook[7];
        looks[0] = Before;
        foreach (var rarity in Enum.GetValues<AW_Dragon.DragonRarity>())
        {
            looks[(int)rarity + 1] = From(colors.GetColor(rarity));
        }

        return looks;
    }

    /// <summary>One look per egg of the catalogue, by id − 1: rarity eggs in their rarity's colour, the others in their shell's.</summary>
    public static RevealLook[] ByEgg(AW_Database database)
    {
        var looks = new RevealLook[database.eggs.Count];
        for (int i = 0; i < looks.Length; i++)
        {
            looks[i] = From(EggColour(database, database.eggs[i]));
        }

        return looks;
    }

    /// <summary>The colour an egg is celebrated in.</summary>
    public static ColorF EggColour(AW_Database database, AW_Egg egg) => egg.id is >= 1 and <= 6
        ? database.rarityColors.GetColor((AW_Dragon.DragonRarity)(egg.id - 1))
        : egg.shell.markColor;
}
