using Aerowyn.Engine.Core;
using Aerowyn.Engine.IO;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Engine.Tests.Support;

/// <summary>A headless runtime whose tween service is moved on by hand in exact steps.</summary>
internal sealed class TweenRig
{
    public TweenRig(ulong seed = 7)
    {
        Runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = seed, Paths = AppPaths.UnderProfile(Path.Combine(Path.GetTempPath(), "aerowyn-tween-tests")) });
        Service = TweenService.Of(Runtime);
    }

    public Runtime Runtime { get; }

    public TweenService Service { get; }

    public Probe NewProbe(float value = 0f) => new() { Value = value };

    public Transform NewTransform(string name = "Box") => Runtime.CreateObject(name).Transform;

    /// <summary>Advances scaled and real time alike, in <paramref name="steps"/> steps of <paramref name="seconds"/>.</summary>
    public void Advance(float seconds, int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Service.Advance(seconds, seconds);
        }
    }

    public Tween<float> Linear(Probe probe, float end, float duration) =>
        Service.To(probe, static p => p.Value, static (p, v) => p.Value = v, end, duration).SetEase(Ease.Linear);

    public sealed class Probe
    {
        public float Value { get; set; }

        public int Starts { get; set; }

        public int Completions { get; set; }
    }
}
