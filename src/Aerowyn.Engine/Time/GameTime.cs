namespace Aerowyn.Engine.Time;

/// <summary>
/// The one clock of a runtime: scaled and unscaled frame times, the smoothed frame time,
/// the frame count and the time since start. The host advances it once per frame.
/// </summary>
public sealed class GameTime
{
    const float MaxFrameTime = 1f / 3f;
    float timeScale = 1f;

    /// <summary>Global time scale; 0 pauses everything on scaled time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame (capped at a third of a second after a stall).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled frame time smoothed over recent frames.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since start; 0 before the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Seconds of one physics step.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Starts a new frame that lasted <paramref name="realSeconds"/>.</summary>
    public void BeginFrame(double realSeconds)
    {
        float real = (float)Math.Clamp(realSeconds, 0, MaxFrameTime);
        UnscaledDeltaTime = real;
        DeltaTime = real * timeScale;
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + ((DeltaTime - SmoothDeltaTime) * 0.2f);
        Time += DeltaTime;
        UnscaledTime += real;
        FrameCount++;
    }
}
