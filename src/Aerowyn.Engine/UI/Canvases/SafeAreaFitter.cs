/*
 * Turns the safe rectangle into anchor fractions of the reference canvas, once on enabling and
 * again after each frame's updates, so a changed inset is picked up before the canvas lays out.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Engine.UI.Canvases;

/// <summary>Keeps its element's anchors on the safe area, so a screen's content avoids a notch.</summary>
public sealed class SafeAreaFitter : Component
{
    protected internal override void LateUpdate() => Fit();

    protected internal override void OnEnable() => Fit();

    void Fit()
    {
        var rt = GameObject.GetComponent<RectTransform>();
        if (rt is null)
        {
            return;
        }

        var safe = SafeArea.GetRect(Runtime.Screen);
        var size = new Vector2(ScreenMetrics.ReferenceWidth, ScreenMetrics.ReferenceHeight);
        // With insets of 90 above and 60 below, min.Y is 60 / 1920 = 0.03125 and max.Y is 1830 /
        // 1920 = 0.953125.
        var min = safe.Min / size;
        var max = safe.Max / size;
        if (rt.AnchorMin != min || rt.AnchorMax != max || rt.SizeDelta != Vector2.Zero || rt.AnchoredPosition != Vector2.Zero)
        {
            rt.AnchorMin = min;
            rt.AnchorMax = max;
            rt.SizeDelta = Vector2.Zero;
            rt.AnchoredPosition = Vector2.Zero;
        }
    }
}
