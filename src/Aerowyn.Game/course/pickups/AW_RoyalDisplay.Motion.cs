using System.Numerics;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>A royal's little life: the blink, the hover, the panicked run with its shiver, and the bob.</summary>
public sealed partial class AW_RoyalDisplay
{
    public const string HoverAnimation = "HoverAnimation";

    /// <summary>Seconds the eyes stay shut in a blink.</summary>
    public const float BlinkSeconds = 0.15f;

    /// <summary>How high a hoverer rises over its rest, and how far a bobbing royal dips.</summary>
    public const float HoverRise = 0.5f, BobDepth = 0.46f;

    readonly Action toLeftEdge;
    readonly Action toRightEdge;
    readonly Action down;
    readonly Action up;
    bool blinking;
    bool eyesShut;
    float blinkClock;
    float openSeconds;
    float panicLeft;
    float panicRight;
    float legSeconds;

    public AW_RoyalDisplay()
    {
        toLeftEdge = () => MoveToLeftEdge(panicLeft, panicRight, legSeconds);
        toRightEdge = () => MoveToRightEdge(panicLeft, panicRight, legSeconds);
        down = () => MoveDown(legSeconds);
        up = () => MoveUp(legSeconds);
    }

    /// <summary>Eyes shut for a moment, then open for a while drawn anew each time (0.15 … 1 s); it runs until the display is switched off.</summary>
    public void PlayBlinkAnimation()
    {
        blinking = true;
        eyesShut = true;
        blinkClock = 0f;
        openSeconds = Random.Range(0.15f, 1f);
        ShowEyes(shut: true);
    }

    /// <summary>Floats a little above its rest and back, for ever (under a top tower, a little below).</summary>
    public void PlayHoverAnimation()
    {
        Transform.KillTweens();
        float s = Side;
        Transform.TweenLocalPositionY(initialY + (s * HoverRise), 2f).From(initialY).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(HoverAnimation);
    }

    /// <summary>A shiver of fright, over and over.</summary>
    public void PlayShakeAnimation()
    {
        var picture = spriteRenderer.Transform;
        picture.CompleteTweens();
        picture.ShakeScale(0.35f, new Vector3(0f, 0.1f, 0f), 1, 90f, fadeOut: true).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Runs to the right edge facing right, then back.</summary>
    public void MoveToRightEdge(float left, float right, float duration)
    {
        Remember(left, right, duration);
        spriteRenderer.FlipX = true;
        PlaceAtrezzo(mirrored: true);
        Transform.TweenLocalPositionX(right, duration).SetEase(Ease.Linear).OnComplete(toLeftEdge);
    }

    public void MoveToLeftEdge(float left, float right, float duration)
    {
        Remember(left, right, duration);
        spriteRenderer.FlipX = false;
        PlaceAtrezzo(mirrored: false);
        Transform.TweenLocalPositionX(left, duration).SetEase(Ease.Linear).OnComplete(toRightEdge);
    }

    public void MoveDown(float duration)
    {
        legSeconds = duration;
        Transform.TweenLocalPositionY(initialY + (Side * -BobDepth), duration).SetEase(Ease.Linear).OnComplete(up);
    }

    public void MoveUp(float duration)
    {
        legSeconds = duration;
        Transform.TweenLocalPositionY(initialY, duration).SetEase(Ease.Linear).OnComplete(down);
    }

    protected override void Update()
    {
        if (!blinking)
        {
            return;
        }

        blinkClock += Time.DeltaTime;
        if (eyesShut && blinkClock >= BlinkSeconds)
        {
            eyesShut = false;
            blinkClock = 0f;
            ShowEyes(shut: false);
        }
        else if (!eyesShut && blinkClock >= openSeconds)
        {
            PlayBlinkAnimation();
        }
    }

    /// <summary>−1 when the display hangs under a top tower (mirrored upside down), else 1.</summary>
    float Side => Transform.LocalScale.Y < 0f ? -1f : 1f;

    void ShowEyes(bool shut)
    {
        if (royal is { } r && pictures.Royal(r, blink: shut) is { } sprite)
        {
            spriteRenderer.Sprite = sprite;
        }
    }

    void Remember(float left, float right, float duration)
    {
        panicLeft = left;
        panicRight = right;
        legSeconds = duration;
    }

    void PlaceAtrezzo(bool mirrored)
    {
        if (royal is { hasExtraAtrezzo: true } r && extraParticlesParent is { } atrezzo)
        {
            var at = atrezzo.Transform.LocalPosition;
            atrezzo.Transform.LocalPosition = at with { X = mirrored ? -r.extraAtrezzoOffset.X : r.extraAtrezzoOffset.X };
        }
    }
}
