namespace Aerowyn.Game.Save;

/// <summary>Crowns and stellar donuts, with their caps.</summary>
public sealed partial class AW_SaveData
{
    /// <summary>Adds (or with a negative amount takes) crowns, kept in 0..999,999,999; saves.</summary>
    public void AddCrowns(int crownsToAdd)
    {
        crowns = SaveLimits.Clamp((long)crowns + crownsToAdd, SaveLimits.MaxCrowns);
        Host.SaveRecord(this);
    }

    public void AddStellarDonuts(int donutsToAdd) =>
        stellarDonuts = SaveLimits.Clamp((long)stellarDonuts + donutsToAdd, SaveLimits.MaxStellarDonuts);

    public void RemoveStellarDonuts(int donutsToReduce) =>
        stellarDonuts = SaveLimits.Clamp((long)stellarDonuts - donutsToReduce, int.MaxValue);

    public void CheckIfSurpassingCrownsCap()
    {
        if (crowns > SaveLimits.MaxCrowns - 1)
        {
            crowns = SaveLimits.MaxCrowns;
        }
    }

    /// <summary>Donuts above 99 are paid out as 100 crowns each (and one shard of dragon 99, where there is one).</summary>
    public void CheckIfSurpassingStellarDonutsCap()
    {
        if (stellarDonuts < SaveLimits.MaxStellarDonuts + 1)
        {
            return;
        }

        // The crowns cap is left to the crowns step that follows.
        crowns = (int)Math.Clamp(crowns + ((stellarDonuts - (long)SaveLimits.MaxStellarDonuts) * 100), int.MinValue, int.MaxValue);
        stellarDonuts = SaveLimits.MaxStellarDonuts;
        if (dragonPersistence.Length > 98)
        {
            AddDragonShards(99, 1);
        }
    }
}
