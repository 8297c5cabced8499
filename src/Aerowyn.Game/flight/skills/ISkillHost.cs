using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// What the skill tables read of the run and what they make happen, through the dragon. The dragon controller is the
/// one host in the game; tests stand in a recorder, so every row can be checked with scripted draws.
/// </summary>
public interface ISkillHost
{
    /// <summary>The dragon's skill, if it has one.</summary>
    AW_Skill? skill { get; }

    /// <summary>The dragon's level: its shards, capped at 10.</summary>
    int level { get; }

    /// <summary>The game's draws; every chance of a row makes its own, in row order.</summary>
    RandomService Random { get; }

    bool PowerUpActive { get; }

    bool HoldsDragonHeart { get; }

    /// <summary>A rift jump of the active skill is under way.</summary>
    bool InRiftJump { get; }

    bool IsNight { get; }

    bool ThemeHasRain { get; }

    /// <summary>The id of the world shown, or −1.</summary>
    int WorldId { get; }

    int CurrentScore { get; }

    int StellarDonuts { get; }

    int VoralazHunger { get; set; }

    int VetreceEatedRoyals { get; set; }

    int ClockworkCharges { get; set; }

    void ShowSkillName();

    /// <summary>Sets the run's skill counter, shown on the HUD when <paramref name="show"/>.</summary>
    void SetAuxCounter(int value, bool show);

    /// <summary>Crown particles (none for 0), crowns to the run and the save, and both crown quests (none for 0).</summary>
    void GrantCrowns(int particles, int crowns, int questSteps);

    /// <summary>Starts power-up <paramref name="id"/> for <paramref name="seconds"/> (0: its own duration).</summary>
    void StartPowerUp(int id, float seconds);

    /// <summary>Starts the active power-up again for <paramref name="seconds"/> (0: its own duration).</summary>
    void RestartPowerUp(float seconds);

    void StartRandomPowerUp(float seconds);

    void PlayClip(string name);

    void Haptic(string pattern);

    /// <summary>Plays a named effect where the dragon is.</summary>
    void EmitAtDragon(string effect);

    void Roar();

    void Hedgehog(bool isCactus);

    /// <summary>The cactus burst at the end of the frame.</summary>
    void CactusAtEndOfFrame();

    void ToxicCloud(bool useDramaticBackground);

    void XCharge();

    /// <summary>A nova a moment later.</summary>
    void NovaSoon();

    /// <summary>Takes <paramref name="seconds"/> off the skill button's remaining cooldown.</summary>
    void ReduceSkillCooldown(float seconds);

    /// <summary>Multiplies the forward speed at once.</summary>
    void ScaleSpeed(float factor);

    /// <summary>Raises the forward speed by <paramref name="add"/> over <paramref name="seconds"/>.</summary>
    void TweenSpeedBy(float add, float seconds);

    void DemonBlade();

    void Cybergeddon();

    void PrismAndGate(bool goingRight);

    void IceLance(int lances);

    void GiftCarriage();

    /// <summary>Egg particles and one mystery egg to the save.</summary>
    void GrantMysteryEgg();

    /// <summary>Donut particles, one stellar donut to the save, and the game saved.</summary>
    void GrantStellarDonut();

    void ChangeToRainTheme();

    void ChangeToNightTheme();

    void EnableGhostHead(float maxRadius);

    void EnableDeathScythe();

    void EnableTwinCrows(float maxRadius);

    void EnableCrowGift();

    void EnableWillOfTheWisps();
}
