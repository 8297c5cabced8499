/*
 * Answers whether a dragon is owned or a favourite, orders dragons, and generates flight stats and
 * tail. Ownership is not kept on the record: both queries go through Progress to the save linked
 * on the catalogue. The generators write straight into the record's properties, and the tail
 * generator picks type and size before deriving shape and time from them.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Randomness;

namespace Aerowyn.Game.Data;

/// <summary>The dragon's operations: owned and favourite state, ordering, generated stats and tail, rarity colour.</summary>
public sealed partial class AW_Dragon
{
    public bool IsUnlocked() => Progress.GetDragonShards(id) > 0;

    public bool IsFavourite() => Progress.IsFavourite(id);

    /// <summary>
    /// Looked up on each call, so a save linked to the catalogue later takes effect at once; a
    /// dragon without a catalogue uses the starting progress.
    /// </summary>
    IDragonProgress Progress => database?.dragonProgress ?? StartingDragonProgress.Instance;

    /// <summary>Rarity first, then the first UTF-16 unit of the name only.</summary>
    public int CompareTo(AW_Dragon? other)
    {
        if (other is null)
        {
            return 1;
        }

        int byRarity = rarity.CompareTo(other.rarity);
        if (byRarity != 0)
        {
            return byRarity;
        }

        // An empty name counts as '\0' and sorts first. Ash and Ace of equal rarity compare as 0,
        // so zero does not mean the same dragon.
        char a = name.Length > 0 ? name[0] : '\0';
        char b = other.name.Length > 0 ? other.name[0] : '\0';
        return a.CompareTo(b);
    }

    /// <summary>
    /// Each stat varies around a fixed centre: a horizontal delta of 0.5 draws between 2.5 and 3.5.
    /// </summary>
    public void GenerateRandomStats(RandomService random, float horizontalSpeedDelta, float verticalSpeedDelta, float gravityDelta)
    {
        horizontalSpeed = random.Range(3f - horizontalSpeedDelta, 3f + horizontalSpeedDelta);
        verticalSpeed = random.Range(5f - verticalSpeedDelta, 5f + verticalSpeedDelta);
        gravity = random.Range(9.8f - gravityDelta, 9.8f + gravityDelta);
    }

    public void GenerateDefaultRotations()
    {
        qForward = Rotations.AboutZ(60f);
        qDown = Rotations.AboutZ(240f);
    }

    public void GenerateRandomTailParameters(RandomService random)
    {
        // The upper bound is exclusive, so the draws cover TailType 0 to 15 and TailSize 0 to 4; a
        // new member needs a larger bound here.
        tailType = (TailType)random.Range(0, 16);
        tailSize = (TailSize)random.Range(0, 5);
        SetTailShape();
        SetTailTime();
    }

    /// <summary>Sets <see cref="tailShape"/> from <see cref="tailType"/>; returns the type's marker colour.</summary>
    public ColorF SetTailShape()
    {
        if (!TailShapes.TryGet(tailType, out var keys, out var marker))
        {
            // A type without a shape leaves the previous curve in place.
            return ColorF.White;
        }

        tailShape = new Curve(keys);
        return marker;
    }

    public void SetTailTime()
    {
        // The times are 0.75, 0.875, 1, 1.125 and 1.25 times 0.35; an undefined size keeps the
        // current time.
        tailTime = tailSize switch
        {
            TailSize.Tiny => 0.2625f,
            TailSize.Short => 0.30625f,
            TailSize.Medium => 0.35f,
            TailSize.Large => 0.39375f,
            TailSize.Massive => 0.4375f,
            _ => tailTime,
        };
    }

    public ColorF GetDragonRarityColor() => rarity switch
    {
        DragonRarity.Common => ColorF.White,
        DragonRarity.Uncommon => ColorF.Green,
        DragonRarity.Rare => ColorF.Cyan,
        DragonRarity.Epic => ColorF.Magenta,
        DragonRarity.Legendary => ColorF.Yellow,
        DragonRarity.Mythic => ColorF.Red,
        _ => ColorF.White,
    };

    public override string ToString() => $"{id} {name}";
}
