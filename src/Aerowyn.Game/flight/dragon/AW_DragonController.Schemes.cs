using System.Numerics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Flight;

/// <summary>The four update routines behind the six control schemes, each frame by frame as the player feels them.</summary>
public sealed partial class AW_DragonController
{
    public const string GoToTapTween = "GoToTap";
    public const string FollowRotationTween = "FollowRotation";

    /// <summary>Tap and RTap: every new touch is a flap; gravity pulls the other way between flaps.</summary>
    void TapUpdate(bool isReverse)
    {
        var input = Runtime.Input;
        if (IsPreRun)
        {
            IdleGlide();
            if (IsStartTouch(input.PointerBegan))
            {
                StartRun();
                FaceForward();
                velocity.X = horizontalSpeed;
                velocity.Y = isReverse ? -verticalSpeed : verticalSpeed;
                gravitySign = isReverse ? 1f : -1f;
                ShowWingsUp();
                FlyAnimation();
                Fly();
                if (skillId == 41)
                {
                    CameUp(true);
                    ShowSkillName();
                    powerUpManager?.SetPowerUp(1, 0);
                    SkillFired();
                }
            }
        }

        if (State != GameState.Gameplay)
        {
            return;
        }

        if (input.PointerBegan && !isDead && !input.PointerTakenByUI && !IsPaused)
        {
            FaceForward();
            velocity.X = Capped(Blizzard(skillId == 64 ? SkillSpeed() : BaseSpeed()));
            velocity.Y = isReverse ? -verticalSpeed : verticalSpeed;
            gravitySign = isReverse ? 1f : -1f;
            CheckSkillsWhenFlapping();
            FlyAnimation();
        }

        CheckDeath();
        Fly();
    }

    /// <summary>Hold and RHold: holding turns gravity upward, letting go turns it back; the reversed scheme swaps the two.</summary>
    void HoldUpdate(bool isReverse)
    {
        var input = Runtime.Input;
        if (IsPreRun)
        {
            IdleGlide();
            if (IsStartTouch(input.PointerBegan))
            {
                StartRun();
                goingUp = isReverse;
                velocity.X = horizontalSpeed;
                velocity.Y = 0f;
                gravitySign = isReverse ? 1f : -1f;
                ShowWingsUp();
                FlyAnimation();
                Fly();
            }
        }

        if (State != GameState.Gameplay)
        {
            return;
        }

        bool paused = IsPaused;
        if (!input.PointerHeld && !isDead && !paused)
        {
            velocity.X = Capped(Blizzard(BaseSpeed()));
        }

        // A hold is not refused for a selected element: holding down is the whole of this scheme.
        if (input.PointerBegan && !isDead && !paused)
        {
            goingUp = !isReverse;
            Transform.TweenRotation(Rotations.ZDegrees(dragon.qForward), 1f, shortest: true);
            velocity.X = Capped(Blizzard(BaseSpeed()));
            gravitySign = isReverse ? -1f : 1f;
            FlyAnimation();
        }

        if (input.PointerEnded && !isDead && !paused)
        {
            goingUp = isReverse;
            gravitySign = isReverse ? 1f : -1f;
            Transform.TweenRotation(Rotations.ZDegrees(dragon.qDown), 1f, shortest: true);
            FlyAnimation();
        }

        CheckDeath();
        Fly();
    }

    /// <summary>GoToTap: each touch glides the dragon to the touched height, where it stays; there is no gravity.</summary>
    void GoToTapUpdate()
    {
        var input = Runtime.Input;
        if (IsPreRun)
        {
            IdleGlide();
            if (IsStartTouch(input.PointerBegan))
            {
                StartRun();
                FaceForward();
                velocity.X = horizontalSpeed;
                ShowWingsUp();
                FlyAnimation();
                GlideTween();
                Sink();
                velocity.Y = 0f;
                Move();
            }
        }

        if (State != GameState.Gameplay)
        {
            return;
        }

        if (input.PointerBegan && !isDead && !input.PointerTakenByUI && !IsPaused)
        {
            FaceForward();
            velocity.X = Capped(Blizzard(BaseSpeed()));
            FlyAnimation();
            Tweens.KillById(GoToTapTween);
            GlideTween();
        }

        CheckDeath();
        Sink();
        velocity.Y = 0f;
        Move();
    }

    /// <summary>Follow: while the finger is down the dragon glides to its height and faces it; let go and it levels out.</summary>
    void FollowUpdate()
    {
        var input = Runtime.Input;
        if (IsPreRun)
        {
            IdleGlide();
            if (IsStartTouch(input.PointerHeld))
            {
                StartRun();
                velocity.X = horizontalSpeed;
                ShowWingsUp();
                GlideTween();
                velocity.Y = 0f;
                Move();
                FollowFlyAnimation();
            }
        }

        if (State != GameState.Gameplay)
        {
            return;
        }

        bool free = !isDead && !input.PointerTakenByUI && !IsPaused;
        if (!input.PointerHeld && free)
        {
            velocity.X = FollowSpeed();
        }

        if (input.PointerHeld && free)
        {
            velocity.X = FollowSpeed();
            CheckSkillWhenSpinning();
            Tweens.KillById(GoToTapTween);
            Tweens.KillById(FollowRotationTween);
            GlideTween();
            FaceTouch();
        }

        CheckDeath();
        velocity.Y = 0f;
        Move();
        if (!Tweens.IsRunning(FollowRotationTween) && GetCurrentRotation() != 0f)
        {
            Transform.TweenRotation(0f, 1f, shortest: true).SetId(FollowRotationTween);
        }
    }

    /// <summary>Turns the dragon to face the finger, measured on the screen.</summary>
    void FaceTouch()
    {
        if (OrthographicCamera.Main is not { } camera)
        {
            return;
        }

        var p = Transform.Position;
        var dragonOnCanvas = camera.WorldToCanvas(new Vector2(p.X, p.Y));
        var touch = Runtime.Input.PointerCanvasPosition;
        Transform.Rotation = MathF.Atan2(touch.Y - dragonOnCanvas.Y, touch.X - dragonOnCanvas.X) * (180f / MathF.PI);
    }

    /// <summary>The glide tween: the dragon's height to the touched height over 1 − verticalSpeed / 10 seconds.</summary>
    void GlideTween()
    {
        if (OrthographicCamera.Main is not { } camera)
        {
            return;
        }

        float targetY = camera.CanvasToWorld(Runtime.Input.PointerCanvasPosition).Y;
        Transform.TweenPositionY(targetY, MathF.Max(0f, 1f - (verticalSpeed / 10f))).SetId(GoToTapTween);
    }
}
