using System.Globalization;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Data;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Odds;

/// <summary>
/// The published chances, made from the very tables the draws use: the mystery egg's table, and an egg's
/// dragon pool (every dragon in it equally likely), grouped by rarity.
/// </summary>
public static class OddsTables
{
    /// <summary>What a mystery egg becomes: the six rarity eggs, the plainest first.</summary>
    public static OddsTable MysteryEgg(AW_Database database, ILocalization texts)
    {
        var rows = new List<OddsRow>();
        for (int i = MysteryEggTable.Entries.Length - 1; i >= 0; i--)
        {
            var (eggId, draws) = MysteryEggTable.Entries[i];
            var egg = database.GetEgg(eggId);
            rows.Add(new OddsRow
            {
                Title = egg is null ? eggId.ToString(CultureInfo.InvariantCulture) : EggTerms.Name(egg, EggTerms.MysteryTerm(eggId), texts),
                Detail = OddsTerms.Chance(texts, draws, MysteryEggTable.Draws),
                Count = draws,
                Total = MysteryEggTable.Draws,
                Icon = egg?.shopIcon,
                Accent = egg?.shell.markColor ?? ScreenAccent,
            });
        }

        return new OddsTable(texts.Translate(OddsTerms.MysteryTitle), texts.Translate(OddsTerms.MysteryIntro), rows);
    }

    /// <summary>What <paramref name="egg"/> hatches: its pool by rarity, each dragon as likely as the next.</summary>
    public static OddsTable Hatching(AW_Egg egg, AW_Database database, ILocalization texts)
    {
        var pool = egg.DragonPool();
        var rows = new List<OddsRow>();
        foreach (var rarity in Enum.GetValues<AW_Dragon.DragonRarity>())
        {
            var pictures = new List<OddsPicture>();
            foreach (var dragon in pool)
            {
                if (dragon.rarity == rarity)
                {
                    pictures.Add(new OddsPicture(dragon.dragonUp, !dragon.IsUnlocked()));
                }
            }

            if (pictures.Count == 0)
            {
                continue;
            }

            texts.Parameters.Set(LocalizationParameters.PrimaryValue, pictures.Count);
            texts.Parameters.Set(LocalizationParameters.SecondaryValue, pool.Count);
            rows.Add(new OddsRow
            {
                Title = texts.Translate(DragonSelectionTerms.RarityTerm(rarity)),
                Detail = texts.Translate(OddsTerms.EachDragon) + " · " + OddsTerms.Percent(1, pool.Count),
                Count = pictures.Count,
                Total = pool.Count,
                Accent = database.rarityColors.GetColor(rarity),
                Pictures = pictures,
            });
        }

        texts.Parameters.Set(LocalizationParameters.PrimaryValue, pool.Count);
        string intro = texts.Translate(OddsTerms.HatchIntro);
        return new OddsTable(EggTerms.Name(egg, EggTerms.ObtainedTerm(egg.id), texts), intro, rows);
    }

    static Engine.Mathematics.ColorF ScreenAccent => Flow.Screens.ScreenStyle.Fallback;
}
