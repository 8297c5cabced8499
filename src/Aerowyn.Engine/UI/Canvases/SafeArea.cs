using System.Globalization;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Engine.UI.Canvases;

/// <summary>
/// The part of the canvas no notch or rounded corner covers. A desktop window has no notch, so
/// this is the whole canvas unless a notch is simulated: set <see cref="SimulatedNotchVariable"/>
/// to "top,bottom" in reference pixels (for example "90,60") or call <see cref="Simulate"/>.
/// </summary>
public static class SafeArea
{
    public const string SimulatedNotchVariable = "AEROWYN_SIMULATED_NOTCH";

    /// <summary>The safe rectangle in canvas pixels.</summary>
    public static UIRect GetRect(ScreenMetrics screen)
    {
        float top = Math.Clamp(screen.SafeInsetTop, 0, ScreenMetrics.ReferenceHeight * 0.5f);
        float bottom = Math.Clamp(screen.SafeInsetBottom, 0, ScreenMetrics.ReferenceHeight * 0.5f);
        return new UIRect(0, bottom, ScreenMetrics.ReferenceWidth, ScreenMetrics.ReferenceHeight - top - bottom);
    }

    public static void Simulate(ScreenMetrics screen, float top, float bottom)
    {
        screen.SafeInsetTop = top;
        screen.SafeInsetBottom = bottom;
    }

    /// <summary>Applies the notch named by the environment, if any; false when the value is unreadable.</summary>
    public static bool ApplyEnvironment(ScreenMetrics screen, string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return true;
        }

        var parts = value.Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length is < 1 or > 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float top))
        {
            return false;
        }

        float bottom = 0;
        if (parts.Length == 2 && !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out bottom))
        {
            return false;
        }

        if (!float.IsFinite(top) || !float.IsFinite(bottom))
        {
            // "NaN" parses as a number but would poison every rectangle of the interface.
            return false;
        }

        Simulate(screen, top, bottom);
        return true;
    }
}
