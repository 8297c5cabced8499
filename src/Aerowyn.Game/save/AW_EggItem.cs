namespace Aerowyn.Game.Save;

/// <summary>One owned egg, incubating in a nest or waiting outside one.</summary>
public sealed class AW_EggItem
{
    /// <summary>The <see cref="nestedSlot"/> of an egg in no nest (it does not incubate).</summary>
    public const int NoNest = -1;

    public int eggID;

    /// <summary>Seconds of incubation left; 0 means ready to hatch.</summary>
    public int remainingTime;
    public int nestedSlot = NoNest;
    public bool notified;
}
