using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// A creature that flies with the dragon: it keeps to the dragon's x on the band's middle line, drifts from one
/// random point to the next around it (slower the farther it goes) and bobs as it flies.
/// </summary>
public sealed class AW_Companion : Component
{
    public const string MoveName = "Move";
    public const float MinMoveSeconds = 0.1f;

    // Set with the scene.
    public AW_DragonController dragonController = null!;
    public Transform headParent = null!;
    public Transform head = null!;
    public float minRadius = 0.8f;
    public float maxRadius = 2f;
    public float amplitude = 0.25f;
    public float frequency = 2f;
    public float angularFrequency = 0.5f;
    public float phase = 0.1f;

    readonly Action move;

    public AW_Companion() => move = Move;

    /// <summary>Seconds the current drift takes.</summary>
    public float moveSeconds { get; private set; }

    /// <summary>Drifts the head to a new random point around the middle and schedules the next drift for when it arrives.</summary>
    public void Move()
    {
        var direction = Random.InsideUnitCircle();
        direction = direction.LengthSquared() > 1e-8f ? Vector2.Normalize(direction) : Vector2.UnitX;
        float radius = Random.Range(minRadius, maxRadius);
        var target = new Vector3(direction * radius, 0f);
        headParent.CompleteTweens();
        float distance = Vector3.Distance(headParent.LocalPosition, target);
        // A drift of no length would come round again at once; a tenth of a second keeps the rhythm sane.
        moveSeconds = MathF.Max(MinMoveSeconds, 2f * distance);
        headParent.TweenLocalPosition(target, moveSeconds);
        Schedule(MoveName, moveSeconds, move);
    }

    protected override void OnEnable()
    {
        CancelScheduled(MoveName);
        Move();
    }

    protected override void LateUpdate()
    {
        Transform.Position = new Vector3(dragonController.Transform.Position.X, 0f, 0f);
        var local = head.LocalPosition;
        head.LocalPosition = local with { Y = amplitude * MathF.Sin((frequency * phase) + angularFrequency) };
        phase += Time.SmoothDeltaTime;
    }
}
