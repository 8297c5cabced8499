/*
 * Gives transforms extension methods that start, finish and query tweens. Each starter looks up
 * the tween service of the transform's own runtime and hands it the transform, a getter, a setter
 * and the settings; the service then drives the value and the returned handle takes further
 * settings. Plain tweens head for an end value, while shakes and punches pass through Vector3
 * offsets and return to where they began. The getters and setters capture nothing and receive the
 * transform as an argument, so one delegate serves every transform.
 */
using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Tweening;

/// <summary>Tweens, shakes and punches of a transform; each belongs to the transform and dies with its object.</summary>
public static class TransformTweens
{
    // The local turn's accessors, made with the type: a first turn starts mid-run (a donut laid in a column spins).
    static readonly Func<Transform, float> LocalRotationOf = static t => t.LocalRotation;
    static readonly Action<Transform, float> PutLocalRotation = static (t, v) => t.LocalRotation = v;

    // Written out so the fields above are made at the type's first use of any kind, not at their own first read.
    static TransformTweens()
    {
    }

    /// <summary>
    /// The getter runs when the tween starts, not at this call, so after a delay the move begins
    /// from wherever the transform then is, unless a start value was given.
    /// </summary>
    public static Tween<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Service(transform).To(transform, static t => t.Position, static (t, v) => t.Position = v, end, duration);

    /// <summary>
    /// The setter reads the position again on each write and replaces only X, so an X tween and a Y
    /// tween can run together without undoing each other.
    /// </summary>
    public static Tween<float> TweenPositionX(this Transform transform, float end, float duration) =>
        Service(transform).To(transform, static t => t.Position.X, static (t, v) => t.Position = t.Position with { X = v }, end, duration);

    public static Tween<float> TweenPositionY(this Transform transform, float end, float duration) =>
        Service(transform).To(transform, static t => t.Position.Y, static (t, v) => t.Position = t.Position with { Y = v }, end, duration);

    /// <summary>
    /// Works relative to the parent, so the tween still lands in the right place if the parent
    /// moves meanwhile; TweenPosition writes world coordinates instead.
    /// </summary>
    public static Tween<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Service(transform).To(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, end, duration);

    public static Tween<float> TweenLocalPositionX(this Transform transform, float end, float duration) =>
        Service(transform).To(transform, static t => t.LocalPosition.X, static (t, v) => t.LocalPosition = t.LocalPosition with { X = v }, end, duration);

    public static Tween<float> TweenLocalPositionY(this Transform transform, float end, float duration) =>
        Service(transform).To(transform, static t => t.LocalPosition.Y, static (t, v) => t.LocalPosition = t.LocalPosition with { Y = v }, end, duration);

    public static Tween<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        Service(transform).To(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, end, duration);

    /// <summary>
    /// Spreads one number over all three axes, Z included.
    /// </summary>
    public static Tween<Vector3> TweenScale(this Transform transform, float end, float duration) => transform.TweenScale(new Vector3(end), duration);

    public static Tween<float> TweenScaleX(this Transform transform, float end, float duration) =>
        Service(transform).To(transform, static t => t.LocalScale.X, static (t, v) => t.LocalScale = t.LocalScale with { X = v }, end, duration);

    public static Tween<float> TweenScaleY(this Transform transform, float end, float duration) =>
        Service(transform).To(transform, static t => t.LocalScale.Y, static (t, v) => t.LocalScale = t.LocalScale with { Y = v }, end, duration);

    /// <summary>World rotation in degrees; <paramref name="shortest"/> turns at most half a turn instead of the literal difference.</summary>
    public static Tween<float> TweenRotation(this Transform transform, float degrees, float duration, bool shortest = false) => shortest
        ? Service(transform).ToAngle(transform, static t => t.Rotation, static (t, v) => t.Rotation = v, degrees, duration)
        : Service(transform).To(transform, static t => t.Rotation, static (t, v) => t.Rotation = v, degrees, duration);

    /// <summary>
    /// From 350 to 10 degrees, the plain form turns back through 340, while shortest goes forward
    /// through 20.
    /// </summary>
    public static Tween<float> TweenLocalRotation(this Transform transform, float degrees, float duration, bool shortest = false) => shortest
        ? Service(transform).ToAngle(transform, LocalRotationOf, PutLocalRotation, degrees, duration)
        : Service(transform).To(transform, LocalRotationOf, PutLocalRotation, degrees, duration);

    /// <summary>
    /// The number of offsets is vibrato times duration, rounded, and at least 2: vibrato 10 over
    /// 1.2 seconds gives 12, the last being zero. The start position is captured once and every
    /// write is that start plus an offset, so another tween moving the same local position would be
    /// overwritten or overwrite this one.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Service(transform).Shake(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// Snapping is fixed to false because it rounds the written value to whole numbers, which would
    /// turn a scale of 1.2 into 1.
    /// </summary>
    public static Tween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Service(transform).Shake(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, duration, strength, vibrato, randomness, false, fadeOut);

    /// <summary>
    /// Equal strength does not mean uniform scaling: X follows the cosine of the random angle, Y
    /// and Z its sine, so the shape is squashed and stretched.
    /// </summary>
    public static Tween ShakeScale(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the rotation by up to <paramref name="degrees"/> either way.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, float degrees, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Service(transform).Shake(transform, static t => new Vector3(0f, 0f, t.LocalRotation), static (t, v) => t.LocalRotation = v.Z, duration, new Vector3(0f, 0f, degrees), vibrato, randomness, false, fadeOut);

    /// <summary>
    /// Odd swings are reversed and multiplied by the elasticity, and all of them fade linearly. A
    /// punch of 0.8 up for 0.7 seconds with vibrato 8 and elasticity 0.5 makes 6 offsets: 0.8,
    /// -0.32, 0.48, -0.16, 0.16 and 0.
    /// </summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false) =>
        Service(transform).Punch(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, punch, duration, vibrato, elasticity, snapping);

    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Service(transform).Punch(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Offsets are always Vector3, so the angle travels in Z with X and Y at zero, and the setter
    /// takes only Z back out.
    /// </summary>
    public static Tween PunchRotation(this Transform transform, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Service(transform).Punch(transform, static t => new Vector3(0f, 0f, t.LocalRotation), static (t, v) => t.LocalRotation = v.Z, new Vector3(0f, 0f, degrees), duration, vibrato, elasticity);

    /// <summary>Completes every tween of this transform; returns how many.</summary>
    public static int CompleteTweens(this Transform transform) => Service(transform).CompleteTarget(transform);

    /// <summary>Kills every tween of this transform where it stands; returns how many.</summary>
    public static int KillTweens(this Transform transform) => Service(transform).KillTarget(transform);

    public static bool IsTweening(this Transform transform) => Service(transform).IsTweening(transform);

    /// <summary>
    /// Resolved on each call through the object's runtime, so the transform must belong to an
    /// object, and its tweens live in that runtime's service.
    /// </summary>
    static TweenService Service(Transform transform) => TweenService.Of(transform.GameObject.Runtime);
}
