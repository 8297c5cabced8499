using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Flight.Skills;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Flight;

/// <summary>The dragon as the host of its skill's tables: what they read of the run and how their effects are carried out.</summary>
public sealed partial class AW_DragonController : ISkillHost
{
    public const string NovaName = "Nova";
    public const float NovaDelay = 0.001f;
    public const float ThemeNameDelay = 2f;

    // Set with the scene.
    /// <summary>The HUD's skill button, whose cooldown some flaps shorten; none for a dragon without an active skill.</summary>
    public AW_SkillButton? skillButton;

    Action? nova;
    Action? showSkillName;

    // What waits for the end of the frame: flags rather than sequences, so a roar or a cactus burst allocates nothing.
    bool roarShowPending;
    bool cactusPending;

    bool ISkillHost.PowerUpActive => powerUpManager?.activePowerUp is not null;

    bool ISkillHost.HoldsDragonHeart => powerUpManager?.hasDragonHeart == true;

    bool ISkillHost.InRiftJump => enteringRift;

    bool ISkillHost.IsNight => AW_GameMode.instance.currentTheme?.isNight == true;

    bool ISkillHost.ThemeHasRain => AW_GameMode.instance.currentTheme?.hasRain == true;

    int ISkillHost.WorldId => AW_GameMode.instance.currentWorld?.id ?? -1;

    int ISkillHost.CurrentScore => AW_GameMode.instance.currentScore;

    int ISkillHost.StellarDonuts => AW_PersistenceManager.instance.saveData.stellarDonuts;

    int ISkillHost.VoralazHunger { get => voralazHunger; set => voralazHunger = value; }

    int ISkillHost.VetreceEatedRoyals { get => vetreceEatedRoyals; set => vetreceEatedRoyals = value; }

    int ISkillHost.ClockworkCharges { get => clockworkPrecisionCharges; set => clockworkPrecisionCharges = value; }

    /// <summary>Switches to the first rainy theme of the world shown; a world without one keeps its sky.</summary>
    public void ChangeToRainTheme() => ChangeTheme(static t => t.hasRain);

    /// <summary>Switches to the first night theme of the world shown; a world without one keeps its sky.</summary>
    public void ChangeToNightTheme() => ChangeTheme(static t => t.isNight);

    void ISkillHost.SetAuxCounter(int value, bool show) => SetAuxCounter(value, show);

    void ISkillHost.GrantCrowns(int particles, int crowns, int questSteps) => GrantCrowns(particles, crowns, questSteps);

    void ISkillHost.StartPowerUp(int id, float seconds) => powerUpManager?.SetPowerUp(id, seconds);

    void ISkillHost.RestartPowerUp(float seconds) => powerUpManager?.SetPowerUp(powerUpManager.activePowerUp, seconds);

    void ISkillHost.StartRandomPowerUp(float seconds)
    {
        if (powerUpManager is { } powerUps)
        {
            powerUps.SetPowerUp(powerUps.GetRandomPowerUp(), seconds);
        }
    }

    void ISkillHost.PlayClip(string name) => AW_AudioManager.instance.PlayAudioClip(name);

    void ISkillHost.Haptic(string pattern) => AW_VibrationManager.instance.HapticFeedback(pattern);

    void ISkillHost.EmitAtDragon(string effect) => AW_VFXManager.instance.EmitFromPosition(effect, Transform.Position);

    void ISkillHost.CactusAtEndOfFrame() => cactusPending = true;

    void ISkillHost.ToxicCloud(bool useDramaticBackground) => ToxicCloud(useDramaticBackground);

    void ISkillHost.NovaSoon() => Schedule(NovaName, NovaDelay, nova ??= Nova);

    void ISkillHost.ReduceSkillCooldown(float seconds)
    {
        if (skillButton is { } button)
        {
            button.cooldown = MathF.Max(0f, button.cooldown - seconds);
        }
    }

    void ISkillHost.ScaleSpeed(float factor) => velocity.X *= factor;

    void ISkillHost.TweenSpeedBy(float add, float seconds) =>
        Tweens.To(this, static d => d.velocity.X, static (d, v) => d.velocity.X = v, velocity.X + add, seconds).SetId(VelocityTween);

    void ISkillHost.DemonBlade() => skillManager?.PlayDemonBladeParticles();

    void ISkillHost.Cybergeddon() => skillManager?.PlayCybergeddonParticles();

    void ISkillHost.PrismAndGate(bool goingRight) => skillManager?.PlayPrismAndGateParticles(goingRight);

    void ISkillHost.IceLance(int lances) => skillManager?.PlayIceLanceParticles(lances);

    void ISkillHost.GiftCarriage() => skillManager?.PlayGiftCarriageParticles();

    void ISkillHost.GrantMysteryEgg()
    {
        lootParticlesSystem?.PlayEggParticles();
        AW_PersistenceManager.instance.saveData.AddMisteryEgg(1);
    }

    void ISkillHost.GrantStellarDonut()
    {
        lootParticlesSystem?.PlayDonutParticles();
        var persistence = AW_PersistenceManager.instance;
        persistence.saveData.AddStellarDonuts(1);
        persistence.SaveGame();
    }

    void ISkillHost.EnableGhostHead(float maxRadius) => skillManager?.EnableGhostHead(maxRadius);

    void ISkillHost.EnableDeathScythe() => skillManager?.EnableDeathScythe();

    void ISkillHost.EnableTwinCrows(float maxRadius) => skillManager?.EnableTwinCrows(maxRadius);

    void ISkillHost.EnableCrowGift() => skillManager?.EnableCrowGift();

    void ISkillHost.EnableWillOfTheWisps() => skillManager?.EnableWillOfTheWisps();

    /// <summary>The theme goes over as a rift's does (without the new row), and the skill is named once it stands.</summary>
    void ChangeTheme(Func<AW_Theme, bool> wanted)
    {
        var theme = AW_GameMode.instance.currentWorld?.themes.Find(t => wanted(t));
        if (theme is null || WorldManager is not { } worlds)
        {
            return;
        }

        worlds.GenerateTheme(theme, false);
        Schedule(ShowSkillNameName, ThemeNameDelay, showSkillName ??= ShowSkillName);
    }

    const string ShowSkillNameName = "ShowSkillName";

    /// <summary>After every update of the frame: the roar's show and the cactus burst that were asked for in it.</summary>
    protected override void LateUpdate()
    {
        if (roarShowPending)
        {
            roarShowPending = false;
            RoarShow();
        }

        if (cactusPending)
        {
            cactusPending = false;
            Hedgehog(true);
        }
    }
}
