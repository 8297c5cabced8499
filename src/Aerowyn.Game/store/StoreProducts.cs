using System.Globalization;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Billing;

namespace Aerowyn.Game.Store;

/// <summary>
/// The products sold for real money: six crowns packs and the mythic egg, each with a twin for the first
/// purchase that pays double at the same price, and the record flag that remembers that first purchase.
/// </summary>
public static class StoreProducts
{
    public const string FirstPurchaseSuffix = " (1st Purchase)";
    public const string MythicEgg = "Mythic Egg";
    public const string MythicEggFirstPurchase = MythicEgg + FirstPurchaseSuffix;
    public const int MythicEggID = 6;

    /// <summary>Shown for the mythic egg while the store gives no price.</summary>
    public const string MythicEggFallbackPrice = "4.99€";

    /// <summary>The regular product ids (packs 1..6, then the mythic egg) and their prices.</summary>
    public static readonly (string Id, decimal Euros)[] Catalogue =
    [
        ("Tiny Pack of Crowns", 0.99m),
        ("Small Pack of Crowns", 4.99m),
        ("Medium Pack of Crowns", 9.99m),
        ("Large Pack of Crowns", 19.99m),
        ("Enormous Pack of Crowns", 49.99m),
        ("Giant Pack of Crowns", 99.99m),
        (MythicEgg, 4.99m),
    ];

    /// <summary>Every product, each regular one followed by its first-purchase twin (same price, double goods).</summary>
    public static IReadOnlyList<ProductDefinition> Definitions { get; } =
    [
        .. Catalogue.SelectMany(p => new[] { new ProductDefinition(p.Id, Title(p.Id), p.Euros), new ProductDefinition(FirstPurchase(p.Id), Title(p.Id) + " ×2", p.Euros) }),
    ];

    /// <summary>The short name the store's purchase sheet shows ("Tiny crowns pack").</summary>
    static string Title(string regularId) => regularId == MythicEgg ? MythicEgg : regularId.Replace(" Pack of Crowns", " crowns pack", StringComparison.Ordinal);

    public static string FirstPurchase(string regularId) => regularId + FirstPurchaseSuffix;

    public static bool IsFirstPurchase(string productId) => productId.EndsWith(FirstPurchaseSuffix, StringComparison.Ordinal);

    /// <summary>The product a purchase report names, without its first-purchase mark.</summary>
    public static string RegularOf(string productId) => IsFirstPurchase(productId) ? productId[..^FirstPurchaseSuffix.Length] : productId;

    /// <summary>Pack number 1..6 of a regular or first-purchase id, or 0 for anything else.</summary>
    public static int PackNumber(string productId)
    {
        string regular = RegularOf(productId);
        for (int i = 0; i < 6; i++)
        {
            if (Catalogue[i].Id == regular)
            {
                return i + 1;
            }
        }

        return 0;
    }

    public static bool IsMythicEgg(string productId) => RegularOf(productId) == MythicEgg;

    /// <summary>Whether the record has used the double first purchase of pack 1..6 (or the mythic egg for 0).</summary>
    public static bool HasPurchased(AW_SaveData save, int pack) => pack switch
    {
        1 => save.hasPurchasedCrownsPack1,
        2 => save.hasPurchasedCrownsPack2,
        3 => save.hasPurchasedCrownsPack3,
        4 => save.hasPurchasedCrownsPack4,
        5 => save.hasPurchasedCrownsPack5,
        6 => save.hasPurchasedCrownsPack6,
        _ => save.hasPurchasedMythicEgg,
    };

    public static void MarkPurchased(AW_SaveData save, int pack)
    {
        switch (pack)
        {
            case 1: save.hasPurchasedCrownsPack1 = true; break;
            case 2: save.hasPurchasedCrownsPack2 = true; break;
            case 3: save.hasPurchasedCrownsPack3 = true; break;
            case 4: save.hasPurchasedCrownsPack4 = true; break;
            case 5: save.hasPurchasedCrownsPack5 = true; break;
            case 6: save.hasPurchasedCrownsPack6 = true; break;
            default: save.hasPurchasedMythicEgg = true; break;
        }
    }

    /// <summary>The product a tap buys now: the double first purchase until it has been made.</summary>
    public static string ToBuy(AW_SaveData save, string regularId, int pack) => HasPurchased(save, pack) ? regularId : FirstPurchase(regularId);

    /// <summary>The euro price as a fallback text reads it ("0.99€").</summary>
    public static string FallbackText(decimal euros) => euros.ToString("0.00", CultureInfo.InvariantCulture) + "€";
}
