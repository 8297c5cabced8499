using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// Drives a camera after all updates: it follows a target plus <see cref="FollowOffset"/> with
/// per-axis damping, sets the lens to <see cref="OrthographicSize"/>, and adds the running shakes.
/// Offset and size are plain properties so tweens can animate them.
/// </summary>
public sealed class CameraRig : Component
{
    Vector2 followPoint;
    bool placed;

    /// <summary>The camera driven; by default the one on this object.</summary>
    public OrthographicCamera? Camera { get; set; }

    public Transform? Follow { get; set; }

    public Vector3 FollowOffset { get; set; }

    /// <summary>Seconds to close about 63 % of the distance to the target, per axis; 0 follows rigidly.</summary>
    public Vector2 Damping { get; set; } = new(0.12f, 0.2f);

    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The lowest and highest height the followed point may take (unbounded by default).</summary>
    public Vector2 FollowYRange { get; set; } = new(float.NegativeInfinity, float.PositiveInfinity);

    /// <summary>How strongly this rig feels shakes.</summary>
    public float ImpulseGain { get; set; } = 1f;

    /// <summary>The point followed before the shake is added (world units).</summary>
    public Vector2 FollowPoint => followPoint;

    public Vector2 ShakeOffset { get; private set; }

    public float ShakeRoll { get; private set; }

    /// <summary>Jumps to the target at the next update instead of gliding there.</summary>
    public void Snap() => placed = false;

    /// <summary>Moves the followed point at once (with no target, the camera then stays there).</summary>
    public void Warp(Vector2 point)
    {
        followPoint = point;
        placed = true;
    }

    /// <summary>One step of follow and shake; the engine runs it after all updates.</summary>
    internal void Step(float deltaTime, double now)
    {
        var camera = Camera ??= GetComponent<OrthographicCamera>();
        if (camera is null || camera.IsDestroyed)
        {
            return;
        }

        if (Follow is { } target && !target.GameObject.IsDestroyed)
        {
            var p = target.Position;
            var desired = new Vector2(p.X + FollowOffset.X, Math.Clamp(p.Y + FollowOffset.Y, FollowYRange.X, MathF.Max(FollowYRange.X, FollowYRange.Y)));
            if (!placed)
            {
                followPoint = desired;
            }
            else
            {
                followPoint = new Vector2(Approach(followPoint.X, desired.X, Damping.X, deltaTime), Approach(followPoint.Y, desired.Y, Damping.Y, deltaTime));
            }

            placed = true;
        }
        else if (!placed)
        {
            var p = camera.Transform.Position;
            followPoint = new Vector2(p.X, p.Y);
            placed = true;
        }

        ShakeOffset = CameraImpulses.For(Runtime).Sample(now, out float roll) * ImpulseGain;
        ShakeRoll = roll * ImpulseGain;
        camera.OrthographicSize = OrthographicSize;
        camera.Transform.Position = new Vector3(followPoint + ShakeOffset, camera.Transform.Position.Z);
        camera.Transform.Rotation = ShakeRoll;
    }

    /// <summary>Exponential approach: frame-rate independent, never overshoots.</summary>
    public static float Approach(float current, float target, float damping, float deltaTime)
    {
        if (damping <= 0 || deltaTime <= 0)
        {
            return deltaTime <= 0 && damping > 0 ? current : target;
        }

        return target + ((current - target) * MathF.Exp(-deltaTime / damping));
    }

    protected internal override void OnEnable() => WorldSimulation.For(Runtime).Rigs.Add(this);

    protected internal override void OnDisable() => WorldSimulation.For(Runtime).Rigs.Remove(this);
}
