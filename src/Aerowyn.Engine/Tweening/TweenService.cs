using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Tweening.Values;

namespace Aerowyn.Engine.Tweening;

/// <summary>
/// Every tween of one runtime, advanced once a frame in <see cref="FramePhase.Tweens"/>: scaled
/// tweens by the frame's scaled time, unscaled ones by real time. Ids form one namespace; tweens
/// are also grouped by target and die silently with a destroyed game object, component or
/// transform. A failing setter or callback is logged and ends only its own tween.
/// </summary>
public sealed class TweenService : IFrameSystem
{
    [ThreadStatic]
    static Runtime? lastRuntime;

    [ThreadStatic]
    static TweenService? lastService;

    readonly TweenPool pool = new();
    readonly TweenIndex<string> byId = new(StringComparer.Ordinal);
    readonly TweenIndex<object> byTarget = new(ReferenceEqualityComparer.Instance);
    readonly Stack<List<Tween>> scratch = new();
    TweenCore[] tweens = new TweenCore[64];
    int tweenCount;
    bool advancing;

    public TweenService(RandomService random) => Random = random;

    /// <summary>Shakes draw their offsets from here.</summary>
    public RandomService Random { get; }

    /// <summary>Tweens that are waiting or running.</summary>
    public int Count { get; private set; }

    /// <summary>The runtime's service, made and scheduled on first use.</summary>
    public static TweenService Of(Runtime runtime)
    {
        // Every shortcut asks for the service; the last answer on this thread is nearly always the right one.
        if (ReferenceEquals(lastRuntime, runtime) && lastService is not null)
        {
            return lastService;
        }

        var service = runtime.Services.TryGet<TweenService>();
        if (service is null)
        {
            service = new TweenService(runtime.Random);
            runtime.Services.Set(service);
            runtime.AddSystem(FramePhase.Tweens, service);
        }

        lastRuntime = runtime;
        lastService = service;
        return service;
    }

    public void Tick(Runtime runtime) => Advance(runtime.Time.DeltaTime, runtime.Time.UnscaledDeltaTime);

    /// <summary>Moves every tween on; tweens started by callbacks during this call first move next time.</summary>
    public void Advance(float scaledSeconds, float unscaledSeconds)
    {
        // A callback that advances the service again would tear the list it is walking.
        if (advancing)
        {
            return;
        }

        advancing = true;
        scaledSeconds = Sanitize(scaledSeconds);
        unscaledSeconds = Sanitize(unscaledSeconds);
        int count = tweenCount;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Alive)
            {
                Step(tween, tween.Unscaled ? unscaledSeconds : scaledSeconds);
            }

            if (tween.Alive)
            {
                tweens[kept++] = tween;
            }
            else
            {
                tween.Clear();
                tween.ReturnTo(pool);
            }
        }

        for (int i = count; i < tweenCount; i++)
        {
            tweens[kept++] = tweens[i];
        }

        Array.Clear(tweens, kept, tweenCount - kept);
        tweenCount = kept;
        advancing = false;
    }

    /// <summary>
    /// Keeps <paramref name="count"/> spare tweens of <typeparamref name="THost"/>'s <typeparamref name="TValue"/>
    /// properties ready: what starts many of one kind at a time reserves them when it is set up, so its frames make none.
    /// </summary>
    public void Reserve<THost, TValue>(int count)
        where THost : class
    {
        pool.Reserve<PropertyTween<THost, TValue>>(count);

        // Room for them to run beside those running now, each on a target (and under an id) of its own.
        if (tweenCount + count > tweens.Length)
        {
            Array.Resize(ref tweens, Math.Max(tweens.Length * 2, tweenCount + count));
        }

        byTarget.Reserve(count);
        byId.Reserve(count);
    }

    /// <summary>
    /// As <see cref="Reserve{THost, TValue}(int)"/>, for tweens that may all run on <paramref name="target"/> at once:
    /// its group has room for them until <see cref="ReleaseTarget"/>.
    /// </summary>
    public void Reserve<THost, TValue>(int count, THost target)
        where THost : class
    {
        Reserve<THost, TValue>(count);
        byTarget.Reserve(target, count);
    }

    /// <summary>Lets go of the room <see cref="Reserve{THost, TValue}(int, THost)"/> kept for <paramref name="target"/>'s tweens.</summary>
    public void ReleaseTarget(object target) => byTarget.Release(target);

    /// <summary>Tweens <paramref name="target"/>'s property from its value at the start to <paramref name="end"/>.</summary>
    public Tween<TValue> To<TTarget, TValue>(TTarget target, Func<TTarget, TValue> getter, Action<TTarget, TValue> setter, TValue end, float duration)
        where TTarget : class => Property(target, getter, setter, TweenMath<TValue>.Required, end, duration, target);

    /// <summary>Tweens a value reached through closures; give it a target with <see cref="TweenSettings.SetTarget"/> to tie it to an object.</summary>
    public Tween<TValue> To<TValue>(Func<TValue> getter, Action<TValue> setter, TValue end, float duration) =>
        Property(new DelegateAccessor<TValue>(getter, setter), DelegateAccessor<TValue>.Get, DelegateAccessor<TValue>.Put, TweenMath<TValue>.Required, end, duration, null);

    /// <summary>Tweens an angle in degrees the shortest way round.</summary>
    public Tween<float> ToAngle<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float end, float duration)
        where TTarget : class => Property(target, getter, setter, AngleMath.Instance, end, duration, target);

    /// <summary>A plain value from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> (counters that count up).</summary>
    public Tween<T> Value<T>(T from, T to, float duration, Action<T> onValue) =>
        To(null!, onValue, to, duration).From(from);

    /// <summary>Shakes a vector property around its start and ends exactly there.</summary>
    /// <param name="strength">Largest offset per axis.</param>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="randomness">How far (0..180 degrees) each swing may turn away from the opposite of the last.</param>
    /// <param name="snapping">Rounds the value to whole numbers.</param>
    /// <param name="fadeOut">Swings shrink to nothing by the end.</param>
    public Tween Shake<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
        where TTarget : class
    {
        var tween = pool.Rent<OffsetTween<TTarget>>();
        tween.Reset(this, duration, Ease.Linear);
        tween.SetShake(target, getter, setter, strength, vibrato, randomness, snapping, fadeOut);
        return Add(tween, target);
    }

    /// <summary>Punches a vector property towards <paramref name="punch"/> and lets it spring back to its start.</summary>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="elasticity">0: it only goes out and back; 1: it swings past the start as far as it went out, then less each time.</param>
    public Tween Punch<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false)
        where TTarget : class
    {
        var tween = pool.Rent<OffsetTween<TTarget>>();
        tween.Reset(this, duration, Ease.Linear);
        tween.SetPunch(target, getter, setter, punch, vibrato, elasticity, snapping);
        return Add(tween, target);
    }

    /// <summary>Is a tween with this id waiting or running?</summary>
    public bool IsRunning(string id) => byId.AnyLive(id);

    /// <summary>Is a tween of this target waiting or running?</summary>
    public bool IsTweening(object target) => byTarget.AnyLive(target);

    /// <summary>Completes every tween with this id; returns how many.</summary>
    public int CompleteById(string id) => ForGroup(byId, id, complete: true);

    /// <summary>Kills every tween with this id; returns how many.</summary>
    public int KillById(string id) => ForGroup(byId, id, complete: false);

    public int CompleteTarget(object target) => ForGroup(byTarget, target, complete: true);

    public int KillTarget(object target) => ForGroup(byTarget, target, complete: false);

    public int CompleteAll() => ForAll(null, complete: true);

    public int KillAll() => ForAll(null, complete: false);

    /// <summary>Completes the tweens whose target lives in <paramref name="scene"/>, leaving other screens' tweens alone.</summary>
    public int CompleteAll(Scene scene) => ForAll(scene, complete: true);

    /// <summary>Kills the tweens whose target lives in <paramref name="scene"/>, leaving other screens' tweens alone.</summary>
    public int KillAll(Scene scene) => ForAll(scene, complete: false);

    internal void Complete(TweenCore tween)
    {
        try
        {
            if (tween.IsTargetGone)
            {
                Die(tween);
                return;
            }

            if (!tween.Started)
            {
                tween.Start();
            }

            if (tween.Alive)
            {
                Finish(tween);
            }
        }
        catch (Exception e)
        {
            Fail(tween, e);
        }
    }

    internal void Kill(TweenCore tween) => Die(tween);

    internal void SetId(TweenCore tween, string? id)
    {
        if (tween.Id is not null)
        {
            byId.Remove(tween.Id, tween);
        }

        tween.Id = id;
        if (id is not null)
        {
            byId.Add(id, tween);
        }
    }

    internal void SetTarget(TweenCore tween, object? target)
    {
        if (tween.Target is not null)
        {
            byTarget.Remove(tween.Target, tween);
        }

        tween.Target = target;
        tween.OwnerComponent = target as Component;
        tween.OwnerObject = target switch
        {
            GameObject gameObject => gameObject,
            Transform transform => transform.GameObject,
            _ => null,
        };
        if (target is not null)
        {
            byTarget.Add(target, tween);
        }
    }

    /// <summary>Logs a failure of a tween's setter or callback and ends that tween.</summary>
    internal void Fail(TweenCore tween, Exception e)
    {
        Log.Error($"Tween '{tween.Id ?? tween.Target?.ToString() ?? "unnamed"}' failed and was stopped: {e}");
        Die(tween);
    }

    static float Sanitize(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;

    Tween<TValue> Property<THost, TValue>(THost host, Func<THost, TValue> getter, Action<THost, TValue> setter, ITweenMath<TValue> math, TValue end, float duration, object? target)
        where THost : class
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = pool.Rent<PropertyTween<THost, TValue>>();
        tween.Reset(this, duration, Easing.Default);
        tween.Set(host, getter, setter, math, end);
        Add(tween, target);
        return new Tween<TValue>(tween);
    }

    Tween Add(TweenCore tween, object? target)
    {
        if (tweenCount == tweens.Length)
        {
            Array.Resize(ref tweens, tweens.Length * 2);
        }

        tweens[tweenCount++] = tween;
        Count++;
        if (target is not null)
        {
            SetTarget(tween, target);
        }

        return new Tween(tween);
    }

    void Step(TweenCore tween, float seconds)
    {
        try
        {
            if (tween.IsTargetGone)
            {
                Die(tween);
            }
            else if (tween.Advance(seconds) && tween.Alive)
            {
                Finish(tween);
            }
        }
        catch (Exception e)
        {
            Fail(tween, e);
        }
    }

    // Dead before the callback runs, so the callback sees the id as free and may start its successor.
    void Finish(TweenCore tween)
    {
        tween.ApplyEnd();
        tween.UpdateCallback?.Invoke();
        if (!tween.Alive)
        {
            return;
        }

        var callback = tween.CompleteCallback;
        Die(tween);
        callback?.Invoke();
    }

    void Die(TweenCore tween)
    {
        if (!tween.Alive)
        {
            return;
        }

        tween.Alive = false;
        Count--;
        if (tween.Id is not null)
        {
            byId.Remove(tween.Id, tween);
        }

        if (tween.Target is not null)
        {
            byTarget.Remove(tween.Target, tween);
        }
    }

    int ForGroup<TKey>(TweenIndex<TKey> index, TKey key, bool complete)
        where TKey : notnull
    {
        var list = RentScratch();
        index.CopyTo(key, list);
        int done = Apply(list, complete);
        ReturnScratch(list);
        return done;
    }

    int ForAll(Scene? scene, bool complete)
    {
        var list = RentScratch();
        for (int i = 0; i < tweenCount; i++)
        {
            var owner = tweens[i].OwnerObject ?? tweens[i].OwnerComponent?.GameObject;
            if (tweens[i].Alive && (scene is null || owner?.Scene == scene))
            {
                list.Add(new Tween(tweens[i]));
            }
        }

        int done = Apply(list, complete);
        ReturnScratch(list);
        return done;
    }

    // A callback may end other tweens of the list, so each handle is checked just before it is used.
    int Apply(List<Tween> list, bool complete)
    {
        int done = 0;
        foreach (var handle in list)
        {
            var tween = handle.Live;
            if (tween is null)
            {
                continue;
            }

            if (tween.IsTargetGone)
            {
                Die(tween);
                continue;
            }

            done++;
            if (complete)
            {
                Complete(tween);
            }
            else
            {
                Die(tween);
            }
        }

        return done;
    }

    List<Tween> RentScratch() => scratch.Count > 0 ? scratch.Pop() : [];

    void ReturnScratch(List<Tween> list)
    {
        list.Clear();
        scratch.Push(list);
    }
}
