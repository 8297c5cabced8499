using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// A spider swarm of its own that keeps to the dragon and hisses whenever one of its spiders is gone. The skill
/// manager plays the black widow skill itself; this follower is for scenes that want the swarm apart from it.
/// </summary>
public sealed class AW_BlackWidowManager : Component
{
    // Set with the scene.
    public AW_DragonController dragonController = null!;
    public ParticleSystem blackWidowParticles = null!;
    public int particleCount;
    public AW_AudioClip? deathClip;

    public void PlayBlackWidowParticles()
    {
        blackWidowParticles.GameObject.SetActive(true);
        blackWidowParticles.Play();
        particleCount = blackWidowParticles.ParticleCount;
    }

    protected override void LateUpdate()
    {
        Transform.Position = dragonController.Transform.Position;
        int now = blackWidowParticles.ParticleCount;
        if (now < particleCount)
        {
            AW_AudioManager.instance.PlayAudioClip(deathClip);
        }

        particleCount = now;
    }
}
