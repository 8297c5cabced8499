using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Engine.Trails;

/// <summary>
/// A ribbon left behind by its object. A new point is laid once the object has moved
/// <see cref="MinVertexDistance"/> from the last one, and points vanish <see cref="Lifetime"/>
/// seconds after they were laid. Width (times <see cref="WidthMultiplier"/>) and colour are read
/// over the trail, 0 at the object and 1 at the oldest end. Runs on scaled time.
/// </summary>
public sealed class TrailRenderer : Component, IWorldDrawable
{
    Vector2[] positions = new Vector2[32];
    float[] births = new float[32];
    Vector2[] drawPoints = new Vector2[33];
    float[] drawWidths = new float[33];
    ColorF[] drawColors = new ColorF[33];
    int oldest;
    float clock;
    Vector2 lastLaid;
    bool hasLaid;

    public float Lifetime { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    public Curve WidthCurve { get; set; } = Curve.Constant(1f);

    public float WidthMultiplier { get; set; } = 0.2f;

    public ColorGradient ColorGradient { get; set; } = ColorGradient.Solid(ColorF.White);

    /// <summary>Lays new points while set; old ones still fade out when cleared.</summary>
    public bool Emitting { get; set; } = true;

    public Material? Material { get; set; }

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Stage;

    public int SortingOrder { get; set; }

    /// <summary>Points laid and not yet expired, oldest first.</summary>
    public int PointCount { get; private set; }

    public Vector2 GetPoint(int index) => positions[(oldest + index) % positions.Length];

    /// <summary>Seconds since the point at <paramref name="index"/> (oldest first) was laid.</summary>
    public float GetPointAge(int index) => clock - births[(oldest + index) % births.Length];

    public void Clear()
    {
        PointCount = 0;
        oldest = 0;
        hasLaid = false;
    }

    /// <summary>Ages the points and lays a new one if the object moved far enough (run by the engine after all updates).</summary>
    public void Step(float deltaTime)
    {
        clock += MathF.Max(0, deltaTime);
        while (PointCount > 0 && clock - births[oldest] >= Lifetime)
        {
            oldest = (oldest + 1) % positions.Length;
            PointCount--;
        }

        if (!Emitting)
        {
            return;
        }

        var p = Transform.Position;
        var here = new Vector2(p.X, p.Y);
        // Measured from the last point laid, even if it has expired, so a trail at rest fades away completely.
        if (!hasLaid || Vector2.Distance(here, lastLaid) >= MinVertexDistance)
        {
            Append(here);
            lastLaid = here;
            hasLaid = true;
        }
    }

    public void Draw(WorldBatch batch)
    {
        if (PointCount == 0 || Lifetime <= 0)
        {
            return;
        }

        // Newest first, led by the object's own position while it still emits.
        int n = 0;
        if (Emitting)
        {
            var p = Transform.Position;
            Put(ref n, new Vector2(p.X, p.Y), 0f);
        }

        for (int i = PointCount - 1; i >= 0; i--)
        {
            Put(ref n, GetPoint(i), Math.Clamp(GetPointAge(i) / Lifetime, 0f, 1f));
        }

        batch.DrawRibbon(drawPoints.AsSpan(0, n), drawWidths.AsSpan(0, n), drawColors.AsSpan(0, n), Material);
    }

    protected internal override void OnEnable()
    {
        // A trail switched back on starts where its object is now, not with a streak from where it was.
        Clear();
        WorldRenderer.For(Runtime).Add(this);
        WorldSimulation.For(Runtime).Trails.Add(this);
    }

    protected internal override void OnDisable()
    {
        WorldRenderer.For(Runtime).Remove(this);
        WorldSimulation.For(Runtime).Trails.Remove(this);
    }

    void Put(ref int n, Vector2 point, float t)
    {
        drawPoints[n] = point;
        drawWidths[n] = WidthCurve.Evaluate(t) * WidthMultiplier * 0.5f;
        drawColors[n] = ColorGradient.Evaluate(t);
        n++;
    }

    void Append(Vector2 point)
    {
        if (PointCount == positions.Length)
        {
            Grow();
        }

        int slot = (oldest + PointCount) % positions.Length;
        positions[slot] = point;
        births[slot] = clock;
        PointCount++;
    }

    /// <summary>Makes room for <paramref name="points"/> points now, so a trail that grows longer in play allocates nothing.</summary>
    public void Reserve(int points)
    {
        while (positions.Length < points)
        {
            Grow();
        }
    }

    void Grow()
    {
        int size = positions.Length * 2;
        var newPositions = new Vector2[size];
        var newBirths = new float[size];
        for (int i = 0; i < PointCount; i++)
        {
            newPositions[i] = positions[(oldest + i) % positions.Length];
            newBirths[i] = births[(oldest + i) % births.Length];
        }

        positions = newPositions;
        births = newBirths;
        oldest = 0;
        drawPoints = new Vector2[size + 1];
        drawWidths = new float[size + 1];
        drawColors = new ColorF[size + 1];
    }
}
