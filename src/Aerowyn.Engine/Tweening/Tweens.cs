using Aerowyn.Engine.Core;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Time;

namespace Aerowyn.Engine.Tweening;

/// <summary>
/// The tween service of the runtime running on this thread, for calls from anywhere in the game:
/// <c>Tweens.KillById("GoToTap")</c>, <c>Tweens.IsRunning("SkillButtonFade")</c>.
/// </summary>
public static class Tweens
{
    // The game speed's accessors, made with the type (first touched when the game sets up its tweens) rather than
    // at the first slow-down of a run.
    static readonly Func<GameTime, float> TimeScaleOf = static t => t.TimeScale;
    static readonly Action<GameTime, float> PutTimeScale = static (t, v) => t.TimeScale = v;

    // Written out so the fields above are made at the type's first use of any kind, not at their own first read.
    static Tweens()
    {
    }

    public static TweenService Service => TweenService.Of(Runtime.Current);

    public static Tween<TValue> To<TTarget, TValue>(TTarget target, Func<TTarget, TValue> getter, Action<TTarget, TValue> setter, TValue end, float duration)
        where TTarget : class => Service.To(target, getter, setter, end, duration);

    public static Tween<TValue> To<TValue>(Func<TValue> getter, Action<TValue> setter, TValue end, float duration) => Service.To(getter, setter, end, duration);

    public static Tween<T> Value<T>(T from, T to, float duration, Action<T> onValue) => Service.Value(from, to, duration, onValue);

    /// <summary>Tweens the global time scale; it runs on real time, so it is not slowed by itself.</summary>
    public static Tween<float> TimeScale(float end, float duration) =>
        Service.To(Runtime.Current.Time, TimeScaleOf, PutTimeScale, end, duration).SetUnscaledTime();

    public static bool IsRunning(string id) => Service.IsRunning(id);

    public static bool IsTweening(object target) => Service.IsTweening(target);

    public static int CompleteById(string id) => Service.CompleteById(id);

    public static int KillById(string id) => Service.KillById(id);

    public static int CompleteTarget(object target) => Service.CompleteTarget(target);

    public static int KillTarget(object target) => Service.KillTarget(target);

    public static int CompleteAll() => Service.CompleteAll();

    public static int KillAll() => Service.KillAll();

    public static int CompleteAll(Scene scene) => Service.CompleteAll(scene);

    public static int KillAll(Scene scene) => Service.KillAll(scene);
}
