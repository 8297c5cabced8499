using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// Carries the skills out around the dragon: the bursts that travel with it, the projectiles thrown from it, the fel
/// fire from its mouth and the companions that fly with it. This part holds the systems, the bursts and the
/// per-frame following; the projectiles and the companions have a part each.
/// </summary>
public sealed partial class AW_SkillManager : Component
{
    // The systems and creatures the builder hands over, named as the game names them.
    public AW_DragonController dragonController = null!;
    public ParticleSystem XChargeParticles = null!;
    public ParticleSystem roar = null!;
    public ParticleSystem hedgehogParticles = null!;
    public ParticleSystem cactusParticles = null!;
    public ParticleSystem toxicCloudParticles = null!;
    public ParticleSystem felFireParticles = null!;

    readonly List<ParticleSystem> playingBursts = [];

    public void PlayXChargeParticles() => PlayBurst(XChargeParticles);

    public void PlayRoarParticles() => PlayBurst(roar);

    public void PlayHedgehogParticles() => PlayBurst(hedgehogParticles);

    public void PlayCactusParticles() => PlayBurst(cactusParticles);

    public void PlayToxicCloudParticles() => PlayBurst(toxicCloudParticles);

    /// <summary>Green fire from the dragon's mouth, turned with the dragon.</summary>
    public void PlayFelFire()
    {
        FollowMouth(felFireParticles);
        felFireParticles.GameObject.SetActive(true);
        felFireParticles.StartSpeed = SkillShots.FelFireSpeed + MathF.Max(0f, dragonController.velocity.X);
        AW_VFXManager.Restart(felFireParticles);
        Track(felFireParticles);
        AW_AudioManager.instance.PlayAudioClip(ClipNames.BreathFire);
    }

    /// <summary>Moves the projectile system's parent to where the dragon is.</summary>
    public void SetParticlesParentPositionToDragonPosition(ParticleSystem ps)
    {
        if (ps.Transform.Parent is { } parent)
        {
            parent.Position = dragonController.Transform.Position;
        }
    }

    protected override void Start() => LoadClips();

    protected override void LateUpdate()
    {
        FollowProjectiles();
        if (felFireParticles.GameObject.ActiveSelf)
        {
            FollowMouth(felFireParticles);
        }

        TurnDeathScythe();
        FollowWisps();
        SwitchOffFinishedBursts();
    }

    /// <summary>A burst plays from its start, its layers with it; it is switched off again once it has shown everything.</summary>
    void PlayBurst(ParticleSystem system)
    {
        system.GameObject.SetActive(true);
        AW_VFXManager.Restart(system);
        Track(system);
    }

    void Track(ParticleSystem system)
    {
        if (!playingBursts.Contains(system))
        {
            playingBursts.Add(system);
        }
    }

    void SwitchOffFinishedBursts()
    {
        for (int i = playingBursts.Count - 1; i >= 0; i--)
        {
            var system = playingBursts[i];
            if (system.IsDestroyed || !AW_VFXManager.IsAlive(system))
            {
                if (!system.IsDestroyed)
                {
                    system.GameObject.SetActive(false);
                }

                playingBursts.RemoveAt(i);
            }
        }
    }

    void FollowMouth(ParticleSystem system)
    {
        if (system.Transform.Parent is not { } parent)
        {
            return;
        }

        var dragon = dragonController.Transform;
        parent.Position = dragonController.mouth is { } mouth ? mouth.Position : dragon.Position;
        parent.LocalRotation = dragon.Rotation;
    }

}
