using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Course;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups.Dev;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// A power-up pickup floating in a column's gap, tagged "PowerUp": a bubble with its power-up's sign, glowing and
/// sparkling in its colour, bobbing up and down. Which power-up it offers is drawn by the power-ups' chances, raised
/// for the one the dragon's skill favours.
/// </summary>
public sealed class AW_PowerUpDisplay : Component
{
    const int MaxPowerUps = 32;

    /// <summary>The picture (its own object, which bobs).</summary>
    public SpriteRenderer spriteRenderer = null!;
    public CoursePictures pictures = null!;

    /// <summary>The glow behind the bubble; the two aura layers under it take the power-up's colour.</summary>
    public ParticleSystem? powerUpAuraParticles;
    public ParticleSystem? primaryAuraParticles;
    public ParticleSystem? secondaryAuraParticles;

    /// <summary>Every power-up, ids 1 … n in order (the catalogue's when left empty).</summary>
    public List<AW_PowerUp> powerUps = [];
    public AW_UIManager? UIManager;

    /// <summary>The one offered.</summary>
    public AW_PowerUp? powerUp;

    /// <summary>Shows a freshly drawn power-up on the column.</summary>
    public void EnablePowerUp()
    {
        var drawn = GetRandomPowerUp();
        if (drawn is null)
        {
            return;
        }

        powerUp = drawn;
        GameObject.SetActive(true);
        spriteRenderer.Sprite = pictures.PowerUp(drawn);
        Colour(primaryAuraParticles, drawn.primaryColor);
        Colour(secondaryAuraParticles, drawn.primaryColor);
        Colour(powerUpAuraParticles, drawn.secondaryColor.WithAlpha(0.6f));
        Restart(powerUpAuraParticles);
        LevitateAnimation();
    }

    /// <summary>Takes the pickup off the column (taken, smashed, or the column laid again).</summary>
    public void DisablePowerUp()
    {
        spriteRenderer.Transform.KillTweens();
        GameObject.SetActive(false);
    }

    /// <summary>The weighted draw of the column's power-up; the HUD names the dragon's skill when it favoured the one drawn.</summary>
    public AW_PowerUp? GetRandomPowerUp()
    {
        var list = powerUps.Count > 0 ? powerUps : Runtime.Game.Database.powerUps;
        if (list.Count == 0)
        {
            return null;
        }

        if (Runtime.Services.TryGet<DeveloperPowerUp>()?.Override(list) is { } forced)
        {
            return forced;
        }

        UIManager = Runtime.FindFirst<AW_UIManager>();
        var dragon = AW_GameMode.instance.currentDragon;
        int level = dragon is null ? 0 : CourseRun.Save?.GetDragonShards(dragon.id) ?? 1;
        Span<int> weights = stackalloc int[Math.Min(list.Count, MaxPowerUps)];
        int favoured = PowerUpDraw.FillWeights(weights, list, dragon?.skill, level);
        int k = PowerUpDraw.Walk(weights, Random.RangeInclusive(0, PowerUpDraw.Total(weights)));
        var chosen = list[k];
        if (favoured != 0)
        {
            AW_GameMode.instance.SkillCameUp(chosen.id == favoured);
        }

        if (favoured != 0 && chosen.id == favoured)
        {
            (UIManager?.UIGameplay as IFlightHud)?.ShowSkillName();
        }

        return chosen;
    }

    /// <summary>Bobs the picture from 0.2 below to 0.2 above its place and back; a bob already running is stopped first, so they never pile up.</summary>
    public void LevitateAnimation()
    {
        var t = spriteRenderer.Transform;
        t.KillTweens();
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.TweenLocalPositionY(0.2f, 2f).From(-0.2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    static void Colour(ParticleSystem? aura, Engine.Mathematics.ColorF colour)
    {
        if (aura is not null)
        {
            aura.StartColor = colour.A > 0f ? colour : colour.WithAlpha(1f);
        }
    }

    /// <summary>Stops, clears and plays the glow and every layer under it.</summary>
    static void Restart(ParticleSystem? system)
    {
        if (system is null)
        {
            return;
        }

        system.Stop(clear: true);
        system.Play();
        var children = system.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<ParticleSystem>() is { } layer)
            {
                Restart(layer);
            }
        }
    }
}
