using System.Numerics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Flight;

/// <summary>The motion terms the schemes share: the start touch, the glide, gravity, the nose and the speeds.</summary>
public sealed partial class AW_DragonController
{
    /// <summary>The game state this frame.</summary>
    GameState State => AW_GameManager.instance.gameState;

    bool IsPreRun => State is GameState.Home or GameState.DragonSelection or GameState.Revived;

    bool IsPaused => AW_GameMode.instance.isPaused;

    /// <summary>
    /// A touch that may start the run: after the camera's intro, not on an interface element, not paused, and only
    /// on the home screen or after a revive (the dragon-selection state is already on its way to another screen).
    /// </summary>
    bool IsStartTouch(bool touched) =>
        touched && canStart && !Runtime.Input.PointerTakenByUI && !IsPaused && State is GameState.Home or GameState.Revived;

    void StartRun()
    {
        AW_GameManager.instance.Gameplay();
        powerUpManager?.CaptureInitialValues();
    }

    /// <summary>Before a run: forward at the dragon's own speed, no gravity.</summary>
    void IdleGlide()
    {
        if (IsPaused)
        {
            return;
        }

        velocity.X = horizontalSpeed;
        Move();
    }

    void Move() => Transform.Position += velocity * Time.DeltaTime;

    /// <summary>One step of gravity and motion (Tap and Hold schemes).</summary>
    public void Fly()
    {
        if (IsPaused)
        {
            return;
        }

        float g = dragon.gravity;
        if (skillId == 57)
        {
            g = dragon.gravity * MathF.Pow(1f + (skillPrimary / 100f), pangeaEatedTowers);
        }

        velocity.Y += g * gravitySign * Time.DeltaTime;
        Sink();
        Move();
    }

    void FaceForward()
    {
        goingUp = true;
        Transform.Rotation = dragon.canRotate ? Rotations.ZDegrees(dragon.qForward) : 0f;
    }

    /// <summary>While the nose is up it sinks towards the dragon's diving attitude.</summary>
    void Sink()
    {
        if (!goingUp || !dragon.canRotate)
        {
            return;
        }

        Transform.Rotation = FlightMath.Blend(Transform.Rotation, dragon.qDown, Time.DeltaTime);
    }

    void ShowWingsUp()
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = dragonUpSprite;
        }
    }

    /// <summary>The dragon's speed raised by a tenth for every rift of the run.</summary>
    float BaseSpeed() => horizontalSpeed * (1f + (0.1f * AW_GameMode.instance.difficulty));

    /// <summary>Skill 64's speed: it grows with the score instead of the rifts.</summary>
    float SkillSpeed() => horizontalSpeed * (1f + (skillPrimary * AW_GameMode.instance.currentScore / 100f));

    /// <summary>In the blizzard world a storm slows the dragon by up to a quarter.</summary>
    float Blizzard(float speed)
    {
        var mode = AW_GameMode.instance;
        if (mode.currentWorld?.id != BlizzardWorldId || mode.blizzardSlowValue <= 0f)
        {
            return speed;
        }

        return speed * FlightMath.Lerp(1f, 0.75f, Math.Clamp(mode.blizzardSlowValue / 0.8f, 0f, 1f));
    }

    static float Capped(float speed) => MathF.Min(speed, SpeedCap);

    /// <summary>The Follow scheme's speed, every frame: the flap speed with the Follow skills' factors, slowed once by a blizzard.</summary>
    float FollowSpeed()
    {
        float speed = skillId == 64 ? SkillSpeed() : BaseSpeed();
        float p = skillPrimary;
        switch (skillId)
        {
            case 133 when voralazHunger > 0:
                speed *= 1f + (voralazHunger / 100f);
                break;
            case 97:
                speed *= 1f + (p / 100f);
                CountSwiftSpinOnce();
                break;
            case 134 when clockworkPrecisionCharges > 0:
                speed *= 1f + (p * clockworkPrecisionCharges / 100f);
                break;
        }

        return Capped(Blizzard(speed));
    }

    /// <summary>Skill 97 speeds every frame of the run; it counts as used once a run.</summary>
    void CountSwiftSpinOnce()
    {
        if (!swiftSpinCounted && State == GameState.Gameplay)
        {
            swiftSpinCounted = true;
            CameUp(true);
            SkillFired();
        }
    }

    bool swiftSpinCounted;

    Vector2 Position2 => new(Transform.Position.X, Transform.Position.Y);
}
