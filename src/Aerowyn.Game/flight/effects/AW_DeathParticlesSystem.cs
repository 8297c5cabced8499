/*
 * Shows the dragon's death burst from three particle systems: smoke, with bones and wing shreds
 * nested under it. Create builds the tree, SetupDeathParticles hides it and tints the two nested
 * layers from the dragon's record, and PlayDeathParticles moves it to the dragon, picks the layers
 * and starts them. Setup has to come first, because it stores the controller that playing reads
 * for the position and the wings; without it, playing does nothing.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;

namespace Aerowyn.Game.Flight.Effects;

/// <summary>The dragon's other death burst: bones in its main colour and, for a winged dragon, shreds of wing.</summary>
public sealed class AW_DeathParticlesSystem : Component
{
    public AW_DragonController? dragonController;
    public ParticleSystem deathParticles = null!;
    public ParticleSystem wingsParticles = null!;
    public ParticleSystem coloredBonesParticles = null!;

    /// <summary>Builds the burst: smoke as the whole, bones and wing shreds as its parts.</summary>
    public static AW_DeathParticlesSystem Create(Transform parent)
    {
        var go = GameObject.Create("Death Particles", parent);
        var component = go.AddComponent<AW_DeathParticlesSystem>();
        component.deathParticles = Layer(go.Transform, "Burst", new EffectLayer(EffectArt.Puff, 16)
        {
            Speed = new(1f, 3f), Size = new(0.5f, 0.9f), Lifetime = new(0.5f, 0.9f), Drag = 0.03f, Color = new(ColorF.White, ColorF.FromHex("#D9D4E8")), SizeOverLife = Curve.Linear(0, 0.5f, 1, 1.4f), SortingOrder = 5,
        });
        // Bones and wings hang under the smoke system, so moving or hiding that one carries them
        // along. The fade holds a bone opaque for the first 0.8 of its life: one that lives 1.5 s
        // starts to vanish at 1.2 s.
        component.coloredBonesParticles = Layer(component.deathParticles.Transform, "Bones", new EffectLayer(EffectArt.Bone, 12)
        {
            Speed = new(3f, 7f), Size = new(0.3f, 0.5f), Lifetime = new(1.1f, 1.6f), Gravity = 1.2f, Spin = new(-540, 540), Fade = new((0f, ColorF.White), (0.8f, ColorF.White), (1f, ColorF.White.WithAlpha(0))), SortingOrder = 7,
        });
        component.wingsParticles = Layer(component.deathParticles.Transform, "Wings", new EffectLayer(EffectArt.Wing, 8)
        {
            Speed = new(2f, 5f), Size = new(0.35f, 0.6f), Lifetime = new(1.2f, 1.8f), Gravity = 0.45f, Drag = 0.4f, Spin = new(-300, 300), SortingOrder = 6,
        });
        return component;
    }

    /// <summary>
    /// Reads the dragon's colours at once, so the controller's dragon must be assigned before the
    /// call, as AW_DragonController.Start does. The smoke is left in its own colour.
    /// </summary>
    public void SetupDeathParticles(AW_DragonController controller)
    {
        dragonController = controller;
        deathParticles.GameObject.SetActive(false);
        coloredBonesParticles.StartColor = controller.dragon.primaryColor;
        wingsParticles.StartColor = controller.dragon.secondaryColor;
        wingsParticles.GameObject.SetActive(false);
    }

    public void PlayDeathParticles()
    {
        if (dragonController is not { } dragon)
        {
            return;
        }

        deathParticles.Transform.Position = dragon.Transform.Position;
        deathParticles.GameObject.SetActive(true);
        // Has to precede Play, which skips layers that are switched off; this is how a dragon
        // without wings sheds no shreds.
        wingsParticles.GameObject.SetActive(dragon.dragon.isWinged);
        Play(deathParticles);
    }

    static void Play(ParticleSystem system)
    {
        // Clearing first lets a second death, after a revive, start from an empty burst instead of
        // adding to leftover particles.
        system.Stop(clear: true);
        system.Play();
        foreach (var child in system.Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<ParticleSystem>() is { } layer)
            {
                Play(layer);
            }
        }
    }

    static ParticleSystem Layer(Transform parent, string name, EffectLayer layer) => EffectBuilder.BuildSystem(parent, name, layer);
}
