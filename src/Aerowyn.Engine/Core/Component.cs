using System.Collections;
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.Time;

namespace Aerowyn.Engine.Core;

/// <summary>
/// Behaviour attached to a game object. Hooks run in this order: <see cref="Awake"/> when the
/// object is first active, <see cref="OnEnable"/>, <see cref="Start"/> before its first update
/// (the frame after it was created when created mid-frame), then <see cref="FixedUpdate"/> per
/// physics step, <see cref="Update"/> and <see cref="LateUpdate"/> per frame; <see cref="OnDisable"/>
/// on deactivation and <see cref="OnDestroy"/> when destroyed at the end of the frame.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public Runtime Runtime => GameObject.Runtime;

    public GameTime Time => GameObject.Runtime.Time;

    public RandomService Random => GameObject.Runtime.Random;

    public bool IsDestroyed => Destroyed || GameObject.IsDestroyed;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Enabled_Called { get; set; }

    internal bool Destroyed { get; set; }

    internal bool DestroyRequested { get; set; }

    /// <summary>A hook of this component has thrown and been logged.</summary>
    internal bool FaultReported { get; set; }

    /// <summary>Slot in the runtime's list of live components, −1 when not live.</summary>
    internal int LiveIndex { get; set; } = -1;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (GameObject.ActiveInHierarchy && !IsDestroyed)
            {
                if (value)
                {
                    Runtime.Lifecycle.Enable(this);
                }
                else
                {
                    Runtime.Lifecycle.Disable(this);
                }
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed sequence owned by this component; see <see cref="Wait"/>.</summary>
    public SequenceHandle StartSequence(IEnumerator routine) => Runtime.Sequences.Start(this, routine);

    public void StopSequence(SequenceHandle handle) => Runtime.Sequences.Stop(handle);

    public void StopAllSequences() => Runtime.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds (scaled unless <paramref name="realTime"/>).</summary>
    public void Schedule(string name, float delay, Action action, bool realTime = false) => Runtime.Sequences.Schedule(this, name, delay, action, realTime);

    public void CancelScheduled(string name) => Runtime.Sequences.Cancel(this, name);

    public void CancelAllScheduled() => Runtime.Sequences.CancelAll(this);

    public bool IsScheduled(string name) => Runtime.Sequences.IsScheduled(this, name);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void DestroySelf() => Runtime.Lifecycle.RequestDestroy(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }
}
