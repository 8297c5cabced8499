using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Haptics;

namespace Aerowyn.Game.Flow.Feedback;

/// <summary>The press feedback every screen button shares: a clip, the selection haptic and a scale punch.</summary>
public static class ButtonFeedback
{
    public const float PunchSeconds = 0.35f;
    public const int Vibrato = 10;
    public const float Elasticity = 1f;
    public static readonly Vector3 DefaultPunch = new(0.15f);

    public static void Play(Transform target, string? clip, Vector3 punch)
    {
        if (clip is not null)
        {
            AW_AudioManager.instance.PlayAudioClip(clip);
        }

        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
        Punch(target, punch);
    }

    /// <summary>Resets the scale first so quick repeated presses never grow or shrink the button.</summary>
    public static void Punch(Transform target, Vector3 punch)
    {
        target.KillTweens();
        target.LocalScale = Vector3.One;
        target.PunchScale(punch, PunchSeconds, Vibrato, Elasticity).SetUnscaledTime();
    }

    /// <summary>A haptic pattern through the vibration manager (kept for callers that name the pattern).</summary>
    public static void Haptic(HapticPattern pattern) =>
        AW_VibrationManager.instance.HapticFeedback(pattern == HapticPattern.HeavyImpact ? AW_VibrationManager.Death : pattern.ToString());
}
