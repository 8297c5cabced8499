using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// The royal a column carries: one of the world's royals standing on (or hanging under) its tower, its hit box tagged
/// "Royal". By its kind it stands and blinks, hovers, bobs, or runs to and fro in a panic; at night it dozes (or,
/// in the two night worlds, keeps blinking). Whoever eats it plays its death and switches it off.
/// </summary>
public sealed partial class AW_RoyalDisplay : Engine.Core.Component
{
    /// <summary>The two worlds whose royals blink even at night.</summary>
    public const int SpaceWorldId = 11, NightWorldId = 12;

    public SpriteRenderer spriteRenderer = null!;
    public CoursePictures pictures = null!;
    public BoxCollider boxCollider2D = null!;

    /// <summary>The "z"s of a dozing royal.</summary>
    public ParticleSystem? sleepParticles;

    /// <summary>The royal's extra decoration (a glimmer about its crown), shown for the royals that have one.</summary>
    public Engine.Core.GameObject? extraParticlesParent;

    /// <summary>The display's local height when it was set up: the rest its bob returns to.</summary>
    public float initialY;

    public AW_Royal? royal;

    public void EnableRoyal()
    {
        GameObject.SetActive(true);
        Setup();
    }

    public void DisableRoyal() => GameObject.SetActive(false);

    /// <summary>Chooses a royal of the shown world, dresses the display as it and starts what it does.</summary>
    public void Setup()
    {
        StopMotion();
        spriteRenderer.FlipX = false;
        var royals = AW_GameMode.instance.currentWorld?.royals;
        if (royals is null || royals.Count == 0)
        {
            return;
        }

        var r = royal = royals[Random.Range(0, royals.Count)];
        var picture = spriteRenderer.Transform;
        picture.LocalPosition = r.transformOffset;
        picture.LocalScale = r.transformScale;
        spriteRenderer.Sprite = pictures.Royal(r, blink: false);
        spriteRenderer.SortingOrder = CourseSorting.Pickups + r.layer;
        boxCollider2D.Offset = r.offset;
        boxCollider2D.Size = r.size;
        initialY = Transform.LocalPosition.Y;

        // A display placed on a column that carries something else is only dressed.
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        StopSleepParticleSystem(clear: true);
        CheckExtraAtrezzo();
        var mode = AW_GameMode.instance;
        var plan = RoyalPlan.Choose(r.behaviour, mode.currentTheme?.isNight == true, mode.currentWorld?.id ?? -1, Random);
        if (plan.blinks)
        {
            PlayBlinkAnimation();
        }

        if (plan.sleeps)
        {
            spriteRenderer.Sprite = pictures.Royal(r, blink: true);
            if (r.canSleep)
            {
                PlaySleepParticleSystem();
            }
        }

        switch (plan.motion)
        {
            case RoyalPlan.Motion.Hover:
                PlayHoverAnimation();
                break;
            case RoyalPlan.Motion.Bob:
                MoveDown(Random.Range(0.5f, 1.5f));
                break;
            case RoyalPlan.Motion.Panic:
                float legSeconds = Random.Range(0.75f, 1.5f);
                PlayShakeAnimation();
                MoveToRightEdge(-0.6f, 0.6f, legSeconds);
                break;
        }
    }

    /// <summary>The extra decoration sits at its offset and shows exactly for a royal that has one.</summary>
    public void CheckExtraAtrezzo()
    {
        if (extraParticlesParent is null || royal is null)
        {
            return;
        }

        extraParticlesParent.Transform.LocalPosition = new System.Numerics.Vector3(royal.extraAtrezzoOffset.X, royal.extraAtrezzoOffset.Y, 0f);
        extraParticlesParent.SetActive(royal.hasExtraAtrezzo);
    }

    public void PlaySleepParticleSystem()
    {
        if (sleepParticles is null)
        {
            return;
        }

        sleepParticles.GameObject.SetActive(true);
        sleepParticles.Play();
    }

    public void StopSleepParticleSystem(bool clear = false) => sleepParticles?.Stop(clear);

    protected override void OnDisable()
    {
        blinking = false;
        StopMotion();
    }

    /// <summary>Every tween of the display and its picture ends where it is, without calling on to the next leg.</summary>
    void StopMotion()
    {
        Transform.KillTweens();
        spriteRenderer.Transform.KillTweens();
    }
}
