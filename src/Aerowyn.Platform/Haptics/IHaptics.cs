namespace Aerowyn.Platform.Haptics;

public interface IHaptics
{
    void Play(HapticPattern pattern);

    /// <summary>A single tap of <paramref name="intensity"/> and <paramref name="sharpness"/>, both 0..1.</summary>
    void PlayTransient(float intensity, float sharpness);

    /// <summary>The plain device vibration.</summary>
    void Vibrate();
}
