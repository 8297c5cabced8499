using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// One burst of loot: a few pictures that pop out of the dragon one after another and then fly to their counter on
/// the screen, where they vanish. It lives under the camera, so it moves with the view; its pieces are made once.
/// </summary>
public sealed class LootBurst : Component
{
    /// <summary>Seconds a piece springs out, then seconds it takes to reach its counter.</summary>
    public const float PopSeconds = 0.3f, FlySeconds = 0.55f;

    public SpriteRenderer[] pieces = [];

    /// <summary>The counter this burst flies to, a point of the canvas.</summary>
    public Vector2 target;

    /// <summary>The size of a piece at its largest, in world units.</summary>
    public float pieceScale = 1f;

    public OrthographicCamera? view;

    // The pieces' paths are looks, not play: they draw from an effect stream, never from the game's draws. The
    // stream is made with the burst and seeded at its first play, so playing it mid-run makes nothing.
    readonly SeededRandomSource effectSource = new(0);
    RandomService effects = null!;
    bool seeded;
    float[] delays = [];
    Vector2[] starts = [];
    Vector2[] kicks = [];
    float clock;
    int count;

    /// <summary>Pieces still on their way.</summary>
    public bool IsPlaying { get; private set; }

    public int PieceCount => count;

    /// <summary>
    /// Sends <paramref name="n"/> pieces (at most as many as it has) from <paramref name="from"/>, the k-th after
    /// k × <paramref name="interval"/> seconds.
    /// </summary>
    public void Play(Vector3 from, int n, float interval)
    {
        SizeToPieces();
        if (!seeded)
        {
            effectSource.Reseed(Random.NextEffectSeed());
            seeded = true;
        }

        count = Math.Clamp(n, 0, pieces.Length);
        var origin = new Vector2(from.X - Transform.Position.X, from.Y - Transform.Position.Y);
        for (int k = 0; k < pieces.Length; k++)
        {
            var piece = pieces[k];
            piece.GameObject.SetActive(false);
            if (k >= count)
            {
                continue;
            }

            delays[k] = k * interval;
            starts[k] = origin;
            float angle = effects.Range(0.35f, 2.8f);
            kicks[k] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * effects.Range(1.1f, 1.8f);
        }

        clock = 0f;
        IsPlaying = count > 0;
        GameObject.SetActive(true);
    }

    protected override void Awake()
    {
        effects = new RandomService(effectSource);
        SizeToPieces();
    }

    void SizeToPieces()
    {
        if (delays.Length != pieces.Length)
        {
            delays = new float[pieces.Length];
            starts = new Vector2[pieces.Length];
            kicks = new Vector2[pieces.Length];
        }
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        clock += Time.DeltaTime;
        var goal = TargetLocal();
        bool any = false;
        for (int k = 0; k < count; k++)
        {
            float t = clock - delays[k];
            var piece = pieces[k];
            if (t < 0f)
            {
                any = true;
                continue;
            }

            if (t >= PopSeconds + FlySeconds)
            {
                if (piece.GameObject.ActiveSelf)
                {
                    piece.GameObject.SetActive(false);
                }

                continue;
            }

            any = true;
            if (!piece.GameObject.ActiveSelf)
            {
                piece.GameObject.SetActive(true);
            }

            Vector2 at;
            float size;
            if (t < PopSeconds)
            {
                float u = t / PopSeconds;
                float ease = 1f - ((1f - u) * (1f - u));
                at = starts[k] + (kicks[k] * ease);
                size = 0.4f + (0.6f * MathF.Min(1f, u * 2f));
            }
            else
            {
                float u = (t - PopSeconds) / FlySeconds;
                float ease = u * u * u;
                at = Vector2.Lerp(starts[k] + kicks[k], goal, ease);
                size = 1f - (0.35f * u);
            }

            piece.Transform.LocalPosition = new Vector3(at, 0f);
            piece.Transform.LocalScale = new Vector3(size * pieceScale, size * pieceScale, 1f);
            piece.Transform.LocalRotation = MathF.Sin((clock * 7f) + k) * 12f;
        }

        IsPlaying = any;
        if (!any)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>The counter's point as seen from the camera, for the lens the camera has now.</summary>
    Vector2 TargetLocal()
    {
        var half = view?.HalfExtents ?? new Vector2(5f * OrthographicCamera.Aspect, 5f);
        var fraction = target / new Vector2(Engine.Hosting.ScreenMetrics.ReferenceWidth, Engine.Hosting.ScreenMetrics.ReferenceHeight);
        return new Vector2(((fraction.X * 2f) - 1f) * half.X, ((fraction.Y * 2f) - 1f) * half.Y);
    }
}
