/*
 * Logs lifecycle hooks as text so a test can check their order and the frame each ran in. The
 * overrides pass their hook name to Write, which appends an entry such as "A.Update@3". Giving
 * several recorders the same Journal list shows their hooks interleaved.
 */
using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.Tests.Support;

/// <summary>Writes every hook it receives into a shared journal, tagged with its name and the frame.</summary>
public sealed class HookRecorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "A";

    public Action<HookRecorder>? OnUpdate { get; set; }

    protected internal override void Awake() => Write("Awake");

    protected internal override void OnEnable() => Write("OnEnable");

    protected internal override void Start() => Write("Start");

    protected internal override void Update()
    {
        Write("Update");
        // Called after the entry is written, so hooks it triggers at once come later in the
        // journal.
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Write("LateUpdate");

    protected internal override void OnDisable() => Write("OnDisable");

    protected internal override void OnDestroy() => Write("OnDestroy");

    void Write(string hook)
    {
        long frame = GameObject.Scene.Runtime.Time.FrameCount;
        Journal.Add($"{Label}.{hook}@{frame}");
    }
}
