using Aerowyn.Engine.Hosting;
using Raylib_cs;

namespace Aerowyn.Engine.Input;

/// <summary>Shakes the first connected gamepad, when there is a window and a pad.</summary>
public static class GamepadRumble
{
    /// <summary>Motor strengths 0..1 for <paramref name="seconds"/>; false when no pad can rumble.</summary>
    public static bool TryRumble(float left, float right, float seconds)
    {
        if (!WindowHost.IsWindowOpen || !Raylib.IsGamepadAvailable(0))
        {
            return false;
        }

        Raylib.SetGamepadVibration(0, Math.Clamp(left, 0, 1), Math.Clamp(right, 0, 1), Math.Clamp(seconds, 0, 2));
        return true;
    }
}
