using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Course.Galaxy;

/// <summary>
/// Spins a space prop at a speed drawn anew (and in a random direction) each time it is shown, optionally floating
/// it up and down. The draw scales the speed it was made with, and the float starts from its resting height, so
/// neither drifts however often the prop is shown again.
/// </summary>
public sealed class AW_RivuzAdideGalaxyContentRotation : Component
{
    public float rotationSpeed = 30f;
    public bool useLevitate;

    float baseSpeed;
    float restY;

    protected override void Awake()
    {
        baseSpeed = rotationSpeed;
        restY = Transform.LocalPosition.Y;
    }

    protected override void OnEnable()
    {
        Transform.LocalRotation = Random.Range(0f, 360f);
        float sign = Random.Value() < 0.5f ? 1f : -1f;
        rotationSpeed = baseSpeed * Random.Range(0.75f, 1.25f) * sign;
        if (useLevitate)
        {
            Transform.KillTweens();
            Transform.LocalPosition = Transform.LocalPosition with { Y = restY };
            Transform.TweenLocalPositionY(restY + 0.3f, 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    protected override void Update() => Transform.LocalRotation += rotationSpeed * Time.DeltaTime;
}
