using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>Firing the active skill: the cooldown starts, and the skill's effect by its id.</summary>
public sealed partial class AW_SkillButton
{
    /// <summary>Skill 82's charge ends at this forward speed.</summary>
    public const float BerserkEndSpeed = 3.45f;

    /// <summary>The skill that plays the running power-up again, and does nothing without one.</summary>
    public const int EncoreSkill = 89;

    /// <summary>The button's click: fires the skill when it is ready and the dragon alive.</summary>
    public void ActivateSkill()
    {
        ButtonClickAnimation();
        if (cooldown > 0f || dragonController is not { isDead: false } dragon || skill is null)
        {
            return;
        }

        int id = skill.id;
        dragon.CameUp(id != EncoreSkill || powerUpManager?.activePowerUp is not null);
        if (id == EncoreSkill)
        {
            if (powerUpManager?.activePowerUp is not { } active)
            {
                return;
            }

            powerUpManager.SetPowerUp(active, 0f);
        }

        dragon.SkillFired();
        switch (id)
        {
            case 109:
                cooldown = skillCooldown;
                dragon.skillManager?.PlayFelFire();
                dragon.ShowSkillName();
                return;
            case 104:
                cooldown = skillCooldown;
                dragon.skillManager?.BlackWidowParticlesCoroutine();
                dragon.ShowSkillName();
                return;
            case 86:
                cooldown = skillCooldown;
                dragon.skillManager?.PlayStingerParticles();
                return;
        }

        dragon.ShowSkillName();
        cooldown = skillCooldown;
        Fire(dragon, id);
    }

    void Fire(AW_DragonController dragon, int id)
    {
        float p = primaryValue;
        float s = secondaryValue;
        switch (id)
        {
            case 3 when Random.Chance(p):
                dragon.ShowSkillName();
                MarsupialCharge(dragon, p, s);
                break;
            case 4:
                dragon.ShowSkillName();
                SlowGlide(dragon, p, s);
                break;
            case 5: StartPowerUp(6, p); break;
            case 8: StartPowerUp(11, p); break;
            case 26: StartPowerUp(10, p); break;
            case 36: StartPowerUp(4, p); break;
            case 37: StartPowerUp(2, p); break;
            case 54: StartPowerUp(5, p); break;
            case 58: StartPowerUp(3, p); break;
            case 66: StartPowerUp(12, p); break;
            case 14: dragon.XCharge(); break;
            case 20: dragon.Hedgehog(false); break;
            case 31:
                SpeedTween(dragon, dragon.velocity.X + (p / 100f), s).SetId(AW_DragonController.VelocityTween);
                break;
            case 59: dragon.ToxicCloud(true, true); break;
            case 62:
                if (powerUpManager is { } powerUps)
                {
                    powerUps.SetPowerUp(powerUps.GetRandomPowerUp(), p);
                }

                break;
            case 67: dragon.EnterDimensionalRiftWithoutPenalty(); break;
            case 69: dragon.Roar(); break;
            case 82: BerserkCharge(dragon, s); break;
        }
    }

    void StartPowerUp(int id, float seconds) => powerUpManager?.SetPowerUp(id, seconds);

    bool NoPowerUp => (powerUpManager?.GetCurrentPowerUp() ?? -1) == -1;

    /// <summary>Skill 3: an unstoppable dash that ends in a stomp; the tint runs while nothing else colours the screen.</summary>
    void MarsupialCharge(AW_DragonController dragon, float p, float s) =>
        SpeedTween(dragon, dragon.velocity.X + (p / 100f), s)
            .OnStart(() =>
            {
                dragon.isUnstoppable = true;
                if (NoPowerUp)
                {
                    dragon.Hud?.EnableDramaticBackground(dragon.dragon.skillColor, 0.5f);
                }
            })
            .OnComplete(() =>
            {
                dragon.isUnstoppable = false;

                // A charge cut short by death (which completes the dragon's tweens) leaves the fallen dragon alone.
                if (dragon.isDead)
                {
                    return;
                }

                dragon.velocity.X = 0f;
                dragon.MarsupialStomp();
                if (NoPowerUp)
                {
                    dragon.Hud?.DisableDramaticBackground(1.5f, 0f);
                }
            });

    /// <summary>Skill 4: the dragon glides at a fraction of its speed for a while.</summary>
    void SlowGlide(AW_DragonController dragon, float p, float s) =>
        SpeedTween(dragon, p != 0f ? dragon.velocity.X / p : dragon.velocity.X, s)
            .OnStart(() =>
            {
                if (NoPowerUp)
                {
                    dragon.Hud?.EnableDramaticBackground(dragon.dragon.skillColor, 0.75f);
                }
            })
            .OnComplete(() =>
            {
                if (NoPowerUp)
                {
                    dragon.Hud?.DisableDramaticBackground(1.5f, 0f);
                }
            });

    /// <summary>Skill 82: half a second of unstoppable rush, then a roar at a brisk pace.</summary>
    void BerserkCharge(AW_DragonController dragon, float s) =>
        SpeedTween(dragon, dragon.velocity.X + (s / 100f), 0.5f)
            .OnStart(() => dragon.isUnstoppable = true)
            .OnComplete(() =>
            {
                dragon.isUnstoppable = false;
                if (dragon.isDead)
                {
                    return;
                }

                dragon.velocity.X = BerserkEndSpeed;
                dragon.Roar();
            });

    /// <summary>The dragon's forward speed tweened to <paramref name="end"/>; the dragon's own tweens, so its death completes them.</summary>
    static Tween<float> SpeedTween(AW_DragonController dragon, float end, float seconds) =>
        Tweens.To(dragon, static d => d.velocity.X, static (d, v) => d.velocity.X = v, end, seconds);
}
