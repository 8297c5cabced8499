using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>
/// The three motions of an egg on show, played by name on the object it sits on: a light shake, a heavy
/// shake, and a jump with a squash on landing. <see cref="speed"/> below 1 stretches them. A new motion
/// cuts the one before short, so the egg always ends back at rest.
/// </summary>
public sealed class EggAnimator : Component
{
    public const string LightShake = "LightShake";
    public const string HeavyShake = "HeavyShake";
    public const string Jumpy = "Jumpy";
    public const float JumpHeight = 0.45f;

    Vector3 restPosition;
    bool rested;

    public float speed { get; set; } = 1f;

    /// <summary>The last motion played, for tests and tools.</summary>
    public string? current { get; private set; }

    public void Play(string state)
    {
        Rest();
        float k = 1f / Math.Max(0.1f, speed);
        current = state;
        switch (state)
        {
            case LightShake:
                Transform.ShakeRotation(0.55f * k, 6f, 9, 25f);
                break;
            case HeavyShake:
                Transform.ShakeRotation(0.8f * k, 14f, 14, 35f);
                Transform.ShakePosition(0.8f * k, new Vector3(0.08f, 0.02f, 0), 16, 60f);
                Transform.PunchScale(new Vector3(0.07f, -0.05f, 0), 0.8f * k, 8, 0.5f);
                break;
            case Jumpy:
                var rest = restPosition;
                Transform.TweenLocalPositionY(rest.Y + JumpHeight, 0.24f * k).SetEase(Ease.OutQuad)
                    .OnComplete(() => Transform.TweenLocalPositionY(rest.Y, 0.36f * k).SetEase(Ease.OutBounce));
                Transform.PunchScale(new Vector3(-0.08f, 0.12f, 0), 0.6f * k, 4, 0.6f);
                break;
        }
    }

    /// <summary>Stops any motion where it is and puts the egg back at rest.</summary>
    public void Rest()
    {
        if (!rested)
        {
            restPosition = Transform.LocalPosition;
            rested = true;
        }

        Transform.KillTweens();
        Transform.LocalPosition = restPosition;
        Transform.LocalRotation = 0;
        Transform.LocalScale = Vector3.One;
    }
}
