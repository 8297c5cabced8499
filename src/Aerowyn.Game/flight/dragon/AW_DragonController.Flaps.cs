using System.Numerics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Flight;

/// <summary>The wing beats: the flap with its sound, haptic and shakes, the idle flapping before a run, and Follow's own beat.</summary>
public sealed partial class AW_DragonController
{
    public const string FlyAnimationName = "FlyAnimation";
    public const string FollowFlyAnimationName = "FollowFlyAnimation";
    public const string TailTween = "Tail";
    public const string ShakeTween = "Shake";
    public const float FlapSeconds = 0.25f;

    const string FlapWingsUpName = "FlapWingsUp";
    const string FollowWingsUpName = "FollowWingsUp";
    static readonly Vector3 TailShakeStrength = new(0f, 0.25f, 0f);

    /// <summary>One wing beat; before a run it schedules the next one after a random pause.</summary>
    public void FlyAnimation()
    {
        CancelScheduled(FlyAnimationName);
        var state = State;
        if (FlapIsHeard())
        {
            AW_AudioManager.instance.PlayAudioClip(ClipNames.DragonWingFlap);
            if (state == GameState.Gameplay)
            {
                AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Fly);
            }
        }

        ShowWingsDown();
        if (state is GameState.Revived or GameState.Home)
        {
            Tweens.CompleteById(TailTween);
            tailTrail?.Transform.ShakePosition(2.5f, TailShakeStrength, 3, 90f, snapping: false, fadeOut: true).SetId(TailTween);
        }

        Tweens.CompleteById(ShakeTween);
        Transform.ShakeScale(FlapSeconds, 0.015f, 3, 90f, fadeOut: true).SetId(ShakeTween);
        Schedule(FlapWingsUpName, FlapSeconds, flapWingsUp);
    }

    /// <summary>Follow's beat: wings down, up a quarter second later, again after a random pause until death.</summary>
    public void FollowFlyAnimation()
    {
        ShowWingsDown();
        Schedule(FollowWingsUpName, FlapSeconds, followWingsUp);
    }

    /// <summary>Tap schemes always flap aloud; a Hold dragon only on the beat that climbs; GoToTap and Follow flap silently.</summary>
    bool FlapIsHeard() => dragon.controlType switch
    {
        AW_Dragon.ControllerType.Tap or AW_Dragon.ControllerType.RTap => true,
        AW_Dragon.ControllerType.Hold => gravitySign >= 1f,
        AW_Dragon.ControllerType.RHold => gravitySign < 1f,
        _ => false,
    };

    void FlapWingsUp()
    {
        ShowWingsUp();
        if (State is GameState.Revived or GameState.Home)
        {
            Schedule(FlyAnimationName, Random.Range(0.5f, 2.5f), flyAnimation);
        }
    }

    void FollowWingsUp()
    {
        ShowWingsUp();
        Schedule(FollowFlyAnimationName, Random.Range(0.5f, 2.5f), followFlyAnimation);
    }

    void ShowWingsDown()
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = dragonDownSprite;
        }
    }
}
