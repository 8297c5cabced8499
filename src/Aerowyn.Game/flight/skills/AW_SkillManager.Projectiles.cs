using Aerowyn.Engine.Particles;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// The projectiles: each system's particles are the shots, thrown from the dragon and smashing what they meet.
/// A fall in a system's live count is a shot that hit or faded, and plays the system's death clip.
/// </summary>
public sealed partial class AW_SkillManager
{
    public const int BlackWidowSpiders = 8;

    // The projectile systems, their clips and the counts they were last seen with.
    public ParticleSystem demonBladeParticles = null!;
    public ParticleSystem cybergeddonParticles = null!;
    public AW_AudioClip? cybergeddonBirthClip;
    public AW_AudioClip? cybergeddonDeathClip;
    public int cybergeddonParticleCount;
    public ParticleSystem stingerParticles = null!;
    public AW_AudioClip? stingerDeathClip;
    public int stingerParticleCount;
    public ParticleSystem prismAndGateParticlesRight = null!;
    public ParticleSystem prismAndGateParticlesLeft = null!;
    public AW_AudioClip? prismAndGateBirthClip;
    public AW_AudioClip? prismAndGateDeathClip;
    public int prismAndGateLeftParticleCount;
    public int prismAndGateRightParticleCount;
    public ParticleSystem blackWidowParticles = null!;
    public AW_AudioClip? blackWidowBirthClip;
    public AW_AudioClip? blackWidowDeathClip;
    public int blackWidowParticleCount;
    public ParticleSystem iceLanceParticles = null!;
    public AW_AudioClip? iceLanceBirthClip;
    public AW_AudioClip? iceLanceDeathClip;
    public int iceLanceParticleCount;
    public ParticleSystem giftCarriageParticles = null!;
    public AW_AudioClip? giftCarriageBirthClip;
    public AW_AudioClip? giftCarriageDeathClip;
    public int giftCarriageParticleCount;

    public void PlayDemonBladeParticles() => Launch(demonBladeParticles, 1, null, SkillShots.BladeSpeed);

    public void PlayCybergeddonParticles() => cybergeddonParticleCount = Launch(cybergeddonParticles, 1, cybergeddonBirthClip, SkillShots.OrbSpeed);

    public void PlayStingerParticles() => stingerParticleCount = Launch(stingerParticles, 1, null, SkillShots.StingerSpeed);

    public void PlayPrismAndGateParticles(bool goingRight)
    {
        if (goingRight)
        {
            prismAndGateRightParticleCount = Launch(prismAndGateParticlesRight, 1, prismAndGateBirthClip, SkillShots.PrismSpeed);
        }
        else
        {
            prismAndGateLeftParticleCount = Launch(prismAndGateParticlesLeft, 1, prismAndGateBirthClip, SkillShots.PrismSpeed, forward: false);
        }
    }

    public void PlayIceLanceParticles(int numberOfLances) => iceLanceParticleCount = Launch(iceLanceParticles, numberOfLances, iceLanceBirthClip, SkillShots.LanceSpeed);

    public void PlayGiftCarriageParticles() => giftCarriageParticleCount = Launch(giftCarriageParticles, 1, giftCarriageBirthClip, SkillShots.PresentSpeed);

    public const string NextSpiderName = "NextSpider";

    int spidersLeft;
    Action? nextSpider;

    public void PlayBlackWidowParticles() => BlackWidowParticlesCoroutine();

    /// <summary>
    /// Eight spiders: the first at once and silent, then seven more, each after a short random wait, with a hiss.
    /// The waits are delayed calls, so a swarm allocates nothing.
    /// </summary>
    public void BlackWidowParticlesCoroutine()
    {
        CancelScheduled(NextSpiderName);
        blackWidowParticleCount = Launch(blackWidowParticles, 1, null, SkillShots.SpiderSpeed);
        spidersLeft = BlackWidowSpiders - 1;
        ScheduleSpider();
    }

    void ScheduleSpider()
    {
        if (spidersLeft > 0)
        {
            Schedule(NextSpiderName, Random.Range(0.1f, 0.25f), nextSpider ??= NextSpider);
        }
    }

    void NextSpider()
    {
        spidersLeft--;
        blackWidowParticleCount = Launch(blackWidowParticles, 1, blackWidowBirthClip, SkillShots.SpiderSpeed);
        ScheduleSpider();
    }

    /// <summary>
    /// Throws <paramref name="count"/> shots from the dragon at <paramref name="speed"/>, plus the dragon's own speed
    /// for shots thrown ahead (so it never overtakes them); returns the live count.
    /// </summary>
    int Launch(ParticleSystem system, int count, AW_AudioClip? birthClip, float speed, bool forward = true)
    {
        system.GameObject.SetActive(true);
        SetParticlesParentPositionToDragonPosition(system);
        float carried = forward ? MathF.Max(0f, dragonController.velocity.X) : 0f;
        system.StartSpeed = new MinMaxFloat(speed + carried, speed + carried + SkillShots.ShotSpeedSpread);
        system.Emit(count);
        if (birthClip is not null)
        {
            AW_AudioManager.instance.PlayAudioClip(birthClip);
        }

        return system.ParticleCount;
    }

    /// <summary>Every frame: the systems' parents stay with the dragon, and a fallen count plays the death clip.</summary>
    void FollowProjectiles()
    {
        Follow(demonBladeParticles);
        cybergeddonParticleCount = Watch(cybergeddonParticles, cybergeddonParticleCount, cybergeddonDeathClip);
        stingerParticleCount = Watch(stingerParticles, stingerParticleCount, stingerDeathClip);
        prismAndGateRightParticleCount = Watch(prismAndGateParticlesRight, prismAndGateRightParticleCount, prismAndGateDeathClip);
        prismAndGateLeftParticleCount = Watch(prismAndGateParticlesLeft, prismAndGateLeftParticleCount, prismAndGateDeathClip);
        blackWidowParticleCount = Watch(blackWidowParticles, blackWidowParticleCount, blackWidowDeathClip);
        iceLanceParticleCount = Watch(iceLanceParticles, iceLanceParticleCount, iceLanceDeathClip);

        // The presents' own clip plays where they land (the destroyer handles it), so their count is kept quietly.
        giftCarriageParticleCount = Watch(giftCarriageParticles, giftCarriageParticleCount, null);
    }

    void Follow(ParticleSystem system)
    {
        if (system.GameObject.ActiveSelf)
        {
            SetParticlesParentPositionToDragonPosition(system);
        }
    }

    int Watch(ParticleSystem system, int recorded, AW_AudioClip? deathClip)
    {
        if (!system.GameObject.ActiveSelf)
        {
            return recorded;
        }

        SetParticlesParentPositionToDragonPosition(system);
        int now = system.ParticleCount;
        if (now < recorded && deathClip is not null)
        {
            AW_AudioManager.instance.PlayAudioClip(deathClip);
        }

        return now < recorded ? now : recorded;
    }

    void LoadClips()
    {
        var audio = AW_AudioManager.instance;
        cybergeddonBirthClip = audio.GetAudioClip(ClipNames.RobotSpawn);
        cybergeddonDeathClip = audio.GetAudioClip(ClipNames.RobotExplode);
        stingerDeathClip = audio.GetAudioClip(ClipNames.StingerHit);
        prismAndGateBirthClip = audio.GetAudioClip(ClipNames.LaserCharge);
        prismAndGateDeathClip = audio.GetAudioClip(ClipNames.LaserHit);
        blackWidowBirthClip = audio.GetAudioClip(ClipNames.SpiderSpawn);
        blackWidowDeathClip = audio.GetAudioClip(ClipNames.SpiderBite);
        iceLanceBirthClip = audio.GetAudioClip(ClipNames.IceLanceCast);
        iceLanceDeathClip = audio.GetAudioClip(ClipNames.IceShatter);
        giftCarriageBirthClip = audio.GetAudioClip(ClipNames.GiftLaunch);
        giftCarriageDeathClip = audio.GetAudioClip(ClipNames.GiftPop);
        if (giftCarriageParticles.GetComponent<Course.AW_DestroyerParticle>() is { } presents)
        {
            presents.giftCarriageDeathClip = giftCarriageDeathClip;
        }
    }
}
